using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Physics;

/// <summary>
/// Ties the <see cref="Rigidbody"/> on the same object to <see cref="ConnectedBody"/> (or to the world when that is null).
/// The joint's rest pose is where its object stood relative to the connected body when the joint woke or when
/// <see cref="ConnectedBody"/> was last set; it acts while both bodies are simulated and at least one of them is dynamic.
/// Bodies joined together do not collide with each other unless <see cref="EnableCollision"/> is set.
/// </summary>
public abstract class Joint : Component
{
    Rigidbody? connectedBody;
    bool enableCollision;

    internal PhysicsSystem? System;
    internal bool Live;
    /// <summary>Registration order, from the ids bodies and colliders take.</summary>
    internal int Order;
    /// <summary>Place in the physics' list of joints, -1 while not in it.</summary>
    internal int ListIndex = -1;
    /// <summary>Waiting for the next step to look at it again.</summary>
    internal bool Queued;
    internal Rigidbody? Body;
    internal Rigidbody? Partner;
    internal Rigidbody? ConnectedTo;
    internal bool WantsConnection;
    /// <summary>The bodies the broad-phase filter last kept apart for this joint (null: none).</summary>
    internal Rigidbody? SeparatedBody;
    internal Rigidbody? SeparatedPartner;
    /// <summary>The object's pose in the connected body's frame (or the world's) at rest.</summary>
    Vector3 restPosition;
    Quaternion restRotation = Quaternion.Identity;
    /// <summary>The pose the body is given while the constraints are made.</summary>
    Vector3 placedPosition;
    Quaternion placedRotation;

    /// <summary>The body this one is joined to; null joins it to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            if (Awoken) RecordRest();
            System?.Queue(this);
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other (default false).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            if (enableCollision == value) return;
            enableCollision = value;
            System?.Queue(this);
            System?.MarkContactRulesChanged();
        }
    }

    /// <summary>The Rigidbody this joint moves: the one on its own object.</summary>
    public Rigidbody Rigidbody => Body ?? GetComponent<Rigidbody>() ?? throw MissingBody();

    /// <summary>True while the joint acts in the simulation.</summary>
    public abstract bool IsConnected { get; }

    /// <summary>
    /// Creates the Jitter constraints between <paramref name="own"/> and <paramref name="other"/> with the bodies at the
    /// rest pose: the own body is put there for the moment the constraints capture their reference.
    /// </summary>
    internal void Connect(World world, RigidBody own, RigidBody other)
    {
        if (other == world.NullBody)
        {
            placedPosition = restPosition;
            placedRotation = restRotation;
        }
        else
        {
            var frame = PhysicsMath.ToEngine(other.Orientation);
            placedPosition = PhysicsMath.ToEngine(other.Position) + Vector3.Transform(restPosition, frame);
            placedRotation = Quaternion.Normalize(frame * restRotation);
        }
        var position = own.Position;
        var orientation = own.Orientation;
        var placed = PhysicsMath.ToJitter(placedPosition);
        var placedOrientation = PhysicsMath.ToJitter(placedRotation);
        bool move = position != placed || orientation != placedOrientation;
        if (move)
        {
            own.Position = placed;
            own.Orientation = placedOrientation;
        }
        Build(world, own, other);
        if (move)
        {
            own.Position = position;
            own.Orientation = orientation;
        }
    }

    /// <summary>Makes the constraints; the own body stands at the rest pose (see <see cref="RestPoint"/>).</summary>
    private protected abstract void Build(World world, RigidBody own, RigidBody other);

    /// <summary>A point of the object's local space in the world, with the body at rest.</summary>
    private protected Jitter2.LinearMath.JVector RestPoint(Vector3 local) =>
        PhysicsMath.ToJitter(placedPosition + Vector3.Transform(local * Transform.LossyScale, placedRotation));

    /// <summary>A direction of the object's local space in the world, with the body at rest.</summary>
    private protected Jitter2.LinearMath.JVector RestDirection(Vector3 local) =>
        PhysicsMath.ToJitter(Vector3.Normalize(Vector3.Transform(local, placedRotation)));

    void RecordRest()
    {
        var t = Transform;
        var other = connectedBody;
        if (other == null)
        {
            restPosition = t.Position;
            restRotation = t.Rotation;
            return;
        }
        var toOther = Quaternion.Conjugate(other.Transform.Rotation);
        restPosition = Vector3.Transform(t.Position - other.Transform.Position, toOther);
        restRotation = Quaternion.Normalize(toOther * t.Rotation);
    }

    /// <summary>Removes the constraints (those already gone with a removed body are skipped).</summary>
    internal abstract void Disconnect(World world);

    /// <summary>True when this joint keeps <paramref name="a"/> and <paramref name="b"/> from colliding.</summary>
    internal bool Separates(Rigidbody a, Rigidbody b) =>
        !enableCollision && ((Body == a && Partner == b) || (Body == b && Partner == a));

    InvalidOperationException MissingBody() => new(
        $"{GetType().Name} on '{GameObject.Name}' needs a Rigidbody on the same object: add the Rigidbody before the joint.");

    internal override void OnAwakeInternal()
    {
        Body = GetComponent<Rigidbody>() ?? throw MissingBody();
        RecordRest();
        System = PhysicsSystem.Of(Runtime);
        System.Register(this);
    }

    internal override void OnEnableInternal() => System?.Register(this);

    internal override void OnDisableInternal() => System?.Unregister(this);

    internal override void OnDestroyInternal() => System?.Unregister(this);

    internal override void ResetRuntimeState()
    {
        System = null;
        Live = false;
        Order = 0;
        ListIndex = -1;
        Queued = false;
        Body = null;
        Partner = null;
        ConnectedTo = null;
        WantsConnection = false;
        SeparatedBody = null;
        SeparatedPartner = null;
    }
}
