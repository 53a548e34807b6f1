using System.Numerics;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Game.Content;
using Mizrak.Game.Game;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>What a picture of the pause panel may show: its backdrop's colour everywhere but its title and buttons.</summary>
public static class PausePanelPicture
{
    /// <summary>What of <paramref name="picture"/> is not the pause panel: pixels outside the panel's title and buttons
    /// (laid out for the picture's size) that are not its backdrop's colour. Empty when the panel hides all else.</summary>
    public static List<string> UnderThePanel(PngImage picture)
    {
        float scale = OyunKontrol.EkranOraniHesapla(picture.Width, picture.Height);
        var centre = new Vector2(picture.Width / 2f, picture.Height / 2f);
        // The panel's own pieces, in reference pixels from the screen's centre (y up), with a margin for outlines.
        (Vector2 At, Vector2 Size)[] own = [(new(0, 380), new(1100, 240)), (new(0, 20), new(640, 200)), (new(0, -280), new(520, 140))];
        var backdrop = Renkler.DuraklatmaOrtusu;
        var wrong = new List<string>();
        for (int y = 0; y < picture.Height; y += 3)
            for (int x = 0; x < picture.Width; x += 3)
            {
                bool inOwn = false;
                foreach (var (at, size) in own)
                {
                    var c = centre + new Vector2(at.X, -at.Y) * scale;
                    var half = size * scale / 2 + new Vector2(6);
                    if (MathF.Abs(x - c.X) <= half.X && MathF.Abs(y - c.Y) <= half.Y) inOwn = true;
                }
                if (inOwn) continue;
                var p = picture[x, y];
                if ((Math.Abs(p.R - backdrop.R * 255) > 4 || Math.Abs(p.G - backdrop.G * 255) > 4 || Math.Abs(p.B - backdrop.B * 255) > 4) && wrong.Count < 8)
                    wrong.Add($"({x}, {y}) {p}");
            }
        return wrong;
    }

}
