using Mizrak.Engine.Animation;
using Mizrak.Game.Services;

namespace Mizrak.Game.Game;

// The life of a level: start, and the three ways it ends (won, lost, reloaded).
public sealed partial class OyunKontrol
{
    /// <summary>Starts the level: bound to the start control of the start screen.</summary>
    public void BolumStart()
    {
        oyunda = true;
        bolumBasladi = true;
        startObje.SetActive(false);
        levelObje.SetActive(true);
        infoObje.SetActive(true);
        ayarlarAcButon.SetActive(false);
        skinMarketObje.SetActive(false);
        skinMarketAcButon.SetActive(false);
        jackpotAcButon.SetActive(false);
        worldProgressionAcButon.SetActive(false);
        ucluMizrakAcButon.SetActive(false);
        nickInputObje.SetActive(false);
        OyuncuNickText().GameObject.GetComponent<ClipPlayer>()!.Play();
        Cuzdan.YazilariHazirla(Cuzdan.Para);
        AnalitikScript.LevelStarted(KayitliIlerleme.Level(Runtime.Preferences));
        bolumBaslamaZamani = Time.Time;
    }

    /// <summary>Next level: "Level" + 1 (which settles the stored win), then a reload.</summary>
    public void BolumWin()
    {
        KayitliIlerleme.SonrakiLevel(Runtime.Preferences);
        BolumRestart();
    }

    /// <summary>Gives up the level and plays it again, after an interstitial when one is ready.</summary>
    public void BolumLose()
    {
        UcluMizragiBirak();
        ReklamScript.ReklamGoster(BolumRestart);
    }

    /// <summary>Loads the game scene again; the reload takes effect at the start of the next frame.</summary>
    public void BolumRestart() => Runtime.LoadScene();
}
