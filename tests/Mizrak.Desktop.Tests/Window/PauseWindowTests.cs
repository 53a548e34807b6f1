/*
 * Pauses a running level in a real game window, changes the window's mode or size, and checks the
 * pictures and the log. Each test writes a data folder and hands it to PausedLevel, which returns
 * a game already known to be paused. From there the test presses keys and polls captures and the
 * log until the expected state appears, then stops the game and checks its exit status. The
 * label's expected place comes from a second, headless run of the level, which must use the same
 * seed, level and name as the window game.
 */
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Engine.UI;
using Mizrak.Game;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The pause panel in the window: its screen-mode switch and a window resized under it.</summary>
[OwnDisplay]
public sealed class PauseWindowTests
{
    const int Width = 540, Height = 960;
    /// <summary>
    /// Stored for the window game and for the headless layout in PlayersLabel, so both draw a label
    /// with the same text.
    /// </summary>
    const string Name = "WMWMWM";

    static string Data(TempFolder temp)
    {
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), $"{{\"Level\": 3, \"Para\": 0, \"Titresim\": 1, \"Nick\": \"{Name}\"}}");
        return data;
    }

    /// <summary>
    /// Polled while the game is still writing. A log that does not exist yet reads as empty, so a
    /// caller's wait simply goes on.
    /// </summary>
    static string LogOf(string data)
    {
        string path = Path.Combine(data, "mizrak.log");
        if (!File.Exists(path)) return "";
        // The sharing flags let the file open although the game holds it for writing;
        // File.ReadAllText would refuse to share with a writer.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Splitting gives one piece more than there are occurrences: a text holding the part once
    /// splits in two, so the count is 1.
    /// </summary>
    static int Count(string text, string part) => text.Split(part).Length - 1;

    /// <summary>Starts the stored level with Enter and pauses it with Escape once the world moves.</summary>
    static GameProcess PausedLevel(string data)
    {
        var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "2", "--size", $"{Width}x{Height}", "--frames", "40000");
        game.WaitForFirstFrame();
        game.Tap("Return");
        game.WaitUntil(() => EventLog.Find(Path.Combine(data, "analytics.jsonl"), "level_start") != null, "level start after Enter");
        // Two captures in a row that differ prove that the level is moving, so Escape is not
        // pressed before play has begun.
        game.WaitUntil(() => !WorldMotion.SameWorld(game.Capture(), game.Capture()), "the world moving during the level");
        game.Tap("Escape");
        // The log confirms the pause; callers may rely on it as soon as they get the game.
        game.WaitUntil(() => LogOf(data).Contains("game paused", StringComparison.Ordinal), "the game saying it paused");
        return game;
    }

    /// <summary>
    /// A point on the RESUME button for a screen of this size: 250 reference pixels left of the
    /// centre and the panel's own height above it. Window y grows downward, hence the subtraction.
    /// </summary>
    static (int X, int Y) Resume(int width, int height)
    {
        float scale = OyunKontrol.EkranOraniHesapla(width, height);
        return (width / 2 - (int)(250 * scale), height / 2 - (int)(Game.Content.Ekranlar.DuraklatmaPaneli.DevamYuksekligi * scale));
    }

    [Fact]
    public void AltEnterOnThePausePanelOnlySwitchesTheScreenModeAndTheGameStaysPaused()
    {
        using var temp = new TempFolder();
        string data = Data(temp);
        using var game = PausedLevel(data);
        var resume = Resume(Width, Height);
        game.WaitUntil(() => StartScreen.IsControlColour(game.Capture()[resume.X, resume.Y]), $"the RESUME button at {resume}");

        // Read before the switch, as the size that the capture must reach.
        var screen = game.DisplaySize();
        game.Tap("alt+Return");
        game.WaitUntil(() => game.Capture() is { } p && (p.Width, p.Height) == screen, $"the window filling the {screen} screen");
        var full = Resume(screen.Width, screen.Height);
        // The width is tested before the pixel is read, so a capture still 540 wide is not indexed
        // with the full screen's coordinates.
        game.WaitUntil(() => game.Capture() is { } p && p.Width == screen.Width && StartScreen.IsControlColour(p[full.X, full.Y]), "the RESUME button on the full screen");
        // Back again with a quick stroke, all of it between two frames.
        game.Stroke("alt+Return");
        game.WaitUntil(() => game.Capture() is { } p && (p.Width, p.Height) == (Width, Height), "the window back at its size");
        game.WaitUntil(() => StartScreen.IsControlColour(game.Capture()[resume.X, resume.Y]), "the RESUME button in the window again");

        // Enter also starts a level, so a stroke of Alt+Enter could act as a plain Enter. One
        // pause and no resume in the whole log show that neither stroke left the pause, even for a
        // moment.
        string log = LogOf(data);
        Assert.DoesNotContain("game resumed", log, StringComparison.Ordinal);
        Assert.Equal(1, Count(log, "game paused"));
        game.Stop();
        Assert.Equal(0, game.WaitForExit());
    }

    [Fact]
    public void AWindowResizedWhilePausedShowsOnlyThePanelAndResumesWithThePlayersLabelOverThePlayer()
    {
        const int W = 800, H = 600;
        using var temp = new TempFolder();
        string data = Data(temp);
        using var game = PausedLevel(data);
        game.Resize(W, H);
        var resume = Resume(W, H);
        PngImage? paused = null;
        // The accepted capture is kept in paused, so the check below examines the very picture in
        // which the panel was found laid out.
        game.WaitUntil(() => (paused = game.Capture()) is { Width: W, Height: H } p && StartScreen.IsControlColour(p[resume.X, resume.Y]), "the pause panel laid out at 800x600");
        var through = PausePanelPicture.UnderThePanel(paused!);
        Assert.True(through.Count == 0, $"the game shows through the pause panel at {string.Join(", ", through)}");

        game.Tap("Escape");
        game.WaitUntil(() => LogOf(data).Contains("game resumed", StringComparison.Ordinal), "the game saying it resumed");
        // The label's place is computed for the new size, so a label still laid out for 540x960
        // would be looked for in the wrong spot.
        var (lx, ly) = PlayersLabel(W, H);
        // The label's letters are white: some of them lie where the label hangs over the player on the new screen.
        game.WaitUntil(() => game.Capture() is { Width: W } p && WhiteNear(p, lx, ly) > 20, $"the player's label near ({lx}, {ly})");
        game.Stop();
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// Counts nearly white pixels in a box of up to 140 by 50 around the point, clipped to the
    /// picture so that a label near an edge cannot index outside it.
    /// </summary>
    static int WhiteNear(PngImage p, int x, int y)
    {
        int n = 0;
        for (int j = Math.Max(0, y - 25); j < Math.Min(p.Height, y + 25); j++)
            for (int i = Math.Max(0, x - 70); i < Math.Min(p.Width, x + 70); i++)
                if (p[i, j] is { R: > 245, G: > 245, B: > 245 }) n++;
        return n;
    }

    /// <summary>Where the player's label stands on a screen of the size given, a second into a level, as the game
    /// lays it out (window pixels, origin top left): the camera keeps the player in the same place.</summary>
    static (int X, int Y) PlayersLabel(int width, int height)
    {
        // These values repeat what Data writes, and seed 2 below repeats PausedLevel's; change
        // them together or the two levels may differ.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Level", 3);
        prefs.SetInt("Para", 0);
        prefs.SetInt("Titresim", 1);
        prefs.SetString("Nick", Name);
        var runtime = new Runtime(new RuntimeOptions { Seed = 2, ScreenWidth = width, ScreenHeight = height, Preferences = prefs });
        GameSetup.Install(runtime);
        var host = new HeadlessHost(runtime);
        // The first frames run before the scene is searched for its controller and start button.
        host.Step(3);
        var controllers = new List<OyunKontrol>();
        runtime.Scene.FindAll(controllers);
        var start = controllers[0].startObje.GetComponentInChildren<Button>()!.GameObject.GetComponent<RectTransform>()!;
        host.Tap(start.ScreenCenter);
        host.Run(1.5f);
        var label = controllers[0].oyuncu.GetComponentInChildren<NickTakip>()!.mTextOverHead;
        var c = label.ScreenCenter;
        // ScreenCenter measures y from the bottom; on a screen 600 high, 400 becomes 200 from the
        // top.
        return ((int)c.X, height - (int)c.Y);
    }
}
