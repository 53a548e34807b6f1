using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

/// <summary>One running game per data folder: a second one is turned away before it touches the folder, and a game that
/// was killed leaves nothing that blocks the next start.</summary>
public sealed class DataFolderLockTests
{
    static GameProcess Headless(string data, params string[] more) =>
        GameProcess.Launch(display: null, ["--headless", "--seed", "3", "--data-dir", data, .. more]);

    [Fact]
    public void ASecondGameOnAFolderInUseSaysSoInOneLineAndExitsWithoutTouchingIt()
    {
        using var data = new TempFolder();
        Assert.Null(DataFolderLock.TryTake(data.Path, out var held));
        using (held)
        {
            Assert.NotNull(held);
            using var second = Headless(data.Path, "--frames", "5");

            int status = second.WaitForExit(timeoutSeconds: 60);

            Assert.Equal(2, status);
            string line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.EndsWith($": the data folder '{data.Path}' is in use by another running game; close that game first, or give this one another folder with --data-dir", line);
            Assert.Empty(Directory.GetFileSystemEntries(data.Path));
            // Within one process too: the lock is the process's, not the caller's.
            Assert.NotNull(DataFolderLock.TryTake(data.Path, out var again));
            Assert.Null(again);
        }

        using var after = Headless(data.Path, "--frames", "5");
        Assert.True(after.WaitForExit(timeoutSeconds: 60) == 0, after.Errors);
    }

    [Fact]
    public void AGameKilledWhileItPlaysDoesNotKeepTheNextStartOut()
    {
        using var data = new TempFolder();
        using (var killed = Headless(data.Path, "--autoplay"))
        {
            killed.WaitForError("data folder:");
            using var refused = Headless(data.Path, "--frames", "5");
            Assert.Equal(2, refused.WaitForExit(timeoutSeconds: 60));
            // Leaving the block kills it where it stands (SIGKILL): no chance to let go of anything itself.
        }

        using var next = Headless(data.Path, "--frames", "5");
        Assert.True(next.WaitForExit(timeoutSeconds: 60) == 0, next.Errors);
    }
}
