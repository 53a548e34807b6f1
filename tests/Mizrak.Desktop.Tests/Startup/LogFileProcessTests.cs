/*
 * Starts the game as a headless child process and compares what it leaves behind: its standard
 * error, its log file and its analytics events. Run launches it on a given data folder, and Lines
 * and Parse cut the log into time, tag and text. The files are read only after WaitForExit has
 * returned, when the process can no longer be writing to them.
 */
using System.Globalization;
using Mizrak.Desktop.Services.Analytics;
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

/// <summary>The built program's log file, as a player who never sees standard error finds it.</summary>
public sealed class LogFileProcessTests
{
    /// <summary>
    /// Splits a line such as "2026-01-31T18:04:05.123+01:00 [debug] haptics: x": the space is at
    /// 29, so the tag starts at 31, and "] " is found at 36, so the text starts at 38. The first "]
    /// " counts, so a later one stays in the text. A line without these marks makes the slicing
    /// throw, which fails the test.
    /// </summary>
    static (string Time, string Tag, string Text) Parse(string line)
    {
        int space = line.IndexOf(' ', StringComparison.Ordinal), close = line.IndexOf("] ", StringComparison.Ordinal);
        return (line[..space], line[(space + 2)..close], line[(close + 2)..]);
    }

    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    static GameProcess Run(string data, params string[] more) =>
        GameProcess.Launch(display: null, ["--headless", "--data-dir", data, .. more]);

    [Fact]
    public void RunsAppendEveryStderrLineToTheLogWithItsTimeAndKeepDebugLinesOffTheConsole()
    {
        using var temp = new TempFolder();
        string data = temp.File("data"), logPath = Path.Combine(data, LogFile.FileName);
        string firstErrors;
        using (var first = Run(data, "--autoplay", "--seed", "5", "--frames", "6000"))
        {
            Assert.Equal(0, first.WaitForExit());
            firstErrors = first.Errors;
        }
        var firstLog = Lines(File.ReadAllText(logPath)).Select(Parse).ToList();

        // Each run's log begins with the version that wrote it.
        Assert.Equal(("debug", GameVersion.Line), (firstLog[0].Tag, firstLog[0].Text));
        Assert.Matches(@"^Mizrak \d+\.\d+\.\d+ \([a-z]+-[a-z0-9]+\)$", GameVersion.Line);
        // ParseExact throws on any other format, so this checks the stamp of every line.
        Assert.All(firstLog, l => DateTimeOffset.ParseExact(l.Time, "yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
        // The console entries must equal the standard error lines one for one and in the same
        // order.
        Assert.Equal(Lines(firstErrors), firstLog.Where(l => l.Tag == "console").Select(l => l.Text));
        Assert.Contains(firstLog, l => l.Text.StartsWith("data folder: ", StringComparison.Ordinal));
        Assert.Contains(firstLog, l => l.Text.Contains("frames in", StringComparison.Ordinal)); // the loop's own line
        // The pilot's levels pulse the haptics and bring the ad service up at every load: debug lines, written once
        // for the service, and never on the console.
        var debug = firstLog.Where(l => l.Tag == "debug").Select(l => l.Text).ToList();
        Assert.Contains(debug, l => l.StartsWith("haptics: ", StringComparison.Ordinal));
        Assert.Single(debug, l => l.StartsWith("Ad service initialised", StringComparison.Ordinal));
        int loads = File.ReadAllLines(Path.Combine(data, JsonLinesAnalytics.FileName)).Count(l => l.Contains("\"event\":\"level_start\"", StringComparison.Ordinal));
        // A single "Ad service initialised" line proves nothing unless several levels were loaded,
        // so the run must have started at least two.
        Assert.True(loads >= 2, $"only {loads} level started");
        Assert.DoesNotContain("haptics:", firstErrors, StringComparison.Ordinal);
        Assert.DoesNotContain("Ad service initialised", firstErrors, StringComparison.Ordinal);

        using (var second = Run(data, "--frames", "30"))
            Assert.Equal(0, second.WaitForExit());
        var bothLogs = Lines(File.ReadAllText(logPath)).Select(Parse).ToList();
        // The entries are tuples compared by value, so the first run's lines must still stand
        // unchanged at the front.
        Assert.Equal(firstLog, bothLogs.Take(firstLog.Count));
        Assert.Equal(2, bothLogs.Count(l => l.Text.StartsWith("data folder: ", StringComparison.Ordinal)));
        // The index is the count of the first run's entries, which makes this the first line the
        // second run wrote.
        Assert.Equal(GameVersion.Line, bothLogs[firstLog.Count].Text);
    }

    [Fact]
    public void ALogThatCannotBeWrittenIsReportedOnceAndTheGamePlaysOn()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File(LogFile.FileName)); // a folder where the file should be
        using var game = Run(temp.Path, "--frames", "120");

        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        // The game logs more than one message in this run, yet the failure may be told only once.
        Assert.Single(Lines(game.Errors), l => l.Contains("cannot write the log file", StringComparison.Ordinal));
        Assert.Contains("data folder: ", game.Errors, StringComparison.Ordinal);
        Assert.Contains("120 frames in", game.Errors, StringComparison.Ordinal);
    }
}
