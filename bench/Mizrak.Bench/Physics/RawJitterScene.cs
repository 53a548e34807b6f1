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
/// The reference arena written straight against Jitter2, the simplest way: triggers are kinematic bodies that the tree
/// filter keeps out of every contact, set to their carriers' poses each step and queried through the tree after it, with
/// the exact overlap test and a hash-set diff for enter, stay and exit. Bones need nothing while alive and are left out.
/// </summary>
internal sealed class RawJitterScene : IDisposable
{
    sealed class Tag(bool trigger)
    {
        public readonly bool Trigger = trigger;
    }

    struct Carried
    {
        public RigidBody Body;
        public int Carrier;
        public Vector3 Offset;
    }

    struct Hits : ISink<IDynamicTreeProxy>
    {
        public List<IDynamicTreeProxy> List;

        public readonly void Add(in IDynamicTreeProxy item) => List.Add(item);
    }

    static readonly Tag SolidTag = new(false), TriggerTag = new(true);

    readonly World world;
    readonly RigidBody[] characters = new RigidBody[L.Characters];
    readonly List<Carried> triggers = new();
    readonly List<IDynamicTreeProxy> candidates = new(256);
    HashSet<ulong> current = new(512), previous = new(512);
    float time;

    public RawJitterScene()
    {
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
            Carry(i, L.SpearOffset, L.SpearSize);
            Carry(i, L.SightOffset, L.SightSize);
            Carry(i, L.ReachOffset, L.ReachSize);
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

    void Carry(int carrier, Vector3 offset, Vector3 size)
    {
        var body = Add(L.CharacterStart(carrier) + offset, size, MotionType.Kinematic, TriggerTag);
        triggers.Add(new Carried { Body = body, Carrier = carrier, Offset = offset });
    }

    public void Step()
    {
        time += Mizrak.Engine.GameTime.FixedStep;
        for (int i = 0; i < characters.Length; i++)
        {
            var c = characters[i];
            float heading = L.Heading(i, time);
            var v = L.Velocity(heading, c.Velocity.Y);
            c.Velocity = new JVector(v.X, v.Y, v.Z);
            var q = L.Facing(heading);
            c.Orientation = new JQuaternion(q.X, q.Y, q.Z, q.W);
        }
        foreach (var t in triggers)
        {
            var carrier = characters[t.Carrier];
            var offset = JVector.Transform(new JVector(t.Offset.X, t.Offset.Y, t.Offset.Z), carrier.Orientation);
            t.Body.Position = carrier.Position + offset;
            t.Body.Orientation = carrier.Orientation;
        }
        world.Step(Mizrak.Engine.GameTime.FixedStep, multiThread: false);
        QueryTriggers();
    }

    void QueryTriggers()
    {
        (previous, current) = (current, previous);
        current.Clear();
        foreach (var t in triggers)
        {
            var shape = t.Body.Shapes[0];
            var box = shape.WorldBoundingBox;
            var hits = new Hits { List = candidates };
            candidates.Clear();
            world.DynamicTree.Query(ref hits, box);
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape other || other.RigidBody == t.Body || other.RigidBody == characters[t.Carrier]) continue;
                var a = t.Body;
                var b = other.RigidBody;
                if (!NarrowPhase.Overlap(shape, other, a.Orientation, b.Orientation, a.Position, b.Position)) continue;
                ulong ka = shape.ShapeId, kb = other.ShapeId;
                current.Add(ka < kb ? (ka << 32) | kb : (kb << 32) | ka);
            }
        }
        // Each pair gives both sides an enter or a stay, or an exit when it ended.
        foreach (var key in current)
        {
            if (previous.Contains(key)) Stays += 2;
            else Enters += 2;
        }
        foreach (var key in previous)
            if (!current.Contains(key)) Exits += 2;
    }
}
