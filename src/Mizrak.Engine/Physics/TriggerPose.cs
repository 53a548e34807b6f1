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
    /// separating-axis test settles the clear cases; Jitter's GJK test decides the boxes that nearly touch.</summary>
    public static bool Overlap(in TriggerPose a, in TriggerPose b)
    {
        int slices = 1;
        float relative = a.Reach + b.Reach;
        float slice = a.Thinnest + b.Thinnest;
        if (relative > slice)
            slices = Math.Min(MaxSlices, (int)MathF.Ceiling(relative / MathF.Max(slice, 1e-4f)));
        var boxA = new BoxSupport(PhysicsMath.ToJitter(a.Half));
        var boxB = new BoxSupport(PhysicsMath.ToJitter(b.Half));
        float reach = a.Radius + b.Radius;
        for (int i = 1; i <= slices; i++)
        {
            float s = (float)i / slices;
            Vector3 ca, cb;
            Quaternion ra, rb;
            if (i == slices) { ca = a.Center; cb = b.Center; ra = a.Rotation; rb = b.Rotation; }
            else
            {
                ca = Vector3.Lerp(a.PreviousCenter, a.Center, s);
                cb = Vector3.Lerp(b.PreviousCenter, b.Center, s);
                ra = Quaternion.Slerp(a.PreviousRotation, a.Rotation, s);
                rb = Quaternion.Slerp(b.PreviousRotation, b.Rotation, s);
            }
            if (Vector3.DistanceSquared(ca, cb) > reach * reach) continue;
            var verdict = BoxSeparation.Test(ca, ra, a.Half, cb, rb, b.Half);
            if (verdict == BoxSeparation.Verdict.Apart) continue;
            if (verdict == BoxSeparation.Verdict.Overlap) return true;
            if (NarrowPhase.Overlap(boxA, boxB, PhysicsMath.ToJitter(ra), PhysicsMath.ToJitter(rb),
                    PhysicsMath.ToJitter(ca), PhysicsMath.ToJitter(cb)))
                return true;
        }
        return false;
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
