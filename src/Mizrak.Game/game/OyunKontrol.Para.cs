using System.Collections;
using System.Globalization;
using Mizrak.Engine.Loop;
using Mizrak.Game.Platform;
using Mizrak.Game.Util;

namespace Mizrak.Game.Game;

// Money: read, changed and written back at once; the label follows.
public sealed partial class OyunKontrol
{
    const string ParaToplamaKlibi = "UI_ParaToplama";
    /// <summary>A coin is counted this long after it was picked up; one wait serves every pick-up (they come often).</summary>
    static readonly WaitForSeconds ParaSayimBekle = new(0.5f);

    /// <summary>The money label's texts for the sums a level's coins reach (more than a level holds), made when play
    /// starts, so that a coin counted in play allocates nothing.</summary>
    const int HazirParaYaziAdedi = 32;
    // Arrays and numbers: nothing here is shared with a copy.
    string[] hazirParaYazilari = new string[HazirParaYaziAdedi];
    int hazirParaBasi, hazirParaAdedi;

    /// <summary>Adds <paramref name="artisMiktari"/> to the money at once and shows the new sum.</summary>
    public void ParaYazdir(int artisMiktari)
    {
        var kayit = Runtime.Preferences;
        int para = Topla(kayit.GetInt(KayitAnahtarlari.Para), artisMiktari);
        kayit.SetInt(KayitAnahtarlari.Para, para);
        paraText.Value = ParaYazisi(para);
        MarketUnlemiAyari(para);
    }

    /// <summary>Makes the label texts of the sums from <paramref name="para"/> on.</summary>
    void ParaYazilariniHazirla(int para)
    {
        hazirParaBasi = para;
        hazirParaAdedi = (int)Math.Min(HazirParaYaziAdedi, (long)int.MaxValue - para + 1);
        for (int i = 0; i < hazirParaAdedi; i++) hazirParaYazilari[i] = (para + i).ToString(CultureInfo.InvariantCulture);
    }

    string ParaYazisi(int para)
    {
        long i = (long)para - hazirParaBasi;
        return i >= 0 && i < hazirParaAdedi ? hazirParaYazilari[i] : para.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds <paramref name="paraArtisMiktari"/> to the stored money at once and counts the label up in tens
    /// over about a second. Started by name with the amount.</summary>
    public IEnumerator ParaYazdirAnim(int paraArtisMiktari) => ParaSay(paraArtisMiktari, +1);

    /// <summary>Takes <paramref name="paraArtisMiktari"/> from the stored money at once and counts the label down in
    /// tens over about a second. Started by name with the price of a purchase.</summary>
    public IEnumerator EksiParaYazdirAnim(int paraArtisMiktari) => ParaSay(paraArtisMiktari, -1);

    // The money is stored before the first step, so a reload in the middle of the count loses nothing. An amount
    // under 10 runs no step and leaves the label as it was.
    IEnumerator ParaSay(int miktar, int yon)
    {
        int adim = (int)(miktar / 10f);
        var kayit = Runtime.Preferences;
        int once = kayit.GetInt(KayitAnahtarlari.Para);
        int sonra = Topla(once, yon * miktar);
        kayit.SetInt(KayitAnahtarlari.Para, sonra);
        MarketUnlemiAyari(sonra);
        if (adim == 0) yield break;
        // The labels and one wait for every step are made when the count starts, so the frames it runs through
        // allocate nothing.
        var etiketler = new string[adim];
        for (int i = 0; i < adim; i++) etiketler[i] = Topla(once, yon * 10 * (i + 1)).ToString(CultureInfo.InvariantCulture);
        var bekleme = new WaitForSeconds(1f / adim);
        for (int i = 0; i < adim; i++)
        {
            paraText.Value = etiketler[i];
            Ses.Cal(this, SesTuru.ParaSayma);
            yield return bekleme;
        }
    }

    /// <summary>A stored sum plus a change, held at the ends of the integer range: a sum grown very large stays the
    /// largest there is instead of wrapping round to a debt.</summary>
    internal static int Topla(int toplam, int degisim) => (int)Math.Clamp((long)toplam + degisim, int.MinValue, int.MaxValue);

    /// <summary>A coin picked up in the level: the pick-up effect plays, and half a second later the coin counts.
    /// Started by the collector, which owns the routine.</summary>
    public IEnumerator UI_ParaToplamaAnim()
    {
        UzantiMetotlar.AnimasyonuKesinBaslat(animatifPara, ParaToplamaKlibi);
        Ses.Cal(this, SesTuru.Para);
        yield return ParaSayimBekle;
        // The spear thrown at a win may still pass through coins, and a coin touched just before it lands after it.
        KayitliIlerleme.BekleyenKazanmayaEkle(Runtime.Preferences, 1);
        ParaYazdir(1);
    }
}
