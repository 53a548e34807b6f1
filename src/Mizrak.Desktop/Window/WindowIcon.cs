using System.Numerics;
using Raylib_cs;

namespace Mizrak.Desktop.Window;

/// <summary>The game's icon, drawn in code as the game has no image files: a spear across a sky-blue disc. The window
/// gets it at start-up; the packages get it as files made from the same drawing (<see cref="IconFiles"/>).</summary>
internal static class WindowIcon
{
    /// <summary>The side the drawing's coordinates are given for; the window's icon is drawn at it.</summary>
    public const int DesignSize = 64;

    static readonly Color Disc = new(0x36, 0x9C, 0xE0, 0xFF);
    static readonly Color Rim = new(0x1F, 0x2A, 0x44, 0xFF);
    static readonly Color Shaft = new(0x8B, 0x5A, 0x2B, 0xFF);
    static readonly Color Head = new(0xE3, 0xE8, 0xEF, 0xFF);

    public static void Set()
    {
        var image = Draw(DesignSize);
        try { Raylib.SetWindowIcon(image); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The icon as an RGBA image <paramref name="size"/> pixels square; the caller unloads it.</summary>
    public static Image Draw(int size)
    {
        float k = size / (float)DesignSize;
        int Scaled(float v) => (int)MathF.Round(v * k);
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        Raylib.ImageDrawCircle(ref image, size / 2, size / 2, size / 2 - Math.Max(1, Scaled(1)), Rim);
        Raylib.ImageDrawCircle(ref image, size / 2, size / 2, size / 2 - Scaled(4), Disc);
        // The shaft runs from the lower left toward the upper right; the head is a triangle past its end.
        Raylib.ImageDrawLineEx(ref image, new Vector2(10, 54) * k, new Vector2(42, 22) * k, Scaled(5), Shaft);
        Raylib.ImageDrawTriangle(ref image, new Vector2(56, 8) * k, new Vector2(36, 18) * k, new Vector2(46, 28) * k, Head);
        return image;
    }
}
