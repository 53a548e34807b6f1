using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>A level attempt played with the X server's pointer in the window, on the wall clock as a player plays,
/// and recorded: it plays back headless to the same end. (One attempt: it lasts as long as the level, up to a minute
/// and a half; longer runs of ten attempts are a measurement, not a test.)</summary>
[OwnDisplay]
public sealed class MouseReplayTests
{
    const int Width = 540, Height = 960;

    [Fact]
    public void AnAttemptSteeredWithTheMouseInTheWindowPlaysBackHeadlessAsItWasPlayed()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Level\": 3, \"Para\": 0, \"Titresim\": 0}");

        PlayWithTheMouse(data, attempt: 1);

        string replay = Assert.Single(Directory.GetFiles(Path.Combine(data, "replays"), "recent-*.mzr"));
        using var playback = GameProcess.Launch(null, "--headless", "--replay", replay);
        int status = playback.WaitForExit(timeoutSeconds: 120);
        Assert.True(status == 0, $"'{Path.GetFileName(replay)}' played back with status {status}:\n{playback.Errors}");
        Assert.Contains("replay matches its recording: level 3, ", playback.Errors);
    }

    // Starts the level and holds the joystick, pointing it at each turn toward the red arrow at the screen's edge that
    // shows where the bots off screen are (a way drawn from the attempt's own sequence when there is none), until
    // the level is over and its end screen up; then the game is stopped, which keeps the attempt.
    static void PlayWithTheMouse(string data, int attempt)
    {
        string events = Path.Combine(data, "analytics.jsonl");
        using var game = GameProcess.LaunchGame("--data-dir", data, "--size", $"{Width}x{Height}");
        game.WaitForFirstFrame();
        game.ClickUntil(StartScreen.ControlPoint(Width, Height), () => Count(events, "level_start") == attempt, "level start");
        const int cx = Width / 2, cy = 640;
        game.Press(cx, cy);
        var turns = new Random(attempt);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!FinishedWithin(events, attempt, TimeSpan.FromSeconds(1.2)))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(4), $"attempt {attempt} did not end within 4 minutes; errors:\n{game.Errors}");
            double heading = TowardTheBots(game.Capture()) ?? turns.NextDouble() * 2 * Math.PI;
            game.MoveTo(cx + (int)(80 * Math.Cos(heading)), cy + (int)(80 * Math.Sin(heading)));
        }
        game.Release();
        var (ix, iy) = WatchAgainIcon();
        game.WaitUntil(() => game.Capture()[ix, iy] is var p && Math.Abs(p.R - 0x5A) + Math.Abs(p.G - 0x6B) + Math.Abs(p.B - 0x85) < 8,
            "end screen (its watch-again icon)");
        game.Stop();
        Assert.True(game.WaitForExit() == 0, game.Errors);
    }

    // The way from the middle of the screen to the bots' arrow (#FF4D4D) in the band along the screen's edges, if
    // one shows.
    static double? TowardTheBots(PngImage picture)
    {
        const int band = 60;
        long sx = 0, sy = 0, n = 0;
        for (int y = 0; y < Height; y += 2)
            for (int x = 0; x < Width; x += 2)
            {
                if (x is > band and < Width - band && y is > band and < Height - band) continue;
                var p = picture[x, y];
                if (p.R < 240 || p.G is < 56 or > 100 || p.B is < 56 or > 100) continue;
                (sx, sy, n) = (sx + x, sy + y, n + 1);
            }
        return n == 0 ? null : Math.Atan2((double)sy / n - Height / 2, (double)sx / n - Width / 2);
    }

    // The middle of the watch-again icon, which both end screens show in their bottom left corner (a disc of #5A6B85).
    static (int X, int Y) WatchAgainIcon()
    {
        float scale = Mizrak.Game.Game.OyunKontrol.EkranOraniHesapla(Width, Height);
        return ((int)(135 * scale), Height - (int)(375 * scale));
    }

    // Whether the attempt's level_finish is logged within the time a player holds one way (the steering's pace).
    static bool FinishedWithin(string events, int attempt, TimeSpan turn)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            if (Count(events, "level_finish") == attempt) return true;
            Thread.Sleep(50);
        }
        while (clock.Elapsed < turn);
        return false;
    }

    static int Count(string path, string name)
    {
        if (!File.Exists(path)) return 0;
        string wanted = $"\"event\":\"{name}\"";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        int count = 0;
        for (string? line; (line = reader.ReadLine()) != null;)
            if (line.Contains(wanted, StringComparison.Ordinal)) count++;
        return count;
    }
}
