using System.Globalization;
using Mizrak.Engine.UI;

namespace Mizrak.Game.Game;

// The screens the controller switches between, and the vibration switch.
public sealed partial class OyunKontrol
{
    /// <summary>Shows the start screen with the bots-left label and the money. On an all-impostor attempt everyone
    /// is an impostor, so the nickname field and the market button stay hidden: the player is "Imposter 0" there and
    /// wears no product.</summary>
    public void UI_StartDuzeni()
    {
        kalanOyuncuText.Value = kalanDusmanAdet.ToString(CultureInfo.InvariantCulture) + KalanOyuncuEki;
        paraText.Value = Cuzdan.Yazi(Cuzdan.Para);
        startObje.SetActive(true);
        winObje.SetActive(false);
        loseObje.SetActive(false);
        levelObje.SetActive(false);
        paraObje.SetActive(true);
        infoObje.SetActive(false);
        bool herkesAmongUs = bolumUretim is { HerkesAmongUs: true };
        skinMarketAcButon.SetActive(!herkesAmongUs);
        skinMarketObje.SetActive(false);
        jackpotAcButon.SetActive(true);
        nickInputObje.SetActive(!herkesAmongUs);
        ucluMizrakAcButon.SetActive(true);
        worldProgressionAcButon.SetActive(true);
        harita?.GameObject.SetActive(false);
        jackpotObje.SetActive(false);
    }

    /// <summary>Stores the nickname typed into <paramref name="nick"/> and shows it on the player; an empty text
    /// changes nothing. Bound to the end of edit of the nickname field.</summary>
    public void NickYazdir(InputField nick)
    {
        string metin = nick.Text;
        if (metin.Length == 0) return;
        OyuncuNickText().Value = metin;
        Runtime.Preferences.SetString(KayitAnahtarlari.Nick, metin);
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
