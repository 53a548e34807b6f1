using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Physics;

/// <summary>
/// The physics of one runtime, in its <see cref="RuntimePhase.PhysicsStep"/> phase: each fixed step applies the changes
/// scripts made (bodies, colliders and joints that came or went, switched kinematic or trigger, changed layer), moves
/// kinematic bodies to their transforms, steps the Jitter world (0.02 s, 2 substeps, single-threaded, deterministic
/// solve), writes the poses of dynamic bodies to their transforms, then finds the trigger pairs and sends their messages.
/// Reach it with <c>runtime.GetSystem&lt;PhysicsSystem&gt;()</c>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001",
    Justification = "The world lives as long as its runtime, which has no end of life; Jitter's buffers free themselves when collected.")]
public sealed partial class PhysicsSystem : IRuntimeSystem
{
    readonly World world;
    readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> filter;
    /// <summary>Every registered body, collider and joint, in no order (each knows its place, to leave in one move).</summary>
    readonly List<Rigidbody> bodies = new(64);
    readonly List<Collider> colliders = new(128);
    readonly List<Joint> joints = new(16);
    /// <summary>Bodies in the world, parents before children (poses are written back in this order), then by id.</summary>
    readonly List<Rigidbody> simulated = new(64);
    /// <summary>Colliders with a Jitter shape, by id.</summary>
    readonly List<Collider> shaped = new(128);
    /// <summary>What changed since the last step, each once: only these are looked at again (see <see cref="Apply"/>).</summary>
    readonly List<Rigidbody> queuedBodies = new(64);
    readonly List<Collider> queuedColliders = new(128);
    readonly List<Joint> queuedJoints = new(16);
    readonly List<Rigidbody> scratchBodies = new(16);
    readonly List<Collider> scratchColliders = new(32);
    readonly List<Joint> scratchJoints = new(8);
    readonly TriggerTracker triggers;
    bool dirty;
    bool contactRulesChanged;
    /// <summary>The layer matrix changed: everything is looked at again.</summary>
    bool everything;
    int nextId;

    /// <summary>Creates the physics of a runtime (the runtime makes one).</summary>
    public PhysicsSystem()
    {
        world = new World
        {
            SubstepCount = 2,
            SolverIterations = (6, 4),
            SolveMode = SolveMode.Deterministic,
            Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f),
        };
        WorldReserve.Warm(world);
        filter = MayTouch;
        world.DynamicTree.Filter = filter;
        Layers = new PhysicsLayers();
        Layers.Changed += LayersChanged;
        triggers = new TriggerTracker(Layers);
    }

    /// <summary>The collision matrix of layers.</summary>
    public PhysicsLayers Layers { get; }

    /// <summary>The pull on dynamic bodies, in units per second squared (default 9.81 down).</summary>
    public Vector3 Gravity
    {
        get => PhysicsMath.ToEngine(world.Gravity);
        set => world.Gravity = PhysicsMath.ToJitter(value);
    }

    /// <summary>Number of bodies in the simulation (kinematic bodies that nothing can touch are left out).</summary>
    public int SimulatedBodyCount => simulated.Count;

    /// <summary>Number of colliders that take part in the trigger work.</summary>
    public int TriggerMemberCount => triggers.MemberCount;

    /// <summary>Number of trigger pairs overlapping after the last step.</summary>
    public int TriggerPairCount => triggers.PairCount;

    internal World World => world;

    internal bool IsDirty => dirty;

    internal static PhysicsSystem Of(Runtime runtime) => runtime.GetSystem<PhysicsSystem>()
        ?? throw new InvalidOperationException("The runtime has no PhysicsSystem: physics components cannot work without one.");

    /// <summary>Layers or joints changed which shapes may touch: the broad phase re-filters its pairs.</summary>
    internal void MarkContactRulesChanged()
    {
        dirty = true;
        contactRulesChanged = true;
    }

    /// <summary>The layer matrix changed: what every collider takes part in may have changed with it.</summary>
    void LayersChanged()
    {
        everything = true;
        MarkContactRulesChanged();
    }

    /// <summary>An object's layer changed: the next step gives its shapes their new contact layer and finds their pairs
    /// again (only theirs, see <see cref="Relayer"/>).</summary>
    internal void LayerChanged(GameObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Rigidbody { Live: true } b) Queue(b);
            else if (list[i] is Collider { Live: true } c) Queue(c);
        }
    }

    /// <summary>An object moved to another parent: the colliders under it may belong to another body now, and the bodies
    /// under it write their poses at another depth.</summary>
    internal void ParentChanged(GameObject obj)
    {
        scratchBodies.Clear();
        obj.GetComponentsInChildren(scratchBodies, includeInactive: true);
        foreach (var b in scratchBodies) Queue(b);
        scratchBodies.Clear();
        scratchColliders.Clear();
        obj.GetComponentsInChildren(scratchColliders, includeInactive: true);
        foreach (var c in scratchColliders) Queue(c);
        scratchColliders.Clear();
    }

    internal void Register(Rigidbody body)
    {
        if (body.Live) return;
        body.Live = true;
        if (body.Id == 0) body.Id = ++nextId;
        if (body.ListIndex < 0)
        {
            body.ListIndex = bodies.Count;
            bodies.Add(body);
        }
        Queue(body);
    }

    internal void Unregister(Rigidbody body)
    {
        if (!body.Live) return;
        body.Live = false;
        Queue(body);
    }

    internal void Register(Collider collider)
    {
        if (collider.Live) return;
        collider.Live = true;
        if (collider.Id == 0) collider.Id = ++nextId;
        if (collider.ListIndex < 0)
        {
            collider.ListIndex = colliders.Count;
            colliders.Add(collider);
        }
        Queue(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.Live) return;
        collider.Live = false;
        Queue(collider);
    }

    internal void Register(Joint joint)
    {
        if (joint.Live) return;
        joint.Live = true;
        if (joint.Order == 0) joint.Order = ++nextId;
        if (joint.ListIndex < 0)
        {
            joint.ListIndex = joints.Count;
            joints.Add(joint);
        }
        Queue(joint);
    }

    internal void Unregister(Joint joint)
    {
        if (!joint.Live) return;
        joint.Live = false;
        Queue(joint);
    }

    /// <inheritdoc/>
    public void Run(Runtime runtime)
    {
        if (dirty) Apply();
        SyncBeforeStep();
        world.Step(GameTime.FixedStep, multiThread: false);
        WriteBack();
        triggers.Step(runtime.TriggerListenerVersion);
    }

    /// <inheritdoc/>
    public void SceneUnloaded()
    {
        // The scene's components are gone already; drop their simulation state with no messages.
        world.Clear();
        bodies.Clear();
        colliders.Clear();
        joints.Clear();
        simulated.Clear();
        shaped.Clear();
        queuedBodies.Clear();
        queuedColliders.Clear();
        queuedJoints.Clear();
        triggers.Clear();
        dirty = false;
        contactRulesChanged = false;
        everything = false;
    }

    /// <summary>The broad-phase filter: shapes meet when their layers meet, they belong to different bodies, and no joint
    /// between their bodies keeps them apart.</summary>
    bool MayTouch(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not ColliderShape sa || b is not ColliderShape sb) return World.DefaultDynamicTreeFilter(a, b);
        if (sa.RigidBody == sb.RigidBody) return false;
        if (!Layers.Meets(sa.Layer, sb.Layer)) return false;
        var oa = sa.Owner;
        var ob = sb.Owner;
        if (oa?.Joints == null || ob == null) return true;
        foreach (var joint in oa.Joints)
            if (joint.Live && joint.Separates(oa, ob)) return false;
        return true;
    }
}
