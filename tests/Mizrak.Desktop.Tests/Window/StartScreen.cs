using Mizrak.Game.Content;
using Mizrak.Game.Content.Ekranlar;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>Where the game's start control is in a window of a given size, taken from the game's own layout.</summary>
public static class StartScreen
{
    /// <summary>A point on the start control away from its label, in window pixels (origin top left).</summary>
    public static (int X, int Y) ControlPoint(int width, int height)
    {
        float scale = Mizrak.Game.Game.OyunKontrol.EkranOraniHesapla(width, height);
        int y = height - (int)MathF.Round(BaslangicEkrani.BaslatYuksekligi * scale);
        return (width / 2 - (int)(250 * scale), y);
    }

    /// <summary>True when the pixel has the start control's colour.</summary>
    public static bool IsControlColour((byte R, byte G, byte B, byte A) p)
    {
        var c = Renkler.BaslatDugmesi;
        return Math.Abs(p.R - c.R * 255) < 8 && Math.Abs(p.G - c.G * 255) < 8 && Math.Abs(p.B - c.B * 255) < 8;
    }
}
