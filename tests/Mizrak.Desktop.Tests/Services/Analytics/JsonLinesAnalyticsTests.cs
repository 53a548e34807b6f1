/*
 * Checks the analytics service that appends each event as one JSON line to a file. LogEvent queues
 * an event, SendNow tries to write what is queued, and Dispose ends the session. The tests cover
 * the line format, the moment of writing in and outside a frame, and the recovery when the path is
 * missing, not a regular file or on a full disk. Most build the service through Make, with a fixed
 * clock and a list of reported messages, and read the result back through Lines.
 */
using System.Globalization;
using System.Text.Json;
using Mizrak.Desktop.Services.Analytics;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Platform;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Desktop.Tests.Services.Analytics;

public sealed class JsonLinesAnalyticsTests
{
    /// <summary>
    /// Has no time zone of its own, so formatting it with an offset uses the local zone of the
    /// machine. The 250 milliseconds prove that the fraction is written, as .250.
    /// </summary>
    static readonly DateTime Moment = new(2026, 1, 31, 18, 4, 5, 250);

    /// <summary>
    /// Returns the service with the list that receives its messages in order, so report[^1] is the
    /// latest one. The clock stands at Moment, which makes the written times predictable. The
    /// caller disposes the service.
    /// </summary>
    static (JsonLinesAnalytics, List<string>) Make(string path)
    {
        var runtime = new Runtime();
        runtime.Clock.Set(Moment);
        var report = new List<string>();
        return (new JsonLinesAnalytics(path, runtime.Clock, report.Add), report);
    }

