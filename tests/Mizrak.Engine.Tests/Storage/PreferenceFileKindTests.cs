/*
 * Checks what the store does when prefs.json is a pipe, a link to a device, an oversized file or a
 * folder. One theory puts such a thing beside a good backup, opens a store and checks the message,
 * the value taken from the backup, what became of the odd file, and whether a later save works.
 * The folder case differs: it is not moved aside, and saves cannot go through.
 */
using System.Text;
using Mizrak.Engine.Storage;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Engine.Tests.Storage;

public sealed class PreferenceFileKindTests : IDisposable
{
    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> Files => new()
    {
        // what prefs.json is, words of the message
        { "named pipe", "it is a named pipe, not a regular file" },
        { "link to /dev/zero", "it is a character device, not a regular file" },
        { "too large", "it is larger than 1048576 bytes" },
        { "folder", "it is a folder, not a regular file. It is left where it is." },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void APrefsFileThatIsNotASmallRegularFileIsReportedKeptAndTheBackupUsed(string what, string message)
    {
        File.WriteAllText(_folder.Backup, "{\"level\": 3}");
        // Valid JSON, but more than any progress file holds.
        byte[] large = Encoding.UTF8.GetBytes("{\"level\": 9" + new string(' ', RegularFile.SettingsLimit) + "}");
        // The padding alone fills the limit and the JSON around it goes 12 bytes over. Its level
        // is 9, so reading 3 later proves the backup was used.
        if (what == "too large")
            File.WriteAllBytes(_folder.Prefs, large);
        else
            SpecialFiles.Make(what, _folder.Prefs);

        // Reading a pipe without a writer can block and /dev/zero has no end, so a time limit
        // turns a hang into a failure. The fixed clock makes the name of the kept file known.
        FilePreferenceStore store = SpecialFiles.WithinSeconds(10, () => _folder.Open(new FixedTime()));

        Assert.Contains(_folder.Messages, m => m.Contains($"could not read '{_folder.Prefs}' because {message}", StringComparison.Ordinal));
        Assert.Equal(3, store.GetInt("level"));
        string kept = _folder.Prefs + ".broken-" + FixedTime.Stamp;
        switch (what)
        {
            case "named pipe":
                Assert.Equal(FileKind.NamedPipe, RegularFile.KindOf(kept));
                break;
            case "link to /dev/zero":
                // The link itself was renamed and still points to the device.
                Assert.Equal("/dev/zero", new FileInfo(kept).LinkTarget);
                break;
            case "too large":
                Assert.Equal(large, File.ReadAllBytes(kept));
                break;
            default:
                Assert.True(Directory.Exists(_folder.Prefs));
                break;
        }

        store.SetInt("money", 5);
        if (what == "folder")
        {
            // Nothing is saved over a folder; the progress waits in memory, and the player is told.
            Assert.Contains(_folder.Messages, m => m.Contains("cannot save progress", StringComparison.Ordinal));
            Assert.True(Directory.Exists(_folder.Prefs));
            return;
        }
        FilePreferenceStore reopened = _folder.Open();
        // level came from the backup and was saved along with the new money.
        Assert.Equal((3, 5), (reopened.GetInt("level"), reopened.GetInt("money")));
    }
}
