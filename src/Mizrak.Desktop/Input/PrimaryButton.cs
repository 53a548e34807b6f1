using System.Numerics;
using Mizrak.Engine.Input;

namespace Mizrak.Desktop.Input;

/// <summary>
/// The left mouse button as the engine's primary pointer. The window library reports the button by comparing its
/// state at two polls, so a press and release that both fall between two polls (a quick click on a slow frame) never
/// show. A second witness, the display server's raw button events, counts the clicks that happened on the window;
/// a click it saw that the window library did not is reported as a press and a release before one frame, which the
/// engine shows as a press frame followed by a release frame.
/// </summary>
/// <remarks>
/// The window library stays the source of every edge it does see, and a raw click only fills a gap. The two event
/// streams are read at slightly different moments, so each press the library reports settles one raw click, whether
/// the raw click completes before or after it, and a raw click is acted on only after the library has polled once
/// more and still shows nothing: by then it has also seen any pointer motion that came before the click, so the
/// click lands where it was made. A witness that sees nothing, or counts another physical button than the one the
/// library calls left, leaves the library's edges as they are.
/// </remarks>
internal sealed class PrimaryButton
{
    bool rawHeld;
    int freshClicks;
    int unmatchedClicks;

    /// <summary>The raw button went down; only a press on the window can be one of the game's clicks.</summary>
    public void RawPress(bool onWindow)
    {
        if (onWindow) rawHeld = true;
    }

    /// <summary>The raw button went up; it completes a click when its press was on the window, wherever the
    /// pointer is now (the window keeps a press that is dragged off it).</summary>
    public void RawRelease()
    {
        if (!rawHeld) return;
        rawHeld = false;
        freshClicks++;
    }

    /// <summary>Reports this frame's button edges to <paramref name="input"/>: the window library's, or a click only
    /// the raw events saw when the library shows the button idle a poll after it.</summary>
    public void Report(InputState input, Vector2 position, bool pressed, bool released, bool held)
    {
        bool idle = !pressed && !released && !held;
        if (pressed)
        {
            unmatchedClicks--;
            input.PressPointer(position);
        }
        if (released) input.ReleasePointer(position);
        if (unmatchedClicks > 0 && idle)
        {
            // The engine shows one click per frame; more within one frame are one click to the game.
            unmatchedClicks = 0;
            input.PressPointer(position);
            input.ReleasePointer(position);
        }
        unmatchedClicks += freshClicks;
        freshClicks = 0;
        // Both sides see the button up, so the books balance; a press the library reported that the raw events
        // never completed was missed by them, and must not hide the next click they alone see.
        if (unmatchedClicks < 0 && idle && !rawHeld) unmatchedClicks = 0;
    }
}
