using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Camerawork;

/// <summary>
/// The follow camera, on the main camera: it keeps the camera behind and above a target (the player during a level,
/// the killer after the player's death, the thrown spear and the dancing player after a win), easing toward a wanted
/// position (target + <see cref="uzaklik"/> × <see cref="mesafe"/>) and a look toward target + <see cref="bakilanKonum"/>.
/// Normally it hands that pose to the shake service every physics step; for a second after a win it drops the service
/// and places the camera itself every frame. The target-changing operations are in KameraTakip.Hedef.cs.
/// </summary>
public sealed partial class KameraTakip : Behaviour
{
    /// <summary>The followed target. While it is empty or destroyed the camera holds still.</summary>
    public Transform? takipEdilen;

    /// <summary>The character the camera turns to after the player's death; the impaling code sets it to the killer.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static Transform? yedekTakip { get => OyunDurumu.Gecerli.yedekTakip; set => OyunDurumu.Gecerli.yedekTakip = value; }
#pragma warning restore IDE1006

    /// <summary>Camera offset from the target, multiplied by <see cref="mesafe"/>.</summary>
    public Vector3 uzaklik;

    /// <summary>The offset used from the start of a level.</summary>
    public Vector3 defaultUzaklik;

    /// <summary>The camera looks at target + this.</summary>
    public Vector3 bakilanKonum;

    /// <summary>The wanted camera position, computed.</summary>
    public Vector3 kameraKonum;

    /// <summary>The wanted camera rotation, computed.</summary>
    public Quaternion quaternion = Quaternion.Identity;

    /// <summary>Follow rate: interpolation factor per second.</summary>
    public float hiz = 3f;

    /// <summary>Distance factor applied to <see cref="uzaklik"/>; the player's spear sets it as the spear grows.</summary>
    public float mesafe = 1f;

    /// <summary>The shake service on this object; empty in spear-follow mode.</summary>
    public IKameraSarsinti? degerler;

    /// <summary>A level has started.</summary>
    public bool oyunBasla;

    /// <summary>The one camera, for other scripts.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static KameraTakip kt { get => OyunDurumu.Gecerli.kt; set => OyunDurumu.Gecerli.kt = value; }
#pragma warning restore IDE1006

    /// <summary>Spear-follow mode: this script places the camera every frame.</summary>
    public bool mizrakTakip;

    /// <summary>After the start-up ease the rotation keeps easing instead of snapping.</summary>
    public bool yumusakBak;

    /// <summary>The target the delayed <see cref="HedefAta"/> takes over.</summary>
    public Transform? atanacak;

    protected override void Awake()
    {
        kt = this;
        degerler = GetComponent<IKameraSarsinti>() ?? throw new InvalidOperationException(
            $"'{GameObject.Name}' has a KameraTakip but no camera-shake component: add a KameraSarsintisi to the same object.");
    }

    protected override void Start()
    {
        // The scene's player is the target unless content named another.
        if (takipEdilen == null && OyunKontrol.ok != null && OyunKontrol.ok.oyuncu != null) takipEdilen = OyunKontrol.ok.oyuncu.Transform;
    }

    protected override void FixedUpdate()
    {
        if (mizrakTakip || !HedefVar()) return;
        float adim = Time.DeltaTime;
        var kamera = Transform;
        var c = IstenenPozuHesapla();
        var dinlenmeKonumu = c + (kameraKonum - c) * Math.Clamp(adim * hiz, 0f, 1f);

        Quaternion r;
        if (oyunBasla && hiz < 10f)
        {
            // Start-up ease: the rate climbs 5 per second, tightening both the follow and the turn.
            hiz += adim * 5f;
            r = Euler.Lerp(kamera.Rotation, quaternion, adim * hiz * hiz / 10f);
        }
        else if (oyunBasla && yumusakBak) r = Euler.Lerp(kamera.Rotation, quaternion, adim * 3f);
        else r = quaternion;

        degerler!.DinlenmePozunuAyarla(dinlenmeKonumu, Euler.ToEuler(r));
    }

    protected override void Update()
    {
        if (!mizrakTakip || !HedefVar()) return;
        float dt = Time.DeltaTime;
        var kamera = Transform;
        var c = IstenenPozuHesapla();
        kamera.Position = c + (kameraKonum - c) * Math.Clamp(dt * hiz, 0f, 1f);
        kamera.Rotation = Euler.Lerp(kamera.Rotation, quaternion, dt * 5f);
    }

    /// <summary>Computes <see cref="kameraKonum"/> and <see cref="quaternion"/> from the target; returns the camera's
    /// current position.</summary>
    Vector3 IstenenPozuHesapla()
    {
        var p = takipEdilen!.Position;
        var c = Transform.Position;
        kameraKonum = p + uzaklik * mesafe;
        var bakis = p + bakilanKonum - c;
        if (bakis.LengthSquared() > 1e-8f) quaternion = Euler.LookRotation(bakis);
        return c;
    }

    bool HedefVar() => takipEdilen != null && !takipEdilen.GameObject.IsDestroyed;
}
