using Mizrak.Engine;

namespace Mizrak.Game;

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
        oyuncu.GetComponent<MizrakKontrol>()!.UcluMizrakAc();
        ucluMizrakAcButon.SetActive(false);
        AnalitikScript.Mizrak(KayitliIlerleme.Level(Runtime.Preferences));
    }
}
