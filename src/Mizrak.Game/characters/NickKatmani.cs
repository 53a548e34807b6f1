using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Characters;

/// <summary>
/// The HUD container of the characters' name labels: a direct child of the controller's canvas at the screen's
/// bottom-left corner, drawn under the rest of the HUD. Like every direct child, the controller scales it to the
/// screen, which sizes the labels; their positions are screen pixels divided by that scale. Its
/// <see cref="NickOrtuleri"/> keeps the labels out of the HUD elements and screens drawn over them.
/// </summary>
public static class NickKatmani
{
    /// <summary>Name of the container object.</summary>
    public const string Isim = "NickKatmani";

    /// <summary>Makes the container as the first (bottom-most) child of <paramref name="kanvas"/>.</summary>
    public static Transform Kur(Transform kanvas)
    {
        var obj = new GameObject(Isim, kanvas);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        obj.AddComponent<NickOrtuleri>();
        obj.Transform.SetAsFirstSibling();
        return obj.Transform;
    }

    /// <summary>The container under <paramref name="kanvas"/>; made there (at the screen's scale) when the scene has none.</summary>
    public static Transform Bul(Transform kanvas)
    {
        var kap = kanvas.Find(Isim);
        if (kap != null) return kap;
        kap = Kur(kanvas);
        kap.LocalScale = new Vector3(OyunKontrol.ekranOrani);
        return kap;
    }
}
