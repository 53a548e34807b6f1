using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Tools;

namespace Mizrak.Game.Content.Kostumler;

/// <summary>
/// The scene of the skin photo tool: the portrait studio with <see cref="FotoCek"/> on its camera, and a screen camera
/// in the same place, so that the window shows what is being photographed.
/// </summary>
public static class FotoSahnesi
{
    /// <summary>The side of a picture in pixels.</summary>
    public const int Kenar = 256;

    /// <summary>The studio's background in the pictures.</summary>
    public static readonly Color Fon = Color.FromHex("#DCE6EF");

    /// <summary>Builds the scene in <paramref name="sahne"/>, the pictures going to <paramref name="klasor"/>; returns the tool.</summary>
    public static FotoCek Kur(Scene sahne, string klasor)
    {
        var studyo = PortreStudyosu.Kur(sahne, "FotoStudyosu", System.Numerics.Vector3.Zero, Kenar, Fon);
        var goz = studyo.Kamera.Transform;
        var ekran = sahne.CreateObject("Main Camera");
        ekran.Tag = "MainCamera";
        ekran.Transform.Position = goz.Position;
        ekran.Transform.Rotation = goz.Rotation;
        var ekranKamerasi = ekran.AddComponent<Camera>();
        ekranKamerasi.FieldOfView = studyo.Kamera.FieldOfView;
        ekranKamerasi.SkyTop = Fon;
        ekranKamerasi.SkyBottom = Fon;

        var arac = studyo.Kamera.GameObject.AddComponent<FotoCek>();
        arac.skin = studyo.Skin;
        arac.klasor = klasor;
        return arac;
    }
}
