using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Mizrak.Engine.Physics;

/// <summary>
/// A ragdoll joint: a ball socket at <see cref="Anchor"/> whose swing away from <see cref="Axis"/> is held in a cone of
/// <see cref="SwingLimit"/> degrees and whose twist about it stays between <see cref="LowTwistLimit"/> and
/// <see cref="HighTwistLimit"/>. Angles count from the rest pose (see <see cref="Joint"/>).
/// </summary>
public sealed class CharacterJoint : Joint
{
    float swingLimit = 45f;
    float lowTwistLimit = -30f;
    float highTwistLimit = 30f;
    Vector3 axis = Vector3.UnitY;
    BallSocket? socket;
    ConeLimit? cone;
    TwistAngle? twist;

    /// <summary>The pivot in the body's local space (default its origin).</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The twist axis in the body's local space (default up).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The axis has no direction (zero or not finite).</exception>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            float length = value.Length();
            if (!(length > 1e-6f) || !float.IsFinite(length))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A joint axis is a non-zero finite direction.");
            axis = value;
        }
    }

    /// <summary>Largest swing away from the axis, in degrees (0 to 180, default 45).</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set => swingLimit = value is > 0f and <= 180f ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A swing limit is an angle above 0 and up to 180 degrees.");
    }

    /// <summary>Lowest twist about the axis, in degrees (default -30).</summary>
    public float LowTwistLimit
    {
        get => lowTwistLimit;
        set => lowTwistLimit = value is >= -180f and <= 0f ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The low twist limit is an angle from -180 to 0 degrees.");
    }

    /// <summary>Highest twist about the axis, in degrees (default 30).</summary>
    public float HighTwistLimit
    {
        get => highTwistLimit;
        set => highTwistLimit = value is >= 0f and <= 180f ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The high twist limit is an angle from 0 to 180 degrees.");
    }

    /// <inheritdoc/>
    public override bool IsConnected => socket != null;

    private protected override void Build(World world, RigidBody own, RigidBody other)
    {
        var anchor = RestPoint(Anchor);
        var twistAxis = RestDirection(axis);
        socket = world.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(anchor);
        cone = world.CreateConstraint<ConeLimit>(own, other);
        cone.Initialize(twistAxis, AngularLimit.FromDegree(0f, swingLimit));
        twist = world.CreateConstraint<TwistAngle>(own, other);
        twist.Initialize(twistAxis, twistAxis, AngularLimit.FromDegree(lowTwistLimit, highTwistLimit));
    }

    internal override void Disconnect(World world)
    {
        Remove(world, socket);
        Remove(world, cone);
        Remove(world, twist);
        socket = null;
        cone = null;
        twist = null;
    }

    static void Remove(World world, Constraint? constraint)
    {
        if (constraint != null && constraint.IsValid) world.Remove(constraint);
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        socket = null;
        cone = null;
        twist = null;
    }
}
