using System.Numerics;

namespace Mizrak.Engine.Physics;

/// <summary>
/// What a solid collider's placement in its body was last measured from: the versions of its own and its body's
/// transforms and its local box. While they hold, a new measurement would give the same <see cref="ShapeFit"/> and the
/// same static pose, so the step can skip it.
/// </summary>
internal readonly struct FitSource
{
    readonly int version;
    readonly int hostVersion;
    readonly Vector3 center;
    readonly Vector3 size;
    readonly bool valid;

    FitSource(int version, int hostVersion, Vector3 center, Vector3 size)
    {
        this.version = version;
        this.hostVersion = hostVersion;
        this.center = center;
        this.size = size;
        valid = true;
    }

    /// <summary>The inputs as they are now.</summary>
    public static FitSource Of(Collider collider, Rigidbody? host)
    {
        collider.GetLocalBox(out var center, out var size);
        return new FitSource(collider.Transform.Version, host?.Transform.Version ?? 0, center, size);
    }

    /// <summary>True when nothing the placement depends on changed since this was taken.</summary>
    public bool Holds(Collider collider, Rigidbody? host)
    {
        if (!valid || collider.Transform.Version != version || (host != null && host.Transform.Version != hostVersion)) return false;
        collider.GetLocalBox(out var c, out var s);
        return c == center && s == size;
    }
}
