using System.Numerics;
using Mizrak.Engine.Particles;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Characters;

/// <summary>
/// Drives the player's character: it stands until the level starts, then runs without pause and turns toward the
/// joystick direction, with its hands pinned to the anchor points that hold the spear. The body switch is in
/// OyuncuHareket.Beden.cs, death and respawn in OyuncuHareket.Olum.cs, the win in OyuncuHareket.Kazanma.cs.
/// </summary>
public sealed partial class OyuncuHareket : IkiBedenliKarakter
{
    public Rigidbody rb = null!;
    /// <summary>The marker ring under the player; handed to the game controller before the first frame.</summary>
    public GameObject oyuncuCember = null!;
    /// <summary>The steering direction (x, 0, z) taken from the joystick.</summary>
    public Vector3 hareketYon;
    /// <summary>Running speed, units per second.</summary>
    public float hareketHiz;
    /// <summary>Turn rate toward the steering direction: interpolation factor per second.</summary>
    public float donmeHiz;
    /// <summary>The character has started running in this level.</summary>
    public bool oyunBasladi;
    /// <summary>The nickname label above the character.</summary>
    public GameObject nickCanvas = null!;
    /// <summary>Local positions of the worn body's hand bones at rest, taken when the body is put on (at creation and
    /// at a body switch, before the hands are pinned) and restored when the hands are released at a win.</summary>
    public Vector3 sagLocalPos, solLocalPos;
    /// <summary>The confetti burst after a win.</summary>
    public ParticleSystem konfeti1 = null!;
    /// <summary>A switch to the <see cref="Skinler.AmongUs"/> body waits for the spear to be in the hand.</summary>
    public bool amongUsGec;
    /// <summary>The character that killed this player, or null.</summary>
    public GameObject? oldurenAdam;
    /// <summary>This player was created by a respawn.</summary>
    public bool respawnYapildi;

    /// <summary>Turn rate toward the arena centre after a win.</summary>
    const float KazanmaDonusHizi = 3f;

    protected override void Awake()
    {
        RagdollKapa(animator.Transform);
        RagdollKapa(amongAnimator.Transform);
        // Taken at creation rather than before the first frame: a respawn that kills the last bot wins the level
        // before the new player's first frame, and the win puts the hands back here.
        ElKonumlariniAl();
    }

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>()!;
        hareketYon.Y = 0f;
        if (amongUsGec) AmongUsGec(false);
        OyunKontrol.ok.oyuncuCember = oyuncuCember;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (OyunKontrol.oyunda)
        {
            OyunBasla();
            HareketEtme(dt);
            Sabitle();
        }
        else if (oyunBasladi)
        {
            var p = Transform.Position;
            var hedef = Euler.LookRotation(new Vector3(-p.X, 0f, -p.Z));
            Transform.Rotation = Euler.Lerp(Transform.Rotation, hedef, dt * KazanmaDonusHizi);
        }
    }

    void OyunBasla()
    {
        if (oyunBasladi) return;
        oyunBasladi = true;
        animator.SetBool(KarakterParametreleri.Kosma, true);
        KameraTakip.kt.OyunBasla();
        mzk.mzc.MizrakMerkezle();
        if (!amongOldu) animator.GetComponent<SkinDegistirme>()!.FazlalikSil();
    }

    void HareketEtme(float dt)
    {
        var joy = JoystickGirdi.hareketDegeri;
        hareketYon = new Vector3(joy.X, 0f, joy.Y);
        var t = Transform;
        t.Rotation = Euler.Lerp(t.Rotation, Euler.LookRotation(hareketYon), dt * donmeHiz);
        // The vertical speed is the body's own, so a character that stands a little off the floor settles on it.
        var hiz = t.Forward * hareketHiz;
        hiz.Y = rb.Velocity.Y;
        rb.Velocity = hiz;
    }

    /// <summary>Switches the ragdoll of the body under <paramref name="animT"/> off. The player's bones keep the layer of the template.</summary>
    public void RagdollKapa(Transform animT) => Ragdoll.Kapat(animT, null);

    /// <summary>Switches the ragdoll of the worn body on: it falls under physics.</summary>
    public void RagdollAc() => Ragdoll.Ac(animator.Transform);
}
