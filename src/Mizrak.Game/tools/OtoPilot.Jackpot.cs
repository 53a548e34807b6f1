using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Tools;

// The pilot's visits to the jackpot from the start screen, past the first level: whenever the machine is spinnable
// (its badge shows) it opens the screen, spins, waits for the reels, claims a prize or closes the screen after a loss.
// While the machine cools down it now and then opens the screen anyway and asks for the ad that opens it at once,
// then spins; when no ad comes it closes the screen after a while.
public sealed partial class OtoPilot
{
    /// <summary>One start screen in this many the pilot asks for the ad while the machine cools down.</summary>
    const int JackpotReklamOrani = 3;
    /// <summary>Frames between two presses on the jackpot screen: a look at what changed.</summary>
    const int JackpotBeklemeKaresi = 30;
    /// <summary>Frames the pilot waits for the asked-for ad to open the machine before it gives up.</summary>
    const int JackpotReklamSabri = 300;

    /// <summary>Frames of a new start screen the pilot lets pass before it decides: the machine opens, and its badge
    /// shows, in the frame after the scene loads.</summary>
    const int JackpotKararKaresi = 3;

    int jackpotYuklemesi = -1;
    bool jackpotKarariVerildi;
    bool jackpotaGidecek;
    bool jackpotReklami;
    bool jackpotReklamiIstendi;
    bool jackpotDonduruldu;
    int jackpotBekleme;
    int jackpotReklamKaresi;

    /// <summary>On a start screen: true while the pilot is on its way to the jackpot screen. It decides once per
    /// start screen.</summary>
    bool JackpotaGit(OyunKontrol ok)
    {
        if (runtime.Scene.LoadCount != jackpotYuklemesi)
        {
            jackpotYuklemesi = runtime.Scene.LoadCount;
            jackpotKarariVerildi = jackpotaGidecek = false;
            jackpotBekleme = JackpotKararKaresi;
        }
        if (!jackpotKarariVerildi)
        {
            if (KayitliIlerleme.Level(runtime.Preferences) <= 1) return false; // the first level plays as it did
            if (--jackpotBekleme > 0) return true;
            jackpotKarariVerildi = true;
            jackpotDonduruldu = jackpotReklamiIstendi = false;
            jackpotBekleme = JackpotBeklemeKaresi;
            bool gecti = ok.jackpotAcButon.ActiveInHierarchy;
            bool acik = ok.jackpotAcButonUnlemi.ActiveInHierarchy;
            jackpotReklami = gecti && !acik && ok.slotMakinesiScript.kalanSaniyeler > 0 && secim.Range(0, JackpotReklamOrani) == 0;
            jackpotaGidecek = gecti && (acik || jackpotReklami);
        }
        if (!jackpotaGidecek) return false;
        var ac = ok.jackpotAcButon.GetComponentInChildren<Button>();
        if (ac == null) { jackpotaGidecek = false; return false; }
        Bas(ac);
        if (!tiklamaBasili) jackpotaGidecek = false; // the click is complete: the screen opens
        return true;
    }

    /// <summary>One frame on the open jackpot screen.</summary>
    void Jackpotta(OyunKontrol ok)
    {
        if (tiklamaBasili) { Tikla(tiklamaNoktasi); return; } // the release of the last press
        if (ok.skinMarket.butonBloklayici.ActiveInHierarchy) return; // the reels are spinning
        if (--jackpotBekleme > 0) return;
        jackpotBekleme = JackpotBeklemeKaresi;
        if (ok.jackpotClaimButon.ActiveInHierarchy) { JackpotaBas(ok.jackpotClaimButon); return; }
        if (ok.jackpotDondurmePaneli.ActiveInHierarchy && !jackpotDonduruldu)
        {
            if (JackpotaBas(ok.jackpotDondurmePaneli)) jackpotDonduruldu = true;
            return;
        }
        if (jackpotReklami && !jackpotDonduruldu)
        {
            if (!jackpotReklamiIstendi)
            {
                jackpotReklamiIstendi = JackpotaBas(ok.jackpotVideoOdulButon);
                jackpotReklamKaresi = 0;
                return;
            }
            jackpotReklamKaresi += JackpotBeklemeKaresi;
            if (jackpotReklamKaresi < JackpotReklamSabri) return; // the ad may still come
        }
        JackpotaBas(ok.jackpotKapaButon);
    }

    bool JackpotaBas(GameObject obje)
    {
        var dugme = obje.GetComponentInChildren<Button>();
        if (dugme == null || !dugme.Interactable || !dugme.IsActiveAndEnabled) return false;
        Bas(dugme);
        return true;
    }
}
