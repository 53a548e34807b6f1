using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Shop;
using static Mizrak.Game.Content.Karakter.KarakterParcalari;

namespace Mizrak.Game.Content.Karakter;

/// <summary>
/// The normal body: a low-poly figure (hips, legs, chest with head, arms with hands) on ragdoll bones. The model's
/// first child is the ragdoll root (the hips), whose child 2 is the chest, the bone pinned with it when the body hangs
/// on a spear. The chest's body renderer wears the skin colour and holds the skins' accessories.
/// </summary>
public static class NormalBeden
{
    // Model units (the model is drawn at scale 2): feet at 0, top of the head at about 0.785.
    internal static readonly Vector3 KalcaKonumu = new(0f, 0.36f, 0f);
    internal static readonly Vector3 BacakSolKonumu = new(-0.055f, -0.03f, 0f);
    internal const float BacakBoyu = 0.33f;
    internal static readonly Vector3 GogusKonumu = new(0f, 0.05f, 0f);
    internal static readonly Vector3 OmuzSolKonumu = new(-0.145f, 0.17f, 0f);
    internal const float KolBoyu = 0.27f;
    /// <summary>Centre of the head in the chest's frame; accessories are placed around it.</summary>
    public static readonly Vector3 KafaMerkezi = new(0f, 0.28f, 0f);
    public const float KafaCapi = 0.19f;
    /// <summary>Where the running hands are pinned: on the spear's start, which runs at half the model's height.</summary>
    internal static readonly Vector3 SolKonumu = new(-0.01f, 0.5f, 0.22f);
    internal static readonly Vector3 SagKonumu = new(0.02f, 0.5f, 0.27f);
    /// <summary>Resting arms: the left one a little forward, holding the spear upright.</summary>
    internal static readonly Vector3 SolKolBekleme = new(-0.25f, -1f, 0.35f);
    internal static readonly Vector3 SagKolBekleme = new(0.2f, -1f, 0.05f);
    /// <summary>The spear held before the level points up and a little forward.</summary>
    static readonly Vector3 TutulanMizrakYonu = new(0f, 1f, 0.25f);
    static readonly Quaternion ElTutusu = new(-0.6865037f, -0.31399307f, 0.31980273f, 0.57257944f);

    static readonly Color VarsayilanRenk = Color.FromHex("#4DA3FF");

