using Mizrak.Engine.Input;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Game;

/// <summary>
/// The keys and gamepad buttons of the screens: Esc, P or the gamepad's Start pause and resume a level; Enter, Space or
/// the gamepad's lower face button press the first button of what is shown (START; SPIN or CLAIM on the jackpot;
/// RESUME; the bar panel's CONTINUE; COLLECT 50; RESPAWN, or the button under it once the offer has lapsed); the pad's right face button (back) leaves the pause panel too.
/// Before a level, Esc or the pad's back button closes the settings panel, the market, the map or a cooling jackpot. A level
/// pauses by itself when the window loses the focus or is
/// minimised. Keys that go to a text field being edited, or that ended its edit, press nothing. Runs while paused.
/// </summary>
public sealed class TusKomutlari : Behaviour
{
    UiSystem? arayuz;
    Button baslat = null!, collect50 = null!, respawn = null!, vazgec = null!;
    bool odakVardi = true;
    bool alanDuzenleniyordu;

    protected override void Awake() => RunsWhilePaused = true;

    protected override void Start()
    {
        var ok = OyunKontrol.ok;
        arayuz = Runtime.GetSystem<UiSystem>();
        baslat = Dugmesi(ok.startObje.Transform);
        collect50 = Dugmesi(ok.collect50Obje.Transform.Find("Collect50Buton") ?? throw new InvalidOperationException("The win screen has no Collect50Buton."));
        respawn = Dugmesi(ok.respawn_respawnObje.Transform);
        vazgec = Dugmesi(ok.respawn_noThanksObje.Transform);
    }

    static Button Dugmesi(Transform t) =>
        t.GameObject.GetComponentInChildren<Button>(includeInactive: true) ?? throw new InvalidOperationException($"{t.Name} has no button.");

    protected override void Update()
    {
        var ok = OyunKontrol.ok;
        var girdi = Runtime.Input;
        // Only a loss of focus pauses: a window that never had it (a test under a bare display) plays on.
        if (odakVardi && !girdi.Focused) ok.Duraklat();
        odakVardi = girdi.Focused;

        bool geri = girdi.GetKeyDown(Key.Escape) || girdi.GetButtonDown(GamepadButton.FaceRight);
        if (!ok.BolumOynaniyor)
        {
            if (geri && EkraniKapat(ok)) return;
        }
        else if (girdi.GetKeyDown(Key.Escape) || girdi.GetKeyDown(Key.P) || girdi.GetButtonDown(GamepadButton.Start))
        {
            if (ok.Duraklatildi) ok.DevamEt();
            else ok.Duraklat();
            return;
        }
        // The pad's back button leaves the pause panel, as it leaves a menu.
        if (ok.Duraklatildi && girdi.GetButtonDown(GamepadButton.FaceRight))
        {
            ok.DevamEt();
            return;
        }

        bool alanda = arayuz?.FocusedInputField != null;
        bool alaninTusu = alanda || alanDuzenleniyordu;
        alanDuzenleniyordu = alanda;
        if (alaninTusu) return;
        if (girdi.GetKeyDown(Key.Enter) || girdi.GetKeyDown(Key.Space) || girdi.GetButtonDown(GamepadButton.FaceDown))
            IlkDugmeyeBas(ok);
    }

    /// <summary>Before a level, Esc or the pad's back button closes what is open over the start screen as its close
    /// button does: the settings panel, then the market, the map or a cooling jackpot (a spinnable one has no close
    /// button to press). False when nothing was closed.</summary>
    bool EkraniKapat(OyunKontrol ok)
    {
        if (Runtime.Services.TryGet<IReklamEkrani>(out var reklam) && reklam.ReklamAcik) return false;
        if (ok.skinMarket.butonBloklayici.ActiveInHierarchy) return false;
        if (ok.ayarlarObje.ActiveInHierarchy)
        {
            ok.AyarlarKapat();
            return true;
        }
        if (ok.skinMarketKapaButon.ActiveInHierarchy) return Dugmesi(ok.skinMarketKapaButon.Transform).Press();
        // Asked through the controller: a map never opened is not built, and stays so.
        if (ok.HaritaAcik) return Dugmesi(ok.worldProgressionKapaButon.Transform).Press();
        if (ok.jackpotKapaButon.ActiveInHierarchy) return Dugmesi(ok.jackpotKapaButon.Transform).Press();
        return false;
    }

    /// <summary>SPIN while the machine can be spun, CLAIM once a prize shows; the rewarded OPEN NOW stays a pointer
    /// choice, as the rewarded collect does.</summary>
    static Button? JackpotDugmesi(OyunKontrol ok)
    {
        if (ok.jackpotClaimButon.ActiveInHierarchy) return ok.jackpotClaimButon.GetComponentInChildren<Button>();
        if (ok.jackpotDondurmePaneli.ActiveInHierarchy) return ok.jackpotDondurmePaneli.GetComponentInChildren<Button>();
        return null;
    }

    void IlkDugmeyeBas(OyunKontrol ok)
    {
        if (ok.Duraklatildi) { ok.devamButon.Press(); return; }
        // An ad or a running collect covers the screen: a pointer could not press anything under it either.
        if (Runtime.Services.TryGet<IReklamEkrani>(out var reklam) && reklam.ReklamAcik) return;
        if (ok.skinMarket.butonBloklayici.ActiveInHierarchy) return;
        if (ok.jackpotObje.ActiveInHierarchy) JackpotDugmesi(ok)?.Press();
        else if (ok.startObje.ActiveInHierarchy) baslat.Press();
        else if (ok.barContinueObje.ActiveInHierarchy) Dugmesi(ok.barContinueObje.Transform).Press();
        else if (ok.collect50Obje.ActiveInHierarchy) collect50.Press();
        else if (ok.loseObje.ActiveInHierarchy && !respawn.Press()) vazgec.Press();
    }
}
