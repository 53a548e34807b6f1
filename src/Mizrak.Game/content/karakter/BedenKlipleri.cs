using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;

namespace Mizrak.Game.Content.Karakter;

/// <summary>The clip player of a body model, with the clips the scripts play on it.</summary>
public static class BedenKlipleri
{
    const float BuyumeSuresi = 0.3f;
    const float BuyumeTepesi = 1.25f;

    /// <summary>
    /// Adds the model's clip player: "AdamBuyume" makes the bone at <paramref name="nabizYolu"/> pop (the body itself
    /// keeps the size its growth gave it), and "AdamKuculme" is the slot that the death rebuilds.
    /// </summary>
    public static ClipPlayer Ekle(GameObject model, string nabizYolu)
    {
        var oynatici = model.AddComponent<ClipPlayer>();
        oynatici.PlayAutomatically = false;
        var buyume = new AnimationClip(KarakterParametreleri.AdamBuyume);
        var egri = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(BuyumeSuresi * 0.4f, BuyumeTepesi), new Keyframe(BuyumeSuresi, 1f));
        buyume.SetCurve(nabizYolu, typeof(Transform), AnimatedProperty.LocalScaleX, egri);
        buyume.SetCurve(nabizYolu, typeof(Transform), AnimatedProperty.LocalScaleY, egri);
        buyume.SetCurve(nabizYolu, typeof(Transform), AnimatedProperty.LocalScaleZ, egri);
        oynatici.AddClip(buyume, buyume.Name);
        var kuculme = new AnimationClip(KarakterParametreleri.AdamKuculme);
        oynatici.AddClip(kuculme, kuculme.Name);
        return oynatici;
    }
}
