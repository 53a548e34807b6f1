using Mizrak.Game.Game;
using Mizrak.Game.Services;

namespace Mizrak.Game.Shop;

// The ad offer of a product earned with ads: each watched ad counts, the last one unlocks and puts it on.
public sealed partial class Urun
{
    /// <summary>Offers a rewarded ad counting toward this product: bound to its ad button.</summary>
    public void ReklamButon() => OyunKontrol.ok.odulluReklamScript.OdulluReklam(ReklamIzlendi);

    /// <summary>One ad watched for this product in the market: counted (see <see cref="BarItemAlindi"/>) and reported.</summary>
    public void ReklamIzlendi()
    {
        ReklamiSay(giy: true);
        var kayit = Runtime.Preferences;
        AnalitikScript.EfsaneLevel(KayitliIlerleme.Level(kayit));
        AnalitikScript.EfsaneSkin(SkinIsimleri.Isim(skin));
    }

    /// <summary>The level-end bar's ad for this product was watched: it counts as one ad toward the product. A
    /// product granted here is owned, in use and previewed, but the dancing player keeps its look: the level began
    /// with its accessories thinned to the skin it wore, so dressing it now would strip it; it wears the product from
    /// the next load.</summary>
    public void BarItemAlindi() => ReklamiSay(giy: false);

    /// <summary>
    /// One ad watched for this product: the count grows (in memory and stored), and when it reaches the need the
    /// product becomes owned and in use, its ad button goes and one epic product less is left. With
    /// <paramref name="giy"/> the player puts it on at once.
    /// </summary>
    void ReklamiSay(bool giy)
    {
        izlenmisReklamAdet++;
        bool acildi = market.Alimlar.ReklamSay(Name, izlenmisReklamAdet, reklamAdet);
        if (reklamAdetText != null) SayaciYaz();
        if (!acildi) return;
        if (market.kullanilanSkin != null) UrunIslemleri.KullanimdanCikar(market.kullanilanSkin);
        UrunIslemleri.SatinAl(this, 0);
        market.SkinOnizle(this);
        market.kullanilanSkin = this;
        if (reklamAdetText != null) ReklamButonu.SetActive(false);
        market.Alimlar.KalaniAzalt(KayitAnahtarlari.KalanEpic);
        if (giy) UrunIslemleri.Kullan(this);
        else UrunIslemleri.KullanimaAl(this);
    }

    /// <summary>Opens an offer of one ad (a level-end bar product the player passed by): stored, and its ad button shown.</summary>
    public void SonradanReklamButonuAc()
    {
        reklamAdet = 1;
        market.Alimlar.ReklamTeklifiAc(Name);
        if (reklamAdetText != null) ReklamButonu.SetActive(true);
    }
}
