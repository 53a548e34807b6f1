using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Characters;

/// <summary>
/// Drives a bot: it stands until the level starts, then runs forward without pause, turns toward a random point near
/// the arena centre at random intervals, bears down on characters in its reach, veers around poles and crates, turns
/// back from the arena's edge, and dies when a spear impales it. The class keeps the level's bots in
/// <see cref="botlar"/> and freezes and resumes them all at once. Turns are in NPC_hareket.Donus.cs, the reach in
/// NPC_hareket.Menzil.cs, death and the freeze in NPC_hareket.Olum.cs, the body switch in NPC_hareket.Beden.cs.
/// </summary>
public sealed partial class NPC_hareket : IkiBedenliKarakter
{
    /// <summary>The bodies of the bots of the current level.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static List<Transform> botlar { get => OyunDurumu.Gecerli.botlar; set => OyunDurumu.Gecerli.botlar = value; }
#pragma warning restore IDE1006

    /// <summary>Turn rate of the scripted turns (wander and obstacle avoidance): interpolation factor per second.</summary>
    public float NPC_donusHizi = 1f;
    /// <summary>Running speed, units per second.</summary>
    public float NPC_otelemeHizi = 10f;
    /// <summary>Turn rate toward a character in reach: interpolation factor per second.</summary>
    public float kovalamaDonusHizi = 15f;
    /// <summary>The bot's body (the template's root).</summary>
    public Transform dusmanBedeni = null!;
    /// <summary>This bot's off-screen indicator, created before the first frame.</summary>
    public GameObject? gosterge;
    /// <summary>No turning toward characters any more: set once the sight has met a pole or a crate.</summary>
    public bool izinYok;
    /// <summary>Busy: the periodic wander is suspended.</summary>
    public bool mesgul;
    /// <summary>Wander timer, seconds.</summary>
    public float zaman;
    /// <summary>Upper bound of the random start offset of the timer.</summary>
    public float besleme = 2f;
    public float kontrolAraligiMax = 5f;
    public float kontrolAraligiMin = 3f;
    /// <summary>This bot's wander interval, drawn before the first frame.</summary>
    public float kontrolAraligi;
    public Rigidbody rb = null!;
    public bool oyunBasladi;
    /// <summary>The nickname label above the bot.</summary>
    public GameObject nickCanvas = null!;
    /// <summary>Switch to the <see cref="Skinler.AmongUs"/> body before the first frame.</summary>
    public bool amongUsGecis;
    /// <summary>The bot is dead.</summary>
    public bool oldu;

    protected override void Awake()
    {
        RagdollKapa(animator.Transform);
        RagdollKapa(amongAnimator.Transform);
        // All bots of a level are created before any of them reaches its first frame: the first one empties the list.
        botlar = new List<Transform>();
    }

    protected override void Start()
    {
        rb = dusmanBedeni.GameObject.GetComponent<Rigidbody>()!;
        var rastgele = Runtime.Random;
        zaman += rastgele.Range(0f, besleme);
        GostergeUret();
        kontrolAraligi = rastgele.Range(kontrolAraligiMin, kontrolAraligiMax);
        if (amongUsGecis) AmongUsGec();
        botlar.Add(dusmanBedeni);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        DonusIlerlet(dt);
        if (!OyunKontrol.oyunda && !oyunBasladi) return;
        OyunBasla();
        Sabitle();
        var hiz = dusmanBedeni.Forward * NPC_otelemeHizi;
        hiz.Y = rb.Velocity.Y;
        rb.Velocity = hiz;
        if (mesgul) return;
        zaman += dt;
        if (zaman > kontrolAraligi)
        {
            zaman = 0f;
            IceriDon();
        }
    }

    /// <summary>Starts running, once per level.</summary>
    public void OyunBasla()
    {
        if (oyunBasladi) return;
        oyunBasladi = true;
        animator.SetBool(KarakterParametreleri.Kosma, true);
        mzk.mzc.MizrakMerkezle();
    }

    void RagdollKapa(Transform animT) => Ragdoll.Kapat(animT, Ragdoll.BotKatmani);

    void RagdollAc() => Ragdoll.Ac(animator.Transform);
}