    /// <summary>
    /// Gives an empty array when the file does not exist, so a test can ask before the first write.
    /// A last line without its newline still counts as an entry, which lets the tests notice a
    /// partly written event.
    /// </summary>
    static string[] Lines(string path)
    {
        if (!File.Exists(path)) return [];
        // The service may still hold the file open for writing. Sharing both read and write lets
        // this reader open it anyway on platforms that enforce sharing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void AnEventIsOneJsonLineWithTheLocalTimeItsNameAndItsParametersInOrderAndType()
    {
        using var folder = new TempFolder();
        string path = folder.File(JsonLinesAnalytics.FileName);
        var (analytics, _) = Make(path);
        using (analytics)
        {
            analytics.LogEvent("level_finish", new AnalitikParametreleri().Ekle("level", 4).Ekle("result", "win").Ekle("time", 38).Ekle("progress", 100));
            analytics.LogEvent("epic_ads_watched", new AnalitikParametreleri().Ekle("skin", "Şövalye \"Kral\""));
            analytics.SendNow();
        }

        // Worked out at run time, because the expected text depends on the machine's time zone:
        // +03:00 on one, +00:00 on another.
        string offset = Moment.ToString("zzz", CultureInfo.InvariantCulture);
        Assert.Equal(
            [
                $$$"""{"time":"2026-01-31T18:04:05.250{{{offset}}}","event":"level_finish","parameters":{"level":4,"result":"win","time":38,"progress":100}}""",
                $$$"""{"time":"2026-01-31T18:04:05.250{{{offset}}}","event":"epic_ads_watched","parameters":{"skin":"Şövalye \"Kral\""}}""",
            ],
            Lines(path));
        using var parsed = JsonDocument.Parse(Lines(path)[0]);
        Assert.Equal(JsonValueKind.Number, parsed.RootElement.GetProperty("parameters").GetProperty("level").ValueKind);
    }

    [Fact]
    public void EventsReachTheFileWhenSentAndEverySendFlushesThem()
    {
        using var folder = new TempFolder();
        string path = folder.File(JsonLinesAnalytics.FileName);
        var (analytics, _) = Make(path);
        using (analytics)
        {
            analytics.LogEvent("level_start", new AnalitikParametreleri().Ekle("level", 1));
            // Logging alone must leave the file without lines; the write belongs to SendNow.
            Assert.Empty(Lines(path));
            analytics.SendNow();
            Assert.Single(Lines(path));
            analytics.LogEvent("level_start", new AnalitikParametreleri().Ekle("level", 2));
            analytics.SendNow();
            // Read while the service still holds the file open: nothing waits in a buffer.
            Assert.Equal(2, Lines(path).Length);
        }
    }

    /// <summary>Reports a won level from inside a frame, as the game does: the level is stored, the event logged and
    /// sent at once.</summary>
    sealed class Winner : Behaviour
    {
        public JsonLinesAnalytics Analytics = null!;
        /// <summary>
        /// Starts at -1 to mean that Update has not run. The expected count is 0, so a default of 0
        /// would let the test pass even if the component never ran.
        /// </summary>
        public int LinesWhileInFrame = -1;
        public string Path = "";

        protected override void Update()
        {
            // Any count from 0 up means the win was already reported, so later frames add no
            // second event.
            if (LinesWhileInFrame >= 0) return;
            Runtime.Preferences.SetInt("KazanilanLevel", 3);
            Analytics.LogEvent("level_finish", new AnalitikParametreleri().Ekle("level", 3).Ekle("result", "win"));
            Analytics.SendNow();
            // Taken after SendNow but still inside the frame, to show that the send was held back.
            LinesWhileInFrame = Lines(Path).Length;
        }
    }

    [Fact]
    public void AnEventSentDuringAFrameReachesTheFileOnlyAfterThatFramesProgressIsSaved()
    {
        using var folder = new TempFolder();
        string path = folder.File(JsonLinesAnalytics.FileName), prefs = folder.File("prefs.json");
        // The preferences and the analytics share one folder, so the test can compare when each
        // file gets its content.
        var runtime = new Runtime(new RuntimeOptions { Preferences = new Mizrak.Engine.Storage.FilePreferenceStore(folder.Path) });
        // Subscribed before the analytics: sees the frame's end before the event is written.
        (bool Saved, int Lines) atFrameEnd = default;
        // Handlers run in the order they subscribed, so this one must stay above Install. It
        // records both files at the one moment that matters: the progress is already on disk and
        // the event is not.
        runtime.FrameEnded += () => atFrameEnd = (File.Exists(prefs) && File.ReadAllText(prefs).Contains("KazanilanLevel", StringComparison.Ordinal), Lines(path).Length);
        using var analytics = JsonLinesAnalytics.Install(runtime, folder.Path, _ => { });
        Winner winner = null!;
        runtime.SetSceneBuilder(s =>
        {
            winner = s.CreateObject("winner").AddComponent<Winner>();
            winner.Analytics = analytics;
            winner.Path = path;
        });

        runtime.Frame(1 / 60f);

        Assert.Equal(0, winner.LinesWhileInFrame);
        // True means the saved level was found in the preferences file, and 0 means no event line
        // existed yet. Were the order reversed, a crash between the two writes could leave a
        // logged win without its saved level.
        Assert.Equal((true, 0), atFrameEnd);
        Assert.Contains("\"level_finish\"", Assert.Single(Lines(path)), StringComparison.Ordinal);
        // Outside a frame a send is written at once.
        analytics.LogEvent("level_start", new AnalitikParametreleri().Ekle("level", 4));
        analytics.SendNow();
        Assert.Equal(2, Lines(path).Length);
    }

    [Fact]
    public void ALineLeftUnfinishedByACrashIsEndedBeforeTheNextEvent()
    {
        using var folder = new TempFolder();
        string path = folder.File(JsonLinesAnalytics.FileName);
        // One whole line, then a second that breaks off inside its time and has no newline. An
        // event appended directly would join the fragment and be unreadable.
        File.WriteAllText(path, "{\"time\":\"2026-01-30T10:00:00.000+00:00\",\"event\":\"level_start\",\"parameters\":{\"level\":1}}\n{\"time\":\"2026-01-30T10:0");
        var (analytics, _) = Make(path);
        using (analytics)
        {
            analytics.LogEvent("level_start", new AnalitikParametreleri().Ekle("level", 2));
            analytics.SendNow();
        }

        var lines = Lines(path);
        // The whole old line, the fragment closed by a newline, and the new event. The fragment
        // stays in the file, so a reader of the log has to expect a line that does not parse.
        Assert.Equal(3, lines.Length);
        using var last = JsonDocument.Parse(lines[2]);
        Assert.Equal(2, last.RootElement.GetProperty("parameters").GetProperty("level").GetInt32());
    }

    [Fact]
    public void EventsWaitInMemoryWhileTheFileCannotBeWrittenAndAreWrittenOnceItCan()
    {
        using var folder = new TempFolder();
        // The folder is not created yet, so opening the file inside it fails until the test makes
        // the folder.
        string missing = folder.File("not-yet");
        string path = Path.Combine(missing, JsonLinesAnalytics.FileName);
        var (analytics, report) = Make(path);
        using (analytics)
        {
            for (int level = 1; level <= 3; level++)
            {
                analytics.LogEvent("level_start", new AnalitikParametreleri().Ekle("level", level));
                analytics.SendNow();
            }
            // Three sends failed, yet the problem is reported once, not once per attempt.
            Assert.Single(report);
            Assert.Contains("cannot write", report[0]);

            Directory.CreateDirectory(missing);
            // No new event is logged here: a send must also retry what earlier sends could not
            // write.
            analytics.SendNow();
            Assert.Equal(3, Lines(path).Length);
            Assert.Contains("works again", report[^1]);
        }
    }

    [Theory]
    [InlineData("named pipe", "it is a named pipe, not a regular file")]
    [InlineData("link to /dev/full", "it is a character device, not a regular file")]
    [InlineData("folder", "it is a folder, not a regular file")]
    public void APathThatIsNotARegularFileIsLeftAloneAndTheEventsWaitUntilItIsOne(string what, string problem)
    {
        using var folder = new TempFolder();
        string path = folder.File(JsonLinesAnalytics.FileName);
        SpecialFiles.Make(what, path);
        var (analytics, report) = Make(path);
        using (analytics)
        {
            for (int level = 1; level <= 2; level++)
            {
                analytics.LogEvent("level_start", new AnalitikParametreleri().Ekle("level", level));
                analytics.SendNow();
            }
            // Assert.Single covers both failed sends and also returns the message for the
            // comparison.
            Assert.Equal($"analytics: cannot write {path} ({problem}); events are kept in memory and written once it works", Assert.Single(report));
            Assert.True(SpecialFiles.IsStill(what, path));

            // A folder needs Directory.Delete. For the link, File.Delete removes the link itself
            // and leaves /dev/full alone.
            if (what == "folder") Directory.Delete(path);
            else File.Delete(path);
            analytics.SendNow();
            Assert.Equal(2, Lines(path).Length);
        }
    }

    [Fact]
    public void AFullDiskKeepsTheEventsInMemoryWithoutLeavingPartOfThemAndTheyAreWrittenOnceThereIsRoom()
    {
        // Room for the first event and part of the second.
        using var disk = new FullDisk(pagesLeft: 1);
        string path = Path.Combine(disk.Path, JsonLinesAnalytics.FileName);
        var (analytics, report) = Make(path);
        using (analytics)
        {
            for (int level = 1; level <= 3; level++)
            {
                // The padding makes each line a little over 3000 bytes. With a page of 4096 bytes
                // the first line fits and leaves about 1000 bytes, so the second write runs out of
                // room partway.
                analytics.LogEvent("level_start", new AnalitikParametreleri().Ekle("level", level).Ekle("padding", new string('x', 3000)));
                analytics.SendNow();
            }
            Assert.Contains("No space left on device", Assert.Single(report));
            // Lines would count a leftover piece of the second event as another entry, so a single
            // entry proves that the partial write was taken back.
            Assert.Single(Lines(path));

            disk.Free();
            analytics.SendNow();
        }

        var lines = Lines(path);
        // Checks order and count together: an event lost, written twice or written out of turn
        // changes the list.
        Assert.Equal([1, 2, 3], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("parameters").GetProperty("level").GetInt32()));
        Assert.Contains("works again", report[^1]);
    }

    [Fact]
    public void EventsStillWaitingWhenTheGameEndsAreCountedInALastMessage()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.File("missing"), JsonLinesAnalytics.FileName);
        var (analytics, report) = Make(path);

        analytics.LogEvent("level_start", new AnalitikParametreleri().Ekle("level", 1));
        analytics.SendNow();
        analytics.LogEvent("level_start", new AnalitikParametreleri().Ekle("level", 2));
        // Disposed by hand, not by a using, because the message under test is issued during
        // Dispose and has to be read afterwards.
        analytics.Dispose();

        // The count of 2 covers the event whose send failed and the one that was logged but never
        // sent.
        Assert.Equal($"analytics: {path} could not be written; the last 2 events of this session are lost", report[^1]);
    }
}
