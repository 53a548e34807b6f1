/*
 * Paints the market's sprites in code instead of loading them. Each public sprite property looks
 * up the current run's store and returns the sprite kept there; when the field is still null, it
 * paints one and stores it. All painting goes through Boya, which makes a square texture, hands it
 * to a drawing callback and wraps the result in a sprite. Callers therefore share one sprite per
 * picture within a run.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content.Magaza;

/// <summary>The market's pictures, painted once per run: the buy and ad buttons on and off, the product frame, the
/// start screen's market icon.</summary>
public static class MarketGorselleri
{
    /// <summary>The pictures of this run, each painted on its first use.</summary>
    sealed class Bellek
    {
        public Sprite? alAcik, alKapali, videoAcik, videoKapali, cerceve, tisort;
    }

    /// <summary>
    /// Looked up again on every read rather than held in a static field, so the sprites belong to
    /// the current game state, not to the class.
    /// </summary>
    static Bellek Boyanan => OyunDurumu.Gecerli.Parca<Bellek>();

    public static readonly Color AlRengi = Color.FromHex("#36C25A");
    /// <summary>
    /// UrunButonu also fills the epic tiles' ad buttons with this colour, so a change here shows
    /// there too.
    /// </summary>
    public static readonly Color VideoRengi = Color.FromHex("#FF9F1C");
    public static readonly Color KapaliRenk = Color.FromHex("#8A94A6");
    public static readonly Color CerceveRengi = Color.FromHex("#FFD23F");

    public static Sprite RandomAcik => Boyanan.alAcik ??= Dugme("market-al-acik", AlRengi);
    public static Sprite RandomKapali => Boyanan.alKapali ??= Dugme("market-al-kapali", KapaliRenk);
    public static Sprite VideoAcik => Boyanan.videoAcik ??= Dugme("market-video-acik", VideoRengi);
    public static Sprite VideoKapali => Boyanan.videoKapali ??= Dugme("market-video-kapali", KapaliRenk);

    /// <summary>A thick rounded gold border, open in the middle.</summary>
    public static Sprite Cerceve => Boyanan.cerceve ??= Boya("market-cerceve", 128, t =>
    {
        // The lines run 10 pixels in from each edge (128 - 10 = 118), leaving room for the
        // stroke's thickness.
        const float ic = 10f, dis = 118f;
        TexturePainter.Line(t, new Vector2(ic, ic), new Vector2(dis, ic), 14, CerceveRengi);
        TexturePainter.Line(t, new Vector2(dis, ic), new Vector2(dis, dis), 14, CerceveRengi);
        TexturePainter.Line(t, new Vector2(dis, dis), new Vector2(ic, dis), 14, CerceveRengi);
        TexturePainter.Line(t, new Vector2(ic, dis), new Vector2(ic, ic), 14, CerceveRengi);
    });

    /// <summary>A T-shirt, the market button's icon.</summary>
    public static Sprite Tisort => Boyanan.tisort ??= Boya("market-tisort", 128, t =>
    {
        var beyaz = Color.White;
        TexturePainter.RoundedRect(t, new Vector2(34, 12), new Vector2(60, 80), 8, beyaz);
        TexturePainter.Polygon(t, [new Vector2(8, 78), new Vector2(34, 60), new Vector2(34, 104), new Vector2(24, 100)], beyaz);
        // Mirrors the left sleeve about x = 64: 8 becomes 120, 34 becomes 94.
        TexturePainter.Polygon(t, [new Vector2(94, 60), new Vector2(120, 78), new Vector2(104, 100), new Vector2(94, 104)], beyaz);
        TexturePainter.RoundedRect(t, new Vector2(34, 84), new Vector2(60, 24), 8, beyaz);
        // Drawn last, since it cuts the neckline by painting over the shoulder band, whose top is
        // at 84 + 24 = 108.
        TexturePainter.Circle(t, new Vector2(64, 108), 12, Renkler.Teklif);
    });

    static Sprite Dugme(string ad, Color renk) => Boya(ad, 128, t => TexturePainter.RoundedRect(t, new Vector2(2, 2), new Vector2(124, 124), 40, renk));

    static Sprite Boya(string ad, int boyut, Action<Texture2D> ciz)
    {
        // If the callback throws, the caller's field stays null and the next read paints again.
        var t = new Texture2D(boyut, boyut, ad);
        ciz(t);
        t.Apply();
        return new Sprite(t);
    }
}
