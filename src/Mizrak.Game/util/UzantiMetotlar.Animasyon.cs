using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Util;

// Playing clips, and rebuilding a named clip as a move or a resize of its player's own object.
public static partial class UzantiMetotlar
{
    /// <summary>Stops whatever <paramref name="animation"/> plays, then plays the clip named <paramref name="clip"/> from its start.</summary>
    public static void AnimasyonuKesinBaslat(ClipPlayer animation, string clip)
    {
        if (animation.IsPlaying) animation.Stop();
        animation.Play(clip);
    }

    /// <summary>
    /// Adds <paramref name="klip"/> under its own name to the object's first clip player and plays it. A player is added
    /// only when the object has none, so that calling this again does not pile up empty players.
    /// </summary>
    public static void AnimasyonEkleveBaslat(GameObject obje, AnimationClip klip)
    {
        var oynatici = obje.GetComponent<ClipPlayer>() ?? obje.AddComponent<ClipPlayer>();
        oynatici.AddClip(klip, klip.Name);
        oynatici.Play(klip.Name);
    }

    /// <summary>
    /// Rebuilds the clip named <paramref name="klipAdi"/> as an eased move of the player's own object from
    /// <paramref name="baslangicKonum"/> to <paramref name="hedefKonum"/> (local positions) over <paramref name="sure"/>
    /// seconds, makes it the default clip and plays it.
    /// </summary>
    public static void DegiskenKonumAnimasyon(ClipPlayer anim, string klipAdi, float sure, Vector3 baslangicKonum, Vector3 hedefKonum)
    {
        var klip = KlibiSifirla(anim, klipAdi);
        if (klip == null) return;
        YumusakEgri(klip, AnimatedProperty.LocalPositionX, baslangicKonum.X, hedefKonum.X, sure);
        YumusakEgri(klip, AnimatedProperty.LocalPositionY, baslangicKonum.Y, hedefKonum.Y, sure);
        YumusakEgri(klip, AnimatedProperty.LocalPositionZ, baslangicKonum.Z, hedefKonum.Z, sure);
        anim.Play(klipAdi);
    }

    /// <summary>
    /// Rebuilds the clip named <paramref name="klipAdi"/> as an eased resize of the player's own object from
    /// <paramref name="baslangicScale"/> to <paramref name="hedefScale"/> (local scales) over <paramref name="sure"/>
    /// seconds, makes it the default clip and plays it.
    /// </summary>
    public static void DegiskenHacimAnimasyon(ClipPlayer anim, string klipAdi, float sure, Vector3 baslangicScale, Vector3 hedefScale)
    {
        var klip = KlibiSifirla(anim, klipAdi);
        if (klip == null) return;
        YumusakEgri(klip, AnimatedProperty.LocalScaleX, baslangicScale.X, hedefScale.X, sure);
        YumusakEgri(klip, AnimatedProperty.LocalScaleY, baslangicScale.Y, hedefScale.Y, sure);
        YumusakEgri(klip, AnimatedProperty.LocalScaleZ, baslangicScale.Z, hedefScale.Z, sure);
        anim.Play(klipAdi);
    }

    /// <summary>
    /// Rebuilds the clip named <paramref name="klipAdi"/> to grow the horizontal scale of the player's own object by
    /// <paramref name="artisMiktari"/> over <paramref name="sure"/> seconds, from its scale now (so a call while the bar
    /// still grows goes on from where it is), makes it the default clip and plays it.
    /// </summary>
    public static void BarLoadAnim(ClipPlayer anim, string klipAdi, float sure, float artisMiktari)
    {
        var klip = anim.GetClip(klipAdi);
        if (klip == null)
        {
            KlibiSifirla(anim, klipAdi); // logs the missing clip
            return;
        }
        float x0 = anim.Transform.LocalScale.X;
        anim.Clip = klip;
        // The bar grows at every kill: after the first build its one curve is reshaped in place, with nothing allocated.
        if (!YumusakEgriyiYenile(klip, AnimatedProperty.LocalScaleX, x0, x0 + artisMiktari, sure))
        {
            klip.ClearCurves();
            YumusakEgri(klip, AnimatedProperty.LocalScaleX, x0, x0 + artisMiktari, sure);
        }
        anim.Play(klipAdi);
    }

    /// <summary>
    /// The clip named <paramref name="klipAdi"/>, made the player's default clip and emptied of its curves (its name and
    /// wrap mode stay); null, and logged, when the player has no such clip.
    /// </summary>
    internal static AnimationClip? KlibiSifirla(ClipPlayer anim, string klipAdi)
    {
        var klip = anim.GetClip(klipAdi);
        if (klip == null)
        {
            Log($"'{anim.Name}' has no clip named '{klipAdi}': nothing is played.");
            return null;
        }
        anim.Clip = klip;
        klip.ClearCurves();
        return klip;
    }

    static void YumusakEgri(AnimationClip klip, string ozellik, float baslangic, float hedef, float sure) =>
        klip.SetCurve("", typeof(Transform), ozellik, AnimationCurve.EaseInOut(0f, baslangic, sure, hedef));

    /// <summary>
    /// When the clip holds only the eased curve of <paramref name="ozellik"/> on its own object (as
    /// <see cref="YumusakEgri"/> builds it), moves that curve's two keys to the new ends and returns true; otherwise
    /// changes nothing and returns false. The result is the curve <see cref="AnimationCurve.EaseInOut"/> would make.
    /// </summary>
    static bool YumusakEgriyiYenile(AnimationClip klip, string ozellik, float baslangic, float hedef, float sure)
    {
        if (klip.Bindings.Count != 1 || !(sure > 0f)) return false;
        var baglanti = klip.Bindings[0];
        if (baglanti.Path.Length != 0 || baglanti.ComponentType != typeof(Transform) || baglanti.PropertyName != ozellik ||
            baglanti.Curve.Length != 2)
            return false;
        baglanti.Curve.MoveKey(1, new Keyframe(sure, hedef));
        baglanti.Curve.MoveKey(0, new Keyframe(0f, baslangic));
        return true;
    }
}
