using System.Numerics;

namespace Mizrak.Engine.Input;

/// <summary>
/// Pointer and keys as the game reads them during one frame. The host (a window, a test, the pilot) reports what
/// happened before the frame; presses and releases are edges that last exactly one frame, and a press and release
/// reported before the same frame are both seen (the release is held back to the next frame).
/// Pointer positions are screen pixels with the origin at the bottom left and y up. Held keys, the gamepad and the
/// window's focus are states: the host reports each change (or the whole state every frame) and the frame sees the
/// last report; a gamepad button's edges come from its held state changing between frames.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> keysDown = new();
    readonly HashSet<Key> nextKeysDown = new();
    readonly System.Text.StringBuilder typed = new();
    readonly System.Text.StringBuilder nextTyped = new();
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;
    static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    readonly bool[] keysHeld = new bool[KeyCount];
    readonly bool[] nextKeysHeld = new bool[KeyCount];
    readonly float[] axes = new float[AxisCount];
    readonly float[] nextAxes = new float[AxisCount];
    readonly bool[] buttonsHeld = new bool[ButtonCount];
    readonly bool[] buttonsWereHeld = new bool[ButtonCount];
    readonly bool[] nextButtonsHeld = new bool[ButtonCount];
    bool nextHeld, pendingRelease, wasHeld;
    bool nextFocused = true;
    Vector2 nextPosition;
    float nextWheel;

    /// <summary>True in the frame in which the primary pointer went down.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>True while the primary pointer is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame in which the primary pointer went up.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>The pointer position in pixels (origin bottom left, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The mouse wheel's turn since the last frame, in notches: positive turned away from the user (scrolling
    /// up), negative toward; 0 when it did not turn.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>The characters typed during this frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>True when <paramref name="key"/> went down in this frame.</summary>
    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>True while <paramref name="key"/> is held, and in the frame of a press reported without a hold (a tap
    /// that came and went between two frames still counts for that frame).</summary>
    public bool GetKey(Key key) => keysHeld[(int)key] || keysDown.Contains(key);

    /// <summary>The position of a gamepad axis in [-1, 1]; 0 without a gamepad.</summary>
    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    /// <summary>True while a gamepad button is held.</summary>
    public bool GetButton(GamepadButton button) => buttonsHeld[(int)button];

    /// <summary>True in the frame in which a gamepad button went down.</summary>
    public bool GetButtonDown(GamepadButton button) => buttonsHeld[(int)button] && !buttonsWereHeld[(int)button];

    /// <summary>Whether the window has the keyboard focus and is shown (always true without a window).</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>Reports the pointer position.</summary>
    public void MovePointer(Vector2 position) => nextPosition = position;

    /// <summary>Reports the primary pointer going down at <paramref name="position"/>.</summary>
    public void PressPointer(Vector2 position)
    {
        nextPosition = position;
        nextHeld = true;
    }

    /// <summary>Reports the primary pointer going up at <paramref name="position"/>.</summary>
    public void ReleasePointer(Vector2 position)
    {
        nextPosition = position;
        if (nextHeld && !wasHeld) pendingRelease = true; // press and release before one frame: show the press first
        nextHeld = false;
    }

    /// <summary>Reports the mouse wheel turned by <paramref name="notches"/> (positive away from the user); the turns
    /// reported before one frame add up. A value that is not a number is ignored.</summary>
    public void TurnWheel(float notches)
    {
        if (float.IsFinite(notches)) nextWheel += notches;
    }

    /// <summary>Reports a key that went down.</summary>
    public void PressKey(Key key) => nextKeysDown.Add(key);

    /// <summary>Reports whether <paramref name="key"/> is held. A key that goes down is reported with
    /// <see cref="PressKey"/> too: holding gives no down edge of its own.</summary>
    public void SetKeyHeld(Key key, bool held) => nextKeysHeld[(int)key] = held;

    /// <summary>Reports the position of a gamepad axis, clamped to [-1, 1].</summary>
    public void SetAxis(GamepadAxis axis, float value) =>
        nextAxes[(int)axis] = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);

    /// <summary>Reports whether a gamepad button is held.</summary>
    public void SetButtonHeld(GamepadButton button, bool held) => nextButtonsHeld[(int)button] = held;

    /// <summary>Reports whether the window has the focus and is shown.</summary>
    public void SetFocused(bool focused) => nextFocused = focused;

    /// <summary>Reports a typed character.</summary>
    public void TypeCharacter(char c) => nextTyped.Append(c);

    /// <summary>Turns the reports since the last frame into this frame's state; called by the runtime at frame start.</summary>
    internal void BeginFrame()
    {
        bool held = nextHeld || pendingRelease;
        PointerDown = held && !wasHeld;
        PointerUp = !held && wasHeld;
        PointerHeld = held;
        PointerPosition = nextPosition;
        WheelDelta = nextWheel;
        nextWheel = 0f;
        wasHeld = held;
        if (pendingRelease) { pendingRelease = false; nextHeld = false; }
        keysDown.Clear();
        foreach (var k in nextKeysDown) keysDown.Add(k);
        nextKeysDown.Clear();
        Array.Copy(nextKeysHeld, keysHeld, KeyCount);
        Array.Copy(nextAxes, axes, AxisCount);
        Array.Copy(buttonsHeld, buttonsWereHeld, ButtonCount);
        Array.Copy(nextButtonsHeld, buttonsHeld, ButtonCount);
        Focused = nextFocused;
        if (nextTyped.Length == 0) { if (TypedText.Length != 0) TypedText = ""; }
        else
        {
            TypedText = nextTyped.ToString();
            nextTyped.Clear();
        }
    }
}
