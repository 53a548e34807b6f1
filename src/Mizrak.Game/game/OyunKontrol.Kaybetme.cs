using System.Collections;
using System.Globalization;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.UI;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Characters;
using Mizrak.Game.Services;

namespace Mizrak.Game.Game;

// The lose sequence: the killed percentage, the respawn offer with its countdown, and the respawn itself.
public sealed partial class OyunKontrol
{
    /// <summary>Text of the give-up button once no respawn is offered any more.</summary>
    public const string DevamYazisi = "CONTINUE";

    /// <summary>Seconds from the death until the give-up button shows.</summary>
    public const float VazgecmeGorunmeSuresi = 1.5f;

    /// <summary>Seconds from the death until the respawn offer lapses.</summary>
    public const float RespawnSuresi = 5.5f;

    /// <summary>The killed share of the level's bots in whole percent, truncated toward zero.</summary>
    public static int OldurulenYuzde(int toplam, int kalan) =>
        toplam <= 0 ? 0 : (int)((float)(toplam - kalan) / toplam * 100f);

    /// <summary>
    /// The player died while playing: play stops, the lose screen shows the killed percentage and offers a respawn
    /// (on a first death) or only "CONTINUE" (after a respawn).
    /// </summary>
    public void UI_LoseDuzeni()
    {
        oyunda = false;
        int yuzde = OldurulenYuzde(dusmanAdet, kalanDusmanAdet);
        yuzdeIlerlemeText.Value = yuzde.ToString(CultureInfo.InvariantCulture) + "%";
        loseObje.SetActive(true);
        oyuncuCember?.SetActive(false);
        infoObje.SetActive(false);
        StartCoroutine(yenidenDogum ? UI_LoseDuzeniAnim2() : UI_LoseDuzeniAnim());
        AnalitikScript.LevelFinished(KayitliIlerleme.Level(Runtime.Preferences), AnalitikScript.Kaybedildi,
            Time.Time - bolumBaslamaZamani, yuzde);
    }

    IEnumerator UI_LoseDuzeniAnim()
    {
        levelObje.GetComponent<ClipPlayer>()!.Play(KuculerekYokOlma);
        var respawnButon = respawn_respawnObje.GetComponentInChildren<Button>()!;
        respawnButon.Interactable = true;
        respawn_respawnObje.SetActive(true);
        StartCoroutine(GeriSayimSesleri(respawnButon));
        yield return new WaitForSeconds(0.5f);
        OdulKelimesiKucult();
        YuzdeClip().Play(ZonklayaYazi);
        retryButonBarAnim.Play(RespawnAzalma);
        yield return new WaitForSeconds(VazgecmeGorunmeSuresi - 0.5f);
        respawn_noThanksObje.SetActive(true);
        yield return new WaitForSeconds(RespawnSuresi - VazgecmeGorunmeSuresi);
        respawn_respawnObje.GetComponent<ClipPlayer>()!.Play(KuculerekYokOlma);
        respawnButon.Interactable = false;
        if (!yenidenDogum)
        {
            KameraTakip.kt.HedefDegis();
            oyuncu.GetComponent<OyuncuHareket>()!.RespawnSureBitti();
        }
    }

    IEnumerator UI_LoseDuzeniAnim2()
    {
        respawn_respawnObje.SetActive(false);
        respawn_noThanksObje.SetActive(false);
        levelObje.GetComponent<ClipPlayer>()!.Play(KuculerekYokOlma);
        yield return new WaitForSeconds(0.5f);
        OdulKelimesiKucult();
        YuzdeClip().Play(ZonklayaYazi);
        yield return new WaitForSeconds(1f);
        respawn_noThanksObje.SetActive(true);
        respawn_noThanksObje.GetComponentInChildren<Text>()!.Value = DevamYazisi;
        respawn_noThanksObje.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(0, -600);
    }

    /// <summary>Offers a rewarded ad whose reward brings the player back: bound to the respawn button.</summary>
    public void BolumRespawn() => odulluReklamScript.OdulluReklam(ReklamdanSonraRespawn);

    /// <summary>The respawn ad was watched: the player comes back where it died and the level goes on.</summary>
    public void ReklamdanSonraRespawn()
    {
        oyunda = true;
        oyuncu.GetComponent<OyuncuHareket>()!.OyuncuRespawn();
        yenidenDogum = true;
        loseObje.SetActive(false);
        levelObje.SetActive(true);
        levelObje.GetComponent<ClipPlayer>()!.Play(ZonkOlusum);
        AnalitikScript.Restart(KayitliIlerleme.Level(Runtime.Preferences));
    }

    ClipPlayer YuzdeClip() => yuzdeIlerlemeText.GameObject.GetComponent<ClipPlayer>()!;

    void OdulKelimesiKucult() => rewardWordObje?.GetComponent<ClipPlayer>()?.Play(KuculerekYokOlma);
}
