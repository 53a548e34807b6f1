using System.Collections;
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

    /// <summary>Adds <paramref name="artisMiktari"/> to the money at once and shows the new sum.</summary>
    public void ParaYazdir(int artisMiktari)
    {
        int para = Cuzdan.Degistir(artisMiktari);
        paraText.Value = Cuzdan.Yazi(para);
        MarketUnlemiAyari(para);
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
        int once = Cuzdan.Para;
        MarketUnlemiAyari(Cuzdan.Degistir(yon * miktar));
        // The labels and one wait for every step are made when the count starts, so the frames it runs through
        // allocate nothing.
        var etiketler = Cuzdan.SayimEtiketleri(once, miktar, yon);
        if (etiketler.Length == 0) yield break;
        var bekleme = new WaitForSeconds(1f / etiketler.Length);
        foreach (string etiket in etiketler)
        {
            paraText.Value = etiket;
            Ses.Cal(this, SesTuru.ParaSayma);
            yield return bekleme;
        }
    }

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
