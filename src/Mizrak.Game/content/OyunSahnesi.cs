using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Mizrak.Game.Content.Ekranlar;

namespace Mizrak.Game.Content;

/// <summary>Builds the one scene of the game: the camera, the arena floor and the screen UI with its controller.</summary>
public static class OyunSahnesi
{
    /// <summary>Camera pose over the arena: behind and above, looking down at about 50 degrees.</summary>
    static readonly Vector3 KameraKonumu = new(0, 15, -12.5f);
    const float KameraEgimi = 50f;
    const float KameraGorusAcisi = 60f;
    const float ZeminCapi = 30f;

    public static void Kur(Scene sahne)
    {
        KameraKur(sahne);
        ZeminKur(sahne);
        ArayuzKur(sahne);
    }

    static void KameraKur(Scene sahne)
    {
        var kamera = sahne.CreateObject("Main Camera");
        kamera.Tag = "MainCamera";
        kamera.Transform.Position = KameraKonumu;
        kamera.Transform.EulerAngles = new Vector3(KameraEgimi, 0, 0);
        var c = kamera.AddComponent<Camera>();
        c.FieldOfView = KameraGorusAcisi;
        c.SkyTop = Renkler.GokUst;
        c.SkyBottom = Renkler.GokAlt;
    }

    static void ZeminKur(Scene sahne)
    {
        var zemin = sahne.CreateObject("Zemin");
        var kenar = new GameObject("Kenar", zemin.Transform);
        kenar.Transform.LocalScale = new Vector3(ZeminCapi + 1.2f, 0.5f, ZeminCapi + 1.2f);
        kenar.Transform.LocalPosition = new Vector3(0, -0.55f, 0);
        var kenarCizim = kenar.AddComponent<MeshRenderer>();
        kenarCizim.Mesh = MeshKind.Cylinder;
        kenarCizim.Color = Renkler.NaneKenar;
        var ust = new GameObject("Ust", zemin.Transform);
        ust.Transform.LocalScale = new Vector3(ZeminCapi, 0.5f, ZeminCapi);
        ust.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        var ustCizim = ust.AddComponent<MeshRenderer>();
        ustCizim.Mesh = MeshKind.Cylinder;
        ustCizim.Color = Renkler.Nane;
    }

    static void ArayuzKur(Scene sahne)
    {
        var kok = sahne.CreateObject("Canvas");
        kok.AddComponent<Canvas>();
        kok.AddComponent<RectTransform>();
        var ok = kok.AddComponent<OyunKontrol>();
        // Child order is drawing order: the start screen lies over the HUD.
        LevelCubugu.Kur(kok.Transform, ok);
        UstBilgiler.Kur(kok.Transform, ok);
        JoystickKatmani.Kur(kok.Transform);
        ok.startObje = BaslangicEkrani.Kur(kok.Transform, ok);
    }
}
