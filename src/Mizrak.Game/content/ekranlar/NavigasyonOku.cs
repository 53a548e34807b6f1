using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The off-screen arrow's picture, painted once per run: a red triangle pointing up (the arrow's rotation 0)
/// in a white band with a dark edge, so it reads over every floor colour and over the sky.</summary>
public static class NavigasyonOku
{
    /// <summary>The pictures of this run, each painted on its first use.</summary>
    sealed class Bellek
    {
        public Sprite? ok;
    }

    static Bellek Boyanan => OyunDurumu.Gecerli.Parca<Bellek>();

    /// <summary>The arrow's fill colour.</summary>
    public static readonly Color Dolgu = Color.FromHex("#FF4D4D");

    public static Sprite Resim => Boyanan.ok ??= Boya();

    static Sprite Boya()
    {
        var t = new Texture2D(128, 128, "gosterge-oku");
        Ucgen(t, 0f, Renkler.YaziKenar);
        Ucgen(t, 7f, Color.White);
        Ucgen(t, 17f, Dolgu);
        // A soft shine on the upper left edge gives the flat arrow some body.
        TexturePainter.Line(t, new Vector2(56, 92), new Vector2(40, 58), 6, Color.White.WithAlpha(0.45f));
        t.Apply();
        return new Sprite(t);
    }

    /// <summary>The arrow's triangle, shrunk by <paramref name="iceri"/> pixels on every side.</summary>
    static void Ucgen(Texture2D t, float iceri, Color renk)
    {
        // The inset moves each corner toward the centroid; the factor 2 for the tip keeps the band even along the
        // two long sides.
        Span<Vector2> koseler = [new(64, 124 - 2f * iceri), new(8 + 1.7f * iceri, 14 + iceri), new(120 - 1.7f * iceri, 14 + iceri)];
        TexturePainter.Polygon(t, koseler, renk);
    }
}
