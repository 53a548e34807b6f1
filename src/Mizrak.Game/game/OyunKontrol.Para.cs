using System.Collections;
using System.Globalization;
using Mizrak.Engine;

namespace Mizrak.Game;

// Money: read, changed and written back at once; the label follows.
public sealed partial class OyunKontrol
{
    const string ParaToplamaKlibi = "UI_ParaToplama";

    /// <summary>Adds <paramref name="artisMiktari"/> to the money at once and shows the new sum.</summary>
    public void ParaYazdir(int artisMiktari)
    {
        var kayit = Runtime.Preferences;
        int para = kayit.GetInt(KayitAnahtarlari.Para) + artisMiktari;
        kayit.SetInt(KayitAnahtarlari.Para, para);
        paraText.Value = para.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A coin picked up in the level: the pick-up effect plays, and half a second later the coin counts.
    /// Started by the collector, which owns the routine.</summary>
    public IEnumerator UI_ParaToplamaAnim()
    {
        UzantiMetotlar.AnimasyonuKesinBaslat(animatifPara, ParaToplamaKlibi);
        yield return new WaitForSeconds(0.5f);
        ParaYazdir(1);
    }
}
