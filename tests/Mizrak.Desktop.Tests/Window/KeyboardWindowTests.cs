using Mizrak.Desktop.CommandLine;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Desktop.Window;
using Mizrak.Game.Content.Ekranlar;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The keyboard in the window: steering, the pause panel, fullscreen, and the window remembered.</summary>
[OwnDisplay]
public sealed class KeyboardWindowTests
{
    const int Width = 540, Height = 960;

    /// <summary>
    /// Must run before the launch, so that the game finds the level in its data folder when it
    /// starts.
    /// </summary>
    static string DataWithLevel(TempFolder temp, int level = 3)
    {
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), $"{{\"Level\": {level}, \"Para\": 0, \"Titresim\": 0}}");
        return data;
    }

    /// <summary>Starts the stored level with the Enter key and waits for it to begin.</summary>
    static GameProcess StartLevelWithEnter(string data)
    {
        // The frame count only bounds a run that goes wrong: each test stops the game itself.
        var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "2", "--size", $"{Width}x{Height}", "--frames", "20000");
        // The key is sent only once a frame is up, so that there is a drawn window to receive it.
        game.WaitForFirstFrame();
        game.Tap("Return");
        // The caller gets a game whose level has begun, and has to stop and dispose it.
        game.WaitUntil(() => EventLog.Find(Path.Combine(data, "analytics.jsonl"), "level_start") != null, "level start after Enter");
        return game;
    }

    static string LogOf(string data)
    {
        string path = Path.Combine(data, "mizrak.log");
        // No log yet reads as empty text, so a wait that looks for a message goes on polling
        // instead of failing.
        if (!File.Exists(path)) return "";
        // The game may have the log open for writing, so the reader must share it for writing and
        // deleting.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    [Fact]
    public void TheArrowKeysSteerTheCharacterAndLettingGoKeepsItsDirection()
    {
        using var temp = new TempFolder();
        // The first level's six bots on the wide arena rarely cross the player's path in the minute of steering; the
        // eighteen of level 3 could impale it, and a dead player slides nothing.
        string data = DataWithLevel(temp, 1);
        using var game = StartLevelWithEnter(data);

        // The camera follows the player, so the arena slides opposite to the run. The player sets off toward the
        // camera (the arena slides up); once it does, the camera has settled behind the player.
        game.WaitUntil(() => Sliding(game, 0, -1), "the arena sliding up while the player runs toward the camera", 30);
        game.KeyDown("Right");
        game.WaitUntil(() => Sliding(game, -1, 0), "the arena sliding left while Right is held", 30);
        game.KeyUp("Right");
        // Back the way it came, where nothing stood in its way.
        game.KeyDown("a");
        game.WaitUntil(() => Sliding(game, 1, 0), "the arena sliding right while A is held", 30);
        game.KeyUp("a");
        game.WaitUntil(() => Sliding(game, 1, 0), "the arena still sliding right after A was let go", 30);

        game.Stop();
        Assert.Equal(0, game.WaitForExit());
    }

    [Fact]
    public void ADiagonalLetGoOneKeyAfterTheOtherKeepsTheCharacterRunningDiagonally()
    {
        using var temp = new TempFolder();
        string data = DataWithLevel(temp, 1);
        using var game = StartLevelWithEnter(data);
        game.WaitUntil(() => Sliding(game, 0, -1), "the arena sliding up while the player runs toward the camera", 30);

        // Running up and to the left, away from the camera: the arena slides down and to the right.
        game.KeyDown("Up");
        game.KeyDown("Left");
        game.WaitUntil(() => SlidingDiagonally(game, 1, 1), "the arena sliding down and right while Up and Left are held", 30);
        game.KeysUpApart("Up", "Left", 0.04);
        // A run that turned straight would slide the arena sideways from the next capture on: the diagonal has to
        // hold over several captures in a row, taken after both keys came up.
        int inARow = 0;
        game.WaitUntil(() => (inARow = SlidingDiagonally(game, 1, 1) ? inARow + 1 : 0) >= 3,
            "diagonal slide of the arena over three captures after Up and Left were let go 40 ms apart", 30);

        game.Stop();
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>True when the arena slides along the diagonal (<paramref name="x"/>, <paramref name="y"/>) (window
    /// directions, y down): both components well under way, neither much more than twice the other.</summary>
    static bool SlidingDiagonally(GameProcess game, int x, int y)
    {
        var (mx, my) = WorldMotion.Between(game.Capture(), game.Capture());
        int a = mx * x, b = my * y;
        return a > 3 && b > 3 && a <= 2 * b && b <= 2 * a;
    }

    /// <summary>True when the arena slides mostly along (<paramref name="x"/>, <paramref name="y"/>) (window
    /// directions, y down) between two captures.</summary>
    static bool Sliding(GameProcess game, int x, int y)
    {
        // Arguments are evaluated from left to right, so the first capture is the earlier one and
        // the motion has the right sign.
        var (mx, my) = WorldMotion.Between(game.Capture(), game.Capture());
        // The motion is split into its part along the asked direction and its part across it. A
        // motion of (-12, 3) checked against (-1, 0) gives 12 along and 3 across, which passes;
        // against (0, -1) it gives -3 along, which fails.
        int along = mx * x + my * y, across = Math.Abs(mx * y - my * x);
        // More than 5 pixels are needed, so that a tiny shift does not count as running.
        return along > 5 && along > across;
    }

    [Fact]
    public void EscapeShowsThePausePanelOverAStillPictureEscapeAgainResumesAndQuitEndsTheProgram()
    {
        using var temp = new TempFolder();
        string data = DataWithLevel(temp);
        using var game = StartLevelWithEnter(data);
        game.WaitUntil(() => !WorldMotion.SameWorld(game.Capture(), game.Capture()), "the world moving during the level");

        game.Tap("Escape");
        game.WaitUntil(() => LogOf(data).Contains("game paused", StringComparison.Ordinal), "the game saying it paused");
        float scale = Mizrak.Game.Game.OyunKontrol.EkranOraniHesapla(Width, Height);
        var resume = (X: Width / 2 - (int)(250 * scale), Y: Height / 2 - (int)(DuraklatmaPaneli.DevamYuksekligi * scale));
        game.WaitUntil(() => StartScreen.IsControlColour(game.Capture()[resume.X, resume.Y]), $"the RESUME button at {resume}");
        var still = game.Capture();
        for (int i = 0; i < 10; i++)
            Assert.True(WorldMotion.SameWorld(still, game.Capture()), $"the picture changed while paused (capture {i + 1})");

        game.Tap("Escape");
        game.WaitUntil(() => LogOf(data).Contains("game resumed", StringComparison.Ordinal), "the game saying it resumed");
        game.WaitUntil(() => !WorldMotion.SameWorld(still, game.Capture()), "the world moving again");

        game.Tap("p");
        game.WaitUntil(() => LogOf(data).Split("game paused").Length == 3, "the second pause, from P");
        var quit = (X: Width / 2 - (int)(200 * scale), Y: Height / 2 - (int)(DuraklatmaPaneli.CikisYuksekligi * scale));
        game.Click(quit.X, quit.Y);
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("quit from the pause panel", LogOf(data), StringComparison.Ordinal);
    }

    [Fact]
    public void F11AndAltEnterFillTheScreenAndBackAndAWindowLeftFullscreenOpensFullscreen()
    {
        using var temp = new TempFolder();
        string data = DataWithLevel(temp);
        using (var game = GameProcess.LaunchGame("--data-dir", data, "--frames", "20000"))
        {
            game.WaitForFirstFrame();
            var screen = game.DisplaySize();
            game.WaitUntil(() => Size(game) == (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight), "the window at its default size");

            game.Tap("F11");
            game.WaitUntil(() => Size(game) == screen, $"the window filling the {screen} screen after F11");
            game.Tap("F11");
            game.WaitUntil(() => Size(game) == (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight), "the window back at its size after F11 again");
            game.Tap("alt+Return");
            game.WaitUntil(() => Size(game) == screen, "the window filling the screen after Alt+Enter");

            game.Stop();
            Assert.Equal(0, game.WaitForExit());
            // The Enter of Alt+Enter is the window's: it did not press START.
            Assert.Null(EventLog.Find(Path.Combine(data, "analytics.jsonl"), "level_start"));
        }

        using (var again = GameProcess.LaunchGame("--data-dir", data, "--frames", "20000"))
        {
            again.WaitForFirstFrame();
            var screen = again.DisplaySize();
            again.WaitUntil(() => Size(again) == screen, "the window opening fullscreen as it was left");
            again.Tap("F11");
            again.WaitUntil(() => Size(again) == (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight), "the window leaving fullscreen at the size it had");
            again.Stop();
            Assert.Equal(0, again.WaitForExit());
        }
    }

    [Fact]
    public void TheWindowOpensAtTheSizeItWasLeftAtUnlessASizeIsGiven()
    {
        using var temp = new TempFolder();
        string data = DataWithLevel(temp);
        using (var game = GameProcess.LaunchGame("--data-dir", data, "--frames", "20000"))
        {
            game.WaitForFirstFrame();
            game.Resize(600, 800);
            game.WaitUntil(() => Size(game) == (600, 800), "the window at 600x800");
            game.Stop();
            Assert.Equal(0, game.WaitForExit());
        }
        Assert.Contains("\"width\": 600", File.ReadAllText(Path.Combine(data, WindowMemory.FileName)), StringComparison.Ordinal);

        using (var again = GameProcess.LaunchGame("--data-dir", data, "--frames", "20000"))
        {
            again.WaitForFirstFrame();
            again.WaitUntil(() => Size(again) == (600, 800), "the window reopening at 600x800");
            again.Stop();
            Assert.Equal(0, again.WaitForExit());
        }

        using var given = GameProcess.LaunchGame("--data-dir", data, "--size", "500x700", "--frames", "20000");
        given.WaitForFirstFrame();
        given.WaitUntil(() => Size(given) == (500, 700), "the window at the size given on the command line");
        given.Stop();
        Assert.Equal(0, given.WaitForExit());
    }

    /// <summary>
    /// Measured from a fresh capture on each call, so a wait sees the window as it is now and not
    /// the size that was asked for.
    /// </summary>
    static (int, int) Size(GameProcess game)
    {
        var picture = game.Capture();
        return (picture.Width, picture.Height);
    }
}
