/*
 * Covers names beside prefs.json that are already taken when a store opens or saves. One test puts
 * folders where the temporary file and the backup would go and expects saving to carry on. The
 * other leaves half-written temporary files behind and expects opening the store to remove them
 * without touching the loaded progress.
 */
using Mizrak.Engine.Storage;
using Xunit;

namespace Mizrak.Engine.Tests.Storage;

public sealed class BlockedNamesTests : IDisposable
{
    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void FoldersNamedLikeTheTemporaryFileAndTheBackupDoNotStopSaving()
    {
        Directory.CreateDirectory(_folder.Prefs + ".tmp");
        Directory.CreateDirectory(_folder.Backup);
        File.WriteAllText(_folder.Prefs, "{\"Level\": 7}");
        FilePreferenceStore store = _folder.Open();

        store.SetInt("Level", 8);
        Assert.Equal(8, _folder.Open().GetInt("Level"));
        // Both saves replace an existing prefs.json and so both meet the blocked backup name, yet
        // the message about it may appear only once.
        store.SetInt("Level", 9);

        Assert.Equal(9, _folder.Open().GetInt("Level"));
        Assert.Single(_folder.Messages, m => m.Contains($"'{_folder.Backup}' is a folder", StringComparison.Ordinal));
        Assert.DoesNotContain(_folder.Messages, m => m.Contains("cannot save", StringComparison.Ordinal));
        Assert.True(Directory.Exists(_folder.Prefs + ".tmp") && Directory.Exists(_folder.Backup));
        // FileNames lists files and not folders, so this shows that neither save left a temporary
        // file under another name.
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    [Fact]
    public void TemporaryFilesLeftByAKilledSaveAreRemovedAtStart()
    {
        File.WriteAllText(_folder.Prefs, "{\"Level\": 4}");
        File.WriteAllText(_folder.Prefs + ".tmp", "{\"Level\": 5");
        File.WriteAllText(_folder.Prefs + ".tmp-0123456789ab", "{\"Lev");
        // This name merely starts like a temporary file, so it must survive; the two real
        // leftovers account for the two messages.
        File.WriteAllText(_folder.Prefs + ".tmpl", "not ours");

        FilePreferenceStore store = _folder.Open();

        Assert.Equal(4, store.GetInt("Level"));
        Assert.Equal(["prefs.json", "prefs.json.tmpl"], _folder.FileNames());
        Assert.Equal(2, _folder.Messages.Count(m => m.Contains("left by a save that was interrupted", StringComparison.Ordinal)));
    }
}
