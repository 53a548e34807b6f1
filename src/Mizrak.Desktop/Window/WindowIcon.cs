using System.Numerics;
using Raylib_cs;

namespace Mizrak.Desktop.Window;

/// <summary>The window's icon, drawn at start-up: a spear across a sky-blue disc, as the game has no image files.</summary>
internal static class WindowIcon
{
    const int Size = 64;
    static readonly Color Disc = new(0x36, 0x9C, 0xE0, 0xFF);
    static readonly Color Rim = new(0x1F, 0x2A, 0x44, 0xFF);
    static readonly Color Shaft = new(0x8B, 0x5A, 0x2B, 0xFF);
    static readonly Color Head = new(0xE3, 0xE8, 0xEF, 0xFF);

    public static void Set()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        try
        {
            Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, Size / 2 - 1, Rim);
            Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, Size / 2 - 4, Disc);
            // The shaft runs from the lower left toward the upper right; the head is a triangle past its end.
            Raylib.ImageDrawLineEx(ref image, new Vector2(10, 54), new Vector2(42, 22), 5, Shaft);
            var tip = new Vector2(56, 8);
            var left = new Vector2(36, 18);
            var right = new Vector2(46, 28);
            Raylib.ImageDrawTriangle(ref image, tip, left, right, Head);
            Raylib.SetWindowIcon(image);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
