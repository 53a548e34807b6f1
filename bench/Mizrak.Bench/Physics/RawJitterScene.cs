using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using L = Mizrak.Bench.Physics.ReferenceLayout;

namespace Mizrak.Bench.Physics;

/// <summary>
/// The reference arena written straight against Jitter2. Its trigger volumes are either kept out of the world, as the
/// runtime keeps them (each step every trigger's box is placed at its carrier's pose and the world's tree is queried
/// with it), or, the simplest way, put into it as kinematic bodies that the tree filter keeps out of every contact, set
/// to their carriers' poses each step and queried through the tree after it. Either way the exact overlap test decides
/// and a hash-set diff gives enter, stay and exit. Bones need nothing while alive and are left out.
/// </summary>
internal sealed class RawJitterScene : IDisposable
{
    sealed class Tag(bool trigger)
    {
        public readonly bool Trigger = trigger;
    }

    struct Carried
    {
        /// <summary>The trigger's kinematic body, or null for one kept out of the world.</summary>
        public RigidBody? Body;
        public BoxShape Shape;
        public int Carrier;
        public Vector3 Offset;
        /// <summary>The key of the trigger in its pairs.</summary>
        public ulong Id;
        /// <summary>The trigger has a body of its own (the spear), so it meets its carrier and the carrier's other
        /// triggers, as in the component scene.</summary>
        public bool OwnBody;
    }

    struct Hits : ISink<IDynamicTreeProxy>
    {
        public List<IDynamicTreeProxy> List;

        public readonly void Add(in IDynamicTreeProxy item) => List.Add(item);
    }

    struct TriggerPose
    {
        public JVector Position;
        public JQuaternion Orientation;
        public JBoundingBox Box;
    }

    static readonly Tag SolidTag = new(false), TriggerTag = new(true);

    readonly World world;
    readonly bool triggersInWorld;
    readonly RigidBody[] characters = new RigidBody[L.Characters];
    readonly List<Carried> triggers = new();
    readonly List<IDynamicTreeProxy> candidates = new(256);
    readonly TriggerPose[] poses = new TriggerPose[L.Characters * 3];
    readonly int[] order = new int[L.Characters * 3];
    HashSet<ulong> current = new(512), previous = new(512);
    float time;

    /// <param name="triggersInWorld">Put the triggers into the world as kinematic bodies instead of keeping them out.</param>
    public RawJitterScene(bool triggersInWorld)
    {
        this.triggersInWorld = triggersInWorld;
        world = new World { SubstepCount = 2, SolverIterations = (6, 4), SolveMode = SolveMode.Deterministic };
        world.DynamicTree.Filter = static (a, b) => World.DefaultDynamicTreeFilter(a, b) && !IsTrigger(a) && !IsTrigger(b);
        Add(new Vector3(0, -0.5f, 0), L.FloorSize, MotionType.Static, SolidTag);
        for (int i = 0; i < L.Poles; i++) Add(L.Pole(i), L.PoleSize, MotionType.Static, SolidTag);
        for (int i = 0; i < L.Crates; i++) Add(L.Crate(i), L.CrateSize, MotionType.Static, SolidTag);
        for (int i = 0; i < L.Pieces; i++) Add(L.Piece(i), L.PieceSize, MotionType.Dynamic, SolidTag).SetMassInertia(0.2f);
        for (int i = 0; i < L.Characters; i++)
        {
            var c = Add(L.CharacterStart(i), L.CharacterSize, MotionType.Dynamic, SolidTag);
            c.SetMassInertia(60f);
            c.AllowedMotion = MotionAxes.Linear;
            characters[i] = c;
            Carry(i, L.SpearOffset, L.SpearSize, ownBody: true);
            Carry(i, L.SightOffset, L.SightSize, ownBody: false);
            Carry(i, L.ReachOffset, L.ReachSize, ownBody: false);
        }
    }

    public void Dispose() => world.Dispose();

    public long Enters { get; private set; }
    public long Stays { get; private set; }
    public long Exits { get; private set; }

    /// <summary>Trigger pairs overlapping after the last step.</summary>
    public int PairCount => current.Count;

    public int BodyCount => world.RigidBodies.Count;

    static bool IsTrigger(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.Tag: Tag { Trigger: true } };

