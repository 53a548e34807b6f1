using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content;

/// <summary>The pictures of the settings: the gear that opens them and the sound, music and replay icons, painted in code
/// once per run.</summary>
public static class AyarGorselleri
{
    /// <summary>The pictures of this run, each painted on its first use.</summary>
    sealed class Bellek
    {
        public Sprite? disli, sesAcik, sesKapali, muzikAcik, muzikKapali, tekrarAcik, tekrarKapali;
    }

    static Bellek Boyanan => OyunDurumu.Gecerli.Parca<Bellek>();

    /// <summary>A white gear on a dark disc.</summary>
    public static Sprite Disli => Boyanan.disli ??= Boya("disli", 128, t =>
    {
        var merkez = new Vector2(64, 64);
        TexturePainter.Circle(t, merkez, 63, Renkler.KoyuPanel);
        for (int i = 0; i < 8; i++)
        {
            float aci = i * MathF.PI / 4f;
            var yon = new Vector2(MathF.Cos(aci), MathF.Sin(aci));
            TexturePainter.Line(t, merkez + yon * 26f, merkez + yon * 46f, 16, Renkler.IkonAcik);
        }
        TexturePainter.Circle(t, merkez, 33, Renkler.IkonAcik);
        TexturePainter.Circle(t, merkez, 14, Renkler.YaziKenar);
    });

    /// <summary>A speaker with sound waves.</summary>
    public static Sprite SesAcik => Boyanan.sesAcik ??= Boya("ses-acik", 128, t =>
    {
        Hoparlor(t, Renkler.IkonAcik);
        Dalga(t, 22f);
        Dalga(t, 40f);
    });

    /// <summary>The speaker struck through.</summary>
    public static Sprite SesKapali => Boyanan.sesKapali ??= Boya("ses-kapali", 128, t =>
    {
        Hoparlor(t, Renkler.IkonAcik.WithAlpha(0.8f));
        TexturePainter.Line(t, new Vector2(18, 18), new Vector2(110, 110), 12, Renkler.IkonKapali);
    });

    /// <summary>A pair of quavers.</summary>
    public static Sprite MuzikAcik => Boyanan.muzikAcik ??= Boya("muzik-acik", 128, t => Nota(t, Renkler.IkonAcik));

    /// <summary>The quavers struck through.</summary>
    public static Sprite MuzikKapali => Boyanan.muzikKapali ??= Boya("muzik-kapali", 128, t =>
    {
        Nota(t, Renkler.IkonAcik.WithAlpha(0.8f));
        TexturePainter.Line(t, new Vector2(18, 18), new Vector2(110, 110), 12, Renkler.IkonKapali);
    });

    /// <summary>An arrow turning back on itself, round a small camera lens.</summary>
    public static Sprite TekrarAcik => Boyanan.tekrarAcik ??= Boya("tekrar-acik", 128, t => DonenOk(t, Renkler.IkonAcik));

    /// <summary>The turning arrow struck through.</summary>
    public static Sprite TekrarKapali => Boyanan.tekrarKapali ??= Boya("tekrar-kapali", 128, t =>
    {
        DonenOk(t, Renkler.IkonAcik.WithAlpha(0.8f));
        TexturePainter.Line(t, new Vector2(18, 18), new Vector2(110, 110), 12, Renkler.IkonKapali);
    });

    /// <summary>Three quarters of a circle drawn as short strokes, an arrow head at its open end and a dot inside.</summary>
    static void DonenOk(Texture2D t, Color c)
    {
        var merkez = new Vector2(64, 64);
        const float Yaricap = 40f;
        const int Parca = 12;
        const float Bas = MathF.PI / 2f, Son = Bas + 1.5f * MathF.PI;
        for (int i = 0; i < Parca; i++)
        {
            float a0 = Bas + (Son - Bas) * i / Parca, a1 = Bas + (Son - Bas) * (i + 1) / Parca;
            TexturePainter.Line(t, merkez + Yaricap * new Vector2(MathF.Cos(a0), MathF.Sin(a0)),
                merkez + Yaricap * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), 10, c);
        }
        // The head at the arc's start (the top), pointing along the turn.
        var uc = merkez + Yaricap * new Vector2(MathF.Cos(Bas), MathF.Sin(Bas));
        TexturePainter.Polygon(t, [uc + new Vector2(-4, 20), uc + new Vector2(-4, -20), uc + new Vector2(22, 0)], c);
        TexturePainter.Circle(t, merkez, 13, c);
    }

    static void Hoparlor(Texture2D t, Color c)
    {
        TexturePainter.RoundedRect(t, new Vector2(14, 48), new Vector2(26, 32), 4, c);
        TexturePainter.Polygon(t, [new Vector2(34, 50), new Vector2(66, 22), new Vector2(66, 106), new Vector2(34, 78)], c);
    }

    /// <summary>A sound wave: an arc of <paramref name="yaricap"/> in front of the speaker, drawn as short strokes.</summary>
    static void Dalga(Texture2D t, float yaricap)
    {
        var merkez = new Vector2(70, 64);
        const int Parca = 6;
        const float Yay = 0.9f;
        for (int i = 0; i < Parca; i++)
        {
            float a0 = -Yay + 2f * Yay * i / Parca, a1 = -Yay + 2f * Yay * (i + 1) / Parca;
            TexturePainter.Line(t, merkez + yaricap * new Vector2(MathF.Cos(a0), MathF.Sin(a0)),
                merkez + yaricap * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), 7, Renkler.IkonAcik);
        }
    }

    static void Nota(Texture2D t, Color c)
    {
        // Texture y runs up: the heads at the bottom, the beam at the top.
        TexturePainter.Circle(t, new Vector2(36, 30), 16, c);
        TexturePainter.Circle(t, new Vector2(92, 40), 16, c);
        TexturePainter.Line(t, new Vector2(49, 30), new Vector2(49, 104), 8, c);
        TexturePainter.Line(t, new Vector2(105, 40), new Vector2(105, 114), 8, c);
        TexturePainter.Line(t, new Vector2(49, 100), new Vector2(105, 110), 14, c);
    }

    static Sprite Boya(string ad, int boyut, Action<Texture2D> ciz)
    {
        var t = new Texture2D(boyut, boyut, ad);
        ciz(t);
        t.Apply();
        return new Sprite(t);
    }
}
