using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Mizrak.Engine.Physics;

/// <summary>
/// A joint with all six motions locked: the body keeps its rest pose relative to <see cref="Joint.ConnectedBody"/> (a
/// weld). The lock is soft: about 2 mm of give at rest, more during hard impacts.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    WeldJoint? weld;

    /// <summary>The point of the weld in the body's local space (default its origin).</summary>
    public Vector3 Anchor { get; set; }

    /// <inheritdoc/>
    public override bool IsConnected => weld != null;

    private protected override void Build(World world, RigidBody own, RigidBody other) =>
        weld = new WeldJoint(world, own, other, RestPoint(Anchor));

    internal override void Disconnect(World world)
    {
        weld?.Remove();
        weld = null;
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        weld = null;
    }
}
