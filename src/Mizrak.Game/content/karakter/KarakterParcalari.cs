using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;

namespace Mizrak.Game.Content.Karakter;

/// <summary>The pieces characters are put together from: drawn parts and ragdoll bones.</summary>
public static class KarakterParcalari
{
    /// <summary>A child drawn as <paramref name="sekil"/> centred at <paramref name="konum"/>, the primitive's unit size
    /// times <paramref name="olcek"/>.</summary>
    public static MeshRenderer Parca(string ad, Transform parent, MeshKind sekil, Vector3 konum, Vector3 olcek, Color renk,
        Vector3? aci = null)
    {
        var obj = new GameObject(ad, parent);
        obj.Transform.LocalPosition = konum;
        obj.Transform.LocalScale = olcek;
        if (aci is { } a) obj.Transform.LocalEulerAngles = a;
        var cizim = obj.AddComponent<MeshRenderer>();
        cizim.Mesh = sekil;
        cizim.Color = renk;
        return cizim;
    }

    /// <summary>
    /// A ragdoll bone at <paramref name="konum"/> under <paramref name="parent"/>: a rigid body with a box collider of
    /// <paramref name="kutu"/> centred at <paramref name="merkez"/>, held off (kinematic, trigger) as a living
    /// character's bones are, on the bots' ragdoll layer. With <paramref name="bagli"/> it is tied to that bone by a
    /// ragdoll joint whose twist axis is <paramref name="eksen"/>.
    /// </summary>
    public static Transform Kemik(string ad, Transform parent, Vector3 konum, Vector3 merkez, Vector3 kutu, Rigidbody? bagli,
        Vector3 eksen, float salinim = 50f, float burulma = 25f)
    {
        var obj = new GameObject(ad, parent) { Layer = Ragdoll.BotKatmani };
        obj.Transform.LocalPosition = konum;
        var govde = obj.AddComponent<Rigidbody>();
        govde.IsKinematic = true;
        govde.Mass = KarakterOlculeri.KemikKutlesi;
        var carpici = obj.AddComponent<BoxCollider>();
        carpici.Center = merkez;
        carpici.Size = kutu;
        carpici.IsTrigger = true;
        if (bagli != null)
        {
            var eklem = obj.AddComponent<CharacterJoint>();
            eklem.ConnectedBody = bagli;
            eklem.Axis = eksen;
            eklem.SwingLimit = salinim;
            eklem.LowTwistLimit = -burulma;
            eklem.HighTwistLimit = burulma;
        }
        return obj.Transform;
    }

    /// <summary>The rigid body of a bone made by <see cref="Kemik"/>.</summary>
    public static Rigidbody Govde(Transform kemik) => kemik.GameObject.GetComponent<Rigidbody>()!;

    /// <summary>
    /// A hand bone at <paramref name="konum"/>: a small sphere of diameter <paramref name="cap"/> (in its parent's units)
    /// with no children, so that whatever it holds is its first child. It is turned so that a spear held in the pose
    /// <paramref name="tutusAcisi"/> (local to the hand) points along <paramref name="mizrakYonu"/> in the body's frame.
    /// </summary>
    public static Transform El(string ad, Transform parent, Vector3 konum, float cap, Color renk, Quaternion tutusAcisi,
        Vector3 mizrakYonu, Transform beden)
    {
        var el = Parca(ad, parent, MeshKind.Sphere, konum, new Vector3(cap), renk).Transform;
        var istenen = Euler.LookRotation(mizrakYonu, -Vector3.UnitZ);
        var ebeveyn = Quaternion.Inverse(beden.Rotation) * parent.Rotation;
        el.LocalRotation = Quaternion.Inverse(ebeveyn) * istenen * Quaternion.Inverse(tutusAcisi);
        return el;
    }

    /// <summary>A hand anchor point: an empty child of the body model where the running hand is pinned.</summary>
    public static Transform Konum(string ad, Transform beden, Vector3 konum)
    {
        var obj = new GameObject(ad, beden);
        obj.Transform.LocalPosition = konum;
        return obj.Transform;
    }

    /// <summary>Euler angles (degrees) that turn a limb hanging along local -y to point along <paramref name="yon"/>.</summary>
    public static Vector3 Yonelt(Vector3 yon)
    {
        var asagi = -Vector3.UnitY;
        var d = Vector3.Normalize(yon);
        var eksen = Vector3.Cross(asagi, d);
        float aci = MathF.Acos(Math.Clamp(Vector3.Dot(asagi, d), -1f, 1f));
        if (eksen.LengthSquared() < 1e-10f) return Vector3.Zero;
        var e = Euler.ToEuler(Quaternion.CreateFromAxisAngle(Vector3.Normalize(eksen), aci));
        return new Vector3(Isaretli(e.X), Isaretli(e.Y), Isaretli(e.Z));
    }

    /// <summary>An angle in [0, 360) as one in (-180, 180], so that clips swing through 0 instead of around the circle.</summary>
    public static float Isaretli(float derece) => derece > 180f ? derece - 360f : derece;
}
