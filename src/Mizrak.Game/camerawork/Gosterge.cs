using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;

namespace Mizrak.Game.Camerawork;

/// <summary>
/// A bot's off-screen arrow, on the arrow's UI rectangle under the HUD container. While the bot is off screen (or in
/// the border band) during a level, the arrow slides along the screen border to the point nearest the bot's projected
/// position and turns to show the bot's direction from the player on the ground. It is updated on every second frame.
/// While it crosses a HUD element, the banner or a screen in front, it is left out. The screen geometry is in
/// Gosterge.Ekran.cs.
/// </summary>
public sealed partial class Gosterge : Behaviour
{
    /// <summary>Every live indicator of this run; created by the first one, it outlives scene reloads.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static List<Gosterge>? tumGostergeler { get => OyunDurumu.Gecerli.tumGostergeler; set => OyunDurumu.Gecerli.tumGostergeler = value; }
#pragma warning restore IDE1006

    /// <summary>The arrow's own UI rectangle.</summary>
    public RectTransform gosterge = null!;
    /// <summary>The arrow's image: enabling and disabling it shows and hides the arrow.</summary>
    public Image gostergeImaj = null!;
    /// <summary>The UI rectangle of the arrow's container.</summary>
    public RectTransform mainCanvas = null!;
    /// <summary>The target: the bot's spear hit volume.</summary>
    public Transform? hedef;
    /// <summary>The player character's root.</summary>
    public Transform? oyuncu;
    /// <summary>Margin in pixels that keeps the arrow inside the screen.</summary>
    public float padding = 45f;
    /// <summary>Direction from the player to the target on the ground (world x, world z), normalised.</summary>
    public Vector2 yon;
    /// <summary>The vector from the player to the target.</summary>
    public Vector3 vektor;
    /// <summary>Scratch: the target's projected position.</summary>
    public Vector3 targetPositionScreenPoint;
    /// <summary>Euler angles of the arrow; only z is set.</summary>
    public Vector3 aci;
    /// <summary>The anchored position the arrow slides toward.</summary>
    public Vector2 gidilecekKonum;
    /// <summary>Border band in pixels (reference size before the first frame, screen pixels after): a target projected
    /// inside it, or outside the screen, counts as off screen.</summary>
    public float borderSize = 40f;
    /// <summary>The UI scale the arrow is sized for.</summary>
    public float ekranOrani;
    /// <summary>Screen size in pixels the arrow is sized for (taken again when the window changes size).</summary>
    public float genislik, yukseklik;
    /// <summary>Frame toggle: the arrow is updated on every second frame.</summary>
    public bool ikiFPSteBir = true;
    /// <summary>The main camera.</summary>
    public Camera main = null!;

    protected override void Awake()
    {
        tumGostergeler ??= new List<Gosterge>();
        tumGostergeler.Add(this);
    }

    protected override void OnDestroy()
    {
        // The registry holds only indicators that exist, so it does not grow level after level.
        tumGostergeler?.Remove(this);
    }

    protected override void Start()
    {
        main = KameraTakip.kt.GetComponent<Camera>()!;
        if (OyunKontrol.ok.oyuncu != null) oyuncu = OyunKontrol.ok.oyuncu.Transform;
        gosterge = GetComponent<RectTransform>()!;
        mainCanvas = Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        gostergeImaj = GetComponent<Image>()!;
        ortuler = NickKatmani.Bul(OyunKontrol.ok.Transform).GameObject.GetComponent<NickOrtuleri>();
        referansKenar = borderSize;
        referansBoyut = gosterge.SizeDelta;
        Olcekle();
        Kapatma();
    }

    float referansKenar;
    Vector2 referansBoyut;
    NickOrtuleri? ortuler;
    /// <summary>Shown by the visibility rule (its target off screen or in the border band during a level); the image
    /// is drawn only while the arrow is also clear of the HUD.</summary>
    bool gosteriliyor;

    /// <summary>True while the arrow points at its bot, whether or not it is drawn this frame.</summary>
    public bool Gosteriliyor => gosteriliyor;

