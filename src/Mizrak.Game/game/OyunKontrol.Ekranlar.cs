using System.Collections;
using System.Globalization;
using Mizrak.Engine;
using Mizrak.Engine.UI;

namespace Mizrak.Game;

// The screens the controller switches between, and the vibration switch.
public sealed partial class OyunKontrol
{
    /// <summary>Shows the start screen with the bots-left label and the money.</summary>
    public void UI_StartDuzeni()
    {
        kalanOyuncuText.Value = kalanDusmanAdet.ToString(CultureInfo.InvariantCulture) + KalanOyuncuEki;
        paraText.Value = Runtime.Preferences.GetInt(KayitAnahtarlari.Para).ToString(CultureInfo.InvariantCulture);
        startObje.SetActive(true);
        levelObje.SetActive(false);
        paraObje.SetActive(true);
        infoObje.SetActive(false);
    }

    /// <summary>
    /// The level is won: play stops, the player throws the spear and dances, and then the next level loads.
    /// </summary>
    public void UI_WinDuzeni()
    {
        oyunda = false;
        foreach (var kombo in KomboyaGorePrtSys.misal)
            if (kombo.IsAlive) kombo.EfektleriDurdur();
        oyuncuCember?.SetActive(false);
        oyuncu.GetComponent<OyuncuHareket>()!.OyuncuKazanma();
        StartCoroutine(KazanmaSonrasiAnim());
    }

    IEnumerator KazanmaSonrasiAnim()
    {
        // Long enough to see the thrown spear land and the dance begin.
        yield return new WaitForSeconds(4f);
        BolumWin();
    }

    /// <summary>
    /// The player died while playing: play stops and, after a moment to see the death, the level is played again.
    /// </summary>
    public void UI_LoseDuzeni()
    {
        oyunda = false;
        oyuncuCember?.SetActive(false);
        StartCoroutine(KaybetmeSonrasiAnim());
    }

    IEnumerator KaybetmeSonrasiAnim()
    {
        yield return new WaitForSeconds(2.5f);
        BolumLose();
    }

    /// <summary>Toggles vibration: bound to the vibration button.</summary>
    public void TitresimButon()
    {
        titresimAciklik = !titresimAciklik;
        TitresimAyar();
    }

    /// <summary>Shows the vibration state on its button and stores it (0 on, 1 off).</summary>
    public void TitresimAyar()
    {
        var resim = titresimObje.GetComponent<Image>()!;
        if (titresimAciklik)
        {
            resim.Sprite = titresimAcikResim;
            Runtime.Preferences.SetInt(KayitAnahtarlari.Titresim, 0);
        }
        else
        {
            Runtime.Preferences.SetInt(KayitAnahtarlari.Titresim, 1);
            resim.Sprite = titresimKapaliResim;
        }
    }
}
