using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The screens' clips, all scaling the element they are played on: pop in, pulse, shrink away, and the
/// respawn countdown bar.</summary>
public static class EkranKlipleri
{
    /// <summary>Scale <paramref name="taban"/> → 0 in 0.3 s. The base is the element's resting scale: a direct
    /// child of the canvas rests at the screen's UI scale, not at 1.</summary>
    public static AnimationClip KuculerekYokOlma(float taban = 1f) =>
        Olcek(OyunKontrol.KuculerekYokOlma, new Keyframe(0f, taban), new Keyframe(0.3f, 0f));

    /// <summary>Scale 0 → 1.1 → 1 times <paramref name="taban"/> in 0.25 s.</summary>
    public static AnimationClip ZonkOlusum(float taban = 1f) =>
        Olcek(OyunKontrol.ZonkOlusum, new Keyframe(0f, 0f), new Keyframe(0.17f, 1.1f * taban), new Keyframe(0.25f, taban));

    /// <summary>Scale 1 ↔ 1.08, 1.5 pulses a second, until stopped.</summary>
    public static AnimationClip ZonklayaYazi()
    {
        var klip = Olcek(OyunKontrol.ZonklayaYazi, new Keyframe(0f, 1f), new Keyframe(1f / 3f, 1.08f), new Keyframe(2f / 3f, 1f));
        klip.WrapMode = WrapMode.Loop;
        return klip;
    }

    /// <summary>The praise word: pops in, holds long enough to read, then shrinks away (1.3 s).</summary>
    public static AnimationClip OdulKelimesi() =>
        Olcek("OdulKelimesi", new Keyframe(0f, 0f), new Keyframe(0.17f, 1.1f), new Keyframe(0.25f, 1f),
            new Keyframe(1f, 1f), new Keyframe(1.3f, 0f));

    /// <summary>The countdown bar's x scale runs from full to empty over <paramref name="sure"/> seconds.</summary>
    public static AnimationClip RespawnAzalma(float sure)
    {
        var klip = new AnimationClip(OyunKontrol.RespawnAzalma);
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(sure, 0f)));
        return klip;
    }

    /// <summary>The level bar's shrink-away and pop-back clips around its resting scale <paramref name="taban"/>.</summary>
    public static void SeviyeCubuguKlipleri(GameObject levelObje, float taban)
    {
        Ekle(levelObje, KuculerekYokOlma(taban));
        Ekle(levelObje, ZonkOlusum(taban));
    }

    /// <summary>Adds <paramref name="klip"/> under its own name to the clip player of <paramref name="obje"/>, making
    /// one that does not play by itself when there is none.</summary>
    public static ClipPlayer Ekle(GameObject obje, AnimationClip klip)
    {
        var oynatici = obje.GetComponent<ClipPlayer>() ?? Oynatici(obje);
        oynatici.AddClip(klip, klip.Name);
        return oynatici;
    }

    static ClipPlayer Oynatici(GameObject obje)
    {
        var oynatici = obje.AddComponent<ClipPlayer>();
        oynatici.PlayAutomatically = false;
        return oynatici;
    }

    static AnimationClip Olcek(string ad, params Keyframe[] anahtarlar)
    {
        var klip = new AnimationClip(ad);
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, new AnimationCurve(anahtarlar));
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleY, new AnimationCurve(anahtarlar));
        return klip;
    }
}
