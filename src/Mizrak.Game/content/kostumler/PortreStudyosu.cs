using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Content.Kostumler;

/// <summary>
/// A photo studio built in code: the portrait model (<see cref="PortreModeli"/>) standing on nothing before a plain
/// background, and a camera that renders it into a square texture. The camera looks along +z, so the scene's light
/// (from above, behind and to the left of such a camera) falls on the model's front; the model is turned a little
/// so that its front and a side both read. The camera sees a few units only, so nothing else in its scene shows.
/// </summary>
public sealed class PortreStudyosu
{
    const float GorusAcisi = 30f;
    const float Yakin = 0.5f;
    const float Uzak = 12f;
    /// <summary>The model is turned this far from facing the camera.</summary>
    const float ModelDonusu = 200f;
    /// <summary>From the camera's place and aim the whole figure fits, a hat's height above the head included.</summary>
    static readonly Vector3 KameraYeri = new(0f, 1.5f, -4.1f);
    static readonly Vector3 BakilanYer = new(0f, 1f, 0f);

    PortreStudyosu(GameObject kok, Camera kamera, SkinDegistirme skin)
    {
        Kok = kok;
        Kamera = kamera;
        Skin = skin;
    }

    /// <summary>The studio's root object; destroying it takes the whole studio away.</summary>
    public GameObject Kok { get; }

    /// <summary>The camera, with its square target texture.</summary>
    public Camera Kamera { get; }

    /// <summary>The skin switcher of the model.</summary>
    public SkinDegistirme Skin { get; }

    /// <summary>
    /// Builds a studio in <paramref name="sahne"/> with the model's feet at <paramref name="yer"/>, a camera rendering
    /// into a texture of <paramref name="kenar"/> x <paramref name="kenar"/> pixels, and a background of
    /// <paramref name="fon"/>.
    /// </summary>
    public static PortreStudyosu Kur(Scene sahne, string ad, Vector3 yer, int kenar, Color fon)
    {
        ArgumentNullException.ThrowIfNull(sahne);
        var kok = sahne.CreateObject(ad);
        kok.Transform.Position = yer;
        var skin = PortreModeli.Kur(kok.Transform);
        skin.Transform.Parent!.LocalEulerAngles = new Vector3(0f, ModelDonusu, 0f);

        var goz = new GameObject("PortreKamerasi", kok.Transform);
        goz.Transform.LocalPosition = KameraYeri;
        goz.Transform.LookAt(yer + BakilanYer);
        var kamera = goz.AddComponent<Camera>();
        kamera.FieldOfView = GorusAcisi;
        kamera.Near = Yakin;
        kamera.Far = Uzak;
        kamera.SkyTop = fon;
        kamera.SkyBottom = fon;
        kamera.TargetTexture = new RenderTexture(kenar, kenar, ad);
        return new PortreStudyosu(kok, kamera, skin);
    }
}