    RigidBody Add(Vector3 position, Vector3 size, MotionType motion, Tag tag)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = new JVector(position.X, position.Y, position.Z);
        body.MotionType = motion;
        body.Tag = tag;
        return body;
    }

    void Carry(int carrier, Vector3 offset, Vector3 size, bool ownBody)
    {
        RigidBody? body = null;
        BoxShape shape;
        if (triggersInWorld)
        {
            body = Add(L.CharacterStart(carrier) + offset, size, MotionType.Kinematic, TriggerTag);
            shape = (BoxShape)body.Shapes[0];
        }
        else shape = new BoxShape(size.X, size.Y, size.Z);
        // Ids of shapes in the world count up from 1; those out of it count down from the top so that none meet.
        ulong id = body != null ? shape.ShapeId : uint.MaxValue - (ulong)triggers.Count;
        triggers.Add(new Carried { Body = body, Shape = shape, Carrier = carrier, Offset = offset, Id = id, OwnBody = ownBody });
    }

    public void Step()
    {
        time += Mizrak.Engine.Loop.GameTime.FixedStep;
        for (int i = 0; i < characters.Length; i++)
        {
            var c = characters[i];
            float heading = L.Heading(i, time);
            var v = L.Velocity(heading, c.Velocity.Y);
            c.Velocity = new JVector(v.X, v.Y, v.Z);
            var q = L.Facing(heading);
            c.Orientation = new JQuaternion(q.X, q.Y, q.Z, q.W);
        }
        if (triggersInWorld)
        {
            foreach (var t in triggers)
            {
                var carrier = characters[t.Carrier];
                t.Body!.Position = Place(t, carrier);
                t.Body.Orientation = carrier.Orientation;
            }
        }
        world.Step(Mizrak.Engine.Loop.GameTime.FixedStep, multiThread: false);
        QueryTriggers();
    }

    static JVector Place(in Carried t, RigidBody carrier) =>
        carrier.Position + JVector.Transform(new JVector(t.Offset.X, t.Offset.Y, t.Offset.Z), carrier.Orientation);

    void QueryTriggers()
    {
        (previous, current) = (current, previous);
        current.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            ref var pose = ref poses[i];
            if (t.Body != null)
            {
                pose.Position = t.Body.Position;
                pose.Orientation = t.Body.Orientation;
                pose.Box = t.Shape.WorldBoundingBox;
            }
            else
            {
                // After the step, where the carrier now is.
                var carrier = characters[t.Carrier];
                pose.Position = Place(t, carrier);
                pose.Orientation = carrier.Orientation;
                ShapeHelper.CalculateBoundingBox(t.Shape, pose.Orientation, pose.Position, out pose.Box);
            }
        }
        for (int i = 0; i < triggers.Count; i++) QuerySolids(i);
        if (!triggersInWorld) SweepTriggers();
        // Each pair gives both sides an enter or a stay, or an exit when it ended.
        foreach (var key in current)
        {
            if (previous.Contains(key)) Stays += 2;
            else Enters += 2;
        }
        foreach (var key in previous)
            if (!current.Contains(key)) Exits += 2;
    }

    /// <summary>The solid shapes (and, in the world, the other triggers) that trigger <paramref name="i"/> overlaps,
    /// found through the world's tree.</summary>
    void QuerySolids(int i)
    {
        var t = triggers[i];
        ref readonly var pose = ref poses[i];
        var carrier = characters[t.Carrier];
        var hits = new Hits { List = candidates };
        candidates.Clear();
        world.DynamicTree.Query(ref hits, pose.Box);
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape other || other.RigidBody == t.Body || (other.RigidBody == carrier && !t.OwnBody)) continue;
            var b = other.RigidBody;
            if (!NarrowPhase.Overlap(t.Shape, other, pose.Orientation, b.Orientation, pose.Position, b.Position)) continue;
            AddPair(t.Id, other.ShapeId);
        }
    }

    /// <summary>Triggers kept out of the world meet each other through a sort and sweep of their boxes along x.</summary>
    void SweepTriggers()
    {
        int n = triggers.Count;
        for (int i = 0; i < n; i++) order[i] = i;
        // Insertion sort: the order of the last step is nearly right.
        for (int i = 1; i < n; i++)
        {
            int e = order[i];
            int j = i - 1;
            while (j >= 0 && poses[order[j]].Box.Min.X > poses[e].Box.Min.X)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = e;
        }
        for (int i = 0; i < n; i++)
        {
            int a = order[i];
            ref readonly var pa = ref poses[a];
            for (int k = i + 1; k < n && poses[order[k]].Box.Min.X <= pa.Box.Max.X; k++)
            {
                int b = order[k];
                ref readonly var pb = ref poses[b];
                if (triggers[a].Carrier == triggers[b].Carrier && !triggers[a].OwnBody && !triggers[b].OwnBody) continue;
                if (pa.Box.Min.Y > pb.Box.Max.Y || pb.Box.Min.Y > pa.Box.Max.Y || pa.Box.Min.Z > pb.Box.Max.Z || pb.Box.Min.Z > pa.Box.Max.Z) continue;
                if (!NarrowPhase.Overlap(triggers[a].Shape, triggers[b].Shape, pa.Orientation, pb.Orientation, pa.Position, pb.Position)) continue;
                AddPair(triggers[a].Id, triggers[b].Id);
            }
        }
    }

    void AddPair(ulong ka, ulong kb) => current.Add(ka < kb ? (ka << 32) | kb : (kb << 32) | ka);
}
