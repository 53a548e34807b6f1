using System.Numerics;
using Mizrak.Engine.Input;

namespace Mizrak.Game.Characters;

/// <summary>
/// The steering of the keyboard and the gamepad, as a joystick value (x: world x, y: world z; screen up is away from
/// the camera): the arrow keys or WASD or the d-pad give one of eight directions, else the left stick its own
/// direction once it leaves the dead zone. Zero when nothing steers, so the last direction stays.
/// </summary>
/// <remarks>
/// Two fingers never lift at the same instant: letting go of a diagonal leaves one key held for a few frames, which
/// would turn the run straight just before everything is let go. So a key left over from a diagonal steers only once
/// it has been held alone for <see cref="BirakmaPayi"/>; until then the diagonal stays.
/// </remarks>
public struct TusYonu
{
    /// <summary>A stick pushed less than this far is taken as at rest: worn sticks drift a little off centre.</summary>
    public const float OluBolge = 0.25f;

    /// <summary>Seconds within which the keys of a diagonal let go one after the other still count as let go together.</summary>
    public const float BirakmaPayi = 0.12f;

    Vector2 sonCapraz;
    float caprazZamani;

    /// <summary>The direction the keys and the pad give at game time <paramref name="zaman"/> (seconds).</summary>
    public Vector2 Oku(InputState girdi, float zaman)
    {
        float x = Eksen(girdi, Key.Right, Key.D, GamepadButton.DPadRight) - Eksen(girdi, Key.Left, Key.A, GamepadButton.DPadLeft);
        float y = Eksen(girdi, Key.Up, Key.W, GamepadButton.DPadUp) - Eksen(girdi, Key.Down, Key.S, GamepadButton.DPadDown);
        var tuslar = new Vector2(x, y);
        if (x != 0 && y != 0)
        {
            sonCapraz = tuslar;
            caprazZamani = zaman;
            return Vector2.Normalize(tuslar);
        }
        if (tuslar != Vector2.Zero)
        {
            if (CaprazdanKalan(tuslar) && zaman - caprazZamani < BirakmaPayi) return Vector2.Normalize(sonCapraz);
            sonCapraz = Vector2.Zero;
            return tuslar;
        }
        sonCapraz = Vector2.Zero;
        var cubuk = new Vector2(girdi.GetAxis(GamepadAxis.LeftStickX), girdi.GetAxis(GamepadAxis.LeftStickY));
        float boy = cubuk.Length();
        return boy < OluBolge ? Vector2.Zero : cubuk / boy;
    }

    /// <summary>True when the straight direction <paramref name="duz"/> is one of the two keys of the last diagonal.</summary>
    bool CaprazdanKalan(Vector2 duz) => (duz.X != 0 && duz.X == sonCapraz.X) || (duz.Y != 0 && duz.Y == sonCapraz.Y);

    static float Eksen(InputState girdi, Key ok, Key harf, GamepadButton yon) =>
        girdi.GetKey(ok) || girdi.GetKey(harf) || girdi.GetButton(yon) ? 1f : 0f;
}
