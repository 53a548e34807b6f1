/*
 * Runs the built desktop program as a child process and judges it from outside, by exit status,
 * printed messages, window pixels and the files it leaves behind. The window tests share the X
 * server of this class and run in turn. Most of them wait for a visible sign of progress, act
 * through the pointer or a resize, then stop the game and read its last screenshot once it has
 * exited. The others launch with no display and check bad options, help, headless play and damaged
 * or unusable save data. Error output is read after WaitForExit, which drains the output readers,
 * so late lines are not missed.
 */
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The built program, run as a player runs it.</summary>
[OwnDisplay]
public sealed class GameWindowTests
{
    [Fact]
    public void TheGameOpensItsWindowDrawsAPictureAndSavesTheLastFrame()
    {
        // Nothing stops this run from outside: it ends by itself after 120 frames, and that end is
        // what writes the screenshot checked below.
        using var temp = new TempFolder();
        string shot = temp.File("shots/last.png");
        using var game = GameProcess.LaunchGame("--data-dir", temp.File("data"), "--seed", "1", "--frames", "120", "--screenshot", shot);

        // This has to come before the wait for the exit, because the window can only be found
        // while the process still lives.
        game.WaitForWindow();
        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.Contains($"data folder: {temp.File("data")}", game.Errors);
        Assert.True(Directory.Exists(temp.File("data")));
        var picture = PngImage.Read(shot);
        // No --size is passed here, so 540x960 is the size the game picks by default.
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // The two picture checks catch different failures: a few flat areas give too few colours,
        // while a mostly empty frame with one detailed corner passes the count but has one colour
        // over 90% of it.
        Assert.True(picture.DistinctColours() >= 64, $"only {picture.DistinctColours()} colours: the frame is nearly blank");
        Assert.True(picture.DominantShare() < 0.9, $"{picture.DominantShare():P0} of the frame is one colour");
        var (x, y) = StartScreen.ControlPoint(picture.Width, picture.Height);
        Assert.True(StartScreen.IsControlColour(picture[x, y]), $"the start control is not at ({x}, {y}): {picture[x, y]}");
    }

    [Fact]
    public void AClickPressedAndReleasedWithinOneFrameOnTheStartControlStartsTheLevel()
    {
        using var temp = new TempFolder();
        string shot = temp.File("started.png");
        // The game creates this log itself. EventLog.Find returns null while the file is missing,
        // so the wait below can start before it exists.
        string events = Path.Combine(temp.File("data"), "analytics.jsonl");
        // The frame count only bounds a run that goes wrong: the test stops the game once the level has started.
        using var game = GameProcess.LaunchGame("--data-dir", temp.File("data"), "--seed", "1", "--size", "450x800", "--frames", "36000", "--screenshot", shot);

        game.WaitForFirstFrame();
        var (x, y) = StartScreen.ControlPoint(450, 800);
        game.Click(x, y);
        game.WaitUntil(() => EventLog.Find(events, "level_start") != null, "level start after the click on the start control");
        // Stop only sends SIGTERM. The game must still shut down in order, with status 0 and its
        // screenshot written, so the picture is read only after WaitForExit.
        game.Stop();
        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.DoesNotContain("raw button events unavailable", game.Errors);
        var picture = PngImage.Read(shot);
        Assert.Equal((450, 800), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() >= 64, $"only {picture.DistinctColours()} colours: the frame is nearly blank");
    }

