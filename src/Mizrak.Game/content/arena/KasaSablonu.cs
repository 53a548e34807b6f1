using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using static Mizrak.Game.Content.Arena.SablonParcalari;

namespace Mizrak.Game.Content.Arena;

/// <summary>
/// The money crate and the coin holder the level generator puts inside it. A crate root's first child is the crate
/// model: tagged "Kasa", a trigger box the player's spear smashes, made of planks that hold still (kinematic) until the
/// smash lets them fall apart, each shrinking away with the clip "KasaYokOlma". The generator adds 1 to 3 coin holders
/// as further children; each holds an inactive coin as its first child, which the smash releases.
/// </summary>
public static class KasaSablonu
{
    /// <summary>The root's local scale. The generator places crates and bots at half its height above the floor, so
    /// its y of 2 puts both at 1: the height of a character's root and of the running spear, which then meets the
    /// crate square on.</summary>
    public static readonly Vector3 KokOlcegi = new(1.25f, 2f, 1.25f);
    /// <summary>Edge of the crate, a cube standing on the floor, in world units.</summary>
    const float Boyut = 1.3f;
    /// <summary>How far from the crate's centre a released coin floats, in crate units.</summary>
    const float ParaUzakligi = 0.95f;
    const float TahtaKalinligi = 0.1f;

    public static GameObject Kasa()
    {
        var kok = new GameObject("ParaKutusu");
        kok.Transform.LocalScale = KokOlcegi;
        var model = new GameObject("KasaModeli", kok.Transform) { Tag = "Kasa" };
        // A unit box in its own space, undoing the root's tall scale so that it is evenly scaled in the world (planks
        // that tumble under an uneven scale would shear), and dropped so its bottom is on the floor.
        model.Transform.LocalScale = new Vector3(Boyut) / KokOlcegi;
        model.Transform.LocalPosition = new Vector3(0f, (Boyut / 2f - KokOlcegi.Y / 2f) / KokOlcegi.Y, 0f);
        model.AddComponent<BoxCollider>().IsTrigger = true;

        var yokOlma = YokOlmaKlibi();
        const float y = -TahtaKalinligi / 2f;
        const float ic = 0.5f - TahtaKalinligi / 2f;
        // The sides overlap a hair at the corners, so that when they come loose they push each other outward.
        Tahta(model.Transform, "On", new Vector3(0f, y, ic), new Vector3(1f, 0.9f, TahtaKalinligi), yokOlma, Vector3.UnitZ);
        Tahta(model.Transform, "Arka", new Vector3(0f, y, -ic), new Vector3(1f, 0.9f, TahtaKalinligi), yokOlma, -Vector3.UnitZ);
        Tahta(model.Transform, "Sol", new Vector3(-ic, y, 0f), new Vector3(TahtaKalinligi, 0.9f, 0.86f), yokOlma, -Vector3.UnitX);
        Tahta(model.Transform, "Sag", new Vector3(ic, y, 0f), new Vector3(TahtaKalinligi, 0.9f, 0.86f), yokOlma, Vector3.UnitX);
        Tahta(model.Transform, "Kapak", new Vector3(0f, ic, 0f), new Vector3(1.04f, TahtaKalinligi, 1.04f), yokOlma, null);
        return kok;
    }

