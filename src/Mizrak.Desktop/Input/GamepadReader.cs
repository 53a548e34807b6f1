using Mizrak.Engine.Input;
using PadAxis = Raylib_cs.GamepadAxis;
using PadButton = Raylib_cs.GamepadButton;
using Raylib = Raylib_cs.Raylib;

namespace Mizrak.Desktop.Input;

/// <summary>Reports the first gamepad's left stick and the buttons the game knows; all at rest without a gamepad.</summary>
internal static class GamepadReader
{
    const int First = 0;

    static readonly (PadButton Pad, GamepadButton Engine)[] Buttons =
    [
        (PadButton.RightFaceDown, GamepadButton.FaceDown),
        (PadButton.RightFaceRight, GamepadButton.FaceRight),
        (PadButton.MiddleRight, GamepadButton.Start),
        (PadButton.LeftFaceUp, GamepadButton.DPadUp),
        (PadButton.LeftFaceDown, GamepadButton.DPadDown),
        (PadButton.LeftFaceLeft, GamepadButton.DPadLeft),
        (PadButton.LeftFaceRight, GamepadButton.DPadRight),
    ];

    public static void Read(InputState input)
    {
        bool available = Raylib.IsGamepadAvailable(First);
        // The window library's stick points down for positive y; the engine's points up, like its screen.
        input.SetAxis(GamepadAxis.LeftStickX, available ? Raylib.GetGamepadAxisMovement(First, PadAxis.LeftX) : 0f);
        input.SetAxis(GamepadAxis.LeftStickY, available ? -Raylib.GetGamepadAxisMovement(First, PadAxis.LeftY) : 0f);
        foreach (var (pad, engine) in Buttons)
            input.SetButtonHeld(engine, available && Raylib.IsGamepadButtonDown(First, pad));
    }
}
