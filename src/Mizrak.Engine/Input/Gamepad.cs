namespace Mizrak.Engine.Input;

/// <summary>Axes of the first gamepad the game can ask about.</summary>
public enum GamepadAxis
{
    /// <summary>The left stick across: -1 full left, +1 full right.</summary>
    LeftStickX,
    /// <summary>The left stick along: -1 full down (toward the player), +1 full up (away), as on screen with y up.</summary>
    LeftStickY,
}

/// <summary>Buttons of the first gamepad, named by where they sit rather than by any maker's letters.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button (the confirm button on most pads).</summary>
    FaceDown,
    /// <summary>The right face button (the back button on most pads).</summary>
    FaceRight,
    /// <summary>The start (menu) button right of centre.</summary>
    Start,
    /// <summary>Directional pad up.</summary>
    DPadUp,
    /// <summary>Directional pad down.</summary>
    DPadDown,
    /// <summary>Directional pad left.</summary>
    DPadLeft,
    /// <summary>Directional pad right.</summary>
    DPadRight,
}
