using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The always-present top elements: the bots-left label, the money counter, the settings gear, and the
/// hint shown while playing.</summary>
public static class UstBilgiler
{
    /// <summary>A coin that flies from the middle of the screen into the counter's coin icon (clip "UI_ParaToplama").
    /// Its holder sits on the counter's icon, so the clip's positions are in the holder's reference pixels at any
    /// screen size.</summary>
    static ClipPlayer ParaToplamaEfekti(Transform kok)
    {
        var yuva = Kutu("ParaToplama", kok, UstSag, new Vector2(-323, -105), new Vector2(90, 90), new Vector2(0.5f, 0.5f));
        var para = Kutu("UcanPara", yuva.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        Resim(para, Color.White.WithAlpha(0f), 0, Gorseller.Para);
        var klip = new AnimationClip("UI_ParaToplama");
        klip.SetCurve("UcanPara", typeof(RectTransform), AnimatedProperty.AnchoredPositionX, new AnimationCurve(new Keyframe(0f, -330f), new Keyframe(0.5f, 0f)));
        klip.SetCurve("UcanPara", typeof(RectTransform), AnimatedProperty.AnchoredPositionY, new AnimationCurve(new Keyframe(0f, -720f), new Keyframe(0.5f, 0f)));
        klip.SetCurve("UcanPara", typeof(Transform), AnimatedProperty.LocalScaleX, AnimationCurve.EaseInOut(0f, 1.5f, 0.5f, 0.8f));
        klip.SetCurve("UcanPara", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, 1.5f, 0.5f, 0.8f));
        klip.SetCurve("UcanPara", typeof(Image), AnimatedProperty.ColorA, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.45f, 1f), new Keyframe(0.5f, 0f)));
        var oynatici = yuva.GameObject.AddComponent<ClipPlayer>();
        oynatici.PlayAutomatically = false;
        oynatici.AddClip(klip, klip.Name);
        return oynatici;
    }

    public static void Kur(Transform kok, OyunKontrol ok)
    {
        ok.kalanOyuncuText = Etiket("KalanOyuncu", kok, UstOrta, new Vector2(0, -420), new Vector2(1000, 90), "", 64);

        var para = Kutu("Para", kok, UstSag, new Vector2(-40, -50), new Vector2(340, 110));
        Resim(para, Renkler.KoyuPanel, 55);
        Resim(Kutu("ParaIkon", para.Transform, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(90, 90), new Vector2(0, 0.5f)),
            Color.White, 0, Gorseller.Para);
        ok.paraText = Yazi(Kutu("ParaText", para.Transform, new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(210, 100), new Vector2(1, 0.5f)),
            "0", 70, TextAlignment.Right);
        ok.paraObje = para.GameObject;
        ok.animatifPara = ParaToplamaEfekti(kok);

        AyarlarPaneli.DisliKur(kok, ok);

        ok.infoObje = Etiket("Info", kok, AltOrta, new Vector2(0, 300), new Vector2(1100, 80), "DRAG TO STEER", 56).GameObject;
        ok.infoObje.AddComponent<IpucuSolmasi>();
    }
}