    /// <summary>Sizes the arrow and its border band for the current screen, from their reference sizes.</summary>
    void Olcekle()
    {
        ekranOrani = OyunKontrol.ekranOrani;
        genislik = Runtime.Screen.Width;
        yukseklik = Runtime.Screen.Height;
        borderSize = referansKenar * ekranOrani;
        // The container's children are placed in screen pixels from the screen centre.
        mainCanvas.Transform.LocalScale = Vector3.One;
        gosterge.SizeDelta = referansBoyut * ekranOrani;
    }

    /// <summary>Hides the arrow.</summary>
    public void Kapatma()
    {
        gosteriliyor = false;
        if (gostergeImaj != null) gostergeImaj.Enabled = false;
    }

    protected override void Update()
    {
        if (hedef == null || hedef.GameObject.IsDestroyed) return;
        if (!ikiFPSteBir)
        {
            ikiFPSteBir = true;
            return;
        }
        ikiFPSteBir = false;

        targetPositionScreenPoint = main.WorldToScreenPoint(hedef.Position);
        if (EkranIcinde(targetPositionScreenPoint)) Kapatma();
        else if (OyunKontrol.oyunda) gosteriliyor = gostergeImaj.Enabled = true;
        HedefiBul();

        float dt = Time.DeltaTime;
        var a = gosterge.AnchoredPosition;
        gosterge.AnchoredPosition = a + (gidilecekKonum - a) * Math.Clamp(dt * 10f, 0f, 1f);
        Transform.Rotation = Euler.Lerp(Transform.Rotation, Euler.FromEuler(aci), dt * 5f);
    }

    /// <summary>Where the arrow goes and which way it turns, from the target's projection and its direction from the
    /// player: <see cref="gidilecekKonum"/> and <see cref="aci"/>.</summary>
    void HedefiBul()
    {
        var hedefKonum = hedef!.Position;
        targetPositionScreenPoint = main.WorldToViewportPoint(hedefKonum);
        // Behind the camera the projection comes out mirrored: flip it and push it onto an edge.
        if (targetPositionScreenPoint.Z < 0f) targetPositionScreenPoint = Vector3FixEdge(Vector3Invert(targetPositionScreenPoint));
        targetPositionScreenPoint = main.ViewportToScreenPoint(targetPositionScreenPoint);
        KeepCameraInside(targetPositionScreenPoint);

        if (oyuncu != null && !oyuncu.GameObject.IsDestroyed)
        {
            vektor = hedefKonum - oyuncu.Position;
            var duz = new Vector2(vektor.X, vektor.Z);
            // Straight above or below the player there is no direction to show; the arrow keeps its last one.
            if (duz.LengthSquared() > 1e-12f)
            {
                yon = Vector2.Normalize(duz);
                aci.Z = MathF.Atan2(yon.X, yon.Y) * -57.29578f;
            }
        }
    }

    /// <summary>
    /// After the frame's updates (and on the frame a pause ends): a window that changed size puts the arrow at once
    /// where it belongs on the new screen, since its old place, taken from the old centre, means nothing there; and
    /// a shown arrow is drawn only while it stays clear of the HUD's elements, the banner and the screens in front.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Runtime.Screen.Width != genislik || Runtime.Screen.Height != yukseklik || ekranOrani != OyunKontrol.ekranOrani)
        {
            Olcekle();
            if (hedef != null && !hedef.GameObject.IsDestroyed)
            {
                HedefiBul();
                gosterge.AnchoredPosition = gidilecekKonum;
                Transform.Rotation = Euler.FromEuler(aci);
            }
        }
        gostergeImaj.Enabled = gosteriliyor && !(ortuler?.Ortuyor(Kutu()) ?? false);
    }

    /// <summary>The screen box the turned arrow's square can cover.</summary>
    Rect Kutu()
    {
        gosterge.GetScreenPlacement(out var merkez, out var boyut, out _);
        float r = gosterge.ScreenRotation * (MathF.PI / 180f);
        float c = MathF.Abs(MathF.Cos(r)), s = MathF.Abs(MathF.Sin(r));
        var kaplanan = new Vector2(boyut.X * c + boyut.Y * s, boyut.X * s + boyut.Y * c);
        return new Rect(merkez - kaplanan * 0.5f, kaplanan);
    }
}
