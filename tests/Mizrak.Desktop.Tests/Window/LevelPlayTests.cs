using System.Diagnostics;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Game.Content.Ekranlar;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>A level played in the window with the mouse, from the start control to the screen that ends it.</summary>
[Collection(PointerCollection.Name)]
public sealed class LevelPlayTests
{
    const int Width = 540, Height = 960;

    [Fact]
    public void A_level_steered_with_the_mouse_ends_on_its_win_or_lose_screen()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Level\": 3, \"Para\": 0, \"Titresim\": 0}");
        string shot = temp.File("end.png");
        string events = Path.Combine(data, "analytics.jsonl");
        // The frame count only bounds a run that goes wrong: the test stops the game once the level has ended.
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "2", "--frames", "12000", "--screenshot", shot);

        game.WaitForFirstFrame();
        var (sx, sy) = StartScreen.ControlPoint(Width, Height);
        game.Click(sx, sy);
        // The joystick is pressed only once the click has started the level: a release and a press within one frame
        // would look to the window like a button never let go.
        game.WaitUntil(() => EventLog.Find(events, "level_start") != null, "level start after the click on the start control");

        // Play as a person does: hold the joystick and steer toward the bots, which the arrows at the screen's edges
        // point at when they are out of view, looking again a few times a second. With no arrow the bots left are in
        // view: run on and turn a sixth of a circle now and then, so the runs cross the arena instead of circling on
        // the spot. The bound is generous because a busy machine slows the game's clock below the wall clock.
        const int cx = Width / 2, cy = 640;
        game.Press(cx, cy);
        string? finish = null;
        var clock = Stopwatch.StartNew();
        var lastTurn = TimeSpan.Zero;
        (double X, double Y) heading = (0, -1);
        for (int i = 0; finish == null && clock.Elapsed < TimeSpan.FromSeconds(300); i++)
        {
            if (i % 3 == 0)
            {
                var toward = TowardTheArrows(game.Capture());
                if (toward != null) heading = toward.Value;
                else if (clock.Elapsed - lastTurn > TimeSpan.FromSeconds(2))
                {
                    heading = Turn(heading, Math.PI / 3);
                    lastTurn = clock.Elapsed;
                }
            }
            game.MoveTo(cx + (int)(80 * heading.X), cy + (int)(80 * heading.Y));
            Thread.Sleep(100);
            finish = EventLog.Find(events, "level_finish");
        }
        game.Release();
        Assert.True(finish != null, $"the level had not ended after {clock.Elapsed.TotalSeconds:F0} s; errors:\n{game.Errors}");

        // Both screens put a large green button (respawn, or collect 150) just under the middle of the screen: the
        // lose screen offers its respawn at once and for 5.5 s, the win screen its collect buttons 3 s after the last
        // kill, and keeps them.
        bool won = finish.Contains("\"result\":\"win\"", StringComparison.Ordinal);
        float scale = Mizrak.Game.OyunKontrol.EkranOraniHesapla(Width, Height);
        var (bx, by) = (Width / 2 - (int)(280 * scale), Height / 2 + (int)(200 * scale));
        string button = won ? "collect" : "respawn";
        game.WaitUntil(() => StartScreen.IsControlColour(game.Capture()[bx, by]), $"{button} button at ({bx}, {by}) after {finish}", 30);
        game.Stop();
        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        var picture = PngImage.Read(shot);
        Assert.True(StartScreen.IsControlColour(picture[bx, by]),
            $"no {button} button at ({bx}, {by}) in the last frame: {picture[bx, by]}; the level ended with {finish}");
    }

    static (double X, double Y) Turn((double X, double Y) v, double angle) =>
        (v.X * Math.Cos(angle) - v.Y * Math.Sin(angle), v.X * Math.Sin(angle) + v.Y * Math.Cos(angle));

    /// <summary>The screen direction, from where the player stands, in which the most arrow pixels lie near the
    /// screen's edges, or null when no arrow shows.</summary>
    static (double X, double Y)? TowardTheArrows(PngImage picture)
    {
        const int band = 70, sectors = 16;
        if (picture.Width != Width || picture.Height != Height) return null; // the window is changing size: look again later
        var counts = new int[sectors];
        var (px, py) = (Width / 2.0, Height * 0.55);
        for (int y = 0; y < Height; y += 2)
            for (int x = 0; x < Width; x += 2)
            {
                if (x >= band && x < Width - band && y >= band && y < Height - band) continue;
                var (r, g, b, _) = picture[x, y];
                if (!IsArrowColour(r, g, b)) continue;
                double angle = Math.Atan2(y - py, x - px);
                counts[(int)((angle + Math.PI) / (2 * Math.PI) * sectors) % sectors]++;
            }
        int best = 0;
        for (int s = 1; s < sectors; s++) if (counts[s] > counts[best]) best = s;
        if (counts[best] < 8) return null;
        double a = (best + 0.5) / sectors * 2 * Math.PI - Math.PI;
        return (Math.Cos(a), Math.Sin(a));
    }

    static bool IsArrowColour(byte r, byte g, byte b)
    {
        var c = NavigasyonOku.Dolgu;
        return Math.Abs(r - c.R * 255) < 25 && Math.Abs(g - c.G * 255) < 25 && Math.Abs(b - c.B * 255) < 25;
    }
}
