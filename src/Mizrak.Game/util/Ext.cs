using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Util;

/// <summary>Clip builders with a hand-shaped curve.</summary>
public static class Ext
{
    /// <summary>
    /// Rebuilds the clip named <paramref name="klipAdi"/> as a vertical move of the player's own object from the y of
    /// <paramref name="baslangicKonum"/> to the y of <paramref name="hedefKonum"/> over <paramref name="sure"/> seconds that
    /// starts very fast and slows down into the target, makes it the default clip and plays it.
    /// </summary>
    public static void DegiskenKonumAnimasyonYavaslayan(ClipPlayer anim, string klipAdi, float sure, Vector3 baslangicKonum, Vector3 hedefKonum)
    {
        var klip = UzantiMetotlar.KlibiSifirla(anim, klipAdi);
        if (klip == null) return;
        float a = baslangicKonum.Y, b = hedefKonum.Y;
        // A steep start on a very short handle, and a long flat handle into the target: most of the way is covered
        // at once, then the object settles.
        float egim = (b - a) / sure * 100f;
        var egri = new AnimationCurve(
            new Keyframe(0f, a, egim, egim, 0.01f, 0.01f),
            new Keyframe(sure, b, 0f, 0f, 1f, 1f));
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionY, egri);
        anim.Play(klipAdi);
    }
}
