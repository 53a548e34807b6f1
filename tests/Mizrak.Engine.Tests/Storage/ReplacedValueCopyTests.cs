/*
 * Checks that a value the store could not use is not lost when the game overwrites it. Before the
 * first save that would replace such a value, the file is copied as it was loaded to a name ending
 * in .replaced- and a stamp. RefuseValue lets the caller mark a readable value as unusable, with
 * the same effect. The order matters in these tests: load, read or refuse, then set. The memory
 * store reports refusals but makes no copy.
 */
using Mizrak.Engine.Storage;
using Xunit;

namespace Mizrak.Engine.Tests.Storage;

public sealed class ReplacedValueCopyTests : IDisposable
{
    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Known in advance because the stores here are opened with FixedTime.
    /// </summary>
    private string Copy => _folder.Prefs + ".replaced-" + FixedTime.Stamp;

    [Theory]
    // "Level" as stored, what it reads as, whether the file is copied before it is rewritten
    [InlineData("\"abc\"", 0, true)]
    [InlineData("7.5", 0, true)]
    [InlineData("1e40", 0, true)]
    [InlineData("null", 0, true)]
    [InlineData("\"7\"", 7, false)]
    [InlineData("7.0", 7, false)]
    public void AFileWhoseValueHadToBeReplacedIsCopiedAsLoadedBeforeItIsRewritten(string level, int read, bool copied)
    {
        // The comment and the spacing would not survive being written out again from parsed
        // values, so comparing with this text shows that the copy is the file as loaded.
        string original = $"{{\n  \"Level\": {level}, // edited by hand\n  \"Para\": 120\n}}";
        File.WriteAllText(_folder.Prefs, original);
        FilePreferenceStore store = _folder.Open(new FixedTime());

        Assert.Equal(read, store.GetInt("Level"));
        // Both new values differ from the one read, so both cause a save: a read of 0 gives 2 and
        // then 3, a read of 7 gives 8 and then 9. The second save must not make another copy.
        store.SetInt("Level", Math.Max(read, 1) + 1);
        store.SetInt("Level", Math.Max(read, 1) + 2);

        if (copied)
        {
            Assert.Contains(_folder.Messages, m => m.Contains($"'Level' in '{_folder.Prefs}' holds {level}", StringComparison.Ordinal));
            Assert.Equal(original, File.ReadAllText(Copy));
            Assert.Single(_folder.Messages, m => m.Contains($"'Level' = {level}", StringComparison.Ordinal) && m.Contains(Copy, StringComparison.Ordinal));
        }
        Assert.Equal(copied ? 1 : 0, Directory.GetFiles(_folder.Path, "prefs.json.replaced-*").Length);
        // The neighbouring entry Para has to come through both rewrites.
        Assert.Equal((Math.Max(read, 1) + 2, 120), (_folder.Open().GetInt("Level"), _folder.Open().GetInt("Para")));
    }

    [Fact]
    public void ARefusedValueIsReportedOnceWithTheFileAndKeptInACopyBeforeTheFileIsRewritten()
    {
        File.WriteAllText(_folder.Prefs, "{\"Level\": -5}");
        FilePreferenceStore store = _folder.Open(new FixedTime());

        store.RefuseValue("Level", "a level must be 1 or more");
        // Repeating the refusal of the same stored value adds no second message.
        store.RefuseValue("Level", "a level must be 1 or more");
        string report = Assert.Single(_folder.Messages);
        Assert.Contains($"'Level' in '{_folder.Prefs}' holds -5, which cannot be used: a level must be 1 or more", report, StringComparison.Ordinal);

        store.SetInt("Level", 1);
        Assert.Equal("{\"Level\": -5}", File.ReadAllText(Copy));

        // A value the game wrote itself is in no file as loaded: refusing it is reported again, and copies nothing more.
        store.SetInt("Level", 0);
        store.RefuseValue("Level", "a level must be 1 or more");
        store.SetInt("Level", 1);
        // The report on -5, the notice about the copy and the report on 0 make three.
        Assert.Equal(3, _folder.Messages.Count);
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.replaced-*"));
    }

    [Fact]
    public void AMemoryStoreReportsARefusedValueWithoutAFile()
    {
        var store = new MemoryPreferenceStore(_folder.Messages.Add);
        store.SetInt("Level", 0);

        store.RefuseValue("Level", "a level must be 1 or more");
        // With no entry under the key, the message says so and leaves out the sentence about the
        // stored entry being kept.
        store.RefuseValue("Missing", "it is needed");

        Assert.Equal(
            ["Preferences: 'Level' holds 0, which cannot be used: a level must be 1 or more. The stored entry is kept unchanged.",
             "Preferences: 'Missing' is not set, which cannot be used: it is needed."],
            _folder.Messages);
        Assert.Throws<ArgumentNullException>("reason", () => store.RefuseValue("Level", null!));
        // The folder serves only as the message list here, and must stay empty.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }
}
