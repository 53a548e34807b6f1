using System.Numerics;
using Jitter2.Collision;

namespace Mizrak.Engine.Physics;

/// <summary>
/// Where a collider's box is for the trigger work: its pose this step and last step, and the box of the volume it swept
/// in between. Fast movers are tested in slices along that motion so that a long thin trigger swinging round cannot
/// skip a target between two steps.
/// </summary>
internal struct TriggerPose
{
    /// <summary>Most slices one pair is tested in per step.</summary>
    public const int MaxSlices = 32;
    /// <summary>Thinner boxes are left to the full tests: their overlap is too slight to call by the centre alone.</summary>
    const float ContainmentThickness = 1e-3f;

    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 Half;
    public Vector3 PreviousCenter;
    public Quaternion PreviousRotation;
    /// <summary>How far any point of the box moved since last step, at most.</summary>
    public float Reach;
    /// <summary>The smallest half extent: the thickness that decides how finely a motion is sliced.</summary>
    public float Thinnest;
    public float Radius;
    /// <summary>This step's own world box, kept to sweep from at the next step.</summary>
    public Vector3 OwnMin;
    public Vector3 OwnMax;
    /// <summary>The world box of the volume swept since last step.</summary>
    public Vector3 Min;
    public Vector3 Max;
    public bool HasPrevious;
    /// <summary>The pose did not move in its last update, so another update from the same inputs gives the same pose.</summary>
    bool settled;
    /// <summary>The inputs of the last update: the transform's version and the collider's local box.</summary>
    int seenVersion;
    Vector3 seenCenter;
    Vector3 seenSize;

    /// <summary>Reads this step's pose from the collider's transform and sweeps from last step's. A collider at rest whose
    /// transform and box have not changed keeps its pose as it is (most of an arena stands still).</summary>
    public void Update(Collider collider)
    {
        collider.GetLocalBox(out var localCenter, out var localSize);
        var t = collider.Transform;
        if (settled && t.Version == seenVersion && localCenter == seenCenter && localSize == seenSize) return;
        var half = Vector3.Abs(localSize * t.LossyScale) * 0.5f;
        var center = t.TransformPoint(localCenter);
        var rotation = t.Rotation;
        var extent = Extent(rotation, half);
        var min = center - extent;
        var max = center + extent;
        if (HasPrevious)
        {
            PreviousCenter = Center;
            PreviousRotation = Rotation;
        }
        else
        {
            PreviousCenter = center;
            PreviousRotation = rotation;
            OwnMin = min;
            OwnMax = max;
            HasPrevious = true;
        }
        var previousMin = OwnMin;
        var previousMax = OwnMax;
        Center = center;
        Rotation = rotation;
        Half = half;
        OwnMin = min;
        OwnMax = max;
        Radius = half.Length();
        Thinnest = MathF.Min(half.X, MathF.Min(half.Y, half.Z));
        float turn = PhysicsMath.AngleBetween(PreviousRotation, rotation);
        Reach = Vector3.Distance(PreviousCenter, center) + turn * Radius;
        // The chord between two poses of a point lies in the union of both boxes; a turning box bulges out of it by at
        // most the sagitta of its arc.
        float bulge = Radius * (1f - MathF.Cos(turn * 0.5f));
        Min = Vector3.Min(min, previousMin) - new Vector3(bulge);
        Max = Vector3.Max(max, previousMax) + new Vector3(bulge);
        settled = PreviousCenter == center && PreviousRotation == rotation && previousMin == min && previousMax == max;
        seenVersion = t.Version;
        seenCenter = localCenter;
        seenSize = localSize;
    }

