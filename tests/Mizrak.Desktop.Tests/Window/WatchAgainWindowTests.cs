using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>R on an end screen in the window: the attempt plays in a second window and the game goes on as it was.</summary>
[OwnDisplay]
public sealed class WatchAgainWindowTests
{
    const int Width = 540, Height = 960;

    [Fact]
    public void TheROnTheLoseScreenPlaysTheAttemptInItsOwnWindowAndTheGameGoesOnAsWithoutIt()
    {
        using var temp = new TempFolder();
        string data = temp.File("data"), headless = temp.File("headless");
        foreach (string dir in new[] { data, headless })
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Level\": 3, \"Para\": 40, \"Titresim\": 0}");
        }
        string shot = temp.File("end.png");
        // The level of seed 19 started and steered as in the level play test: the player is impaled 11 s in and the
        // lose screen offers its respawn for 5.5 s. R is pressed on it a second after it comes up.
        var (sx, sy) = StartScreen.ControlPoint(Width, Height);
        const int cx = Width / 2, cy = 640, started = 120, watch = 850, frames = 960;
        var script = new FrameScript().Click(started, sx, sy).Press(started + 10, cx, cy);
        double heading = -Math.PI / 2;
        for (int frame = started + 70; frame < watch; frame += 60)
        {
            heading += Math.PI * 150 / 180;
            script.Move(frame, cx + (int)(80 * Math.Cos(heading)), cy + (int)(80 * Math.Sin(heading)));
        }
        string steps = script.Key(watch, "R").SaveIn(temp);
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "19", "--size", $"{Width}x{Height}",
            "--input-script", steps, "--frames", $"{frames}", "--screenshot", shot);
        // Headless there is nothing to watch in: the same game without the playback.
        using var without = GameProcess.Launch(null, "--headless", "--data-dir", headless, "--seed", "19", "--size", $"{Width}x{Height}",
            "--input-script", steps, "--frames", $"{frames}");

        // The playback's own window says it is open, then that it played the attempt as recorded; it stays on the
        // end screen until Escape in it closes it.
        game.WaitForError("replay window open", timeoutSeconds: 120);
        game.WaitForError("replay matches its recording: level 3, lost", timeoutSeconds: 120);
        game.TapInChild("Escape");
        int status = game.WaitForExit(FrameScript.Timeout(frames));

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.Equal(0, without.WaitForExit());
        Assert.DoesNotContain("replays:", game.Errors, StringComparison.Ordinal);
        string events = Path.Combine(data, "analytics.jsonl");
        var seen = LevelPlayTests.WithoutTimes(events);
        Assert.Equal(LevelPlayTests.WithoutTimes(Path.Combine(headless, "analytics.jsonl")), seen);
        Assert.Single(seen, e => e.Contains("\"event\":\"level_finish\"", StringComparison.Ordinal));
        Assert.Equal(Money(headless), Money(data));
        // Still the lose screen with its respawn offer, which did not run out while the attempt was watched.
        float scale = Mizrak.Game.Game.OyunKontrol.EkranOraniHesapla(Width, Height);
        var (bx, by) = (Width / 2 - (int)(280 * scale), Height / 2 + (int)(200 * scale));
        var picture = PngImage.Read(shot);
        Assert.True(StartScreen.IsControlColour(picture[bx, by]), $"no respawn button at ({bx}, {by}) in the last frame: {picture[bx, by]}");
    }

    static int Money(string dataDir) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json"))).RootElement.GetProperty("Para").GetInt32();
}
