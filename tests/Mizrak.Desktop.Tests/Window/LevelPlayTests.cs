using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>A level played in the window with the pointer, from the start control to the screen that ends it.</summary>
public sealed class LevelPlayTests
{
    const int Width = 540, Height = 960;

    [Fact]
    public void ALevelStartedAndSteeredWithTheJoystickOnSeed19IsLostAt22PercentAndEndsOnTheRespawnScreen()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Level\": 3, \"Para\": 0, \"Titresim\": 0}");
        string shot = temp.File("end.png");
        // The start control is clicked once the start screen is up; then the joystick is held and turned by 150
        // degrees every second, so the runs cross the arena. The player is impaled 11 s into the level, and the lose
        // screen offers its respawn at once and for 5.5 s: the last frame is 3 s after the end.
        var (sx, sy) = StartScreen.ControlPoint(Width, Height);
        const int cx = Width / 2, cy = 640, started = 120, frames = 960;
        var script = new FrameScript().Click(started, sx, sy).Press(started + 10, cx, cy);
        double heading = -Math.PI / 2;
        for (int frame = started + 70; frame < frames; frame += 60)
        {
            heading += Math.PI * 150 / 180;
            script.Move(frame, cx + (int)(80 * Math.Cos(heading)), cy + (int)(80 * Math.Sin(heading)));
        }
        string steps = script.SaveIn(temp);
        // The same seed and script headless, which plays the same game.
        string headless = temp.File("headless");
        Directory.CreateDirectory(headless);
        File.Copy(Path.Combine(data, "prefs.json"), Path.Combine(headless, "prefs.json"));
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "19", "--size", $"{Width}x{Height}",
            "--input-script", steps, "--frames", $"{frames}", "--screenshot", shot);
        using var headlessGame = GameProcess.Launch(null, "--headless", "--data-dir", headless, "--seed", "19",
            "--input-script", steps, "--frames", $"{frames}");

        int status = game.WaitForExit(FrameScript.Timeout(frames));

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.Equal(0, headlessGame.WaitForExit());
        string events = Path.Combine(data, "analytics.jsonl");
        Assert.Equal(WithoutTimes(Path.Combine(headless, "analytics.jsonl")), WithoutTimes(events));
        Assert.Contains("\"parameters\":{\"level\":3}", EventLog.Find(events, "level_start"), StringComparison.Ordinal);
        Assert.Contains("\"parameters\":{\"level\":3,\"result\":\"lose\",\"time\":11,\"progress\":22}", EventLog.Find(events, "level_finish"), StringComparison.Ordinal);
        // The large green respawn button just under the middle of the screen.
        float scale = Mizrak.Game.Game.OyunKontrol.EkranOraniHesapla(Width, Height);
        var (bx, by) = (Width / 2 - (int)(280 * scale), Height / 2 + (int)(200 * scale));
        var picture = PngImage.Read(shot);
        Assert.True(StartScreen.IsControlColour(picture[bx, by]), $"no respawn button at ({bx}, {by}) in the last frame: {picture[bx, by]}");
    }

    /// <summary>The events of a run without the moments of the game's clock, which starts at the wall clock.</summary>
    internal static List<string> WithoutTimes(string path) =>
        File.ReadLines(path).Select(line => System.Text.RegularExpressions.Regex.Replace(line, "\"time\":\"[^\"]*\",", "")).ToList();
}
