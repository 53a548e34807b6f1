using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Services;

namespace Mizrak.Game.Camerawork;

/// <summary>
/// The main camera's picture on the screen, leaving the follow camera's place and aim as they are. The 3D view ends
/// at the bottom banner's top edge, so that nothing of the arena (a bot coming from below) is hidden under it, and
/// the names and arrows that follow the picture stay above it too. Near the arena's wall the lens shifts toward the
/// arena's centre: the followed character moves off the middle toward the wall, and the picture shows more of the
/// arena instead of half of it sand and sea (most of all in a wide window, which sees far to the sides).
/// </summary>
public sealed class KameraAlani : Behaviour
{
    /// <summary>The banner's wrapper; without one the picture fills the screen.</summary>
    public ReklamScript? reklam;

    /// <summary>Radius of the arena's floor, around the world origin.</summary>
    public float arenaYaricapi;

    /// <summary>How near the wall (world units) the followed character comes before the lens starts to shift; the
    /// shift then grows by one unit for every unit nearer.</summary>
    public float kaydirmaMesafesi = 16f;

    /// <summary>The largest shift, in halves of the picture's width and height: the character stays well inside.</summary>
    public float enBuyukKaydirma = 0.35f;

    /// <summary>Rate per second at which the shift eases toward the wanted one.</summary>
    public float kaydirmaHizi = 3f;

    Camera kamera = null!;
    KameraTakip? takip;

    protected override void Awake()
    {
        kamera = GetComponent<Camera>() ?? throw new InvalidOperationException(
            $"'{GameObject.Name}' has a KameraAlani but no Camera: add the camera to the same object.");
        takip = GetComponent<KameraTakip>();
    }

    protected override void LateUpdate()
    {
        AltSinir();
        var istenen = IstenenKaydirma();
        kamera.LensShift += (istenen - kamera.LensShift) * Math.Clamp(Time.DeltaTime * kaydirmaHizi, 0f, 1f);
    }

    void AltSinir()
    {
        int yukseklik = Runtime.Screen.Height;
        float alt = reklam != null && reklam.IsAlive && yukseklik > 0 ? reklam.AltBannerYuksekligi : 0f;
        // A banner taller than half the screen (a tiny window) would leave too little picture: it is drawn over then.
        float pay = Math.Clamp(alt / MathF.Max(1f, yukseklik), 0f, 0.5f);
        var rect = new Rect(0f, pay, 1f, 1f - pay);
        if (kamera.Rect != rect) kamera.Rect = rect;
    }

    /// <summary>The shift that brings the point <c>k</c> units inward of the followed character to the picture's
    /// middle, <c>k</c> being how far the character is inside the band along the wall.</summary>
    Vector2 IstenenKaydirma()
    {
        var hedef = takip?.takipEdilen;
        if (hedef == null || hedef.GameObject.IsDestroyed) return Vector2.Zero;
        var p = hedef.Position;
        var duz = new Vector2(p.X, p.Z);
        float r = duz.Length();
        float k = r - (arenaYaricapi - kaydirmaMesafesi);
        if (k <= 0f || r < 1e-3f) return Vector2.Zero;
        var iceri = -duz / r;
        // How the inward unit moves on the picture: a shift of s halves moves every point by s / 2 of the picture.
        var a = kamera.WorldToViewportPoint(p);
        var b = kamera.WorldToViewportPoint(p + new Vector3(iceri.X, 0f, iceri.Y));
        if (a.Z <= 0f || b.Z <= 0f) return Vector2.Zero;
        var kayma = new Vector2(b.X - a.X, b.Y - a.Y) * (2f * k);
        return new Vector2(Math.Clamp(kayma.X, -enBuyukKaydirma, enBuyukKaydirma), Math.Clamp(kayma.Y, -enBuyukKaydirma, enBuyukKaydirma));
    }
}
