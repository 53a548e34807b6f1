using System.Numerics;

namespace Mizrak.Engine.Input;

/// <summary>
/// Pointer and keys as the game reads them during one frame. The host (a window, a test, the pilot) reports what
/// happened before the frame; presses and releases are edges that last exactly one frame, and a press and release
/// reported before the same frame are both seen (the release is held back to the next frame).
/// Pointer positions are screen pixels with the origin at the bottom left and y up.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> keysDown = new();
    readonly HashSet<Key> nextKeysDown = new();
    readonly System.Text.StringBuilder typed = new();
    readonly System.Text.StringBuilder nextTyped = new();
    bool nextHeld, pendingRelease, wasHeld;
    Vector2 nextPosition;

    /// <summary>True in the frame in which the primary pointer went down.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>True while the primary pointer is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame in which the primary pointer went up.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>The pointer position in pixels (origin bottom left, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The characters typed during this frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>True when <paramref name="key"/> went down in this frame.</summary>
    public bool GetKeyDown(Key key) => keysDown.Contains(key);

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

    /// <summary>Reports a key that went down.</summary>
    public void PressKey(Key key) => nextKeysDown.Add(key);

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
        wasHeld = held;
        if (pendingRelease) { pendingRelease = false; nextHeld = false; }
        keysDown.Clear();
        foreach (var k in nextKeysDown) keysDown.Add(k);
        nextKeysDown.Clear();
        if (nextTyped.Length == 0) { if (TypedText.Length != 0) TypedText = ""; }
        else
        {
            TypedText = nextTyped.ToString();
            nextTyped.Clear();
        }
    }
}
