using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mizrak.Engine.Physics;

/// <summary>
/// The Jitter shape of one solid collider: a box placed by an offset and a rotation relative to the body it belongs to
/// (a static collider gets a body of its own). It knows its collider and the layer that decides its contacts.
/// </summary>
internal sealed class ColliderShape : RigidBodyShape
{
    readonly JVector half;
    readonly JVector offset;
    readonly JQuaternion rotation;
    readonly bool rotated;

    public ColliderShape(Collider collider, JVector halfExtents, JVector offset, JQuaternion rotation)
    {
        Collider = collider;
        half = halfExtents;
        this.offset = offset;
        this.rotation = rotation;
        rotated = rotation.X != 0 || rotation.Y != 0 || rotation.Z != 0;
        UpdateWorldBoundingBox();
    }

    public Collider Collider { get; }

    /// <summary>The layer that decides contacts: the rigid body's object layer, or the collider's own for a static one.</summary>
    public int Layer { get; set; }

    /// <summary>The rigid body component this shape belongs to; null for a static collider.</summary>
    public Rigidbody? Owner { get; set; }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        var d = rotated ? JVector.ConjugatedTransform(direction, rotation) : direction;
        var s = new JVector(d.X >= 0 ? half.X : -half.X, d.Y >= 0 ? half.Y : -half.Y, d.Z >= 0 ? half.Z : -half.Z);
        result = (rotated ? JVector.Transform(s, rotation) : s) + offset;
    }

    public override void GetCenter(out JVector point) => point = offset;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var q = rotated ? orientation * rotation : orientation;
        JMatrix.Absolute(JMatrix.CreateFromQuaternion(q), out var abs);
        var extent = JVector.Transform(half, abs);
        var centre = position + JVector.Transform(offset, orientation);
        box.Min = centre - extent;
        box.Max = centre + extent;
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        // A solid box of unit density about its own centre, turned into the body frame, then moved by the offset.
        var size = half * 2f;
        mass = size.X * size.Y * size.Z;
        var own = new JSymmetricMatrix(
            mass / 12f * (size.Y * size.Y + size.Z * size.Z), 0, 0,
            mass / 12f * (size.X * size.X + size.Z * size.Z), 0,
            mass / 12f * (size.X * size.X + size.Y * size.Y));
        if (rotated) JSymmetricMatrix.Transform(own, JMatrix.CreateFromQuaternion(rotation), out own);
        inertia = own + mass * (JSymmetricMatrix.Identity * offset.LengthSquared() - JSymmetricMatrix.Outer(offset));
        com = offset;
    }
}
