using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

/// <summary>
/// The market's purchases as the preference store keeps them: what the money and the products left allow, the
/// random buy's picks, each product's state under its name (0 not owned, 1 owned, 2 in use), the ads counted toward a
/// product, the counts of what is left to sell, and the keys a first launch writes. The market's screen applies
/// the results; the money a buy costs is taken by the controller's count.
/// </summary>
public sealed class MarketAlimi
{
    /// <summary>A product's stored states.</summary>
    public const int Sahip = 1, Kullanimda = 2;

    /// <summary>The ads needed by the epic products earned with ads, in the order of the epic list.</summary>
    public static readonly int[] IlkEpikReklamAdetleri = [1, 1, 1, 2, 2, 3];

    /// <summary>Common, rare and epic products not yet owned after the first launch.</summary>
    public const int CommonAdet = 8, RareAdet = 6, EpicAdet = 12;

    readonly IPreferenceStore kayit;
    readonly GameRandom zar;

    public MarketAlimi(IPreferenceStore kayit, GameRandom zar)
    {
        ArgumentNullException.ThrowIfNull(kayit);
        ArgumentNullException.ThrowIfNull(zar);
        (this.kayit, this.zar) = (kayit, zar);
    }

    /// <summary>The stored money pays <paramref name="fiyat"/>.</summary>
    public bool Alinabilir(int fiyat) => kayit.GetInt(KayitAnahtarlari.Para) >= fiyat;

    /// <summary>The market button's badge: the money pays for a random buy of either section.</summary>
    public static bool Unlem(int para, int commonFiyat, int rareFiyat) => para >= commonFiyat || para >= rareFiyat;

    /// <summary>Which offers are open: a random buy the money pays for while products of its class are left, the
    /// common ad while common products are left; and whether every epic product is owned.</summary>
    public AlimDurumu Durum(int commonFiyat, int rareFiyat)
    {
        bool commonKaldi = kayit.GetInt(KayitAnahtarlari.KalanCommon) > 0;
        bool rareKaldi = kayit.GetInt(KayitAnahtarlari.KalanRare) > 0;
        return new AlimDurumu(
            CommonAl: commonKaldi && Alinabilir(commonFiyat),
            CommonReklam: commonKaldi,
            RareAl: rareKaldi && Alinabilir(rareFiyat),
            EpicBitti: kayit.GetInt(KayitAnahtarlari.KalanEpic) <= 0);
    }

    /// <summary>One hop of the random buy's lit frame: the place of a candidate among <paramref name="adayAdedi"/>.</summary>
    public int HopSec(int adayAdedi) => zar.Range(0, adayAdedi);

    /// <summary>The player owns the product named <paramref name="ad"/> (a product taken out of use is owned too).</summary>
    public void SahipOl(string ad) => kayit.SetInt(KayitAnahtarlari.UrunSahiplik(ad), Sahip);

    /// <summary>The product named <paramref name="ad"/> is the one in use.</summary>
    public void KullanimaAl(string ad) => kayit.SetInt(KayitAnahtarlari.UrunSahiplik(ad), Kullanimda);

    /// <summary>One product less is left to sell under the count <paramref name="kalanAnahtari"/>.</summary>
    public void KalaniAzalt(string kalanAnahtari) =>
        kayit.SetInt(kalanAnahtari, Cuzdan.Topla(kayit.GetInt(kalanAnahtari), -1));

    /// <summary>An ad watched for the product named <paramref name="ad"/>, which has now had
    /// <paramref name="izlenmis"/> of the <paramref name="gereken"/> it needs: counted in the store; true when it
    /// unlocks the product.</summary>
    public bool ReklamSay(string ad, int izlenmis, int gereken)
    {
        string anahtar = KayitAnahtarlari.UrunReklam(ad);
        kayit.SetInt(anahtar, Cuzdan.Topla(kayit.GetInt(anahtar), 1));
        return izlenmis >= gereken;
    }

    /// <summary>The product named <paramref name="ad"/> is offered for one ad.</summary>
    public void ReklamTeklifiAc(string ad) => kayit.SetInt(KayitAnahtarlari.UrunHedefReklam(ad), 1);

    /// <summary>The market's keys are written: the default product <paramref name="varsayilan"/> has a state, which
    /// a saved game from before the market lacks.</summary>
    public bool Kuruldu(string varsayilan) => kayit.HasKey(KayitAnahtarlari.UrunSahiplik(varsayilan));

    /// <summary>The first launch: the default product owned, the counts of what is left to sell, and the needs of
    /// the epic products earned with ads (the first of <paramref name="epikAdlari"/>).</summary>
    public void IlkOturum(string varsayilan, IReadOnlyList<string> epikAdlari)
    {
        ArgumentNullException.ThrowIfNull(epikAdlari);
        SahipOl(varsayilan);
        kayit.SetInt(KayitAnahtarlari.KalanCommon, CommonAdet);
        kayit.SetInt(KayitAnahtarlari.KalanRare, RareAdet);
        kayit.SetInt(KayitAnahtarlari.KalanEpic, EpicAdet);
        for (int i = 0; i < IlkEpikReklamAdetleri.Length && i < epikAdlari.Count; i++)
            kayit.SetInt(KayitAnahtarlari.UrunHedefReklam(epikAdlari[i]), IlkEpikReklamAdetleri[i]);
    }
}

/// <summary>The market's offers the stored money and counts allow (see <see cref="MarketAlimi.Durum"/>).</summary>
public readonly record struct AlimDurumu(bool CommonAl, bool CommonReklam, bool RareAl, bool EpicBitti);
