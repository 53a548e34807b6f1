using System.Globalization;
using System.Text.RegularExpressions;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>A recorded attempt played in the window, driven from the keyboard as a player would.</summary>
[Collection(PointerCollection.Name)]
public sealed partial class ReplayWindowTests
{
    [GeneratedRegex(@"replay paused at frame (\d+)")]
    private static partial Regex PausedAt();

    [Fact]
    public void SpacePausesRightStepsOneFramePlusSpeedsUpAndThePlaybackEndsAsRecorded()
    {
        using var temp = new TempFolder();
        using (var recording = GameProcess.Launch(display: null, "--headless", "--autoplay", "--seed", "5", "--frames", "2000", "--data-dir", temp.Path))
            Assert.Equal(0, recording.WaitForExit(timeoutSeconds: 120));
        string replay = Assert.Single(Directory.GetFiles(Path.Combine(temp.Path, "replays"), "recent-*.mzr"));

        using var game = GameProcess.LaunchGame("--replay", replay);
        game.WaitForError("replay window open");
        game.Tap("space");
        game.WaitForError("replay paused at frame");
        int paused = int.Parse(PausedAt().Match(game.Errors).Groups[1].Value, CultureInfo.InvariantCulture);
        game.Tap("Right");
        game.WaitForError($"replay paused at frame {paused + 1}");
        game.Tap("KP_Add");
        game.WaitForError("replay speed 2x");
        game.Tap("space");
        game.WaitForError("replay playing at 2x");
        game.WaitForError("replay matches its recording: level 1, won", timeoutSeconds: 120);
        game.Stop();

        Assert.Equal(0, game.WaitForExit());
    }

    [Fact]
    public void AnAttemptExportsAsAGifOfHalfItsSizeAtTenFramesASecond()
    {
        using var temp = new TempFolder();
        using (var recording = GameProcess.Launch(display: null, "--headless", "--autoplay", "--seed", "5", "--frames", "2000", "--data-dir", temp.Path))
            Assert.Equal(0, recording.WaitForExit(timeoutSeconds: 120));
        string replay = Assert.Single(Directory.GetFiles(Path.Combine(temp.Path, "replays"), "recent-*.mzr"));
        string gif = temp.File("attempt.gif");

        using var export = GameProcess.LaunchGame("--replay", replay, "--export", gif);
        Assert.Equal(0, export.WaitForExit(timeoutSeconds: 300));

        Assert.Contains("replay matches its recording: level 1, won in 21.67 s with 6 kills, 1303 frames", export.Errors);
        var identify = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("identify", ["-format", "%wx%h\n", gif])
        { RedirectStandardOutput = true, UseShellExecute = false })!;
        string[] frames = identify.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        identify.WaitForExit();
        // One picture every sixth frame, and the end screen.
        Assert.Equal(1303 / 6 + 1, frames.Length);
        Assert.All(frames, f => Assert.Equal("270x480", f));
        Assert.Empty(Directory.GetFiles(temp.Path, "attempt.gif.tmp*"));
    }
}
