namespace Mizrak.Engine.Input;

// Key names say what they are; one comment per letter would add nothing.
#pragma warning disable CS1591

/// <summary>Keys the game can ask about.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    /// <summary>Letters.</summary>
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    /// <summary>Digits of the main row.</summary>
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    /// <summary>Editing and control keys.</summary>
    Space, Enter, Escape, Backspace, Tab, Delete,
    /// <summary>Arrow keys.</summary>
    Left, Right, Up, Down,
    /// <summary>Function keys.</summary>
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
