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
    readonly List<Rigidbody> bodies = new(64);
    readonly List<Collider> colliders = new(128);
    readonly List<Joint> joints = new(16);
    /// <summary>Bodies in the world, parents before children (poses are written back in this order).</summary>
    readonly List<Rigidbody> simulated = new(64);
    /// <summary>Colliders with a Jitter shape.</summary>
    readonly List<Collider> shaped = new(128);
    readonly TriggerTracker triggers;
    bool dirty;
    bool contactRulesChanged;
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
        Layers.Changed += MarkContactRulesChanged;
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

    /// <summary>Something changed that the next step must apply.</summary>
    internal void MarkDirty() => dirty = true;

    /// <summary>Layers or joints changed which shapes may touch: the broad phase re-filters its pairs.</summary>
    internal void MarkContactRulesChanged()
    {
        dirty = true;
        contactRulesChanged = true;
    }

    /// <summary>An object's layer changed: the next step gives its shapes their new contact layer and finds their pairs
    /// again (only theirs, see <see cref="AddWanted"/>).</summary>
    internal void LayerChanged(GameObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Rigidbody { Live: true } or Collider { Live: true })
            {
                dirty = true;
                return;
            }
    }

    internal void Register(Rigidbody body)
    {
        if (body.Live) return;
        body.Live = true;
        if (body.Id == 0) body.Id = ++nextId;
        if (!bodies.Contains(body)) bodies.Add(body);
        dirty = true;
    }

    internal void Unregister(Rigidbody body)
    {
        if (!body.Live) return;
        body.Live = false;
        dirty = true;
    }

    internal void Register(Collider collider)
    {
        if (collider.Live) return;
        collider.Live = true;
        if (collider.Id == 0) collider.Id = ++nextId;
        if (!colliders.Contains(collider)) colliders.Add(collider);
        dirty = true;
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.Live) return;
        collider.Live = false;
        dirty = true;
    }

    internal void Register(Joint joint)
    {
        if (joint.Live) return;
        joint.Live = true;
        if (!joints.Contains(joint)) joints.Add(joint);
        dirty = true;
    }

    internal void Unregister(Joint joint)
    {
        if (!joint.Live) return;
        joint.Live = false;
        dirty = true;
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
        triggers.Clear();
        dirty = false;
        contactRulesChanged = false;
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
