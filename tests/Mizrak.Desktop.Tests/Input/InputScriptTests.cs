/*
 * Checks input scripts, texts whose lines name a frame and a step, from parsing to what a running
 * game sees. Seen parses a script and plays it into a bare runtime frame by frame, returning one
 * line of text per frame for comparison. The other tests cover refusals, first of wrong lines
 * through Parse and then of unusable files through Load, each with its exact reason.
 */
using System.Numerics;
using Mizrak.Desktop.Input;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Input;
using Mizrak.Engine.Loop;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Desktop.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// Used for the runtime's screen and for turning expected points over, so both sides flip y
    /// about the same height.
    /// </summary>
    const int Height = 960;

    /// <summary>Runs <paramref name="frames"/> frames of a bare runtime with the script's input and describes what
    /// each frame saw of the pointer (engine pixels) and of Enter and Right.</summary>
    static List<string> Seen(string text, int frames)
    {
        var (script, error) = InputScript.Parse(text);
        Assert.Null(error);
        var runtime = new Runtime(new RuntimeOptions { ScreenWidth = 540, ScreenHeight = Height });
        var input = runtime.Input;
        var seen = new List<string>();
        // Script frames count from 1, so the loop does too.
        for (int frame = 1; frame <= frames; frame++)
        {
            // The step must be given before the frame runs, because the state read below is what
            // that frame saw. The height lets the script turn y, counted from the top in the
            // window, into the engine's y from the bottom.
            script!.Give(frame, input, runtime.Screen.Height);
            runtime.Frame(HeadlessHost.FrameTime);
            // The order matters: a press is reported as down even if the pointer also counts as
            // held in that frame.
            string pointer = input.PointerDown ? "down" : input.PointerUp ? "up" : input.PointerHeld ? "held" : "-";
            string keys = (input.GetKeyDown(Key.Enter) ? " Enter" : "") + (input.GetKeyDown(Key.Right) ? " Right pressed" : "")
                + (input.GetKey(Key.Right) ? " Right held" : "");
            seen.Add($"{frame}: {pointer} {input.PointerPosition}{keys}");
        }
        return seen;
    }

    /// <summary>
    /// A click at frame 2 lifts by itself at frame 3. Of two moves in frame 5 the last one counts,
    /// and the release at 7 without a point stays at 310, 590. The release at 12 finds nothing
    /// pressed, so it only moves the pointer.
    /// </summary>
    [Fact]
    public void EachStepReachesTheGameInTheFrameItNamesWithWindowPointsTurnedIntoEnginePoints()
    {
        var seen = Seen("""
            # the start control, then the joystick
            2 click 100 900
            4   press 270 640   # held from here
            5 move 300 600
            5 move 310 590
            7 release
            8 key enter
            9 hold Right
            11 up RIGHT
            12 release 5 6
            """, 12);

        // Window y 900 becomes 960 - 900 = 60. Formatting through Vector2.ToString, as Seen does,
        // keeps the comparison independent of the machine's culture.
        var p = (float x, float y) => new Vector2(x, Height - y).ToString();
        Assert.Equal(
        [
            $"1: - {p(0, Height)}",
            $"2: down {p(100, 900)}",
            $"3: up {p(100, 900)}",
            $"4: down {p(270, 640)}",
            $"5: held {p(310, 590)}",
            $"6: held {p(310, 590)}",
            $"7: up {p(310, 590)}",
            $"8: - {p(310, 590)} Enter",
            $"9: - {p(310, 590)} Right pressed Right held",
            $"10: - {p(310, 590)} Right held",
            $"11: - {p(310, 590)}",
            $"12: - {p(5, 6)}",
        ], seen);
    }

    [Theory]
    [InlineData("1 click 1 2\nclick 3 4", "line 2: 'click' is not a frame number (1 or more)")]
    [InlineData("0 key A", "line 1: '0' is not a frame number (1 or more)")]
    [InlineData("-3 key A", "line 1: '-3' is not a frame number")]
    [InlineData("5 key A\n\n# later\n4 key B", "line 4: frame 4 comes after a step of frame 5; steps go in frame order")]
    [InlineData("7", "line 1: frame 7 has no step (press, move, release, click, key, hold, up)")]
    [InlineData("7 tap A", "line 1: 'tap' is not a step (press, move")]
    [InlineData("7 press 10", "line 1: press takes a point in window pixels, X Y (0 to 16384)")]
    [InlineData("7 move 10 -5", "line 1: move takes a point")]
    [InlineData("7 click 10 99999", "line 1: click takes a point")]
    [InlineData("7 click 1.5 2", "line 1: click takes a point")]
    [InlineData("7 release", "line 1: release needs a point when no point came before it")]
    [InlineData("7 key", "line 1: key takes one key name")]
    [InlineData("7 hold Shift", "line 1: hold takes one key name")]
    [InlineData("7 up None", "line 1: up takes one key name")]
    [InlineData("7 key 5", "line 1: key takes one key name")]
    public void AWrongLineIsRefusedNamingTheLineAndWhatIsWrong(string text, string error)
    {
        var (script, problem) = InputScript.Parse(text);

        Assert.Null(script);
        Assert.StartsWith(error, problem);
    }

    [Fact]
    public void AScriptFileThatIsMissingAFolderANamedPipeOrNotTextIsRefusedWithItsPath()
    {
        using var temp = new TempFolder();
        string pipe = temp.File("pipe");
        SpecialFiles.NamedPipe(pipe);
        string bytes = temp.File("bytes.txt");
        // The bytes 0xFF and 0xFE never occur in valid UTF-8, so decoding has to fail after a
        // harmless start.
        File.WriteAllBytes(bytes, [0x31, 0x20, 0xFF, 0xFE]);
        string good = temp.File("good.txt");
        File.WriteAllText(good, "3 key Escape\n");
        string bad = temp.File("bad.txt");
        File.WriteAllText(bad, "3 key Escape\n4 kick\n");

        Assert.Equal($"there is no file '{temp.File("none.txt")}'", InputScript.Load(temp.File("none.txt")).Error);
        Assert.StartsWith($"cannot read '{temp.Path}' because it is a folder", InputScript.Load(temp.Path).Error);
        // Opening a pipe for reading would wait for a writer: it is refused without being opened.
        Assert.Equal($"cannot read '{pipe}' because it is a named pipe, not a regular file", InputScript.Load(pipe).Error);
        Assert.Equal($"'{bytes}' is not UTF-8 text", InputScript.Load(bytes).Error);
        // Load puts the path in front of the line error that Parse reports.
        Assert.Equal($"{bad}: line 2: 'kick' is not a step (press, move, release, click, key, hold, up)", InputScript.Load(bad).Error);
        Assert.Equal((true, null), (InputScript.Load(good).Script != null, InputScript.Load(good).Error));
    }
}
