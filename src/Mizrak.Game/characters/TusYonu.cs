using System.Numerics;
using Mizrak.Engine.Input;

namespace Mizrak.Game;

/// <summary>
/// The steering of the keyboard and the gamepad, as a joystick value (x: world x, y: world z; screen up is away from
/// the camera): the arrow keys or WASD or the d-pad give one of eight directions, else the left stick its own
/// direction once it leaves the dead zone. Zero when nothing steers, so the last direction stays.
/// </summary>
public static class TusYonu
{
    /// <summary>A stick pushed less than this far is taken as at rest: worn sticks drift a little off centre.</summary>
    public const float OluBolge = 0.25f;

    public static Vector2 Oku(InputState girdi)
    {
        float x = Eksen(girdi, Key.Right, Key.D, GamepadButton.DPadRight) - Eksen(girdi, Key.Left, Key.A, GamepadButton.DPadLeft);
        float y = Eksen(girdi, Key.Up, Key.W, GamepadButton.DPadUp) - Eksen(girdi, Key.Down, Key.S, GamepadButton.DPadDown);
        var tuslar = new Vector2(x, y);
        if (tuslar != Vector2.Zero) return Vector2.Normalize(tuslar);
        var cubuk = new Vector2(girdi.GetAxis(GamepadAxis.LeftStickX), girdi.GetAxis(GamepadAxis.LeftStickY));
        float boy = cubuk.Length();
        return boy < OluBolge ? Vector2.Zero : cubuk / boy;
    }

    static float Eksen(InputState girdi, Key ok, Key harf, GamepadButton yon) =>
        girdi.GetKey(ok) || girdi.GetKey(harf) || girdi.GetButton(yon) ? 1f : 0f;
}
