using System.Numerics;
using System.Text;
using Mizrak.Desktop.Input;
using Mizrak.Engine.Loop;
using Xunit;

namespace Mizrak.Desktop.Tests.Input;

/// <summary>The left button as the game sees it, from the window library's edges and the raw button events, frame
/// by frame through the engine's input.</summary>
public sealed class PrimaryButtonTests
{
    /// <summary>
    /// Each frame of <paramref name="script"/> is "raw:library": the raw events that arrived before the frame
    /// (c a click on the window, o a click begun off the window, p a press, r a release, . none) and the window
    /// library's state in it (P pressed, H held, R released, . up). <paramref name="seen"/> is what the game saw in
    /// each frame: D the pointer went down, U it went up, H held, - nothing.
    /// </summary>
    [Theory]
    // A click the library lost between two polls: down, then up, once the library has polled after it.
    [InlineData("c:. .:. .:. .:.", "- D U -")]
    [InlineData("p:. r:. .:. .:. .:.", "- - D U -")]
    // Two clicks lost in one gap are one click to the game.
    [InlineData("cc:. .:. .:. .:.", "- D U -")]
    // The library saw the click too: once, whether the raw events come before, with or after its edges.
    [InlineData("c:P .:R .:. .:.", "D U - -")]
    [InlineData("p:P r:R .:. .:.", "D U - -")]
    [InlineData("p:P .:R r:. .:. .:.", "D U - - -")]
    [InlineData(".:. c:. .:P .:R .:. .:.", "- - D U - -")]
    // A press held across frames, with its release seen by both.
    [InlineData("p:P .:H .:H r:R .:.", "D H H U -")]
    // Pressed off the window (on another window or the desktop): not the game's click.
    [InlineData("o:. .:. .:.", "- - -")]
    // Raw events that see nothing leave the library's clicks as they were, and a press they missed does not hide
    // the next click they alone see.
    [InlineData(".:P .:H .:R .:. c:. .:. .:.", "D H U - - D U")]
    public void AClickShowsAsOnePressFrameThenOneReleaseFrame(string script, string seen)
    {
        var runtime = new Runtime();
        var button = new PrimaryButton();
        var position = new Vector2(40, 60);
        var frames = new StringBuilder();
        foreach (var frame in script.Split(' '))
        {
            var (raw, library) = (frame[..frame.IndexOf(':')], frame[^1]);
            foreach (char e in raw)
            {
                if (e is 'c' or 'p') button.RawPress(onWindow: true);
                if (e == 'o') button.RawPress(onWindow: false);
                if (e is 'c' or 'o' or 'r') button.RawRelease();
            }
            button.Report(runtime.Input, position, pressed: library == 'P', released: library == 'R', held: library is 'P' or 'H');
            runtime.Frame(1 / 60f);

            var input = runtime.Input;
            if (input.PointerDown) Assert.Equal(position, input.PointerPosition);
            if (frames.Length > 0) frames.Append(' ');
            frames.Append(input.PointerDown ? 'D' : input.PointerUp ? 'U' : input.PointerHeld ? 'H' : '-');
        }
        Assert.Equal(seen, frames.ToString());
    }
}
