using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

/// <summary>
/// The hanging of a body carried on a spear, on its ragdoll root bone. While the body hangs, its bones are set aside
/// from the physics (they touch nothing then: their layer meets only the floor and the edge, far below a spear), and
/// its limbs, the jointed bones other than the two pinned ones, swing as damped pendulums under gravity and the spear's
/// motion, within their joints' swing limits. Let go, every bone goes back to the physics with the velocity of its
/// last motion, so the fall goes on from the swing. A body that hangs costs a few vector operations per limb and
/// frame instead of four jointed bodies in every physics step.
/// </summary>
public sealed class RagdollSarkma : Behaviour
{
    /// <summary>Downward pull on a swinging limb, in units per second squared.</summary>
    const float Yercekimi = 9.81f;
    /// <summary>How fast a swing dies out: its speed falls by e every 1 / this many seconds.</summary>
    const float Sonum = 2.5f;
    /// <summary>Longest frame the swing integrates at once, in seconds (a hitch must not fling a limb).</summary>
    const float EnUzunAdim = 0.05f;

    /// <summary>A limb that swings: its bone, the pivot and the end of its swinging axis in its own space, its rest
    /// rotation under its parent, and where its end was in the last two frames.</summary>
    struct Uzuv
    {
        public Transform Kemik;
        public Vector3 Eksen;
        public float Boy;
        public Quaternion Dinlenme;
        public float EnAzCos;
        public Vector3 Uc, OncekiUc;
    }

    readonly List<Rigidbody> kemikler = new(8);
    readonly List<BoxCollider?> kutular = new(8);
    readonly List<Vector3> merkezler = new(8), oncekiMerkezler = new(8);
    Uzuv[] uzuvlar = [];
    int uzuvAdet;
    float sonAdim = GameTime.FixedStep;

    /// <summary>The body hangs on a spear.</summary>
    public bool asili;

    /// <summary>Height of the floor's top (the arena's floor lies at 0): a swinging limb rests on it rather than going
    /// through, as it would on a spear stuck in the ground after the victory throw.</summary>
    public float zeminYuksekligi;

    /// <summary>Number of limbs that swing while the body hangs.</summary>
    public int UzuvAdet => uzuvAdet;

    /// <summary>The body was put on a spear: its bones leave the physics and its limbs start to swing from where they
    /// are. <paramref name="sabit1"/> and <paramref name="sabit2"/> are the bones pinned to the spear, which hold their
    /// pose under it.</summary>
    public void As(Transform sabit1, Transform sabit2)
    {
        kemikler.Clear();
        GameObject.GetComponentsInChildren(kemikler);
        if (uzuvlar.Length < kemikler.Count) uzuvlar = new Uzuv[kemikler.Count];
        uzuvAdet = 0;
        kutular.Clear();
        merkezler.Clear();
        oncekiMerkezler.Clear();
        foreach (var kemik in kemikler)
        {
            kemik.IsSuspended = true;
            var t = kemik.Transform;
            if (t != sabit1 && t != sabit2 && kemik.GetComponent<CharacterJoint>() is { } eklem) UzuvEkle(t, eklem);
            kutular.Add(kemik.GetComponent<BoxCollider>());
            var m = Merkez(t, kutular[^1]);
            merkezler.Add(m);
            oncekiMerkezler.Add(m);
        }
        asili = true;
    }

    void UzuvEkle(Transform t, CharacterJoint eklem)
    {
        var eksen = Vector3.Normalize(eklem.Axis);
        // The limb reaches along its axis as far as its box does, measured from the pivot.
        float boy = 0.1f;
        if (t.GameObject.GetComponent<BoxCollider>() is { } kutu)
            boy = MathF.Max(2f * MathF.Abs(Vector3.Dot(kutu.Center - eklem.Anchor, eksen)), 1e-3f);
        var uc = t.TransformPoint(eklem.Anchor + eksen * boy);
        uzuvlar[uzuvAdet++] = new Uzuv
        {
            Kemik = t,
            Eksen = eksen,
            Boy = boy,
            Dinlenme = t.LocalRotation,
            EnAzCos = MathF.Cos(eklem.SwingLimit * MathF.PI / 180f),
            Uc = uc,
            OncekiUc = uc,
        };
    }

    /// <summary>The body leaves the spear: its bones go back to the physics, moving as they moved in the last frame.</summary>
    public void Birak()
    {
        if (!asili) return;
        asili = false;
        float dt = MathF.Max(sonAdim, 1e-4f);
        for (int i = 0; i < kemikler.Count; i++)
        {
            var kemik = kemikler[i];
            if (!kemik.IsAlive) continue;
            kemik.IsSuspended = false;
            kemik.Velocity = (merkezler[i] - oncekiMerkezler[i]) / dt;
        }
    }

