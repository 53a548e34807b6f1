using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Tools;

/// <summary>
/// Plays the game through the pointer, as a person would: it visits the skin market and looks at the world map now and
/// then, presses START, then holds the joystick and drags it round to the back of the nearest bot, away from the bots'
/// spears, poles and the arena's edge (the steering is in OtoPilot.Yon.cs). The host calls <see cref="Adim"/> before every frame; the pilot only reports pointer events, so
/// everything it does goes through the same input a player's mouse does.
/// </summary>
public sealed partial class OtoPilot
{
    const int TaramaAraligi = 15;

    readonly Runtime runtime;
    readonly List<Transform> botlar = new(32);
    readonly List<MizrakKontrol> botMizraklari = new(32);
    readonly List<Transform> direkler = new(32);
    readonly List<Button> dugmeler = new(4);
    // The pilot's choices come from a seeded source of its own rather than the game's: drawing from the game's stream
    // would shift every later draw of the game by whether and when the pilot chose, so a level would play differently
    // with the pilot than with a person making the same moves. Its seed is set apart from the game's so that the two
    // sequences are not the same numbers.
    readonly GameRandom secim;
    const int SecimTohumFarki = 0x5EED;
    int karar = -1;
    int ekrandaKare;
    const int SabirKaresi = 120;
    bool basili;
    bool tiklamaBasili;
    Vector2 tiklamaNoktasi;
    bool ucluSoruldu;
    int sonYukleme = -1;
    /// <summary>Frames the pilot waits after asking for the triple spear, for its ad to come up, before it starts.</summary>
    const int ReklamBeklemeKaresi = 30;
    Vector2 joystickMerkezi;
    int sonTarama = -TaramaAraligi;
    /// <summary>Frames between two looks at the arena: a reaction time of a quarter of a second.</summary>
    const int TepkiKaresi = 15;
    int sonKarar = -TepkiKaresi;
    Vector2 istenen = new(0, 1);

    /// <summary>A pilot for the game running in <paramref name="runtime"/>.</summary>
    public OtoPilot(Runtime runtime)
    {
        this.runtime = runtime;
        secim = new GameRandom(runtime.Random.Seed ^ SecimTohumFarki);
    }

    /// <summary>Decides this frame's pointer input from what is on screen.</summary>
    public void Adim()
    {
        // Between frames, and maybe on another thread than the frames: the pilot's own game, named.
        var durum = OyunDurumu.Of(runtime);
        var ok = durum.ok;
        if (ok == null || !ok.IsAlive || runtime.IsLoadPending) { Birak(); return; }
        if (runtime.Scene.LoadCount != sonYukleme)
        {
            // A new level: its screens get choices of their own.
            sonYukleme = runtime.Scene.LoadCount;
            karar = -1;
            ekrandaKare = 0;
            ucluSoruldu = false;
            MarketiUnut();
            HaritayiUnut();
        }
        if (runtime.Services.TryGet<IReklamEkrani>(out var reklam) && reklam.ReklamAcik)
        {
            // An ad covers the screen: watch it to the end, then press its close control.
            Birak();
            if (reklam.KalanSure <= 0f && reklam.KapatmaDugmesi is { } kapat) Tikla(kapat.ScreenCenter);
            return;
        }
        if (!durum.oyunda)
        {
            Birak();
            if (ok.startObje.ActiveInHierarchy) BaslataBas(ok);
            else if (ok.skinMarketObje.ActiveInHierarchy) Markette(ok);
            else if (ok.HaritaAcik) Haritada(ok);
            else if (ok.jackpotObje.ActiveInHierarchy) Jackpotta(ok);
            else EkraniCevapla(ok);
            return;
        }
        tiklamaBasili = false;
        karar = -1;
        ekrandaKare = 0;
        ucluSoruldu = false;
        if (ok.oyuncu == null || !ok.oyuncu.IsAlive) { Birak(); return; }
        if (runtime.Time.FrameCount - sonTarama >= TaramaAraligi) Tara();
        // Like a person, the pilot sees a change only after a moment and keeps its drag until then.
        if (runtime.Time.FrameCount - sonKarar >= TepkiKaresi)
        {
            sonKarar = (int)runtime.Time.FrameCount;
            istenen = TakildiMi(ok.oyuncu) ? KurtulmaYonu(ok.oyuncu) : IstenenYon(ok.oyuncu);
        }
        Yonlendir(istenen);
    }

