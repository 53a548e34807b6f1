using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// Keeps a data folder to one running game. Two games on one folder would save over each other's progress and mix
/// their analytics lines, so the second one is turned away before it touches anything.
/// </summary>
/// <remarks>
/// The lock is the operating system's own, taken on the folder itself (no lock file that could be left behind, be a
/// named pipe or fill a disk): <c>flock</c> on Linux and macOS, released by the system when the process ends however
/// it ends, so a killed or crashed game never blocks the next start. On Windows a file in the folder opened for
/// this process alone serves, which the system likewise closes with the process.
/// </remarks>
internal sealed class DataFolderLock : IDisposable
{
    /// <summary>The file that carries the lock on Windows, where a folder cannot be locked.</summary>
    public const string WindowsLockName = "mizrak.lock";

    // Read-only opening works for a folder; close-on-exec keeps the lock from helper programs the game starts.
    const int ReadOnlyCloseOnExec = 0x80000, MacReadOnlyCloseOnExec = 0x1000000; // the same on x86_64 and arm64
    const int Exclusive = 2, NonBlocking = 4;
    const int WouldBlock = 11, MacWouldBlock = 35;

    readonly IDisposable held;

    DataFolderLock(IDisposable held) => this.held = held;

    /// <summary>Takes the lock on <paramref name="folder"/>, which must exist.</summary>
    /// <param name="folder">The data folder.</param>
    /// <param name="taken">The lock, held until disposed or the process ends; null when not taken.</param>
    /// <returns>Null when the lock is held (or the folder cannot be locked at all, which is no reason to refuse
    /// play); otherwise the one line saying that another running game holds the folder.</returns>
    public static string? TryTake(string folder, out DataFolderLock? taken)
    {
        taken = null;
        if (OperatingSystem.IsWindows()) return TryTakeOnWindows(folder, out taken);
        bool mac = OperatingSystem.IsMacOS();
        int fd = Open(Encoding.UTF8.GetBytes(folder + "\0"), mac ? MacReadOnlyCloseOnExec : ReadOnlyCloseOnExec);
        if (fd < 0) return null;
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Flock(fd, Exclusive | NonBlocking) == 0)
        {
            taken = new DataFolderLock(handle);
            return null;
        }
        int error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return error == (mac ? MacWouldBlock : WouldBlock) ? InUse(folder) : null;
    }

    static string? TryTakeOnWindows(string folder, out DataFolderLock? taken)
    {
        taken = null;
        try
        {
            var stream = new FileStream(Path.Combine(folder, WindowsLockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            taken = new DataFolderLock(stream);
            return null;
        }
        catch (IOException) { return InUse(folder); }
        catch (UnauthorizedAccessException) { return null; }
    }

    static string InUse(string folder) =>
        $"the data folder '{folder}' is in use by another running game; close that game first, or give this one another folder with --data-dir";

    /// <summary>Lets go of the folder.</summary>
    public void Dispose() => held.Dispose();

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    static extern int Flock(int fd, int operation);
}
