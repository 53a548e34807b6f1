using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Mizrak.Engine.Storage;

/// <summary>
/// Reads small files from outside the game (settings, saved progress) so that no file can stop or hang it: only a
/// regular file is read, and only up to a size that no real file of its kind reaches.
/// </summary>
/// <remarks>
/// A named pipe blocks whoever opens it for reading until a writer comes, and a device such as <c>/dev/zero</c>
/// never ends; a link to either looks like a file to <see cref="File.Exists"/>. On Linux the path is therefore opened
/// without blocking and the opened file's type is checked before a byte is read, so a file swapped in between cannot
/// slip through. Elsewhere the file is opened the ordinary way and only the size bound applies.
/// </remarks>
public static class RegularFile
{
    /// <summary>The bound for settings and progress files: 1 MiB, hundreds of times what any of them holds.</summary>
    public const int SettingsLimit = 1 << 20;

    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000; // the same on x86_64 and arm64
    private const int CurrentFolder = -100, EmptyPath = 0x1000, FollowLinks = 0;
    private const uint TypeField = 0x1;
    private const int NoSuchFile = 2, NotAFolder = 20;

    /// <summary>Reads the whole of the regular file at <paramref name="path"/>, if it holds at most <paramref name="maxBytes"/> bytes.</summary>
    /// <param name="path">The file; a symbolic link is followed.</param>
    /// <param name="maxBytes">The most bytes accepted; a larger file is refused after reading one byte more.</param>
    /// <returns>
    /// The bytes; or <see cref="FileKind.Missing"/> when nothing is there; or the kind found and the problem when the
    /// path is not a regular file, is larger than <paramref name="maxBytes"/>, or cannot be opened or read.
    /// Never throws for anything the file system does.
    /// </returns>
    /// <exception cref="ArgumentException"><paramref name="path"/> is empty or contains a NUL character.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="maxBytes"/> is negative or <see cref="int.MaxValue"/>.</exception>
    public static SmallFileContent Read(string path, int maxBytes = SettingsLimit)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        ArgumentOutOfRangeException.ThrowIfEqual(maxBytes, int.MaxValue);
        SafeFileHandle? handle = null;
        try
        {
            var (kind, problem) = OperatingSystem.IsLinux() ? OpenWithoutBlocking(path, out handle) : OpenPortably(path, out handle);
            if (handle == null)
                return new SmallFileContent(kind, null, problem);
            return ReadBounded(handle, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SmallFileContent(FileKind.Regular, null, $"it cannot be read ({e.Message})");
        }
        finally
        {
            handle?.Dispose();
        }
    }

    /// <summary>What <paramref name="path"/> names, following symbolic links, without opening it.</summary>
    /// <param name="path">The path to examine.</param>
    /// <returns>The kind; off Linux only <see cref="FileKind.Missing"/>, <see cref="FileKind.Directory"/> and <see cref="FileKind.Regular"/>.</returns>
    /// <exception cref="ArgumentException"><paramref name="path"/> is empty or contains a NUL character.</exception>
    public static FileKind KindOf(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!OperatingSystem.IsLinux())
            return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        if (Statx(CurrentFolder, NativePath(path), FollowLinks, TypeField, out StatxBuffer status) == 0)
            return KindOf(status.Mode);
        return Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder ? FileKind.Missing : FileKind.Unknown;
    }

    /// <summary>The kind as a phrase for messages: "a named pipe", "a folder".</summary>
    /// <param name="kind">The kind to name.</param>
    /// <returns>The phrase, with its article.</returns>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Directory => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        _ => "of a kind that cannot be examined",
    };

    /// <summary>The clause used when a path is not a regular file: "it is a named pipe, not a regular file".</summary>
    /// <param name="kind">What the path names instead.</param>
    /// <returns>The clause.</returns>
    public static string NotRegularProblem(FileKind kind) => $"it is {Describe(kind)}, not a regular file";

    private static (FileKind, string?) OpenWithoutBlocking(string path, out SafeFileHandle? handle)
    {
        handle = null;
        int fd = Open(NativePath(path), ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoSuchFile or NotAFolder)
                return (FileKind.Missing, null);
            return (FileKind.Unknown, $"it cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})");
        }
        var opened = new SafeFileHandle(fd, ownsHandle: true);
        if (Statx(fd, [0], EmptyPath, TypeField, out StatxBuffer status) != 0)
        {
            string message = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            opened.Dispose();
            return (FileKind.Unknown, $"it cannot be examined ({message})");
        }
        FileKind kind = KindOf(status.Mode);
        if (kind != FileKind.Regular)
        {
            opened.Dispose();
            return (kind, NotRegularProblem(kind));
        }
        handle = opened;
        return (kind, null);
    }

    private static (FileKind, string?) OpenPortably(string path, out SafeFileHandle? handle)
    {
        handle = null;
        if (Directory.Exists(path))
            return (FileKind.Directory, NotRegularProblem(FileKind.Directory));
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return (FileKind.Regular, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (FileKind.Missing, null);
        }
    }

    private static SmallFileContent ReadBounded(SafeFileHandle handle, int maxBytes)
    {
        // The length is only a hint for the buffer: the file may grow while it is read, so the bound is what counts.
        long length = RandomAccess.GetLength(handle);
        var buffer = new byte[(int)Math.Min(length, maxBytes) + 1];
        int total = 0;
        while (true)
        {
            int read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (read == 0)
                break;
            total += read;
            if (total > maxBytes)
                return new SmallFileContent(FileKind.Regular, null, $"it is larger than {maxBytes} bytes, more than such a file ever holds");
            if (total == buffer.Length)
                Array.Resize(ref buffer, (int)Math.Min(2L * buffer.Length, maxBytes + 1L));
        }
        Array.Resize(ref buffer, total);
        return new SmallFileContent(FileKind.Regular, buffer, null);
    }

    private static FileKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0x1000 => FileKind.NamedPipe,
        0x2000 => FileKind.CharacterDevice,
        0x6000 => FileKind.BlockDevice,
        0xC000 => FileKind.Socket,
        _ => FileKind.Unknown,
    };

    // The C library takes the path as NUL-terminated UTF-8, so a NUL inside it would name another file.
    private static byte[] NativePath(string path) => path.Contains('\0', StringComparison.Ordinal)
        ? throw new ArgumentException("The path contains a NUL character.", nameof(path))
        : Encoding.UTF8.GetBytes(path + "\0");

    // open(2) and statx(2) from the C library; statx's buffer has the same layout on every Linux architecture.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, byte[] path, int flags, uint mask, out StatxBuffer buffer);

    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct StatxBuffer
    {
        public uint Mask;
        public uint BlockSize;
        public ulong Attributes;
        public uint Links;
        public uint UserId;
        public uint GroupId;
        public ushort Mode;
    }
}