    /// <summary>True when the two boxes overlap now or, for fast movers, at any slice of their motion since last step. The
    /// poses of this step are tested first, since most pairs that overlap at all still do; the slices in between only
    /// when they do not.</summary>
    public static bool Overlap(in TriggerPose a, in TriggerPose b)
    {
        var boxA = new BoxSupport(PhysicsMath.ToJitter(a.Half));
        var boxB = new BoxSupport(PhysicsMath.ToJitter(b.Half));
        float reach = a.Radius + b.Radius;
        if (Overlap(boxA, boxB, a, b, a.Center, a.Rotation, b.Center, b.Rotation, reach)) return true;
        int slices = 1;
        float relative = a.Reach + b.Reach;
        float slice = a.Thinnest + b.Thinnest;
        if (relative > slice)
            slices = Math.Min(MaxSlices, (int)MathF.Ceiling(relative / MathF.Max(slice, 1e-4f)));
        for (int i = 1; i < slices; i++)
        {
            float s = (float)i / slices;
            var ca = Vector3.Lerp(a.PreviousCenter, a.Center, s);
            var cb = Vector3.Lerp(b.PreviousCenter, b.Center, s);
            var ra = Quaternion.Slerp(a.PreviousRotation, a.Rotation, s);
            var rb = Quaternion.Slerp(b.PreviousRotation, b.Rotation, s);
            if (Overlap(boxA, boxB, a, b, ca, ra, cb, rb, reach)) return true;
        }
        return false;
    }

    /// <summary>The two boxes at one pose each: the separating-axis test settles the clear cases; Jitter's GJK test
    /// decides the boxes that nearly touch.</summary>
    static bool Overlap(in BoxSupport boxA, in BoxSupport boxB, in TriggerPose a, in TriggerPose b,
        Vector3 ca, Quaternion ra, Vector3 cb, Quaternion rb, float reach)
    {
        if (Vector3.DistanceSquared(ca, cb) > reach * reach) return false;
        // A box whose centre lies inside the other box overlaps it beyond doubt: no need to look for a separating axis.
        if (Contains(ca, ra, a.Half, cb, b.Thinnest) || Contains(cb, rb, b.Half, ca, a.Thinnest)) return true;
        if (NearestInside(ca, ra, a.Half, cb, rb, b.Half) || NearestInside(cb, rb, b.Half, ca, ra, a.Half)) return true;
        var verdict = BoxSeparation.Test(ca, ra, a.Half, cb, rb, b.Half);
        if (verdict != BoxSeparation.Verdict.Unsure) return verdict == BoxSeparation.Verdict.Overlap;
        return NarrowPhase.Overlap(boxA, boxB, PhysicsMath.ToJitter(ra), PhysicsMath.ToJitter(rb),
            PhysicsMath.ToJitter(ca), PhysicsMath.ToJitter(cb));
    }

    /// <summary>True when <paramref name="point"/>, the centre of a box at least <paramref name="thickness"/> thick (half
    /// extent), lies inside the box at <paramref name="center"/> turned by <paramref name="rotation"/>: then every axis
    /// finds the two boxes overlapping by at least that thickness, so the separating-axis test could only answer yes.</summary>
    static bool Contains(Vector3 center, Quaternion rotation, Vector3 half, Vector3 point, float thickness)
    {
        if (thickness < ContainmentThickness) return false;
        var local = Vector3.Transform(point - center, Quaternion.Conjugate(rotation));
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    /// <summary>True when the point of box B nearest the centre of box A lies well inside A: that point is in both, so
    /// the boxes share a volume around it and the separating-axis test could only answer yes. A long trigger lying
    /// across a body or a floor is settled here, where neither centre lies in the other box.</summary>
    static bool NearestInside(Vector3 ca, Quaternion ra, Vector3 halfA, Vector3 cb, Quaternion rb, Vector3 halfB)
    {
        if (MathF.Min(halfB.X, MathF.Min(halfB.Y, halfB.Z)) < ContainmentThickness) return false;
        var inB = Vector3.Clamp(Vector3.Transform(ca - cb, Quaternion.Conjugate(rb)), -halfB, halfB);
        var point = cb + Vector3.Transform(inB, rb);
        var inA = Vector3.Abs(Vector3.Transform(point - ca, Quaternion.Conjugate(ra)));
        var margin = halfA - new Vector3(ContainmentThickness);
        return inA.X < margin.X && inA.Y < margin.Y && inA.Z < margin.Z;
    }

    /// <summary>Half extents of the world box around a rotated box.</summary>
    static Vector3 Extent(Quaternion rotation, Vector3 half)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
    }
}
