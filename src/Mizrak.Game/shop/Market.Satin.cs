using System.Collections;
using Mizrak.Engine.Loop;
using Mizrak.Game.Game;
using Mizrak.Game.Services;
using Mizrak.Game.Util;

namespace Mizrak.Game.Shop;

// The random buys: a lit frame hops across the unowned products of a section, the last one it lights is sold and
// put on. The ad rewards of the common and rare sections.
public sealed partial class Market
{
    /// <summary>Hops before the winner is lit, the first wait, and the hop after which every wait doubles.</summary>
    const int HopAdedi = 13;
    const float IlkHopSuresi = 0.08f;
    const int YavaslamaHopu = 8;
    /// <summary>The hops' waits, made once: a wait made at every hop would be garbage while the frame hops.</summary>
    static readonly WaitForSeconds[] HopBeklemeleri = [new(IlkHopSuresi), new(IlkHopSuresi * 2), new(IlkHopSuresi * 4)];

    /// <summary>The money the rare section's ad gives.</summary>
    public const int RareReklamParasi = 200;

    /// <summary>Buys a random common product, when the player can pay and the common tab is pressed.</summary>
    public void RandomCommonAl()
    {
        if (!Alimlar.Alinabilir(commonSkinFiyat) || basiliButon != commonButon) return;
        StartCoroutine(SatinAlinmamisUrunlerArasindaRastgeleZiplama(CommonAdaylari(), KayitAnahtarlari.KalanCommon, commonSkinFiyat));
    }

    /// <summary>Buys a random rare product, when the player can pay and the rare tab is pressed.</summary>
    public void RandomRareAl()
    {
        if (!Alimlar.Alinabilir(rareSkinFiyat) || basiliButon != rareButon) return;
        var adaylar = new List<Urun>(rareList.Count);
        foreach (var urun in rareList)
            if (!urun.sahiplik) adaylar.Add(urun);
        StartCoroutine(SatinAlinmamisUrunlerArasindaRastgeleZiplama(adaylar, KayitAnahtarlari.KalanRare, rareSkinFiyat));
    }

    /// <summary>Offers a rewarded ad for a free common product: bound to the common ad button.</summary>
    public void CommonVideo() => OyunKontrol.ok.odulluReklamScript.OdulluReklam(CommonReklamSonuc);

    /// <summary>Offers a rewarded ad for 200 money: bound to the rare ad button.</summary>
    public void RareVideo() => OyunKontrol.ok.odulluReklamScript.OdulluReklam(RareReklamSonuc);

    /// <summary>The common ad was watched: a random common product for free (while the common tab is pressed).</summary>
    public void CommonReklamSonuc()
    {
        if (basiliButon == commonButon)
            StartCoroutine(SatinAlinmamisUrunlerArasindaRastgeleZiplama(CommonAdaylari(), KayitAnahtarlari.KalanCommon, 0));
        AnalitikScript.Common(KayitliIlerleme.Level(Runtime.Preferences));
    }

    /// <summary>The rare ad was watched: 200 money, counted up on the label.</summary>
    public void RareReklamSonuc()
    {
        OyunKontrol.ok.StartCoroutine(OyunKontrol.ParaAnimAdi, RareReklamParasi);
        SatinAlmaButonuKapanmaAyari();
        AnalitikScript.para200(KayitliIlerleme.Level(Runtime.Preferences));
    }

    /// <summary>
    /// The lit frame hops across <paramref name="satinAlinmamisUrunler"/> (13 picks, waits of 0.08 s doubling after
    /// the ninth: 1.28 s), then the last pick is sold at <paramref name="fiyat"/>, put on, and the counter named
    /// <paramref name="pPrefKalanNe"/> falls by one. One candidate is sold at once; none ends it with nothing taken.
    /// Every press is blocked meanwhile.
    /// </summary>
    public IEnumerator SatinAlinmamisUrunlerArasindaRastgeleZiplama(List<Urun> satinAlinmamisUrunler, string pPrefKalanNe, int fiyat)
    {
        butonBloklayici.SetActive(true);
        if (satinAlinmamisUrunler.Count == 0)
        {
            SatinAlmaButonuKapanmaAyari();
            butonBloklayici.SetActive(false);
            yield break;
        }
        int bekleme = 0;
        // Only the look changes while the frame hops: the worn product and the money are stored together, when the
        // buy completes, so a stop before then leaves both as they were.
        var onceki = kullanilanSkin;
        if (onceki != null) onceki.CerceveResmi.Enabled = false;
        Urun kazanan = satinAlinmamisUrunler[0];
        if (satinAlinmamisUrunler.Count > 1)
        {
            for (int i = 0; i < HopAdedi; i++)
            {
                kazanan = satinAlinmamisUrunler[Alimlar.HopSec(satinAlinmamisUrunler.Count)];
                kazanan.CerceveResmi.Enabled = true;
                if (i < HopAdedi - 1) yield return HopBeklemeleri[bekleme];
                if (i > YavaslamaHopu) bekleme++;
                kazanan.CerceveResmi.Enabled = false;
            }
        }
        if (onceki != null) UrunIslemleri.KullanimdanCikar(onceki);
        UrunIslemleri.SatinAl(kazanan, fiyat);
        UrunIslemleri.Kullan(kazanan);
        SkinOnizle(kazanan);
        kullanilanSkin = kazanan;
        Alimlar.KalaniAzalt(pPrefKalanNe);
        SatinAlmaButonuKapanmaAyari();
        butonBloklayici.SetActive(false);
    }

    /// <summary>The active products of the common section that are not owned, in child order.</summary>
    List<Urun> CommonAdaylari()
    {
        var adaylar = new List<Urun>();
        commonBolumu.GetComponentsInChildren(adaylar);
        adaylar.RemoveAll(u => u.sahiplik);
        return adaylar;
    }
}
