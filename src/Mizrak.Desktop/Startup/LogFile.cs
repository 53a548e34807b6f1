using System.Globalization;
using System.Text;
using Mizrak.Engine.Storage;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// <c>mizrak.log</c> in the data folder: lines appended across runs, each with the local time and a tag saying what
/// kind of line it is, <c>2026-01-31T18:04:05.123+01:00 [console] data folder: /home/ada/.local/share/mizrak</c>.
/// Every line goes to the operating system as it is written (no buffer of ours), so a killed process loses nothing it
/// wrote. Past <see cref="MaxBytes"/> the file becomes <c>mizrak.log.1</c> (replacing the one before) and a new file
/// begins, so the two hold at most about twice that. A file that cannot be written is reported once and left alone
/// for the rest of the run, and so is a path that is not a regular file: the log is never a reason to stop or hang
/// the game. Not thread-safe: <see cref="GameLog"/> holds
/// the lock.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "mizrak.log";

    /// <summary>The size past which the file is rotated.</summary>
    public const long MaxBytes = 1 << 20;

    const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffzzz";

    static readonly FileStreamOptions AppendOptions = MakeAppendOptions();

    readonly TimeProvider time;
    readonly Action<string> reportFailure;
    readonly StringBuilder entry = new(256);
    byte[] bytes = new byte[1024];
    FileStream? stream;
    long length;
    bool closed;

    /// <param name="folder">The data folder.</param>
    /// <param name="time">Gives the local time of each line.</param>
    /// <param name="reportFailure">Takes the one line saying that the file cannot be written.</param>
    public LogFile(string folder, TimeProvider time, Action<string> reportFailure)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        RotatedPath = Path + ".1";
        this.time = time;
        this.reportFailure = reportFailure;
    }

    public string Path { get; }

    public string RotatedPath { get; }

    /// <summary>Appends <paramref name="text"/> under <paramref name="tag"/>: each of its lines becomes one line of
    /// the file with the time and the tag in front.</summary>
    public void Write(string tag, string text)
    {
        if (closed) return;
        Format(tag, text);
        int most = Encoding.UTF8.GetMaxByteCount(entry.Length);
        if (most > bytes.Length) bytes = new byte[most];
        int count = Encode();
        try
        {
            stream ??= Open();
            if (length > 0 && length + count > MaxBytes) Rotate();
            stream.Write(bytes, 0, count);
            length += count;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Dispose();
            reportFailure($"cannot write the log file '{Path}' ({e.Message}); messages go to standard error only for the rest of this run");
        }
    }

    void Format(string tag, string text)
    {
        entry.Clear();
        Span<char> stamp = stackalloc char[40];
        time.GetLocalNow().TryFormat(stamp, out int stampLength, TimeFormat, CultureInfo.InvariantCulture);
        var rest = text.AsSpan();
        while (true)
        {
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            if (line.EndsWith("\r")) line = line[..^1];
            entry.Append(stamp[..stampLength]).Append(" [").Append(tag).Append("] ").Append(line).Append('\n');
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
    }

    int Encode()
    {
        int written = 0;
        foreach (var chunk in entry.GetChunks())
            written += Encoding.UTF8.GetBytes(chunk.Span, bytes.AsSpan(written));
        return written;
    }

    static FileStreamOptions MakeAppendOptions()
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.Append,
            Access = FileAccess.Write,
            // Another copy of the game, or a reader following the file, may have it open too.
            Share = FileShare.ReadWrite | FileShare.Delete,
            BufferSize = 0,
        };
        // It tells where the player's files are: for the player's eyes only.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    /// <summary>Opens the file for appending. Only a regular file is opened: opening a named pipe for writing waits
    /// for a reader that never comes, and a device swallows the lines.</summary>
    FileStream Open()
    {
        var kind = RegularFile.KindOf(Path);
        if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.Unknown)) throw new IOException(RegularFile.NotRegularProblem(kind));
        var opened = new FileStream(Path, AppendOptions);
        length = opened.Length;
        return opened;
    }

    void Rotate()
    {
        Close();
        File.Move(Path, RotatedPath, overwrite: true);
        stream = Open();
    }

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        closed = true;
        Close();
    }
}
