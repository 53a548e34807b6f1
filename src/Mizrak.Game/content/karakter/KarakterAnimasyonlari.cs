/*
 * Builds three looping clips in code for each of the two body models and wires them into a
 * controller with the same states and transitions. Normal and AmongUs differ only in bone paths,
 * poses and amplitudes; both write curves through Sabit, Salla and Zipla and hand the clips to
 * Denetleyici. Bones are found by path from the model's root, so renaming or re-parenting one in
 * the body builders means changing the paths here. Every clip keys both legs, the upper body and
 * both arms, so each state has a pose of its own for them.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using static Mizrak.Game.Content.Karakter.KarakterParcalari;

namespace Mizrak.Game.Content.Karakter;

/// <summary>
/// The animation controllers of the two bodies, authored as clips on bone rotations: standing ("Bekle", the default),
/// running ("Kosma": legs swing, the arms reach forward to the spear) and dancing ("Dans": arms up, hips swaying).
/// The bools "Kosma" and "Dans" choose the state.
/// </summary>
public static class KarakterAnimasyonlari
{
    /// <summary>
    /// Only a state and clip name. The other two states take their names from
    /// KarakterParametreleri, because there the name is also that of the bool.
    /// </summary>
    const string Bekle = "Bekle";
    /// <summary>
    /// Blend used for every transition except the one into the dance, which takes DansGecisi.
    /// </summary>
    const float Gecis = 0.15f;
    const float DansGecisi = 0.25f;
    /// <summary>
    /// One full leg cycle, so two steps of 0.21 s each.
    /// </summary>
    const float AdimSuresi = 0.42f;
    const float NefesSuresi = 2.4f;
    const float DansSuresi = 0.8f;

    /// <summary>The normal body's controller.</summary>
    public static AnimatorController Normal()
    {
        const string bacakSol = "Kalca/BacakSol", bacakSag = "Kalca/BacakSag", gogus = "Kalca/Gogus";
        const string kolSol = "Kalca/Gogus/KolSol", kolSag = "Kalca/Gogus/KolSag";
        // The local offsets down the bone chain add up to the shoulder's place in the model's
        // frame with the parent bones unrotated. The hand anchors are given in that frame too, so
        // anchor minus shoulder is the direction the arm must point.
        var omuzSol = NormalBeden.KalcaKonumu + NormalBeden.GogusKonumu + NormalBeden.OmuzSolKonumu;
        // Mirroring X holds only while the two shoulders sit symmetrically about the body's
        // middle.
        var omuzSag = omuzSol with { X = -omuzSol.X };

        var bekle = Dongu(Bekle);
        Sabit(bekle, bacakSol, Vector3.Zero, NefesSuresi);
        Sabit(bekle, bacakSag, Vector3.Zero, NefesSuresi);
        Salla(bekle, gogus, Vector3.Zero, new Vector3(3f, 0f, 0f), NefesSuresi);
        // Yonelt normalises its direction, so the small offset changes the arm's angle and not its
        // reach.
        Salla(bekle, kolSol, Yonelt(NormalBeden.SolKolBekleme), Yonelt(NormalBeden.SolKolBekleme + new Vector3(0f, 0f, 0.08f)), NefesSuresi);
        Salla(bekle, kolSag, Yonelt(NormalBeden.SagKolBekleme), Yonelt(NormalBeden.SagKolBekleme + new Vector3(0.06f, 0f, 0f)), NefesSuresi);

        var kos = Dongu(KarakterParametreleri.Kosma);
        // The legs carry opposite signs: at 0 s the left is at -34 and the right at 34, and at
        // 0.21 s they have swapped.
        Salla(kos, bacakSol, new Vector3(-34f, 0f, 0f), new Vector3(34f, 0f, 0f), AdimSuresi);
        Salla(kos, bacakSag, new Vector3(34f, 0f, 0f), new Vector3(-34f, 0f, 0f), AdimSuresi);
        Sabit(kos, gogus, new Vector3(6f, 0f, 0f), AdimSuresi);
        // The running arms are held still, aimed at the anchors where the hands are pinned; a
        // swing here would pull them off the spear's grip.
        Sabit(kos, kolSol, Yonelt(NormalBeden.SolKonumu - omuzSol), AdimSuresi);
        Sabit(kos, kolSag, Yonelt(NormalBeden.SagKonumu - omuzSag), AdimSuresi);
        Zipla(kos, "Kalca", NormalBeden.KalcaKonumu.Y, 0.018f, AdimSuresi);

        var dans = Dongu(KarakterParametreleri.Dans);
        // The right leg repeats the left one's motion mirrored and half a cycle later: the left
        // starts at X -10, Z -12, and the right reaches X -10, Z 12 at 0.4 s. The arms below
        // follow the same scheme, so one is high while the other is low.
        Salla(dans, bacakSol, new Vector3(-10f, 0f, -12f), new Vector3(10f, 0f, 4f), DansSuresi);
        Salla(dans, bacakSag, new Vector3(10f, 0f, -4f), new Vector3(-10f, 0f, 12f), DansSuresi);
        Salla(dans, gogus, new Vector3(0f, -22f, -6f), new Vector3(0f, 22f, 6f), DansSuresi);
        Salla(dans, kolSol, Yonelt(new Vector3(-0.55f, 1f, 0.1f)), Yonelt(new Vector3(-1f, 0.45f, 0.2f)), DansSuresi);
        Salla(dans, kolSag, Yonelt(new Vector3(1f, 0.45f, 0.2f)), Yonelt(new Vector3(0.55f, 1f, 0.1f)), DansSuresi);
        Zipla(dans, "Kalca", NormalBeden.KalcaKonumu.Y, 0.03f, DansSuresi);

        return Denetleyici("Adam", bekle, kos, dans);
    }

    /// <summary>The AmongUs body's controller: a waddle for running, a wobble for the dance.</summary>
    public static AnimatorController AmongUs()
    {
        const string bacakSol = "Govde/BacakSol", bacakSag = "Govde/BacakSag", ust = "Govde/Ust";
        const string kolSol = "Govde/Ust/KolSol", kolSag = "Govde/Ust/KolSag";
        // Same sum as for the normal body, along this body's shorter chain of Govde and Ust.
        var omuzSol = AmongUsBedeni.GovdeKonumu + AmongUsBedeni.UstKonumu + AmongUsBedeni.OmuzSolKonumu;
        var omuzSag = omuzSol with { X = -omuzSol.X };

        var bekle = Dongu(Bekle);
        Sabit(bekle, bacakSol, Vector3.Zero, NefesSuresi);
        Sabit(bekle, bacakSag, Vector3.Zero, NefesSuresi);
        Salla(bekle, ust, Vector3.Zero, new Vector3(2f, 0f, 2f), NefesSuresi);
        Sabit(bekle, kolSol, Yonelt(AmongUsBedeni.SolKolBekleme), NefesSuresi);
        Sabit(bekle, kolSag, Yonelt(AmongUsBedeni.SagKolBekleme), NefesSuresi);

        var kos = Dongu(KarakterParametreleri.Kosma);
        Salla(kos, bacakSol, new Vector3(-38f, 0f, 0f), new Vector3(38f, 0f, 0f), AdimSuresi);
        Salla(kos, bacakSag, new Vector3(38f, 0f, 0f), new Vector3(-38f, 0f, 0f), AdimSuresi);
        // X stays at 4 for a steady lean while Z rocks from -5 to 5, which makes the waddle.
        Salla(kos, ust, new Vector3(4f, 0f, -5f), new Vector3(4f, 0f, 5f), AdimSuresi);
        Sabit(kos, kolSol, Yonelt(AmongUsBedeni.SolKonumu - omuzSol), AdimSuresi);
        Sabit(kos, kolSag, Yonelt(AmongUsBedeni.SagKonumu - omuzSag), AdimSuresi);
        Zipla(kos, "Govde", AmongUsBedeni.GovdeKonumu.Y, 0.02f, AdimSuresi);

        var dans = Dongu(KarakterParametreleri.Dans);
        Salla(dans, bacakSol, new Vector3(-20f, 0f, 0f), new Vector3(20f, 0f, 0f), DansSuresi);
        Salla(dans, bacakSag, new Vector3(20f, 0f, 0f), new Vector3(-20f, 0f, 0f), DansSuresi);
        Salla(dans, ust, new Vector3(0f, -25f, -12f), new Vector3(0f, 25f, 12f), DansSuresi);
        // The arms keep one raised pose relative to Ust and are carried around by its swing.
        Sabit(dans, kolSol, Yonelt(new Vector3(-0.6f, 1f, 0.2f)), DansSuresi);
        Sabit(dans, kolSag, Yonelt(new Vector3(0.6f, 1f, 0.2f)), DansSuresi);
        Zipla(dans, "Govde", AmongUsBedeni.GovdeKonumu.Y, 0.05f, DansSuresi);

        return Denetleyici("AmongUs", bekle, kos, dans);
    }

    /// <summary>
    /// The dance can start from any state and wins while its bool is true, even if the running bool
    /// is true as well. It leaves only to Bekle, so a character that must run after dancing passes
    /// through Bekle first and takes the running transition from there.
    /// </summary>
    static AnimatorController Denetleyici(string ad, AnimationClip bekle, AnimationClip kos, AnimationClip dans) =>
        new AnimatorControllerBuilder(ad)
            .Bool(KarakterParametreleri.Kosma)
            .Bool(KarakterParametreleri.Dans)
            .State(Bekle, bekle)
            .State(KarakterParametreleri.Kosma, kos)
            .State(KarakterParametreleri.Dans, dans)
            .Transition(Bekle, KarakterParametreleri.Kosma, Gecis, AnimatorCondition.IsTrue(KarakterParametreleri.Kosma))
            .Transition(KarakterParametreleri.Kosma, Bekle, Gecis, AnimatorCondition.IsFalse(KarakterParametreleri.Kosma))
            .TransitionFromAny(KarakterParametreleri.Dans, DansGecisi, AnimatorCondition.IsTrue(KarakterParametreleri.Dans))
            .Transition(KarakterParametreleri.Dans, Bekle, Gecis, AnimatorCondition.IsFalse(KarakterParametreleri.Dans))
            .Build();

    static AnimationClip Dongu(string ad) => new(ad) { WrapMode = WrapMode.Loop };

    /// <summary>Holds a bone's Euler angles at <paramref name="aci"/> over the clip's cycle of <paramref name="sure"/> seconds
    /// (every curve of a looping clip spans the same cycle).</summary>
    static void Sabit(AnimationClip klip, string yol, Vector3 aci, float sure) => Salla(klip, yol, aci, aci, sure);

    /// <summary>Swings a bone's Euler angles from <paramref name="a"/> to <paramref name="b"/> and back over
    /// <paramref name="sure"/> seconds, easing at both ends.</summary>
    static void Salla(AnimationClip klip, string yol, Vector3 a, Vector3 b, float sure)
    {
        // Each axis is interpolated on its own, so the angles must be signed: -5 to 5 passes
        // through 0, while 355 to 5 would turn almost the whole way round.
        Eksen(klip, yol, AnimatedProperty.LocalEulerAnglesX, a.X, b.X, sure);
        Eksen(klip, yol, AnimatedProperty.LocalEulerAnglesY, a.Y, b.Y, sure);
        Eksen(klip, yol, AnimatedProperty.LocalEulerAnglesZ, a.Z, b.Z, sure);
    }

    /// <summary>
    /// The first and last keys are equal, so the loop closes without a jump. For a = -34, b = 34
    /// and 0.42 s the keys are -34 at 0, 34 at 0.21 and -34 at 0.42.
    /// </summary>
    static void Eksen(AnimationClip klip, string yol, string ozellik, float a, float b, float sure) =>
        klip.SetCurve(yol, typeof(Transform), ozellik, new AnimationCurve(new Keyframe(0f, a), new Keyframe(sure / 2f, b), new Keyframe(sure, a)));

    /// <summary>Bobs a bone up by <paramref name="genlik"/> twice per <paramref name="sure"/> (once per step).</summary>
    static void Zipla(AnimationClip klip, string yol, float y, float genlik, float sure)
    {
        // The curve replaces the bone's local height instead of adding to it, so y must be the
        // bone's rest height. With 0.42 s the peaks fall at 0.105 and 0.315 s, between the
        // extremes of the leg swing.
        float c = sure / 4f;
        klip.SetCurve(yol, typeof(Transform), AnimatedProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, y), new Keyframe(c, y + genlik), new Keyframe(2f * c, y), new Keyframe(3f * c, y + genlik), new Keyframe(4f * c, y)));
    }
}
