using System.Numerics;
using Mizrak.Engine.Loop;

namespace Mizrak.Engine.UI;

/// <summary>
/// Where a laid-out UI rectangle lies on the screen: the map from its own unscaled pixels (origin at its bottom-left
/// corner) to screen pixels, which carries every scale and rotation above it, and its unscaled size.
/// </summary>
internal readonly struct UiGeometry(Matrix3x2 toScreen, Vector2 size)
{
    public readonly Matrix3x2 ToScreen = toScreen;
    public readonly Vector2 Size = size;

    public static UiGeometry Screen(ScreenInfo screen) => new(Matrix3x2.Identity, new Vector2(screen.Width, screen.Height));

    public Vector2 ToScreenPoint(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>How long one local pixel along x and along y is on the screen.</summary>
    public Vector2 AxisScale => new(
        MathF.Sqrt(ToScreen.M11 * ToScreen.M11 + ToScreen.M12 * ToScreen.M12),
        MathF.Sqrt(ToScreen.M21 * ToScreen.M21 + ToScreen.M22 * ToScreen.M22));

    /// <summary>Counter-clockwise turn of the local x axis on the screen, in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(ToScreen.M12, ToScreen.M11) * (180f / MathF.PI);

    public bool TryToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default; // scaled to nothing: no point maps back
            return false;
        }
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public bool Contains(Vector2 screenPoint) =>
        TryToLocal(screenPoint, out var p) && p.X >= 0 && p.Y >= 0 && p.X <= Size.X && p.Y <= Size.Y;
}
