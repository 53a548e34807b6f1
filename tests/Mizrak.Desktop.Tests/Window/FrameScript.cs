using System.Globalization;
using System.Text;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>
/// The input of a window test written by frame number and handed to the game with <c>--input-script</c>. The window
/// steps the game by a fixed 1/60 s a frame, and with a script it reads neither the X pointer, the keyboard nor its
/// focus, so a seeded run plays one game however busy the machine is: the test asserts the one outcome of its seed and
/// lets the run end by itself after a known number of frames (<c>--frames N</c>, with <c>--screenshot</c> for the last
/// picture), instead of waiting on the wall clock. Such a test needs no display of its own
/// (<see cref="Support.OwnDisplayAttribute"/>): it may share one with others. A headless run of the same seed and script plays the same game, which is the quick way to find
/// the frames a test needs. Tests that prove the X pointer or keyboard path itself drive the window through xdotool.
/// </summary>
/// <example><code>
/// string script = new FrameScript().Click(120, x, y).Press(130, cx, cy).Move(190, cx + 80, cy).SaveIn(temp);
/// using var game = GameProcess.LaunchGame("--seed", "2", "--input-script", script, "--frames", "900", ...);
/// Assert.Equal(0, game.WaitForExit(FrameScript.Timeout(900)));
/// </code></example>
public sealed class FrameScript
{
    readonly StringBuilder lines = new();

    /// <summary>The pointer goes down and up before <paramref name="frame"/>: that frame sees the press, the next the
    /// release. Points are window pixels from the top left.</summary>
    public FrameScript Click(long frame, int x, int y) => Add(frame, "click", x, y);

    /// <summary>The pointer goes down at (<paramref name="x"/>, <paramref name="y"/>) and stays held.</summary>
    public FrameScript Press(long frame, int x, int y) => Add(frame, "press", x, y);

    /// <summary>The pointer moves, held or not.</summary>
    public FrameScript Move(long frame, int x, int y) => Add(frame, "move", x, y);

    /// <summary>The pointer goes up where it last was.</summary>
    public FrameScript Release(long frame) => Add(frame, "release");

    /// <summary>A key (named as the game names it: Enter, Escape, Left, A ...) pressed for one frame.</summary>
    public FrameScript Key(long frame, string key) => Add(frame, "key", key);

    /// <summary>A key goes down and stays held.</summary>
    public FrameScript Hold(long frame, string key) => Add(frame, "hold", key);

    /// <summary>A held key is let go.</summary>
    public FrameScript Up(long frame, string key) => Add(frame, "up", key);

    /// <summary>Writes the script into <paramref name="temp"/> and returns its path.</summary>
    public string SaveIn(Support.TempFolder temp)
    {
        string path = temp.File($"input-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, lines.ToString());
        return path;
    }

    /// <summary>A bound on the wall time of a run of <paramref name="frames"/> frames: four times their time at 60
    /// a second, and a minute for the start, for a busy machine. It only stops a run that went wrong.</summary>
    public static int Timeout(int frames) => 60 + frames * 4 / 60;

    FrameScript Add(long frame, string step, params object[] values)
    {
        lines.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(step);
        foreach (var v in values) lines.Append(' ').Append(Convert.ToString(v, CultureInfo.InvariantCulture));
        lines.Append('\n');
        return this;
    }
}
