using Mizrak.Desktop.CommandLine;
using Mizrak.Engine.Loop;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// Where everything the game reports goes. A message for the player's console (start-up, files moved aside, settings
/// refused, saves failing and working again, warnings about the game's content) goes to standard error as it always
/// did and to the log file as well; a debug line, and the window library's own warnings, go to the log file only. The
/// ad service key is never written to either. Safe to call from any thread.
/// </summary>
internal sealed class GameLog : IDisposable
{
    const string HiddenSecret = "[ad service key]";

    readonly TextWriter console;
    readonly LogFile file;
    readonly Lock gate = new();
    string? secret;

    /// <param name="console">Standard error as the process found it.</param>
    /// <param name="dataDir">The data folder, which holds the log file.</param>
    /// <param name="time">Gives the local time of each line of the file.</param>
    public GameLog(TextWriter console, string dataDir, TimeProvider time)
    {
        this.console = console;
        file = new LogFile(dataDir, time, line => console.WriteLine($"{CommandLineParser.ProgramName}: {line}"));
    }

    /// <summary>The log file.</summary>
    public string FilePath => file.Path;

    /// <summary>Writes a message for the player's console: standard error and the log file.</summary>
    public void Report(string message)
    {
        lock (gate)
        {
            message = Hide(message);
            console.WriteLine(message);
            file.Write("console", message);
        }
    }

    /// <summary>Writes a debug line to the log file only.</summary>
    public void Debug(string line) => Record("debug", line);

    /// <summary>Writes a line of another library (<paramref name="source"/> names it) to the log file only.</summary>
    public void Record(string source, string line)
    {
        lock (gate) file.Write(source, Hide(line));
    }

    /// <summary>Takes a line of the runtime's log: a warning is for the console, a debug line for the file.</summary>
    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Warning) Report(line);
        else Debug(line);
    }

    /// <summary>From now on, <paramref name="value"/> is written as a placeholder wherever it appears.</summary>
    public void HideSecret(string value)
    {
        lock (gate) secret = string.IsNullOrEmpty(value) ? null : value;
    }

    string Hide(string text) =>
        secret != null && text.Contains(secret, StringComparison.Ordinal) ? text.Replace(secret, HiddenSecret, StringComparison.Ordinal) : text;

    public void Dispose()
    {
        lock (gate) file.Dispose();
    }
}
