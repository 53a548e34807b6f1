using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Mizrak.Engine.Physics;

/// <summary>A box centred on its own origin, as a support map for Jitter's exact overlap test (a struct: no allocation, no
/// virtual calls).</summary>
internal readonly struct BoxSupport(JVector halfExtents) : ISupportMappable
{
    readonly JVector half = halfExtents;

    public void SupportMap(in JVector direction, out JVector result)
    {
        result.X = direction.X >= 0 ? half.X : -half.X;
        result.Y = direction.Y >= 0 ? half.Y : -half.Y;
        result.Z = direction.Z >= 0 ? half.Z : -half.Z;
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