    public static Beden Kur(Transform kok)
    {
        var model = new GameObject("Adam", kok);
        model.Transform.LocalPosition = KarakterOlculeri.BedenKonumu;
        model.Transform.LocalScale = new Vector3(KarakterOlculeri.BedenOlcegi);
        var beden = new Beden { Model = model };
        var m = model.Transform;
        var koyu = VarsayilanRenk.Scaled(0.7f);

        var kalca = Kemik("Kalca", m, KalcaKonumu, new Vector3(0f, 0.01f, 0f), new Vector3(0.22f, 0.12f, 0.14f), null, Vector3.UnitY);
        kalca.GameObject.AddComponent<RagdollKoruma>();
        kalca.GameObject.AddComponent<RagdollSarkma>();
        kalca.GameObject.AddComponent<RagdollDinlenme>();
        var kalcaGovde = Govde(kalca);
        var bacakSol = Bacak("BacakSol", kalca, BacakSolKonumu, kalcaGovde, koyu);
        var bacakSag = Bacak("BacakSag", kalca, new Vector3(-BacakSolKonumu.X, BacakSolKonumu.Y, 0f), kalcaGovde, koyu);
        var gogus = Kemik("Gogus", kalca, GogusKonumu, new Vector3(0f, 0.12f, 0f), new Vector3(0.26f, 0.24f, 0.16f), kalcaGovde, Vector3.UnitY, 30f, 20f);
        var kalcaCizim = Parca("KalcaCizim", kalca, MeshKind.Box, new Vector3(0f, 0.01f, 0f), new Vector3(0.22f, 0.11f, 0.14f), koyu);

        var gogusGovde = Govde(gogus);
        var kolSol = Kol("KolSol", gogus, OmuzSolKonumu, gogusGovde, SolKolBekleme);
        var kolSag = Kol("KolSag", gogus, new Vector3(-OmuzSolKonumu.X, OmuzSolKonumu.Y, 0f), gogusGovde, SagKolBekleme);
        var govde = Parca("GovdeCizim", gogus, MeshKind.Capsule, new Vector3(0f, 0.1f, 0f), new Vector3(0.25f, 0.12f, 0.16f), VarsayilanRenk);
        Parca("Kafa", gogus, MeshKind.Sphere, KafaMerkezi, new Vector3(KafaCapi), KarakterOlculeri.Ten);
        Parca("GozSol", gogus, MeshKind.Box, KafaMerkezi + new Vector3(-0.035f, 0.015f, 0.088f), new Vector3(0.025f, 0.035f, 0.02f), KarakterOlculeri.Goz);
        Parca("GozSag", gogus, MeshKind.Box, KafaMerkezi + new Vector3(0.035f, 0.015f, 0.088f), new Vector3(0.025f, 0.035f, 0.02f), KarakterOlculeri.Goz);

        beden.SolEl = El("ElSol", kolSol.Kemik, new Vector3(0f, -KolBoyu, 0f), 0.07f, KarakterOlculeri.Ten, ElTutusu, TutulanMizrakYonu, m);
        beden.SagEl = El("ElSag", kolSag.Kemik, new Vector3(0f, -KolBoyu, 0f), 0.07f, KarakterOlculeri.Ten, ElTutusu, TutulanMizrakYonu, m);
        beden.SolKonum = Konum("SolKonum", m, SolKonumu);
        beden.SagKonum = Konum("SagKonum", m, SagKonumu);
        beden.AksesuarKabi = gogus;

        beden.Animator = model.AddComponent<Animator>();
        beden.Animator.Controller = KarakterAnimasyonlari.Normal();
        beden.Anim = BedenKlipleri.Ekle(model, "Kalca/Gogus");
        var skin = model.AddComponent<SkinDegistirme>();
        skin.mesh = govde;
        skin.ekParcalar = [kolSol.Cizim, kolSag.Cizim];
        skin.koyuParcalar = [kalcaCizim, bacakSol, bacakSag];
        beden.Skin = skin;
        return beden;
    }

    static MeshRenderer Bacak(string ad, Transform kalca, Vector3 konum, Rigidbody kalcaGovde, Color renk)
    {
        var bacak = Kemik(ad, kalca, konum, new Vector3(0f, -BacakBoyu / 2f, 0f), new Vector3(0.085f, BacakBoyu, 0.09f), kalcaGovde, -Vector3.UnitY);
        return Parca("BacakCizim", bacak, MeshKind.Capsule, new Vector3(0f, -BacakBoyu / 2f, 0f), new Vector3(0.09f, BacakBoyu / 2f, 0.095f), renk);
    }

    readonly record struct KolParcasi(Transform Kemik, MeshRenderer Cizim);

    static KolParcasi Kol(string ad, Transform gogus, Vector3 omuz, Rigidbody gogusGovde, Vector3 bekleme)
    {
        var kol = Kemik(ad, gogus, omuz, new Vector3(0f, -KolBoyu / 2f, 0f), new Vector3(0.07f, KolBoyu, 0.07f), gogusGovde, -Vector3.UnitY, 70f, 30f);
        kol.LocalEulerAngles = Yonelt(bekleme);
        var cizim = Parca("KolCizim", kol, MeshKind.Capsule, new Vector3(0f, -KolBoyu / 2f, 0f), new Vector3(0.075f, KolBoyu / 2f, 0.075f), VarsayilanRenk);
        return new KolParcasi(kol, cizim);
    }
}