    [Fact]
    public void TheJoystickHeldAndDraggedWithThePointerShowsItsKnobFollowingTheDrag()
    {
        using var temp = new TempFolder();
        string events = Path.Combine(temp.File("data"), "analytics.jsonl");
        using var game = GameProcess.LaunchGame("--data-dir", temp.File("data"), "--seed", "2", "--size", "540x960", "--frames", "36000");

        game.WaitForFirstFrame();
        var (x, y) = StartScreen.ControlPoint(540, 960);
        game.Click(x, y);
        game.WaitUntil(() => EventLog.Find(events, "level_start") != null, "level start after the click on the start control");
        // The ring stays where the button went down and the white knob follows the held pointer to the ring's edge, so
        // a point just inside the ring on the side of the drag is white while the knob is there. The drag waits for the
        // press to be seen: a press and a move within one frame put the ring where the move ends. Steering by the
        // joystick's value is the headless tests' part; this is the path of a held button dragged across the window.
        float radius = 100 * Mizrak.Game.Game.OyunKontrol.EkranOraniHesapla(540, 960);
        const int cx = 270, cy = 640;
        // Ten pixels inward from the ring's edge, so the sample falls within the ring. With a
        // scale of 1 the radius would be 100 and the samples would lie at x = 360 and x = 180, on
        // either side of the centre at 270.
        int inside = (int)radius - 10;
        game.Press(cx, cy);
        game.WaitUntil(() => IsKnob(game.Capture()[cx, cy]), "the knob in the middle of the ring where the button went down", 30);
        game.MoveTo(cx + 80, cy);
        // Binding the capture to p makes both pixels come from the same picture. The centre must
        // have lost its white as well, which tells a knob that moved from one that merely covers
        // both points.
        game.WaitUntil(() => game.Capture() is var p && IsKnob(p[cx + inside, cy]) && !IsKnob(p[cx, cy]), "the knob at the right of the ring", 30);
        game.MoveTo(cx - 80, cy);
        game.WaitUntil(() => game.Capture() is var p && IsKnob(p[cx - inside, cy]) && !IsKnob(p[cx, cy]), "the knob at the left of the ring", 30);
        // The button state belongs to the X server, which the next test of this class uses too, so
        // the button is let go before the game ends.
        game.Release();
        game.Stop();

        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// Near white means all three channels at 236 or more; alpha is ignored.
    /// </summary>
    static bool IsKnob((byte R, byte G, byte B, byte A) p) => p.R > 235 && p.G > 235 && p.B > 235;

    [Fact]
    public void AResizedWindowIsDrawnAtItsNewSize()
    {
        using var temp = new TempFolder();
        string shot = temp.File("resized.png");
        using var game = GameProcess.LaunchGame("--data-dir", temp.File("data"), "--seed", "1", "--frames", "36000", "--screenshot", shot);

        game.WaitForFirstFrame();
        game.Resize(360, 720);
        // The start control moves with the layout, so seeing it where the new size puts it shows a frame drawn at
        // that size.
        var (x, y) = StartScreen.ControlPoint(360, 720);
        // The size pattern is tested first, so a capture still at the old size fails the match
        // without its pixel being read, and the wait looks again.
        game.WaitUntil(() => game.Capture() is { Width: 360, Height: 720 } p && StartScreen.IsControlColour(p[x, y]), "start screen laid out at 360x720");
        game.Stop();
        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        var picture = PngImage.Read(shot);
        Assert.Equal((360, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() >= 64, $"only {picture.DistinctColours()} colours after the resize");
    }

    [Fact]
    public void AWindowMadeVeryWideDuringALevelPlaysOnAtItsNewSize()
    {
        using var temp = new TempFolder();
        string shot = temp.File("wide.png");
        string events = Path.Combine(temp.File("data"), "analytics.jsonl");
        // With --autoplay the level starts without a click, so this test needs no pointer.
        using var game = GameProcess.LaunchGame("--data-dir", temp.File("data"), "--seed", "3", "--autoplay", "--frames", "36000", "--screenshot", shot);

        game.WaitUntil(() => EventLog.Find(events, "level_start") != null, "level started by the pilot");
        game.Resize(1200, 400);
        // Until the game draws at the new size, the part of the window beyond the old width is one flat colour.
        game.WaitUntil(() => ColoursBeyond(game.Capture(), 600) >= 16, "frame drawn across the widened window");
        game.Stop();
        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        var picture = PngImage.Read(shot);
        Assert.Equal((1200, 400), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() >= 64, $"only {picture.DistinctColours()} colours after the resize");
    }

    /// <summary>The number of colours in the columns from <paramref name="x"/> on.</summary>
    static int ColoursBeyond(PngImage picture, int x)
    {
        // A picture no wider than x never enters the inner loop and gives 0, so a capture taken
        // before the window has widened keeps the caller waiting.
        var colours = new HashSet<(byte, byte, byte)>();
        for (int row = 0; row < picture.Height; row++)
            for (int column = x; column < picture.Width; column++)
            {
                var (r, g, b, _) = picture[column, row];
                colours.Add((r, g, b));
            }
        return colours.Count;
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--headless", "--screenshot", "x.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--headless", "--capture-skins", "skins" }, "--capture-skins needs a window")]
    [InlineData(new[] { "--size", "100x100" }, "too small")]
    public void ABadCommandLinePrintsTheReasonAndTheUsageAndExitsWith2(string[] args, string reason)
    {
        // The last row asks for a window while DISPLAY is removed, yet must be told about its
        // size: options are checked before the display is.
        using var game = GameProcess.Launch(display: null, args);

        Assert.Equal(2, game.WaitForExit());
        Assert.Contains(reason, game.Errors);
        Assert.Contains("Usage: Mizrak.Desktop [options]", game.Errors);
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsWith0()
    {
        using var game = GameProcess.Launch(display: null, "--help");

        Assert.Equal(0, game.WaitForExit());
        // Requested help goes to standard output, whereas the usage after a bad option is looked
        // for on the error output.
        Assert.Contains("--screenshot FILE", game.Output);
    }

    [Fact]
    public void WithoutADisplayAWindowRunStopsWithAMessageInsteadOfCrashing()
    {
        using var temp = new TempFolder();
        using var game = GameProcess.Launch(display: null, "--data-dir", temp.Path, "--frames", "1");

        // A bad command line also exits with 2, so the message is what identifies this case.
        Assert.Equal(2, game.WaitForExit());
        Assert.Contains("no display: run with --headless or under Xvfb", game.Errors);
    }

    [Fact]
    public void AHeadlessRunPlaysItsFramesWithoutADisplayAndExitsWith0()
    {
        using var temp = new TempFolder();
        using var game = GameProcess.Launch(display: null, "--headless", "--data-dir", temp.Path, "--seed", "3", "--frames", "300");

        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.Contains("300 frames", game.Errors);
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeKeepsTheGamePlayingAndSaysSo()
    {
        using var temp = new TempFolder();
        // A folder cannot be created beneath a regular file, whatever the user's permissions, so
        // this also fails for root.
        File.WriteAllText(temp.File("plain-file"), "");
        string dataDir = temp.File("plain-file/mizrak");
        using var game = GameProcess.Launch(display: null, "--headless", "--data-dir", dataDir, "--frames", "120");

        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.Contains("cannot create the data folder", game.Errors);
        Assert.Contains("cannot save progress", game.Errors);
    }

    [Theory]
    [InlineData("{\"Level\": 5, \"Para\": 12")]
    [InlineData("\u00ff\u00fe not json")]
    public void AnUnreadablePrefsFileIsKeptAsideAndPlayGoesOnFromTheBackup(string broken)
    {
        using var temp = new TempFolder();
        string dataDir = temp.File("data");
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "prefs.json.bak"), "{\"Level\": 4, \"Para\": 30, \"Titresim\": 0}");
        // Latin-1 writes one byte per character, so the second row starts with the bytes FF FE,
        // which are not valid UTF-8. The default encoding would have turned them into well-formed
        // text.
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), broken, System.Text.Encoding.Latin1);
        using var game = GameProcess.Launch(display: null, "--headless", "--data-dir", dataDir, "--frames", "30");

        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        var keptAside = Directory.GetFiles(dataDir, "prefs.json.broken-*");
        Assert.Single(keptAside);
        Assert.Contains(keptAside[0], game.Errors);
        // Compared as bytes, so the file set aside must be the damaged one unaltered, not a
        // re-encoded copy.
        Assert.Equal(System.Text.Encoding.Latin1.GetBytes(broken), File.ReadAllBytes(keptAside[0]));
        // Nothing changed during these frames, so the backup is still the only good copy, untouched.
        Assert.Contains("\"Level\": 4", File.ReadAllText(Path.Combine(dataDir, "prefs.json.bak")));
    }
}