    protected override void LateUpdate()
    {
        if (!asili) return;
        float dt = MathF.Min(Time.DeltaTime, EnUzunAdim);
        if (dt <= 0f) return;
        float oran = dt / sonAdim;
        float sonum = MathF.Exp(-Sonum * dt);
        var dusus = new Vector3(0f, -Yercekimi * dt * dt, 0f);
        for (int i = 0; i < uzuvAdet; i++) Salla(ref uzuvlar[i], oran * sonum, dusus, zeminYuksekligi);
        for (int i = 0; i < kemikler.Count; i++)
        {
            oncekiMerkezler[i] = merkezler[i];
            if (kemikler[i].IsAlive) merkezler[i] = Merkez(kemikler[i].Transform, kutular[i]);
        }
        sonAdim = dt;
    }

    /// <summary>One step of a limb's swing: its end keeps its motion (damped), falls, stays at the limb's length from
    /// the pivot, within the joint's cone around the rest direction and above the floor; the bone is turned to point at
    /// it.</summary>
    static void Salla(ref Uzuv u, float tasima, Vector3 dusus, float zemin)
    {
        var t = u.Kemik;
        if (!t.IsAlive) return;
        var pivot = t.Position;
        var ustDonus = t.Parent?.Rotation ?? Quaternion.Identity;
        var dinlenme = ustDonus * u.Dinlenme;
        var dinlenmeYonu = Vector3.Transform(u.Eksen, dinlenme);
        var uc = u.Uc + (u.Uc - u.OncekiUc) * tasima + dusus;
        u.OncekiUc = u.Uc;
        var yon = uc - pivot;
        float uzunluk = yon.Length();
        yon = uzunluk > 1e-6f ? yon / uzunluk : dinlenmeYonu;
        yon = KoniyeSinirla(yon, dinlenmeYonu, u.EnAzCos);
        float boy = u.Boy * (u.Eksen * t.LossyScale).Length();
        yon = ZemindenKaldir(yon, pivot, boy, zemin, dinlenmeYonu);
        u.Uc = pivot + yon * boy;
        t.Rotation = Quaternion.Normalize(Donus(dinlenmeYonu, yon) * dinlenme);
    }

    /// <summary><paramref name="yon"/> pulled back onto the cone of half-angle acos(<paramref name="enAzCos"/>) around
    /// <paramref name="eksen"/> when it lies outside it.</summary>
    static Vector3 KoniyeSinirla(Vector3 yon, Vector3 eksen, float enAzCos)
    {
        float cos = Vector3.Dot(yon, eksen);
        if (cos >= enAzCos) return yon;
        var yan = yon - eksen * cos;
        float yanBoy = yan.Length();
        if (yanBoy < 1e-6f) return eksen;
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - enAzCos * enAzCos));
        return eksen * enAzCos + yan / yanBoy * sin;
    }

    /// <summary><paramref name="yon"/> turned up, keeping its heading, just far enough that a limb of length
    /// <paramref name="boy"/> from <paramref name="pivot"/> ends on the floor at <paramref name="zemin"/> instead of
    /// below it. A pivot under the floor is left alone.</summary>
    static Vector3 ZemindenKaldir(Vector3 yon, Vector3 pivot, float boy, float zemin, Vector3 dinlenmeYonu)
    {
        if (pivot.Y + yon.Y * boy >= zemin || pivot.Y <= zemin) return yon;
        float y = (zemin - pivot.Y) / boy;
        var yatay = new Vector3(yon.X, 0f, yon.Z);
        if (yatay.LengthSquared() < 1e-8f) yatay = new Vector3(dinlenmeYonu.X, 0f, dinlenmeYonu.Z);
        if (yatay.LengthSquared() < 1e-8f) yatay = Vector3.UnitX;
        return Vector3.Normalize(Vector3.Normalize(yatay) * MathF.Sqrt(MathF.Max(0f, 1f - y * y)) + new Vector3(0f, y, 0f));
    }

    /// <summary>The shortest rotation that turns direction <paramref name="a"/> into <paramref name="b"/> (both unit).</summary>
    static Quaternion Donus(Vector3 a, Vector3 b)
    {
        float cos = Vector3.Dot(a, b);
        if (cos > 0.999999f) return Quaternion.Identity;
        var eksen = Vector3.Cross(a, b);
        if (cos < -0.999999f)
        {
            eksen = MathF.Abs(a.X) < 0.9f ? Vector3.Cross(a, Vector3.UnitX) : Vector3.Cross(a, Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(eksen), MathF.PI);
        }
        return Quaternion.Normalize(new Quaternion(eksen, 1f + cos));
    }

    /// <summary>The centre of a bone's box in the world, whose motion a released bone goes on with.</summary>
    static Vector3 Merkez(Transform t, BoxCollider? kutu) => kutu != null ? t.TransformPoint(kutu.Center) : t.Position;
}
