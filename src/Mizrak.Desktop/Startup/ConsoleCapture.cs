using System.Text;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// Stands in for standard error while the game runs, so that what any part of the desktop program writes there (the
/// loops' frame statistics, the renderer's font notice, a screenshot that failed) is reported through the
/// <see cref="GameLog"/>: still on standard error, and in the log file too. Text is passed on a whole line at a time;
/// an unfinished last line is passed on when the writer is disposed.
/// </summary>
internal sealed class ConsoleCapture : TextWriter
{
    readonly GameLog log;
    readonly StringBuilder line = new(256);

    public ConsoleCapture(GameLog log, Encoding encoding)
    {
        this.log = log;
        Encoding = encoding;
    }

    public override Encoding Encoding { get; }

    /// <summary>Makes <see cref="Console.Error"/> report through <paramref name="log"/> until the returned scope
    /// ends, which puts the original back.</summary>
    public static Scope Install(GameLog log)
    {
        var original = Console.Error;
        var capture = Synchronized(new ConsoleCapture(log, original.Encoding));
        Console.SetError(capture);
        return new Scope(original, capture);
    }

    public override void Write(char value)
    {
        if (value == '\n') Pass();
        else if (value != '\r') line.Append(value);
    }

    public override void Write(string? value)
    {
        foreach (char c in value.AsSpan()) Write(c);
    }

    public override void Write(char[] buffer, int index, int count)
    {
        foreach (char c in buffer.AsSpan(index, count)) Write(c);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && line.Length > 0) Pass();
        base.Dispose(disposing);
    }

    void Pass()
    {
        log.Report(line.ToString());
        line.Clear();
    }

    internal readonly struct Scope(TextWriter original, TextWriter capture) : IDisposable
    {
        /// <summary>Puts the original standard error back.</summary>
        public void Dispose()
        {
            Console.SetError(original);
            capture.Dispose();
        }
    }
}
