using System.Numerics;

namespace Mizrak.Engine.Physics;

/// <summary>
/// Where a solid collider's box sits in its body: half extents after scaling, offset and rotation relative to the body.
/// Measured every step, so that a scaled object or a collider moved relative to its body reshapes the body.
/// </summary>
internal readonly struct ShapeFit
{
    /// <summary>Smallest half extent given to Jitter, which rejects empty boxes.</summary>
    const float MinHalf = 1e-4f;
    const float Tolerance = 1e-5f;

    public readonly Vector3 Half;
    public readonly Vector3 Offset;
    public readonly Quaternion Rotation;

    ShapeFit(Vector3 half, Vector3 offset, Quaternion rotation)
    {
        Half = half;
        Offset = offset;
        Rotation = rotation;
    }

    /// <summary>The fit of <paramref name="collider"/> in <paramref name="host"/> (null: in a static body of its own, placed
    /// at the collider's transform).</summary>
    public static ShapeFit Measure(Collider collider, Rigidbody? host)
    {
        collider.GetLocalBox(out var center, out var size);
        var t = collider.Transform;
        var scale = t.LossyScale;
        var half = Vector3.Max(Vector3.Abs(size * scale) * 0.5f, new Vector3(MinHalf));
        if (host == null || host.GameObject == collider.GameObject)
            return new ShapeFit(half, center * scale, Quaternion.Identity);
        var hostTransform = host.Transform;
        var toHost = Quaternion.Conjugate(hostTransform.Rotation);
        var offset = Vector3.Transform(t.TransformPoint(center) - hostTransform.Position, toHost);
        return new ShapeFit(half, offset, Quaternion.Normalize(toHost * t.Rotation));
    }

    /// <summary>True when the two fits agree within rounding (poses recomputed through a moving parent never repeat bit for bit).</summary>
    public bool Matches(in ShapeFit other) =>
        Near(Half, other.Half) && Near(Offset, other.Offset) && (Near(Rotation, other.Rotation) || Near(Rotation, -other.Rotation));

    static bool Near(Vector3 a, Vector3 b)
    {
        var d = Vector3.Abs(a - b);
        return d.X <= Tolerance && d.Y <= Tolerance && d.Z <= Tolerance;
    }

    static bool Near(Quaternion a, Quaternion b) =>
        MathF.Abs(a.X - b.X) <= Tolerance && MathF.Abs(a.Y - b.Y) <= Tolerance &&
        MathF.Abs(a.Z - b.Z) <= Tolerance && MathF.Abs(a.W - b.W) <= Tolerance;
}
