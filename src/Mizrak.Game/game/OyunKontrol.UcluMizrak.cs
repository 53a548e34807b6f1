using Mizrak.Game.Services;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Game;

// The triple spear offered on the start screen for a rewarded ad.
public sealed partial class OyunKontrol
{
    /// <summary>Offers a rewarded ad whose reward is the triple spear: bound to the triple-spear button.</summary>
    public void UcluMizrakAc() => odulluReklamScript.OdulluReklam(ReklamdanSonraMizrakAc);

    /// <summary>Whether the player holds the triple spear for this level.</summary>
    bool UcluMizrakVar => oyuncu.GetComponent<MizrakKontrol>()!.ucluMizrakSistem is { ActiveSelf: true };

    /// <summary>The triple-spear ad was watched (or a prize handed it out): the player holds three spears for this
    /// level and the offer goes away.</summary>
    public void ReklamdanSonraMizrakAc()
    {
        // Stored as it is earned: it holds for this level until the level is given up or won.
        int level = UcluMizrakHakki.Kazan();
        UcluMizragiVer();
        AnalitikScript.Mizrak(level);
    }

    /// <summary>Before the first frame: a triple spear earned for this level and not given up is held again.</summary>
    void KazanilmisUcluMizragiVer()
    {
        if (UcluMizrakHakki.Var) UcluMizragiVer();
    }

    /// <summary>The level is given up: a triple spear earned for it goes with it.</summary>
    void UcluMizragiBirak() => UcluMizrakHakki.Birak();

    void UcluMizragiVer()
    {
        oyuncu.GetComponent<MizrakKontrol>()!.UcluMizrakAc();
        ucluMizrakAcButon.SetActive(false);
    }
}
