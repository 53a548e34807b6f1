using System.Collections;
using System.Globalization;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Services;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Game;

// The win sequence: the player's winning throw, the win screen and its two ways to collect the level's money.
public sealed partial class OyunKontrol
{
    /// <summary>
    /// The level is won: play stops, the player throws the spear and dances, and the win screen offers its money.
    /// The win is saved first, with the money of the plain collect, so that it counts however the game stops from
    /// here on; "Level" keeps this level's number until the screen is left.
    /// </summary>
    public void UI_WinDuzeni()
    {
        oyunda = false;
        KazanmaParasi.KazanmayiSakla();
        foreach (var kombo in KomboyaGorePrtSys.misal)
            if (kombo.IsAlive) kombo.EfektleriDurdur();
        int level = KayitliIlerleme.Level(Runtime.Preferences);
        winText.Value = "LEVEL " + level.ToString(CultureInfo.InvariantCulture) + "\nCOMPLETED";
        oyuncuCember?.SetActive(false);
        oyuncu.GetComponent<OyuncuHareket>()!.OyuncuKazanma();
        StartCoroutine(UI_WinDuzeniAnim());
        AnalitikScript.LevelFinished(level, AnalitikScript.Kazanildi, Time.Time - bolumBaslamaZamani, 100);
    }

    IEnumerator UI_WinDuzeniAnim()
    {
        levelObje.GetComponent<ClipPlayer>()!.Play(KuculerekYokOlma);
        yield return new WaitForSeconds(0.5f);
        OdulKelimesiKucult();
        yield return new WaitForSeconds(1.5f);
        if (barAlinacakUrun is { } urun) BarPaneliniAc(urun, KayitliIlerleme.Level(Runtime.Preferences));
        else StartCoroutine(UI_WinDuzeniAnimBarSonrasi());
    }

    IEnumerator UI_WinDuzeniAnimBarSonrasi()
    {
        winObje.SetActive(true);
        yield return new WaitForSeconds(1f);
        collect50Obje.SetActive(true);
    }

    /// <summary>Takes the plain money of the level (50): bound to the collect-50 button.</summary>
    public void Collect50()
    {
        skinMarket.butonBloklayici.SetActive(true);
        StartCoroutine(Collect50ParaAnim());
    }

    /// <summary>Offers a rewarded ad for 150 money: bound to the collect-150 button.</summary>
    public void Collect150() => odulluReklamScript.OdulluReklam(ReklamdanSonra150Para);

    /// <summary>The collect-150 ad was watched: its 150 money are stored now, as the reward is earned, and ten coins
    /// of 15 count the label up before the next level, so a stop during the count loses none of it.</summary>
    public void ReklamdanSonra150Para()
    {
        skinMarket.butonBloklayici.SetActive(true);
        KazanmaParasi.OdulluParayiSakla();
        StartCoroutine(Collect150ParaAnim());
        AnalitikScript.para150(KayitliIlerleme.Level(Runtime.Preferences));
    }

    /// <summary>One coin of the collect-50 routine reaches the counter.</summary>
    public void Collect50ParaYazdir() => ParaYazdir(KazanmaParasi.DuzDeger);

    /// <summary>One coin of the collect-150 routine reaches the label (its money was stored with the reward).</summary>
    public void Collect150ParaYazdir() => paraText.Value = Cuzdan.Yazi(KazanmaParasi.OdulluParaGoster());

    IEnumerator Collect50ParaAnim()
    {
        yield return ParalariGoster(collect50Paralar, KazanmaParasi.DuzAdet, nameof(Collect50ParaYazdir));
        ReklamScript.ReklamGoster(BolumWin);
    }

    IEnumerator Collect150ParaAnim()
    {
        yield return ParalariGoster(collect150Paralar, KazanmaParasi.OdulluAdet, nameof(Collect150ParaYazdir));
        BolumWin();
    }

    // Each coin's money lands 0.5 s after the coin shows; the last wait outlasts that, so all of it is stored
    // before the level changes.
    IEnumerator ParalariGoster(GameObject paralar, int adet, string yazdir)
    {
        for (int i = 0; i < adet; i++)
        {
            paralar.Transform.GetChild(i).GameObject.SetActive(true);
            Invoke(yazdir, 0.5f);
            yield return new WaitForSeconds(KazanmaParasi.ParaArasi());
        }
        yield return new WaitForSeconds(1f);
    }
}
