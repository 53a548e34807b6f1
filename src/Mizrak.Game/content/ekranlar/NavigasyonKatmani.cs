using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The HUD container of the off-screen arrows and the arrow template, drawn under the other HUD elements. The
/// container is centred on the screen, so an arrow's anchored position is its offset from the screen centre; the
/// first arrow sets the container's scale back to 1, so those offsets are screen pixels.
/// </summary>
public static class NavigasyonKatmani
{
    /// <summary>Size of an arrow at the reference screen height; each arrow scales it to the screen.</summary>
    static readonly Vector2 OkBoyutu = new(110, 110);

    public static void Kur(Transform kok, OyunKontrol ok)
    {
        ok.navigasyon = Kutu("Navigasyon", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ekran).GameObject;
        // Under the rest of the HUD: an arrow at the top border slides under the level bar, not over it.
        ok.navigasyon.Transform.SetAsFirstSibling();
        ok.gosterge = Sablon();
    }

    static GameObject Sablon()
    {
        var obj = new GameObject("Gosterge");
        var rect = obj.AddComponent<Mizrak.Engine.UI.RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = OkBoyutu;
        Resim(rect, Color.White, 0, NavigasyonOku.Resim);
        obj.AddComponent<Gosterge>();
        return obj;
    }
}
