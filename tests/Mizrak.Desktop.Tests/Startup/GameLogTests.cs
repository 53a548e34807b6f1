/*
 * Exercises GameLog inside the test process, with a StringWriter standing where standard error
 * would be and the log file in a temporary folder. Reports and warnings go to both, debug lines
 * and recorded library lines to the file alone, where a time and a tag are put before each line.
 * ConsoleCapture sits in front of the log and turns loose text into whole reported lines. The file
 * is read only after the using block has disposed the log.
 */
using System.Text;
using Mizrak.Desktop.CommandLine;
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Loop;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

public sealed class GameLogTests
{
    /// <summary>
    /// The milliseconds and the offset are both non-zero, so a stamp that dropped either would not
    /// match 18:04:05.123+01:00.
    /// </summary>
    static readonly DateTimeOffset Moment = new(2026, 1, 31, 18, 4, 5, 123, TimeSpan.FromHours(1));

    /// <summary>
    /// A missing file counts as no lines, and dropping empty entries keeps the final newline from
    /// adding one.
    /// </summary>
    static string[] Lines(string path) => File.Exists(path) ? File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries) : [];

    [Fact]
    public void ConsoleMessagesReachStderrAndTheFileDebugLinesOnlyTheFileEachLineStampedAndAppendedAcrossRuns()
    {
        using var folder = new TempFolder();
        var time = new SettableTime(Moment);
        var console = new StringWriter();
        using (var log = new GameLog(console, folder.Path, time))
        {
            log.Report("data folder: /somewhere");
            log.Write(LogLevel.Debug, "haptics: HafifDarbe");
            time.Now = Moment.AddSeconds(2);
            log.Write(LogLevel.Warning, "Clip 'x' on 'y': first line\n  and its second");
        }
        // A second log on the same folder plays the part of the next run: the earlier lines must
        // survive its start. The clock still stands two seconds on, hence the stamp 18:04:07.123.
        using (var log = new GameLog(console, folder.Path, time))
            log.Record("raylib", "FONT: Character [0x00000134] size is bigger than expected font size");

        // The console gets the bare message, with no stamp or tag, and a message of two lines
        // stays as it was written.
        Assert.Equal("data folder: /somewhere\nClip 'x' on 'y': first line\n  and its second\n", console.ToString());
        // In the file each line of a message gets its own stamp and tag. The second line of the
        // warning keeps its two leading spaces, which with the separator makes three after the
        // tag.
        Assert.Equal(
        [
            "2026-01-31T18:04:05.123+01:00 [console] data folder: /somewhere",
            "2026-01-31T18:04:05.123+01:00 [debug] haptics: HafifDarbe",
            "2026-01-31T18:04:07.123+01:00 [console] Clip 'x' on 'y': first line",
            "2026-01-31T18:04:07.123+01:00 [console]   and its second",
            "2026-01-31T18:04:07.123+01:00 [raylib] FONT: Character [0x00000134] size is bigger than expected font size",
        ], Lines(Path.Combine(folder.Path, LogFile.FileName)));
    }

    [Fact]
    public void TheAdServiceKeyIsWrittenToNeitherStderrNorTheFile()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        const string key = "k3y-k3y-k3y_SECRET";
        using (var log = new GameLog(console, folder.Path, TimeProvider.System))
        {
            // The key has to be registered before the messages that contain it are written.
            log.HideSecret(key);
            log.Report($"ads: the key {key} was refused");
            log.Debug($"sdkKey={key}");
        }

        string file = File.ReadAllText(Path.Combine(folder.Path, LogFile.FileName));
        Assert.DoesNotContain(key, console.ToString() + file, StringComparison.Ordinal);
        Assert.Contains("ads: the key [ad service key] was refused", console.ToString(), StringComparison.Ordinal);
        Assert.Contains("sdkKey=[ad service key]", file, StringComparison.Ordinal);
    }

    [Fact]
    public void PastTheBoundTheFileBecomesTheOldOneAndANewOneBeginsLosingNoLine()
    {
        using var folder = new TempFolder();
        string current = Path.Combine(folder.Path, LogFile.FileName), old = current + ".1";
        string filler = new('x', 1000);
        using (var log = new GameLog(TextWriter.Null, folder.Path, TimeProvider.System))
        {
            // A little over three bounds' worth: the file rotates three times, and the oldest lines are gone.
            for (int i = 0; i < 3300; i++) log.Debug($"{i:D5} {filler}");
        }

        // A line here takes 1045 bytes: 29 for the time, 7 for the tag, 5 for the number, 1000 of
        // filler, three spaces and a newline. A file that is closed because the next line would
        // not fit is therefore less than 1100 bytes short of the bound.
        Assert.InRange(new FileInfo(old).Length, LogFile.MaxBytes - 1100, LogFile.MaxBytes);
        Assert.InRange(new FileInfo(current).Length, 1, LogFile.MaxBytes);
        // The old file comes first because it holds the earlier lines. Split at spaces, a line has
        // its time at 0, its tag at 1 and its number at 2, so "00007" is read as 7.
        var numbers = Lines(old).Concat(Lines(current)).Select(l => int.Parse(l.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(3299, numbers[^1]);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers); // consecutive across the rotation
        // Three rotations leave a single old file, since each one replaces the last.
        Assert.Equal(["mizrak.log", "mizrak.log.1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ALogThatCannotBeWrittenIsReportedOnceAndTheMessagesStillReachStderr()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, LogFile.FileName)); // a folder where the file should be
        var console = new StringWriter();
        using (var log = new GameLog(console, folder.Path, TimeProvider.System))
        {
            log.Report("first");
            log.Debug("a debug line");
            log.Report("second");
        }

        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two reports and one notice make three: the debug line does not reach the console, and
        // the later failures add no further notice.
        Assert.Equal(3, lines.Length);
        Assert.Equal("first", lines[0]);
        Assert.StartsWith($"{CommandLineParser.ProgramName}: cannot write the log file '", lines[1], StringComparison.Ordinal);
        Assert.Equal("second", lines[2]);
    }

    [Fact]
    public void StandardErrorTextIsReportedAWholeLineAtATimeAndAnUnfinishedOneAtTheEnd()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        // The usings are disposed in reverse order, so the capture hands over its unfinished text
        // while the log is still open to take it.
        using (var log = new GameLog(console, folder.Path, TimeProvider.System))
        using (var capture = new ConsoleCapture(log, Encoding.UTF8))
        {
            capture.Write("300 frames ");
            capture.WriteLine("in 5 s");
            Assert.Equal("300 frames in 5 s\n", console.ToString());
            capture.Write("cut short");
        }

        Assert.Equal("300 frames in 5 s\ncut short\n", console.ToString());
        Assert.EndsWith("[console] cut short", Lines(Path.Combine(folder.Path, LogFile.FileName))[^1], StringComparison.Ordinal);
    }
}
