using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

/// <summary>
/// The changes of a product's state: each is stored at once (by the market's <see cref="MarketAlimi"/>) and shown on
/// its button. Use moves from product to
/// product only through <see cref="KullanimdanCikar"/> of the old one and <see cref="Kullan"/> of the new one, so
/// that exactly one product is stored as in use.
/// </summary>
public static class UrunIslemleri
{
    /// <summary>The player owns <paramref name="urun"/>. A price other than 0 is taken from the money by the
    /// controller's money-decrease count (by name); the caller has checked that the player can pay.</summary>
    public static void SatinAl(Urun urun, int fiyat)
    {
        urun.sahiplik = true;
        urun.market.Alimlar.SahipOl(urun.Name);
        SahiplikDurumu(urun);
        if (fiyat != 0) OyunKontrol.ok.StartCoroutine(OyunKontrol.EksiParaAnimAdi, fiyat);
    }

    /// <summary>Puts <paramref name="urun"/> on: stored as in use, framed, and the player wears its skin.</summary>
    public static void Kullan(Urun urun)
    {
        KullanimaAl(urun);
        urun.SkinAyarla();
    }

    /// <summary>Marks <paramref name="urun"/> as in use (stored and framed) without dressing the player: its skin is
    /// put on when the next level loads.</summary>
    public static void KullanimaAl(Urun urun)
    {
        urun.kullanim = true;
        urun.market.Alimlar.KullanimaAl(urun.Name);
        KullanimDurumu(urun);
    }

    /// <summary>Takes <paramref name="urun"/> out of use: stored as owned, its frame dark.</summary>
    public static void KullanimdanCikar(Urun urun)
    {
        urun.kullanim = false;
        urun.market.Alimlar.SahipOl(urun.Name);
        urun.CerceveResmi.Enabled = false;
        SahiplikDurumu(urun);
    }

    /// <summary>The owned look: tappable, the picture at full colour.</summary>
    public static void SahiplikDurumu(Urun urun)
    {
        Buton(urun).Interactable = true;
        urun.ResimDegis();
    }

    /// <summary>The in-use look: the frame lit, the picture at full colour; no longer only tried on.</summary>
    public static void KullanimDurumu(Urun urun)
    {
        urun.CerceveResmi.Enabled = true;
        urun.DenemeyiGoster(false);
        urun.ResimDegis();
    }

    /// <summary>The previewable look: tappable; the picture keeps its tint (the caller sets the sprite).</summary>
    public static void OnizlenebilirDurum(Urun urun) => Buton(urun).Interactable = true;

    static Button Buton(Urun urun) => urun.GetComponent<Button>()!;
}
