using RColor = Raylib_cs.Color;

namespace Mizrak.Desktop.Rendering;

/// <summary>Engine colours (components in [0, 1]) as window-library colours (bytes).</summary>
internal static class RaylibColors
{
    public static RColor From(Engine.Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The colour with red, green and blue multiplied by <paramref name="k"/> (alpha kept), for shading, packed
    /// as GL reads four unsigned bytes from memory: red in the lowest byte.</summary>
    public static uint ShadedRgba(Engine.Rendering.Color c, float k) =>
        ToByte(c.R * k) | (uint)ToByte(c.G * k) << 8 | (uint)ToByte(c.B * k) << 16 | (uint)ToByte(c.A) << 24;

    /// <summary>A window-library colour packed as <see cref="ShadedRgba"/> packs it.</summary>
    public static uint Rgba(RColor c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;

    public static byte ToByte(float v) => v >= 1f ? (byte)255 : v > 0f ? (byte)(v * 255f + 0.5f) : (byte)0;
}
