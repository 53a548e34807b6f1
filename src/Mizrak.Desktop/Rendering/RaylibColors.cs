using RColor = Raylib_cs.Color;

namespace Mizrak.Desktop.Rendering;

/// <summary>Engine colours (components in [0, 1]) as window-library colours (bytes).</summary>
internal static class RaylibColors
{
    public static RColor From(Engine.Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The colour with red, green and blue multiplied by <paramref name="k"/> (alpha kept), for shading.</summary>
    public static RColor Shaded(Engine.Rendering.Color c, float k) => new(ToByte(c.R * k), ToByte(c.G * k), ToByte(c.B * k), ToByte(c.A));

    public static byte ToByte(float v) => v >= 1f ? (byte)255 : v > 0f ? (byte)(v * 255f + 0.5f) : (byte)0;
}
