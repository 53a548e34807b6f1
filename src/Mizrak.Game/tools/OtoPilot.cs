using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.UI;

namespace Mizrak.Game;

/// <summary>
/// Plays the game through the pointer, as a person would: it presses START, then holds the joystick and drags it
/// toward the back of the nearest bot, away from poles and the arena's edge. The host calls <see cref="Adim"/> before
/// every frame; the pilot only reports pointer events, so everything it does goes through the same input a player's
/// mouse does.
/// </summary>
public sealed class OtoPilot
{
    /// <summary>How far from the arena centre the pilot starts to head back in.</summary>
    public const float KenarMesafesi = 11f;
    const int TaramaAraligi = 15;
    const float DirekKacmaMesafesi = 3f;
    const float ArkadanYaklasma = 1.5f;
    /// <summary>How far ahead of a bot its spear is dangerous, and how wide that lane is.</summary>
    const float MizrakOnu = 5f, MizrakSeridi = 1.4f;

    readonly Runtime runtime;
    readonly List<Transform> botlar = new(32);
    readonly List<Transform> direkler = new(32);
    readonly List<Button> dugmeler = new(4);
    // The pilot's own choices come from a source of its own, so that they do not shift the game's random draws.
    readonly Random secim;
    int karar = -1;
    int ekrandaKare;
    const int SabirKaresi = 120;
    bool basili;
    bool tiklamaBasili;
    Vector2 joystickMerkezi;
    int sonTarama = -TaramaAraligi;

    /// <summary>A pilot for the game running in <paramref name="runtime"/>.</summary>
    public OtoPilot(Runtime runtime)
    {
        this.runtime = runtime;
        secim = new Random(runtime.Random.Seed);
    }

    /// <summary>Decides this frame's pointer input from what is on screen.</summary>
    public void Adim()
    {
        var ok = OyunKontrol.ok;
        if (ok == null || !ok.IsAlive || runtime.IsLoadPending) { Birak(); return; }
        if (runtime.Services.TryGet<IReklamEkrani>(out var reklam) && reklam.ReklamAcik)
        {
            // An ad covers the screen: watch it to the end, then press its close control.
            Birak();
            if (reklam.KalanSure <= 0f && reklam.KapatmaDugmesi is { } kapat) Tikla(kapat.ScreenCenter);
            return;
        }
        if (!OyunKontrol.oyunda)
        {
            Birak();
            if (ok.startObje.ActiveInHierarchy) BaslataBas(ok);
            else EkraniCevapla(ok);
            return;
        }
        tiklamaBasili = false;
        karar = -1;
        ekrandaKare = 0;
        if (ok.oyuncu == null || !ok.oyuncu.IsAlive) { Birak(); return; }
        if (runtime.Time.FrameCount - sonTarama >= TaramaAraligi) Tara();
        Yonlendir(IstenenYon(ok.oyuncu.Transform.Position));
    }

    /// <summary>The win and lose screens, answered as a player might: collect 50 or watch for 150; take the respawn
    /// offer or give up (both about half the time, decided once per screen).</summary>
    void EkraniCevapla(OyunKontrol ok)
    {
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
        if (karar < 0 || karar >= secenek) karar = secim.Next(secenek);
        return karar;
    }

    void Bas(Button dugme)
    {
        if (dugme.Interactable && dugme.IsActiveAndEnabled) Tikla(dugme.GameObject.GetComponent<RectTransform>()!.ScreenCenter);
    }

    void BaslataBas(OyunKontrol ok)
    {
        var dugme = ok.startObje.GetComponentInChildren<Button>();
        if (dugme == null) return;
        Tikla(dugme.GameObject.GetComponent<RectTransform>()!.ScreenCenter);
    }

    /// <summary>A press one frame, the release the next: a click a button takes.</summary>
    void Tikla(Vector2 nokta)
    {
        if (!tiklamaBasili) runtime.Input.PressPointer(nokta);
        else runtime.Input.ReleasePointer(nokta);
        tiklamaBasili = !tiklamaBasili;
    }

    void Tara()
    {
        sonTarama = (int)runtime.Time.FrameCount;
        botlar.Clear();
        direkler.Clear();
        var kokler = runtime.Scene.Roots;
        for (int i = 0; i < kokler.Count; i++) Topla(kokler[i].Transform, 0);
    }

    void Topla(Transform t, int derinlik)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy) return;
        if (obj.CompareTag("NPC")) { botlar.Add(t); return; }
        if (obj.CompareTag("Direk")) { direkler.Add(t); return; }
        // Characters and obstacles sit near the top of the hierarchy; there is no need to walk every bone.
        if (derinlik >= 2) return;
        for (int i = 0; i < t.ChildCount; i++) Topla(t.GetChild(i), derinlik + 1);
    }

    /// <summary>The world direction (x, z) the pilot wants to run in.</summary>
    Vector2 IstenenYon(Vector3 konum)
    {
        var p = new Vector2(konum.X, konum.Z);
        Vector2 yon = -p; // with nothing to chase, cross the middle
        float enYakin = float.MaxValue;
        for (int i = 0; i < botlar.Count; i++)
        {
            var b = botlar[i];
            if (!b.IsAlive || !b.GameObject.CompareTag("NPC")) continue;
            var bp = b.Position - b.Forward * ArkadanYaklasma;
            var hedef = new Vector2(bp.X, bp.Z);
            float d = Vector2.DistanceSquared(hedef, p);
            if (d < enYakin) { enYakin = d; yon = hedef - p; }
        }
        if (yon.LengthSquared() > 1e-6f) yon = Vector2.Normalize(yon);
        for (int i = 0; i < botlar.Count; i++) yon += MizraktanKac(botlar[i], p);
        for (int i = 0; i < direkler.Count; i++)
        {
            if (!direkler[i].IsAlive) continue;
            var dp = direkler[i].Position;
            var uzak = p - new Vector2(dp.X, dp.Z);
            float d = uzak.Length();
            if (d < DirekKacmaMesafesi && d > 1e-3f) yon += uzak / d * (DirekKacmaMesafesi - d);
        }
        float merkezden = p.Length();
        if (merkezden > KenarMesafesi) yon += -p / merkezden * (merkezden - KenarMesafesi);
        return yon.LengthSquared() > 1e-6f ? Vector2.Normalize(yon) : new Vector2(0, 1);
    }

    /// <summary>A push sideways out of the lane in front of a bot, where its spear tip would take the player.</summary>
    static Vector2 MizraktanKac(Transform bot, Vector2 p)
    {
        if (!bot.IsAlive || !bot.GameObject.CompareTag("NPC")) return Vector2.Zero;
        var bp = bot.Position;
        var ileri3 = bot.Forward;
        var ileri = new Vector2(ileri3.X, ileri3.Z);
        if (ileri.LengthSquared() < 1e-6f) return Vector2.Zero;
        ileri = Vector2.Normalize(ileri);
        var fark = p - new Vector2(bp.X, bp.Z);
        float onde = Vector2.Dot(fark, ileri);
        if (onde <= 0f || onde > MizrakOnu) return Vector2.Zero;
        var yan = new Vector2(-ileri.Y, ileri.X);
        float yanda = Vector2.Dot(fark, yan);
        if (MathF.Abs(yanda) > MizrakSeridi) return Vector2.Zero;
        // Out of the lane on the side the player already leans to, harder the nearer the tip.
        float isaret = yanda >= 0f ? 1f : -1f;
        return yan * isaret * 2f * (1f - onde / MizrakOnu);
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
