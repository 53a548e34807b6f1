using Mizrak.Engine.Storage;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

/// <summary>
/// Repairs, once the products have come to life, the stored market values that no play could have left: more than
/// one product in use, and counts of what is left to sell that disagree with the products of their class not owned. The store reports each value and keeps the file as it was; the repaired value is stored in its place.
/// </summary>
public static class MarketKayitlari
{
    static readonly string[] Sayaclar = [KayitAnahtarlari.KalanCommon, KayitAnahtarlari.KalanRare, KayitAnahtarlari.KalanEpic];

    public static void Onar(Market market, IPreferenceStore kayit)
    {
        var urunler = market.GameObject.GetComponentsInChildren<Urun>(includeInactive: true);
        TekKullanim(market, urunler, kayit);
        foreach (string sayac in Sayaclar) SayaciOnar(sayac, urunler, kayit);
    }

    /// <summary>The product the market holds as in use (the last one made) stays on; every other one stored as in
    /// use is taken out of use.</summary>
    static void TekKullanim(Market market, Urun[] urunler, IPreferenceStore kayit)
    {
        foreach (var urun in urunler)
        {
            if (!urun.kullanim || urun == market.kullanilanSkin) continue;
            kayit.RefuseValue(KayitAnahtarlari.UrunSahiplik(urun.Name),
                $"only one product can be in use and '{market.kullanilanSkin!.Name}' is, so it is stored as owned (1)");
            UrunIslemleri.KullanimdanCikar(urun);
        }
    }

    /// <summary>True when <paramref name="okunan"/> is the 0 the store gave for an entry that is not a whole number
    /// (it has reported it already).</summary>
    internal static bool Okunamadi(IPreferenceStore kayit, string anahtar, int okunan) =>
        okunan == 0 && kayit.HasKey(anahtar) && !string.Equals(kayit.GetString(anahtar), "0", StringComparison.Ordinal);

    /// <summary>A count is what is left to sell: the number of its class's products not owned, which the market's
    /// offers rely on. One that says otherwise (a product repaired as not owned, a count edited or left by an older
    /// version) becomes that number; a missing one is stored as it.</summary>
    static void SayaciOnar(string sayac, Urun[] urunler, IPreferenceStore kayit)
    {
        int toplam = 0, sahipsiz = 0;
        foreach (var urun in urunler)
        {
            if (!string.Equals(urun.kalanUrunAdi, sayac, StringComparison.Ordinal)) continue;
            toplam++;
            if (!urun.sahiplik) sahipsiz++;
        }
        if (!kayit.HasKey(sayac))
        {
            kayit.SetInt(sayac, sahipsiz);
            return;
        }
        int deger = kayit.GetInt(sayac);
        if (deger == sahipsiz && !Okunamadi(kayit, sayac, deger))
        {
            // Text holding a whole number is stored as that number.
            kayit.SetInt(sayac, deger);
            return;
        }
        kayit.RefuseValue(sayac, $"{sahipsiz} of the {toplam} products sold under it are not owned, so it is stored as {sahipsiz}");
        kayit.SetInt(sayac, sahipsiz);
    }
}
