using System.Numerics;
using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window at a fixed frame time, with the pointer and keys scripted: what tests, the
/// benchmarks and <c>--headless</c> play through.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The frame time of a headless run: 1/60 s.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Wraps a runtime.</summary>
    public HeadlessHost(Runtime runtime) => Runtime = runtime;

    /// <summary>The runtime being driven.</summary>
    public Runtime Runtime { get; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(FrameTime);
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Step(Math.Max(1, (int)MathF.Round(seconds / FrameTime)));

    /// <summary>Presses the pointer at a screen point (pixels, origin bottom left) for one frame, then releases it for one.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Runtime.Input.PressPointer(screenPoint);
        Step();
        Runtime.Input.ReleasePointer(screenPoint);
        Step();
    }

    /// <summary>Presses the pointer at <paramref name="from"/>, moves it to <paramref name="to"/> over the given frames,
    /// and releases it there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Runtime.Input.PressPointer(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Runtime.Input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Runtime.Input.ReleasePointer(to);
        Step();
    }

    /// <summary>Reports a key going down and staying held from the next frame on (no frame is run).</summary>
    public void HoldKey(Input.Key key)
    {
        Runtime.Input.PressKey(key);
        Runtime.Input.SetKeyHeld(key, true);
    }

    /// <summary>Reports a held key coming up before the next frame (no frame is run).</summary>
    public void ReleaseKey(Input.Key key) => Runtime.Input.SetKeyHeld(key, false);

    /// <summary>Reports a key press for the next frame and runs it.</summary>
    public void PressKey(Input.Key key)
    {
        Runtime.Input.PressKey(key);
        Step();
    }

    /// <summary>A gamepad button goes down for one frame and comes up in the next; both frames are run.</summary>
    public void PressButton(Input.GamepadButton button)
    {
        Runtime.Input.SetButtonHeld(button, true);
        Step();
        Runtime.Input.SetButtonHeld(button, false);
        Step();
    }
}
