/*
 * Assembles the bean character's hierarchy in code and hands its parts back in a Beden. Kur works
 * from the root outward: the lower half first, then the legs and the upper half, then the arms and
 * hands, because each bone is given the Rigidbody of the one it hangs from. Bacak and Kol build
 * one limb each and serve both sides, the right one getting the left one's position with X
 * negated. Drawn shapes are added under the bones, so they move with them.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using static Mizrak.Game.Content.Karakter.KarakterParcalari;

namespace Mizrak.Game.Content.Karakter;

/// <summary>
/// The body worn with the AmongUs skin: a rounded bean with a visor and a backpack on two stubby legs, with little
/// arms that hold the spear. Its ragdoll root is the bean's lower half, whose child 2 is the upper half (the pinned
/// bone). It starts inactive, its ragdoll already off.
/// </summary>
public static class AmongUsBedeni
{
    // Model units, drawn at scale 2: feet at 0, top of the bean at about 0.64.
    internal static readonly Vector3 GovdeKonumu = new(0f, 0.2f, 0f);
    /// <summary>
    /// Relative to Govde, so the hip is at 0.2 - 0.08 = 0.12 in model units, exactly the height of
    /// the leg's bone, which puts the sole at 0. Changing either height lifts or sinks the feet.
    /// </summary>
    internal static readonly Vector3 BacakSolKonumu = new(-0.09f, -0.08f, 0f);
    internal static readonly Vector3 UstKonumu = new(0f, 0.15f, 0f);
    /// <summary>
    /// Relative to Ust. X of 0.2 is just outside the bean's half width of 0.19, so the arm starts
    /// at its surface.
    /// </summary>
    internal static readonly Vector3 OmuzSolKonumu = new(-0.2f, 0.1f, 0.03f);
    const float KolBoyu = 0.2f;
    /// <summary>
    /// The two hold points are measured from the model's origin, not from a bone or a shoulder; +Z
    /// is the side of the visor.
    /// </summary>
    internal static readonly Vector3 SolKonumu = new(-0.03f, 0.5f, 0.22f);
    internal static readonly Vector3 SagKonumu = new(0.04f, 0.5f, 0.27f);
    /// <summary>
    /// Rest directions of the arms, not angles: both point mainly down, outward and a little
    /// forward.
    /// </summary>
    internal static readonly Vector3 SolKolBekleme = new(-0.3f, -1f, 0.3f);
    internal static readonly Vector3 SagKolBekleme = new(0.3f, -1f, 0.05f);
    static readonly Vector3 TutulanMizrakYonu = new(0f, 1f, 0.25f);
    static readonly Quaternion ElTutusu = new(-0.73378456f, -0.62329733f, -0.15013447f, 0.2247675f);

    public static Beden Kur(Transform kok)
    {
        var model = new GameObject("AmongAdam", kok);
        model.Transform.LocalPosition = KarakterOlculeri.BedenKonumu;
        model.Transform.LocalScale = new Vector3(KarakterOlculeri.BedenOlcegi);
        var beden = new Beden { Model = model };
        var m = model.Transform;
        var kirmizi = KarakterOlculeri.AmongKirmizi;
        var koyu = KarakterOlculeri.AmongKoyu;

        var govde = Kemik("Govde", m, GovdeKonumu, new Vector3(0f, 0.02f, 0f), new Vector3(0.38f, 0.22f, 0.32f), null, Vector3.UnitY);
        govde.GameObject.AddComponent<RagdollKoruma>();
        govde.GameObject.AddComponent<RagdollSarkma>();
        govde.GameObject.AddComponent<RagdollDinlenme>();
        var govdeGovde = Govde(govde);
        // Both legs must be created before Ust and the drawn lower half: they take child places 0
        // and 1, which leaves 2 for Ust.
        Bacak("BacakSol", govde, BacakSolKonumu, govdeGovde, kirmizi);
        Bacak("BacakSag", govde, BacakSolKonumu with { X = -BacakSolKonumu.X }, govdeGovde, kirmizi);
        var ust = Kemik("Ust", govde, UstKonumu, new Vector3(0f, 0.09f, 0f), new Vector3(0.38f, 0.26f, 0.32f), govdeGovde, Vector3.UnitY, 25f, 15f);
        Parca("AltCizim", govde, MeshKind.Capsule, new Vector3(0f, 0.05f, 0f), new Vector3(0.38f, 0.17f, 0.33f), kirmizi);

        var ustGovde = Govde(ust);
        var kolSol = Kol("KolSol", ust, OmuzSolKonumu, ustGovde, SolKolBekleme, kirmizi);
        var kolSag = Kol("KolSag", ust, OmuzSolKonumu with { X = -OmuzSolKonumu.X }, ustGovde, SagKolBekleme, kirmizi);
        Parca("UstCizim", ust, MeshKind.Capsule, new Vector3(0f, 0.08f, 0f), new Vector3(0.38f, 0.2f, 0.33f), kirmizi);
        Parca("Vizor", ust, MeshKind.Sphere, new Vector3(0f, 0.13f, 0.135f), new Vector3(0.25f, 0.12f, 0.11f), KarakterOlculeri.Vizor);
        Parca("VizorParlama", ust, MeshKind.Sphere, new Vector3(0.05f, 0.15f, 0.18f), new Vector3(0.07f, 0.035f, 0.03f), Color.White);
        Parca("Canta", ust, MeshKind.Box, new Vector3(0f, 0.03f, -0.18f), new Vector3(0.24f, 0.24f, 0.1f), koyu);

        beden.SolEl = El("ElSol", kolSol, new Vector3(0f, -KolBoyu, 0f), 0.075f, kirmizi, ElTutusu, TutulanMizrakYonu, m);
        beden.SagEl = El("ElSag", kolSag, new Vector3(0f, -KolBoyu, 0f), 0.075f, kirmizi, ElTutusu, TutulanMizrakYonu, m);
        beden.SolKonum = Konum("SolKonum", m, SolKonumu);
        beden.SagKonum = Konum("SagKonum", m, SagKonumu);
        // Accessories hang from the upper half, so they follow it when it bends.
        beden.AksesuarKabi = ust;

        beden.Animator = model.AddComponent<Animator>();
        beden.Animator.Controller = KarakterAnimasyonlari.AmongUs();
        // The path is made of the object names given above, from the model down; renaming either
        // bone means changing it here too.
        beden.Anim = BedenKlipleri.Ekle(model, "Govde/Ust");
        model.SetActive(false);
        return beden;
    }

    static void Bacak(string ad, Transform govde, Vector3 konum, Rigidbody govdeGovde, Color renk)
    {
        var bacak = Kemik(ad, govde, konum, new Vector3(0f, -0.06f, 0f), new Vector3(0.12f, 0.12f, 0.13f), govdeGovde, -Vector3.UnitY, 35f, 15f);
        Parca("BacakCizim", bacak, MeshKind.Capsule, new Vector3(0f, -0.06f, 0.01f), new Vector3(0.13f, 0.07f, 0.15f), renk);
    }

    static Transform Kol(string ad, Transform ust, Vector3 omuz, Rigidbody ustGovde, Vector3 bekleme, Color renk)
    {
        // The pivot is the shoulder and the centre lies half a length below it, so turning the
        // bone swings the whole arm from its upper end.
        var kol = Kemik(ad, ust, omuz, new Vector3(0f, -KolBoyu / 2f, 0f), new Vector3(0.06f, KolBoyu, 0.06f), ustGovde, -Vector3.UnitY, 70f, 30f);
        kol.LocalEulerAngles = Yonelt(bekleme);
        // The capsule takes half the arm's length as its Y scale, where the bone takes the full
        // length.
        Parca("KolCizim", kol, MeshKind.Capsule, new Vector3(0f, -KolBoyu / 2f, 0f), new Vector3(0.065f, KolBoyu / 2f, 0.065f), renk);
        return kol;
    }
}