    /// <summary>One plank: a held body whose picture (wood, a dark batten and, on the sides, a gold coin mark) shrinks
    /// away with "KasaYokOlma".</summary>
    static void Tahta(Transform model, string ad, Vector3 konum, Vector3 boyut, AnimationClip yokOlma, Vector3? disari)
    {
        var tahta = new GameObject(ad, model) { Layer = FizikKatmanlari.Enkaz };
        tahta.Transform.LocalPosition = konum;
        tahta.AddComponent<Rigidbody>().IsKinematic = true;
        tahta.AddComponent<BoxCollider>().Size = boyut;

        var gorsel = new GameObject("Gorsel", tahta.Transform);
        var oynatici = gorsel.AddComponent<ClipPlayer>();
        oynatici.PlayAutomatically = false;
        oynatici.AddClip(yokOlma, yokOlma.Name);
        Parca("Tahta", gorsel.Transform, MeshKind.Box, Vector3.Zero, boyut, ArenaRenkleri.Tahta);
        if (disari is not { } d)
        {
            // The lid: two dark battens crossing.
            Parca("Cita1", gorsel.Transform, MeshKind.Box, new Vector3(0f, 0.055f, 0f), new Vector3(0.16f, 0.02f, 1.0f), ArenaRenkleri.TahtaKoyu);
            Parca("Cita2", gorsel.Transform, MeshKind.Box, new Vector3(0f, 0.055f, 0f), new Vector3(1.0f, 0.02f, 0.16f), ArenaRenkleri.TahtaKoyu);
            return;
        }
        var yuzey = d * 0.055f;
        var yatay = d.X != 0f ? new Vector3(0.02f, 0.14f, 0.88f) : new Vector3(1.0f, 0.14f, 0.02f);
        Parca("AltCita", gorsel.Transform, MeshKind.Box, yuzey + new Vector3(0f, -0.34f, 0f), yatay, ArenaRenkleri.TahtaKoyu);
        Parca("UstCita", gorsel.Transform, MeshKind.Box, yuzey + new Vector3(0f, 0.34f, 0f), yatay, ArenaRenkleri.TahtaKoyu);
        // A coin on the outside of each side says what is inside.
        var isaret = Parca("ParaIsareti", gorsel.Transform, MeshKind.Cylinder, yuzey * 1.2f, new Vector3(0.42f, 0.03f, 0.42f), ArenaRenkleri.Para);
        isaret.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Cross(Vector3.UnitY, d), MathF.PI / 2f);
    }

    static AnimationClip YokOlmaKlibi()
    {
        var klip = new AnimationClip("KasaYokOlma");
        var egri = AnimationCurve.EaseInOut(0f, 1f, 0.5f, 0f);
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, egri);
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleY, egri);
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleZ, egri);
        return klip;
    }

    /// <summary>
    /// A coin holder: an empty whose first child is an inactive coin floating just outside the crate wall in the
    /// holder's forward direction. The coin is released untagged; the smash tags it "Para" once it may be collected.
    /// Its clip "ParaDonme" spins it and lets it bob.
    /// </summary>
    public static GameObject ParaYuvasi()
    {
        var yuva = new GameObject("ParaYuvasi");
        var para = new GameObject("Para", yuva.Transform);
        para.Transform.LocalPosition = new Vector3(0f, 0f, ParaUzakligi);
        // The holder takes the crate's tall scale; the coin undoes it to stay round.
        para.Transform.LocalScale = new Vector3(1f, KokOlcegi.X / KokOlcegi.Y, 1f);
        para.SetActive(false);
        var alan = para.AddComponent<BoxCollider>();
        alan.IsTrigger = true;
        alan.Size = new Vector3(0.8f, 0.8f, 0.8f);
        var oynatici = para.AddComponent<ClipPlayer>();
        oynatici.PlayAutomatically = false;
        var donme = DonmeKlibi();
        oynatici.AddClip(donme, donme.Name);

        var kenar = Parca("Kenar", para.Transform, MeshKind.Cylinder, Vector3.Zero, new Vector3(0.6f, 0.05f, 0.6f), ArenaRenkleri.ParaKenar);
        kenar.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var yuz = Parca("Yuz", para.Transform, MeshKind.Cylinder, Vector3.Zero, new Vector3(0.46f, 0.07f, 0.46f), ArenaRenkleri.Para);
        yuz.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return yuva;
    }

    static AnimationClip DonmeKlibi()
    {
        var klip = new AnimationClip("ParaDonme") { WrapMode = WrapMode.Loop };
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalEulerAnglesY, AnimationCurve.Linear(0f, 0f, 1.2f, 360f));
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionY,
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 0.12f), new Keyframe(1.2f, 0f)));
        return klip;
    }
}
