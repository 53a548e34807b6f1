/*
 * Covers starting up when prefs.json is broken, missing or edited by hand. A file that cannot be
 * read is renamed with a time stamp, and the store then falls back to the backup, or to empty
 * preferences if the backup is no better. Later saves must leave the files set aside as they were.
 * Most tests write the files first, open a store, and then check three things: the values, the
 * messages and the names left in the folder. A fixed clock is passed wherever a stamped name is
 * looked up.
 */
using System.Text;
using Mizrak.Engine.Storage;
using Xunit;

namespace Mizrak.Engine.Tests.Storage;

public sealed class PreferenceRecoveryTests : IDisposable
{
    private static readonly DateTimeOffset Now = FixedTime.Moment;
    private const string Stamp = FixedTime.Stamp;

    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Being valid JSON is not enough: the root must be an object, which rules out the array and
    /// the string. The escaped lone surrogate is plain ASCII on disk, but names half a character
    /// and cannot become valid text.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "truncated JSON", Encoding.UTF8.GetBytes("{\"level\": 9, \"money\": 12") },
        { "not JSON", Encoding.UTF8.GetBytes("not json") },
        { "invalid UTF-8", [0xFF, 0xFE, 0x00] },
        { "invalid UTF-8 inside a string", [.. "{\"nickname\": \""u8, 0xC3, 0x28, .. "\"}"u8] },
        { "a JSON array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "a JSON string", Encoding.UTF8.GetBytes("\"level\"") },
        { "an escaped lone surrogate", Encoding.UTF8.GetBytes("{\"nickname\": \"\\uD800\"}") },
        { "an empty file", [] },
    };

    /// <summary>
    /// The first argument only labels the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void UnreadableFileIsKeptAsideAndTheBackupIsUsed(string _, byte[] content)
    {
        File.WriteAllText(_folder.Backup, "{\"level\": 3, \"nickname\": \"Can\"}");
        File.WriteAllBytes(_folder.Prefs, content);

        FilePreferenceStore store = _folder.Open(new FixedTime(Now));

        string broken = _folder.Prefs + ".broken-" + Stamp;
        Assert.Equal(content, File.ReadAllBytes(broken));
        // The restored values are held in memory only; prefs.json does not exist again until the
        // first change is saved.
        Assert.False(File.Exists(_folder.Prefs));
        Assert.Contains(_folder.Messages, m => m.Contains(_folder.Prefs + "'", StringComparison.Ordinal) && m.Contains(broken, StringComparison.Ordinal));
        Assert.Contains(_folder.Messages, m => m.Contains("restored", StringComparison.Ordinal) && m.Contains(_folder.Backup, StringComparison.Ordinal));
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal("Can", store.GetString("nickname"));

        // Saving goes on from the backup and leaves both the backup and the kept file alone.
        store.SetInt("money", 5);
        // No clock is needed here, because nothing is broken any more and no stamped name will be
        // made.
        FilePreferenceStore reopened = _folder.Open();
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.Equal(5, reopened.GetInt("money"));
        Assert.Equal(content, File.ReadAllBytes(broken));
        // The backup must still be listed: at the time of the save there was no prefs.json to
        // rotate into its place.
        Assert.Equal(["prefs.json", "prefs.json.bak", "prefs.json.broken-" + Stamp], _folder.FileNames());
    }

    /// <summary>
    /// Runs once with no backup at all and once with one that is not JSON; in the second case both
    /// files are set aside, each under its own name.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAReadableBackupTheStoreStartsEmptyAndSaysSo(bool brokenBackup)
    {
        File.WriteAllText(_folder.Prefs, "{\"level\": ");
        if (brokenBackup)
            File.WriteAllText(_folder.Backup, "garbage");

        FilePreferenceStore store = _folder.Open(new FixedTime(Now));

        Assert.False(store.HasKey("level"));
        Assert.Contains(_folder.Messages, m => m.Contains("starting with empty preferences", StringComparison.Ordinal));
        Assert.Equal("{\"level\": ", File.ReadAllText(_folder.Prefs + ".broken-" + Stamp));
        if (brokenBackup)
            Assert.Equal("garbage", File.ReadAllText(_folder.Backup + ".broken-" + Stamp));

        // Later writes must not overwrite either kept file.
        store.SetInt("level", 1);
        // The second save is the one that rotates, so together the two saves write both prefs.json
        // and its backup.
        store.SetInt("level", 2);
        Assert.Equal("{\"level\": ", File.ReadAllText(_folder.Prefs + ".broken-" + Stamp));
        if (brokenBackup)
            Assert.Equal("garbage", File.ReadAllText(_folder.Backup + ".broken-" + Stamp));
    }

    [Fact]
    public void FilesBrokenInTheSameSecondAreAllKept()
    {
        var time = new FixedTime(Now);
        File.WriteAllText(_folder.Prefs, "first");
        _folder.Open(time);
        // The first opening moved the broken file away, so this creates a new prefs.json, and the
        // unchanged clock gives it the same stamp.
        File.WriteAllText(_folder.Prefs, "second");
        _folder.Open(time);

        string broken = _folder.Prefs + ".broken-" + Stamp;
        Assert.Equal("first", File.ReadAllText(broken));
        // A taken name gets a counter starting at 2, so the earlier file is not overwritten.
        Assert.Equal("second", File.ReadAllText(broken + "-2"));
    }

    [Fact]
    public void MissingFileWithABackupIsRestoredFromTheBackup()
    {
        // What a crash between the two renames of a write leaves behind.
        File.WriteAllText(_folder.Backup, "{\"level\": 4}");

        FilePreferenceStore store = _folder.Open();

        Assert.Equal(4, store.GetInt("level"));
        Assert.Contains(_folder.Messages, m => m.Contains("restored", StringComparison.Ordinal) && m.Contains(_folder.Backup, StringComparison.Ordinal));
    }

    /// <summary>
    /// Strict JSON allows neither comments nor trailing commas, but a person may well leave them,
    /// or an editor add a byte order mark; none of these may count as broken.
    /// </summary>
    public static TheoryData<string, byte[]> HandEditedFiles => new()
    {
        { "byte order mark", [0xEF, 0xBB, 0xBF, .. "{\"level\": 6}"u8] },
        { "trailing comma", Encoding.UTF8.GetBytes("{\"level\": 6,}") },
        { "comment", Encoding.UTF8.GetBytes("{\n  // cheat\n  \"level\": 6\n}") },
    };

    [Theory]
    [MemberData(nameof(HandEditedFiles))]
    public void HandEditedFilesThatAreStillJsonAreRead(string _, byte[] content)
    {
        File.WriteAllBytes(_folder.Prefs, content);

        Assert.Equal(6, _folder.Open().GetInt("level"));
        Assert.Empty(_folder.Messages);
        // The file was not set aside, and reading it wrote nothing.
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    [Fact]
    public void RepeatedKeyUsesTheLastValueAndIsReported()
    {
        File.WriteAllText(_folder.Prefs, "{\"level\": 1, \"money\": 2, \"level\": 3}");

        // The later 3 wins over the earlier 1, and the file still counts as readable; the
        // repetition only causes a message.
        Assert.Equal(3, _folder.Open().GetInt("level"));
        Assert.Contains(_folder.Messages, m => m.Contains("'level'", StringComparison.Ordinal) && m.Contains("more than once", StringComparison.Ordinal));
    }
}
