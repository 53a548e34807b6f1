/*
 * Checks the store that keeps preferences in prefs.json and, for absent keys and nulls, the
 * in-memory store as well. To prove that a value reached the disk, tests write through one store
 * and read through a new one opened on the same folder. The PreferenceFolder field supplies that
 * folder and gathers the messages that stores report. xUnit makes a new instance of the class for
 * each test case, so neither is shared, and Dispose deletes the folder.
 */
using System.Text;
using System.Text.Json;
using Mizrak.Engine.Storage;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Texts => new()
    {
        "Ayşe",
        "ğüşıöç ĞÜŞİÖÇ",
        "emoji 😀🎮 and ✓",
        "quote \" backslash \\ newline \n tab \t control \u0001",
        "",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextSurvivesANewStoreOnTheSameFolder(string text)
    {
        // The store is dropped without a save or close call, so the text must be on disk when
        // SetString returns.
        _folder.Open().SetString("nickname", text);

        Assert.Equal(text, _folder.Open().GetString("nickname"));
        Assert.Empty(_folder.Messages);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntegerSurvivesANewStoreOnTheSameFolder(int value)
    {
        _folder.Open().SetInt("money", value);

        FilePreferenceStore reopened = _folder.Open();
        // Tells a stored 0 from a missing key, which also reads as 0.
        Assert.True(reopened.HasKey("money"));
        Assert.Equal(value, reopened.GetInt("money"));
        Assert.Empty(_folder.Messages);
    }

    [Fact]
    public void FileIsAReadableJsonObjectInInsertionOrder()
    {
        FilePreferenceStore store = _folder.Open();
        store.SetInt("level", 1);
        store.SetString("nickname", "Işıl");
        store.SetInt("money", 50);
        store.SetInt("level", 2); // an existing key keeps its place

        string text = File.ReadAllText(_folder.Prefs, Encoding.UTF8);
        Assert.Contains("Işıl", text, StringComparison.Ordinal); // not \u escapes: the file can be edited by hand
        using JsonDocument file = JsonDocument.Parse(text);
        Assert.Equal(["level", "nickname", "money"], file.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Number, file.RootElement.GetProperty("level").ValueKind);
        Assert.Equal(2, file.RootElement.GetProperty("level").GetInt32());
        Assert.Equal(JsonValueKind.String, file.RootElement.GetProperty("nickname").ValueKind);

        // Adding a key after a rewrite must put it last and leave the earlier order alone.
        store.SetInt("sound", 1);
        string[] reloaded = [.. JsonDocument.Parse(File.ReadAllBytes(_folder.Prefs)).RootElement.EnumerateObject().Select(p => p.Name)];
        Assert.Equal(["level", "nickname", "money", "sound"], reloaded);
    }

    public static TheoryData<string> StoreKinds => new() { "file", "memory" };

    /// <summary>
    /// Both kinds report to the same list, so a test can check messages without knowing which store
    /// it has.
    /// </summary>
    private IPreferenceStore Create(string kind) => kind == "file" ? _folder.Open() : new MemoryPreferenceStore(_folder.Messages.Add);

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void AbsentKeysReadAsDefaults(string kind)
    {
        IPreferenceStore store = Create(kind);
        store.SetInt("present", 1);

        Assert.False(store.HasKey("level"));
        Assert.False(store.HasKey(""));
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal("", store.GetString("nickname"));
        Assert.Empty(_folder.Messages);
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void NullKeyIsRejectedAndNullTextIsStoredAsEmpty(string kind)
    {
        IPreferenceStore store = Create(kind);

        // The first argument is the parameter name that the exception has to carry.
        Assert.Throws<ArgumentNullException>("key", () => store.HasKey(null!));
        Assert.Throws<ArgumentNullException>("key", () => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>("key", () => store.GetString(null!));
        Assert.Throws<ArgumentNullException>("key", () => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>("key", () => store.SetString(null!, "x"));

        store.SetString("nickname", "Ece");
        // Null replaces the earlier text but keeps the key; it does not act as a removal.
        store.SetString("nickname", null);
        Assert.True(store.HasKey("nickname"));
        Assert.Equal("", store.GetString("nickname"));
    }

    [Fact]
    public void EachChangeReplacesTheFileAndKeepsThePreviousOneAsBackup()
    {
        FilePreferenceStore store = _folder.Open();

        store.SetInt("level", 1);
        // The first write has no earlier file to keep, so no backup appears.
        Assert.Equal(["prefs.json"], _folder.FileNames());

        store.SetInt("level", 2);
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.FileNames());
        Assert.Equal(1, ReadLevel(_folder.Backup));
        Assert.Equal(2, ReadLevel(_folder.Prefs));

        // Writing the value a key already holds must not rotate the files.
        File.Delete(_folder.Backup);
        // The backup was deleted just above, so a needless save would bring it back and show in
        // the listing.
        store.SetInt("level", 2);
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    [Fact]
    public void ReadsAndUnchangedWritesDoNotAllocate()
    {
        FilePreferenceStore store = _folder.Open();
        store.SetInt("level", 5);
        store.SetString("nickname", "Ece");
        store.GetInt("nickname"); // the one mismatch report may allocate

        // Mixes hits, misses, reads of the wrong type and writes of the value already held. A new
        // value must not be added here, as it would rewrite the file and allocate.
        void Use()
        {
            for (int i = 0; i < 100; i++)
            {
                store.HasKey("missing");
                store.GetInt("level");
                store.GetString("level");
                store.GetString("nickname");
                store.GetInt("nickname");
                store.GetString("missing");
                store.SetInt("level", 5);
                store.SetString("nickname", "Ece");
            }
        }
        Use(); // warms up
        Assert.Equal(0, Allocations.LeastOfWindows(Use));
    }

    /// <summary>
    /// Parses the file itself, so the backup can be checked as well as the main file, and no
    /// further store is opened.
    /// </summary>
    private static int ReadLevel(string path)
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllBytes(path));
        return file.RootElement.GetProperty("level").GetInt32();
    }
}
