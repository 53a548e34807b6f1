using System.Numerics;
using Jitter2.Dynamics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Physics;

/// <summary>
/// Puts the object under the physics simulation. A dynamic body is moved by gravity, contacts and joints and writes its
/// pose to the transform after every physics step; a kinematic body follows its transform (scripts move it) and pushes
/// dynamic bodies it meets. Colliders on the object and on its descendants (down to the next rigid body) are the
/// body's shapes. The body is simulated while its object is active; a kinematic body that nothing can touch (only
/// triggers, or only layers that meet nothing) is left out of the simulation and costs nothing.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    bool useGravity = true;
    bool isKinematic;
    bool freezeRotation;
    bool isSuspended;
    Vector3 velocity;
    Vector3 angularVelocity;

    internal PhysicsSystem? System;
    internal bool Live;
    internal int Id;
    internal int Depth;
    /// <summary>Place in the physics' list of bodies, -1 while not in it.</summary>
    internal int ListIndex = -1;
    /// <summary>Waiting for the next step to look at it again.</summary>
    internal bool Queued;
    /// <summary>The depth it is kept at among the simulated bodies, -1 while not simulated.</summary>
    internal int SimulatedDepth = -1;
    internal RigidBody? Body;
    internal List<Joint>? Joints;
    internal bool WantsWorld;
    internal bool HasContactShape;
    /// <summary>The Jitter body's mass and inertia are no longer what its shapes and <see cref="Mass"/> give: it was made,
    /// changed its motion or gained or lost a shape since they were last worked out.</summary>
    internal bool MassStale;
    /// <summary>A script set a velocity while the body was kinematic: it starts with that one when it turns dynamic.</summary>
    internal bool VelocityPending;

    /// <summary>The transform pose at the last sync with the simulation: a difference means a script moved the object.</summary>
    internal Vector3 SyncPosition;
    internal Quaternion SyncRotation = Quaternion.Identity;

    /// <summary>Linear velocity in world units per second. Setting it wakes a sleeping body. A kinematic body reports the
    /// velocity of its last move; a value set on it is what it starts with when it turns dynamic.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? PhysicsMath.ToEngine(Body.Velocity) : velocity;
        set
        {
            Check(value, nameof(Velocity));
            velocity = value;
            if (isKinematic || isSuspended) VelocityPending = true;
            else if (Body != null) Body.Velocity = PhysicsMath.ToJitter(value);
        }
    }

    /// <summary>Angular velocity in radians per second about world axes. Setting it wakes a sleeping body.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? PhysicsMath.ToEngine(Body.AngularVelocity) : angularVelocity;
        set
        {
            Check(value, nameof(AngularVelocity));
            angularVelocity = value;
            if (isKinematic || isSuspended) VelocityPending = true;
            else if (Body != null) Body.AngularVelocity = PhysicsMath.ToJitter(value);
        }
    }

    /// <summary>
    /// True for a body that follows its transform instead of being simulated. It can be switched at any time; the body
    /// keeps its pose (a dynamic body starts from where the transform is, with the velocity of its last move). The
    /// change takes effect at the next physics step.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            System?.Queue(this);
        }
    }

    /// <summary>
    /// True for a body set aside from the simulation while something else poses it (a body carried and animated by a
    /// script, say): it neither moves under physics nor touches or triggers anything, its joints hold nothing, and its
    /// transform stays wherever its parents and scripts put it, at no cost. It keeps its settings and the velocities it
    /// holds; cleared, it comes back where its transform is, kinematic or dynamic as set, with those velocities (set
    /// <see cref="Velocity"/> while it is suspended to give it one). The change takes effect at the next physics step.
    /// </summary>
    public bool IsSuspended
    {
        get => isSuspended;
        set
        {
            if (isSuspended == value) return;
            isSuspended = value;
            System?.Queue(this);
        }
    }

    /// <summary>Whether gravity pulls the body (default true).</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body != null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>Mass in kilograms (default 1). The inertia follows the shapes of the colliders.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The mass is not a positive finite number.</exception>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is a positive finite number of kilograms.");
            mass = value;
            if (Body != null) ApplyMass();
        }
    }

    /// <summary>Locks the rotation: contacts and joints never turn the body (characters steer by velocity and must not tip
    /// over). Its rotation still follows the transform when a script sets it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body != null) Body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
        }
    }

    /// <summary>True while the body takes part in the simulation.</summary>
    public bool IsSimulated => Body != null;

    /// <summary>True while the simulation has put the body to sleep (it has come to rest; a touch or a new velocity wakes it).</summary>
    public bool IsSleeping => Body != null && !Body.IsActive;

    /// <summary>The layer that decides the body's contacts: its object's layer.</summary>
    internal int Layer => GameObject.Layer;

    internal void ApplyMass()
    {
        Body!.SetMassInertia(mass);
        MassStale = false;
    }

    /// <summary>Copies the settings into a freshly created Jitter body.</summary>
    internal void ApplySettings(RigidBody body)
    {
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        body.Tag = this;
    }

    /// <summary>Gives a body that turns dynamic the velocities it holds (all of them for a fresh body; for one that was
    /// kinematic in the simulation only those a script set since, else it goes on with the velocity of its last move).</summary>
    internal void StartMoving(RigidBody body, bool fresh)
    {
        if (fresh || VelocityPending)
        {
            body.Velocity = PhysicsMath.ToJitter(velocity);
            body.AngularVelocity = PhysicsMath.ToJitter(angularVelocity);
        }
        VelocityPending = false;
    }

    /// <summary>Keeps the simulated velocities when the body leaves the simulation.</summary>
    internal void HoldVelocities(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    internal void AddJoint(Joint joint) => (Joints ??= new List<Joint>(2)).Add(joint);

    internal void RemoveJoint(Joint joint) => Joints?.Remove(joint);

    static void Check(Vector3 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentOutOfRangeException(name, v, "A velocity must be finite.");
    }

    internal override void OnAwakeInternal()
    {
        System = PhysicsSystem.Of(Runtime);
        System.Register(this);
    }

    internal override void OnEnableInternal() => System?.Register(this);

    internal override void OnDisableInternal()
    {
        System?.Unregister(this);
        // A body that comes back starts at rest, where its transform is.
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
    }

    internal override void OnDestroyInternal() => System?.Unregister(this);

    internal override void ResetRuntimeState()
    {
        // The member-wise copy still points at the original's simulation state: start the copy with the original's
        // current velocities and nothing else.
        if (Body != null)
        {
            velocity = PhysicsMath.ToEngine(Body.Velocity);
            angularVelocity = PhysicsMath.ToEngine(Body.AngularVelocity);
        }
        System = null;
        Live = false;
        Id = 0;
        ListIndex = -1;
        Queued = false;
        SimulatedDepth = -1;
        Body = null;
        Joints = null;
        WantsWorld = false;
        HasContactShape = false;
        MassStale = false;
        VelocityPending = false;
    }
}
