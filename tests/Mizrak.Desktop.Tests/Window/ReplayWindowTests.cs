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
    public void Space_pauses_Right_steps_one_frame_plus_speeds_up_and_the_playback_ends_as_recorded()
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
}
