using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content;

/// <summary>
/// The pictures of the UI, painted in code once per run (they never change, so a level reload reuses them).
/// </summary>
public static class Gorseller
{
    /// <summary>The pictures of this run, each painted on its first use.</summary>
    sealed class Bellek
    {
        public Sprite? para, titresimAcik, titresimKapali, daire, halka, ucluMizrak, kalem;
    }

    static Bellek Boyanan => OyunDurumu.Gecerli.Parca<Bellek>();

    /// <summary>A gold coin with a rim and a shine.</summary>
    public static Sprite Para => Boyanan.para ??= Boya("para", 96, t =>
    {
        TexturePainter.Circle(t, new Vector2(48, 48), 46, Renkler.ParaKenar);
        TexturePainter.Circle(t, new Vector2(48, 50), 40, Renkler.Para);
        TexturePainter.Ring(t, new Vector2(48, 50), 27, 32, Renkler.ParaKenar.WithAlpha(0.6f));
        TexturePainter.Circle(t, new Vector2(36, 64), 8, Color.White.WithAlpha(0.7f));
    });

    /// <summary>A white disc, tinted by its image colour.</summary>
    public static Sprite Daire => Boyanan.daire ??= Boya("daire", 128, t => TexturePainter.Circle(t, new Vector2(64, 64), 63, Color.White));

    /// <summary>The joystick's base: a translucent disc with a white rim.</summary>
    public static Sprite Halka => Boyanan.halka ??= Boya("halka", 128, t =>
    {
        TexturePainter.Circle(t, new Vector2(64, 64), 60, Color.Black.WithAlpha(0.22f));
        TexturePainter.Ring(t, new Vector2(64, 64), 54, 62, Color.White.WithAlpha(0.85f));
    });

    /// <summary>The vibration button while vibration is on: a phone with waves.</summary>
    public static Sprite TitresimAcik => Boyanan.titresimAcik ??= Boya("titresim-acik", 128, t =>
    {
        Telefon(t, Renkler.IkonAcik);
        TexturePainter.Line(t, new Vector2(22, 44), new Vector2(22, 84), 8, Renkler.IkonAcik);
        TexturePainter.Line(t, new Vector2(106, 44), new Vector2(106, 84), 8, Renkler.IkonAcik);
        TexturePainter.Line(t, new Vector2(8, 54), new Vector2(8, 74), 7, Renkler.IkonAcik);
        TexturePainter.Line(t, new Vector2(120, 54), new Vector2(120, 74), 7, Renkler.IkonAcik);
    });

    /// <summary>The vibration button while vibration is off: the phone struck through.</summary>
    public static Sprite TitresimKapali => Boyanan.titresimKapali ??= Boya("titresim-kapali", 128, t =>
    {
        Telefon(t, Renkler.IkonAcik.WithAlpha(0.8f));
        TexturePainter.Line(t, new Vector2(18, 18), new Vector2(110, 110), 12, Renkler.IkonKapali);
    });

    /// <summary>The triple-spear offer: three spears fanned out from one grip.</summary>
    public static Sprite UcluMizrak => Boyanan.ucluMizrak ??= Boya("uclu-mizrak", 128, t =>
    {
        var kabza = new Vector2(64, 10); // texture y runs up
        foreach (float aci in (ReadOnlySpan<float>)[-0.42f, 0f, 0.42f])
        {
            var yon = new Vector2(MathF.Sin(aci), MathF.Cos(aci));
            var yan = new Vector2(yon.Y, -yon.X);
            var dip = kabza + yon * 80f;
            TexturePainter.Line(t, kabza, dip, 10, Renkler.MizrakSapi);
            TexturePainter.Polygon(t, [dip + yan * 12f, dip + yon * 32f, dip - yan * 12f], Renkler.MizrakUcu);
        }
    });

    /// <summary>The pencil at the side of the nickname field.</summary>
    public static Sprite Kalem => Boyanan.kalem ??= Boya("kalem", 64, t =>
    {
        TexturePainter.Line(t, new Vector2(16, 16), new Vector2(50, 50), 12, Renkler.YaziKenar);
        TexturePainter.Polygon(t, [new Vector2(10, 22), new Vector2(4, 4), new Vector2(22, 10)], Renkler.YaziKenar);
    });

    static void Telefon(Texture2D t, Color c)
    {
        TexturePainter.Circle(t, new Vector2(64, 64), 63, Renkler.KoyuPanel);
        TexturePainter.RoundedRect(t, new Vector2(38, 14), new Vector2(52, 100), 10, c);
        TexturePainter.RoundedRect(t, new Vector2(45, 28), new Vector2(38, 70), 4, Renkler.YaziKenar);
    }

    static Sprite Boya(string ad, int boyut, Action<Texture2D> ciz)
    {
        var t = new Texture2D(boyut, boyut, ad);
        ciz(t);
        t.Apply();
        return new Sprite(t);
    }
}
