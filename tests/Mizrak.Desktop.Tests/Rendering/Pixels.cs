using Mizrak.Desktop.Tests.Support;

namespace Mizrak.Desktop.Tests.Rendering;

/// <summary>Questions about picture pixels in engine screen coordinates (origin bottom left, y up).</summary>
public static class Pixels
{
    public static (byte R, byte G, byte B, byte A) At(PngImage image, float engineX, float engineY) =>
        image[(int)engineX, image.Height - 1 - (int)engineY];

    /// <summary>Which primary the pixel leans to clearly ('r', 'g' or 'b'), or '-' when none does.</summary>
    public static char Leaning((byte R, byte G, byte B, byte A) p)
    {
        const int margin = 60;
        if (p.R > p.G + margin && p.R > p.B + margin) return 'r';
        if (p.G > p.R + margin && p.G > p.B + margin) return 'g';
        if (p.B > p.R + margin && p.B > p.G + margin) return 'b';
        return '-';
    }

    public static int Brightness((byte R, byte G, byte B, byte A) p) => (p.R + p.G + p.B) / 3;
}
