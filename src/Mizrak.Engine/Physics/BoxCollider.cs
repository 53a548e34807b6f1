using System.Numerics;

namespace Mizrak.Engine.Physics;

/// <summary>A box collider: <see cref="Center"/> and <see cref="Size"/> in the object's local space, scaled by the
/// transform's lossy scale. Changes of the box or of the scale are picked up at the next physics step.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    /// <summary>The centre of the box in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => center = value;
    }

    /// <summary>The full size of the box in local space (default 1 x 1 x 1).</summary>
    /// <exception cref="ArgumentOutOfRangeException">A component is not a positive finite number.</exception>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f) || !float.IsFinite(value.X + value.Y + value.Z))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box size has three positive finite components.");
            size = value;
        }
    }

    internal override void GetLocalBox(out Vector3 localCenter, out Vector3 localSize)
    {
        localCenter = center;
        localSize = size;
    }
}
