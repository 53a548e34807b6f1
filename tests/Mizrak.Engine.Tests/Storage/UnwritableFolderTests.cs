/*
 * Checks how FilePreferenceStore behaves when its folder cannot be created, and what it does once
 * it can. One store and one message list live through the whole test: saving fails, then works,
 * then fails again, and the list must grow by one message at each change. The steps depend on
 * their order, because each starts from what the last one left on disk.
 */
using Mizrak.Engine.Storage;
using Xunit;

namespace Mizrak.Engine.Tests.Storage;

public sealed class UnwritableFolderTests : IDisposable
{
    private readonly PreferenceFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void WritesNeverThrowReportOnceAndSaveEverythingOnceWritable()
    {
        // A folder whose parent is a regular file cannot be created, even by root.
        string blocker = Path.Combine(_root.Path, "blocker");
        File.WriteAllText(blocker, "");
        string folder = Path.Combine(blocker, "data");
        var messages = new List<string>();
        var store = new FilePreferenceStore(folder, messages.Add);

        store.SetInt("level", 1);
        store.SetInt("level", 2);
        store.SetString("nickname", "Deniz");

        string failure = Assert.Single(messages);
        Assert.Contains("cannot save", failure, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(folder, "prefs.json"), failure, StringComparison.Ordinal);
        Assert.Equal(2, store.GetInt("level"));
        Assert.Equal("Deniz", store.GetString("nickname"));

        File.Delete(blocker);
        store.SetInt("level", 2); // same value, but the store still has unsaved changes

        Assert.Equal(2, messages.Count);
        Assert.Contains("saving works again", messages[1], StringComparison.Ordinal);
        var reopened = new FilePreferenceStore(folder, messages.Add);
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.Equal("Deniz", reopened.GetString("nickname"));
        // The exact listing also shows that saving leaves no other file beside prefs.json.
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder).Select(Path.GetFileName));

        // A new failure after a success is reported again.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(blocker + "-2", "");
        // This delete is not recursive, so it needs the folder inside to be gone already.
        Directory.Delete(blocker);
        File.Move(blocker + "-2", blocker);
        store.SetInt("level", 3);
        Assert.Equal(3, messages.Count);
        Assert.Contains("cannot save", messages[2], StringComparison.Ordinal);
    }
}
