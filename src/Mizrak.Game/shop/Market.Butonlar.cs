using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

// The buy and ad buttons follow the money and what is left to sell.
public sealed partial class Market
{
    /// <summary>Enables the random buys the player can pay for while products are left, the common ad while common
    /// products are left, and hides the epic badge once no epic product is left. The rare ad is always on.</summary>
    public void SatinAlmaButonuKapanmaAyari()
    {
        var durum = Alimlar.Durum(commonSkinFiyat, rareSkinFiyat);
        Goster(commonFiyatText.Transform.Parent!, durum.CommonAl);
        Goster(commonRandomVideo, durum.CommonReklam);
        Goster(rareFiyatText.Transform.Parent!, durum.RareAl);
        if (durum.EpicBitti) epicTask.GameObject.SetActive(false);
    }

    void Goster(Transform buton, bool acik)
    {
        if (acik) RandomAcikDurum(buton);
        else RandomKapaliDurum(buton);
    }

    /// <summary>The disabled look of a buy or ad button (an ad button is one with a clip player, which stops).</summary>
    public void RandomKapaliDurum(Transform buton)
    {
        var obje = buton.GameObject;
        obje.GetComponent<Button>()!.Interactable = false;
        if (obje.GetComponent<ClipPlayer>() is { } klip)
        {
            obje.GetComponent<Image>()!.Sprite = randomVideoButonKapaliImage;
            klip.Stop();
        }
        else obje.GetComponent<Image>()!.Sprite = randomButonKapaliImage;
    }

    /// <summary>The enabled look of a buy or ad button (an ad button's clip player plays its pulse).</summary>
    public void RandomAcikDurum(Transform buton)
    {
        var obje = buton.GameObject;
        obje.GetComponent<Button>()!.Interactable = true;
        if (obje.GetComponent<ClipPlayer>() is { } klip)
        {
            obje.GetComponent<Image>()!.Sprite = randomVideoButonAcikImage;
            if (!klip.IsPlaying) klip.Play();
        }
        else obje.GetComponent<Image>()!.Sprite = randomButonAcikImage;
    }
}
