using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Characters;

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
    const string ZiplamaKlibi = "NickZiplama";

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
        // The level start plays the label's default clip: a short pop.
        var oynatici = etiket.GameObject.AddComponent<ClipPlayer>();
        oynatici.PlayAutomatically = false;
        oynatici.AddClip(Ziplama(), ZiplamaKlibi);
        oynatici.Clip = oynatici.GetClip(ZiplamaKlibi);
        var takip = yuva.AddComponent<NickTakip>();
        takip.mTextOverHead = etiket;
        takip.nickCanvas = nickCanvas;
        takip.yazi = yazi;
        return takip;
    }

    static AnimationClip Ziplama()
    {
        var klip = new AnimationClip(ZiplamaKlibi);
        var egri = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.25f), new Keyframe(0.3f, 1f));
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, egri);
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleY, egri);
        return klip;
    }
}
