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
        winObje.SetActive(false);
        loseObje.SetActive(false);
        levelObje.SetActive(false);
        paraObje.SetActive(true);
        infoObje.SetActive(false);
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