    /// <summary>The bar panel (OtoPilot.Bar.cs), the win and lose screens, answered as a player might: collect 50 or
    /// watch for 150; take the respawn offer or give up (both about half the time, decided once per screen).</summary>
    void EkraniCevapla(OyunKontrol ok)
    {
        if (BarPaneliniCevapla(ok)) return;
        if (ok.winObje.ActiveInHierarchy && ok.collect50Obje.ActiveInHierarchy)
        {
            dugmeler.Clear();
            ok.collect50Obje.GetComponentsInChildren(dugmeler);
            if (dugmeler.Count == 0) return;
            // A rewarded choice with no ad to show does nothing: after a while, take the other one.
            if (++ekrandaKare % SabirKaresi == 0) karar = (Karar(dugmeler.Count) + 1) % dugmeler.Count;
            Bas(dugmeler[Karar(dugmeler.Count)]);
            return;
        }
        if (!ok.loseObje.ActiveInHierarchy) { karar = -1; ekrandaKare = 0; return; }
        var yeniden = ok.respawn_respawnObje.GetComponentInChildren<Button>();
        if (yeniden != null && yeniden.Interactable && Karar(2) == 0) { Bas(yeniden); return; }
        var vazgec = ok.respawn_noThanksObje.GetComponentInChildren<Button>();
        if (vazgec != null && vazgec.Interactable && (yeniden == null || !yeniden.Interactable || karar == 1)) Bas(vazgec);
    }

    /// <summary>A choice among <paramref name="secenek"/> options, drawn once and kept while the screen stays.</summary>
    int Karar(int secenek)
    {
        if (karar < 0 || karar >= secenek) karar = secim.Range(0, secenek);
        return karar;
    }

    void Bas(Button dugme)
    {
        if (dugme.Interactable && dugme.IsActiveAndEnabled) Tikla(dugme.GameObject.GetComponent<RectTransform>()!.ScreenCenter);
    }

    /// <summary>The start screen: the pilot may first visit the market (OtoPilot.Market.cs); one start in four it
    /// then asks for the triple spear (an ad), once, and starts a moment later whether the ad came or not.</summary>
    void BaslataBas(OyunKontrol ok)
    {
        if (MarketeGit(ok) || HaritayaGit(ok) || JackpotaGit(ok)) return;
        if (!ucluSoruldu && ok.ucluMizrakAcButon.ActiveInHierarchy && Karar(4) == 0
            && ok.ucluMizrakAcButon.GetComponentInChildren<Button>() is { } uclu)
        {
            Bas(uclu);
            if (!tiklamaBasili) ucluSoruldu = true; // the click is complete
            return;
        }
        if (ucluSoruldu && ++ekrandaKare < ReklamBeklemeKaresi) return;
        var dugme = ok.startObje.GetComponentInChildren<Button>();
        if (dugme == null) return;
        Tikla(dugme.GameObject.GetComponent<RectTransform>()!.ScreenCenter);
    }

    /// <summary>A press one frame, the release the next: a click a button takes.</summary>
    void Tikla(Vector2 nokta)
    {
        if (!tiklamaBasili)
        {
            runtime.Input.PressPointer(nokta);
            tiklamaNoktasi = nokta;
        }
        else runtime.Input.ReleasePointer(nokta);
        tiklamaBasili = !tiklamaBasili;
    }

    void Tara()
    {
        sonTarama = (int)runtime.Time.FrameCount;
        botlar.Clear();
        botMizraklari.Clear();
        direkler.Clear();
        var kokler = runtime.Scene.Roots;
        for (int i = 0; i < kokler.Count; i++) Topla(kokler[i].Transform, 0);
    }

    void Topla(Transform t, int derinlik)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy) return;
        if (obj.CompareTag("NPC"))
        {
            if (obj.GetComponent<MizrakKontrol>() is not { } mizrak) return;
            botlar.Add(t);
            botMizraklari.Add(mizrak);
            return;
        }
        if (obj.CompareTag("Direk")) { direkler.Add(t); return; }
        // Characters and obstacles sit near the top of the hierarchy; there is no need to walk every bone.
        if (derinlik >= 2) return;
        for (int i = 0; i < t.ChildCount; i++) Topla(t.GetChild(i), derinlik + 1);
    }

    void Yonlendir(Vector2 yon)
    {
        float yaricap = 100f * OyunKontrol.ekranOrani;
        if (!basili)
        {
            joystickMerkezi = new Vector2(runtime.Screen.Width * 0.5f, runtime.Screen.Height * 0.3f);
            runtime.Input.PressPointer(joystickMerkezi);
            basili = true;
            return;
        }
        // The joystick's x is world x and its y is world z, so the drag is the world direction itself.
        runtime.Input.MovePointer(joystickMerkezi + yon * yaricap * 0.8f);
    }

    void Birak()
    {
        if (!basili) return;
        runtime.Input.ReleasePointer(joystickMerkezi);
        basili = false;
    }
}
