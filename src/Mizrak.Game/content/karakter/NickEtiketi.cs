using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.UI;

namespace Mizrak.Game.Content.Karakter;

/// <summary>
/// A character's name label: the holder above the character (which <see cref="NickTakip"/> projects to the screen)
/// and the label object, which moves onto the HUD before the first frame. The label hangs from the projected point,
/// so it sits just over the head.
/// </summary>
public static class NickEtiketi
{
    /// <summary>Size of the label at the reference screen height.</summary>
    static readonly Vector2 Boyut = new(520f, 80f);
    const float YaziBoyutu = 58f;

    /// <summary>The holder with its <see cref="NickTakip"/> under <paramref name="kok"/>; returns the label's text.</summary>
    public static NickTakip Kur(Transform kok, out GameObject nickCanvas, out Text yazi)
    {
        var yuva = new GameObject("NickYuva", kok);
        yuva.Transform.LocalPosition = new Vector3(0f, KarakterOlculeri.NickYuksekligi, 0f);
        nickCanvas = new GameObject("NickCanvas", yuva.Transform);
        var kap = nickCanvas.AddComponent<RectTransform>();
        kap.AnchorMin = kap.AnchorMax = kap.Pivot = Vector2.Zero;
        kap.SizeDelta = Vector2.Zero;
        var etiket = ArayuzKurucu.Kutu("Nick", nickCanvas.Transform, Vector2.Zero, Vector2.Zero, Boyut, new Vector2(0.5f, 1f));
        yazi = ArayuzKurucu.Yazi(etiket, "", YaziBoyutu);
        var takip = yuva.AddComponent<NickTakip>();
        takip.mTextOverHead = etiket;
        takip.nickCanvas = nickCanvas;
        return takip;
    }
}
