/*
 * Records an autoplayed attempt headless, then opens its replay file in the window game, either to
 * drive it by keys or to export it as a GIF. Both tests record with seed 5, so the fixed figures
 * they expect (1303 frames, level 1 won) belong to that one attempt. The game's error output is
 * the channel that tells a test when a key has taken effect, and Identify reads the finished GIF
 * back picture by picture.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>A recorded attempt played in the window, driven from the keyboard as a player would.</summary>
[OwnDisplay]
public sealed partial class ReplayWindowTests
{
    /// <summary>
    /// Captures the frame number, from which the test works out the message that a single step must
    /// produce.
    /// </summary>
    [GeneratedRegex(@"replay paused at frame (\d+)")]
    private static partial Regex PausedAt();

    [Fact]
    public void SpacePausesRightStepsOneFramePlusSpeedsUpGExportsAndThePlaybackEndsAsRecorded()
    {
        using var temp = new TempFolder();
        // The recording run has to exit before its replay is looked for; Assert.Single then fails
        // if it left none or several.
        using (var recording = GameProcess.Launch(display: null, "--headless", "--autoplay", "--seed", "5", "--frames", "2000", "--data-dir", temp.Path))
            Assert.Equal(0, recording.WaitForExit(timeoutSeconds: 120));
        string replay = Assert.Single(Directory.GetFiles(Path.Combine(temp.Path, "replays"), "recent-*.mzr"));

        using var game = GameProcess.LaunchGame("--replay", replay);
        game.WaitForError("replay window open");
        game.Tap("space");
        game.WaitForError("replay paused at frame");
        // Match takes the first pause message, the one from the space key; the step to the right
        // must then report exactly one frame more.
        int paused = int.Parse(PausedAt().Match(game.Errors).Groups[1].Value, CultureInfo.InvariantCulture);
        game.Tap("Right");
        game.WaitForError($"replay paused at frame {paused + 1}");
        game.Tap("KP_Add");
        game.WaitForError("replay speed 2x");
        game.Tap("space");
        game.WaitForError("replay playing at 2x");
        // Waiting for the end of the playback keeps the export key from being pressed in the
        // middle of it.
        game.WaitForError("replay matches its recording: level 1, won", timeoutSeconds: 120);
        // The GIF is written beside the replay by a process of its own, whose progress comes on the same console.
        game.Tap("g");
        string gif = Path.ChangeExtension(replay, ".gif");
        game.WaitForError($"replay exported: {gif}", timeoutSeconds: 300);
        game.Stop();

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("exporting the GIF: 50%", game.Errors);
        // Integer division: 1303 / 2 is 651, and one more makes 652 pictures.
        Assert.Equal(1303 / 2 + 1, Identify(gif).Length);
    }

    [Fact]
    public void AnAttemptExportsAsAGifOfHalfItsSizeAtThirtyFramesASecondInRealTime()
    {
        using var temp = new TempFolder();
        using (var recording = GameProcess.Launch(display: null, "--headless", "--autoplay", "--seed", "5", "--frames", "2000", "--data-dir", temp.Path))
            Assert.Equal(0, recording.WaitForExit(timeoutSeconds: 120));
        string replay = Assert.Single(Directory.GetFiles(Path.Combine(temp.Path, "replays"), "recent-*.mzr"));
        string gif = temp.File("attempt.gif");

        using var export = GameProcess.LaunchGame("--replay", replay, "--export", gif);
        // The export run ends by itself, so its exit is awaited without a Stop.
        Assert.Equal(0, export.WaitForExit(timeoutSeconds: 300));

        Assert.Contains("replay matches its recording: level 1, won in 21.67 s with 6 kills, 1303 frames", export.Errors);
        Assert.Contains("exporting the GIF: 100% (frame 1303 of 1303)", export.Errors);
        Assert.Contains("GIF written: ", export.Errors);
        // One picture every second frame, and the end screen, which stays 2 s; 21.67 s fit well within 8 MB.
        var pictures = Identify(gif);
        Assert.Equal(1303 / 2 + 1, pictures.Length);
        Assert.All(pictures, p => Assert.StartsWith("270x480 ", p));
        // Hundredths of a second, each division rounding down: 2173 - 3 + 200 = 2370. The 2170
        // spread over 651 pictures average 3.33 each, thirty a second, and the last 200 hold the
        // end screen.
        Assert.Equal((1302 + 2) * 100 / 60 - 2 * 100 / 60 + 200, pictures.Sum(p => int.Parse(p.Split(' ')[1], CultureInfo.InvariantCulture)));
        Assert.InRange(new FileInfo(gif).Length, 1, 8_000_000);
        // No temporary file may stay beside the finished GIF.
        Assert.Empty(Directory.GetFiles(temp.Path, "attempt.gif.tmp*"));
    }

    // Each picture's size and its delay in hundredths of a second.
    static string[] Identify(string gif)
    {
        // Needs ImageMagick's identify on the path.
        using var identify = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("identify", ["-format", "%wx%h %T\n", gif])
        { RedirectStandardOutput = true, UseShellExecute = false })!;
        // Output is read to its end before the wait, since a full pipe would block identify and
        // the wait would never return. Dropping empty entries removes the piece after the last
        // newline, so the array's length is the number of pictures.
        string[] pictures = identify.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        identify.WaitForExit();
        return pictures;
    }
}
