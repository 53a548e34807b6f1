using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Joint = Mizrak.Engine.Physics.Joint;

namespace Mizrak.Bench.Physics;

/// <summary>
/// A plain Jitter2 world made as a copy of what the runtime's physics holds at one moment: every body with its pose,
/// velocities, mass and inertia, motion type, settings and sleep, its boxes as Jitter's own shapes, the joints'
/// constraints made as the runtime makes them (at the rest pose), and a tree filter that keeps apart what the runtime
/// keeps apart (shapes of one body, layers that do not meet, bodies a joint separates); what sleeps there sleeps here.
/// What it cannot copy is what the solver remembers of the last step's impulses (Jitter gives no way to set them): its
/// constraints and contacts start from none. Its trigger work is a plain all-pairs test of the boxes of the colliders
/// the runtime's pair search holds, each following the body that carries it, with a hash-set diff for enter, stay and
/// exit.
/// </summary>
internal sealed class RawLevelWorld : IDisposable
{
    /// <summary>What the tree filter needs of a body: its contact layer and the bodies a joint keeps it apart from.</summary>
    sealed class BodyTag(int layer)
    {
        public readonly int Layer = layer;
        public List<RigidBody>? Apart;
    }

    struct Member
    {
        public BoxShape Box;
        /// <summary>The body whose motion moves the collider, or null for one that stays where it is.</summary>
        public RigidBody? Carrier;
        /// <summary>The box's centre and rotation in the carrier's frame (in the world's without one).</summary>
        public JVector Offset;
        public JQuaternion Rotation;
        public int Body, Layer;
        public uint Meets;
        public bool Trigger, Listens;
        public JVector Position;
        public JQuaternion Orientation;
        public JBoundingBox Bounds;
    }

    /// <summary>A kinematic body under a dynamic one (the spear of a character, a body carried on it): the runtime moves
    /// it each step to where its transform went with its parent, and so does the copy.</summary>
    readonly record struct Follower(RigidBody Body, RigidBody Carrier, JVector Offset, JQuaternion Rotation);

    readonly World world;
    readonly List<Follower> followers = new();
    readonly uint[] masks = new uint[PhysicsLayers.Count];
    readonly List<(RigidBody Ours, RigidBody Raw)> bodies = new();
    readonly Member[] members;
    HashSet<ulong> current = new(1024), previous = new(1024);

    public RawLevelWorld(PhysicsSystem physics)
    {
        var ours = OurWorldView.WorldOf(physics);
        world = new World
        {
            SubstepCount = ours.SubstepCount,
            SolverIterations = ours.SolverIterations,
            SolveMode = ours.SolveMode,
            Gravity = ours.Gravity,
            AllowDeactivation = ours.AllowDeactivation,
            EnableAuxiliaryContactPoints = ours.EnableAuxiliaryContactPoints,
            PersistentContactManifold = ours.PersistentContactManifold,
        };
        for (int a = 0; a < PhysicsLayers.Count; a++)
            for (int b = 0; b < PhysicsLayers.Count; b++)
                if (physics.Layers.GetCollision(a, b)) masks[a] |= 1u << b;
        var copies = new Dictionary<RigidBody, RigidBody>();
        foreach (var body in ours.RigidBodies)
        {
            if (body == ours.NullBody) continue;
            var copy = CopyBody(body);
            copies.Add(body, copy);
            bodies.Add((body, copy));
        }
        RigidBody Copy(Rigidbody component) => copies[OurWorldView.BodyOf(component)!];
        foreach (var component in OurWorldView.SimulatedOf(physics))
        {
            if (!component.IsKinematic || Carrier(component.Transform.Parent, copies) is not { } carrier) continue;
            var body = Copy(component);
            var toCarrier = JQuaternion.Conjugate(carrier.Orientation);
            followers.Add(new Follower(body, carrier, JVector.Transform(body.Position - carrier.Position, toCarrier), toCarrier * body.Orientation));
        }
        foreach (var joint in OurWorldView.JointsOf(physics))
        {
            if (OurWorldView.SeparatedBy(joint) is ({ } a, { } b) && OurWorldView.BodyOf(a) != null && OurWorldView.BodyOf(b) != null)
            {
                Apart(Copy(a), Copy(b));
                Apart(Copy(b), Copy(a));
            }
            if (!joint.IsConnected) continue;
            var partner = OurWorldView.PartnerOf(joint);
            Connect(joint, Copy(joint.Rigidbody), partner != null ? Copy(partner) : world.NullBody);
        }
        // Last, as making constraints wakes their bodies; put to sleep at once, as a sleeping body's contacts are not
        // copied and the first step would make them anew, which wakes it.
        foreach (var (body, copy) in bodies)
            if (!body.IsActive && copy.IsActive) world.ForceSleepIsland(copy.Island);
        world.DynamicTree.Filter = MayTouch;
        var entries = OurWorldView.TriggerEntriesOf(physics);
        members = new Member[entries.Count];
        for (int i = 0; i < entries.Count; i++) members[i] = MemberOf(entries[i], copies);
    }

    public void Dispose() => world.Dispose();

    public World World => world;

    /// <summary>The runtime's bodies with their copies.</summary>
    public IReadOnlyList<(RigidBody Ours, RigidBody Raw)> Bodies => bodies;

    public int TriggerMemberCount => members.Length;

    /// <summary>Kinematic bodies that follow a dynamic parent.</summary>
    public int FollowerCount => followers.Count;

    /// <summary>Trigger pairs overlapping after the last step.</summary>
    public int PairCount => current.Count;

    public long Enters { get; private set; }
    public long Stays { get; private set; }
    public long Exits { get; private set; }

    /// <summary>One step of 0.02 s, as the runtime's: the carried bodies follow, the world steps, the trigger work runs.</summary>
    public void Step()
    {
        Follow();
        world.Step(GameTime.FixedStep, multiThread: false);
        FindPairs();
    }

    RigidBody CopyBody(RigidBody body)
    {
        var copy = world.CreateRigidBody();
        int layer = -1;
        foreach (var shape in body.Shapes)
        {
            var box = OurWorldView.BoxOf(shape);
            if (layer >= 0 && layer != box.Layer) throw new InvalidOperationException("The shapes of one body have one contact layer.");
            layer = box.Layer;
            var transform = JMatrix.CreateFromQuaternion(box.Rotation);
            copy.AddShape(new TransformedShape(new BoxShape(box.Half * 2f), box.Offset, transform), MassInertiaUpdateMode.Preserve);
        }
        copy.Position = body.Position;
        copy.Orientation = body.Orientation;
        if (body.MotionType == MotionType.Dynamic)
        {
            var inverse = body.InverseInertia;
            copy.SetMassInertia(inverse, 1f / body.Mass, setAsInverse: true);
        }
        copy.MotionType = body.MotionType;
        if (body.MotionType != MotionType.Static)
        {
            copy.Velocity = body.Velocity;
            copy.AngularVelocity = body.AngularVelocity;
            // What gravity and forces add in the next step, which Jitter works out at the end of the step before.
            copy.Data.DeltaVelocity = body.Data.DeltaVelocity;
            copy.Data.DeltaAngularVelocity = body.Data.DeltaAngularVelocity;
        }
        copy.AffectedByGravity = body.AffectedByGravity;
        copy.AllowedMotion = body.AllowedMotion;
        copy.Friction = body.Friction;
        copy.Restitution = body.Restitution;
        copy.Damping = body.Damping;
        copy.DeactivationTime = body.DeactivationTime;
        copy.DeactivationThreshold = body.DeactivationThreshold;
        copy.EnableCcd = body.EnableCcd;
        copy.EnableGyroscopicForces = body.EnableGyroscopicForces;
        copy.Tag = new BodyTag(Math.Max(layer, 0));
        return copy;
    }

    /// <summary>Gives each follower the velocities that take it during the step to where its carrier's pose puts it,
    /// measured from where it is, as the runtime moves a kinematic body whose transform moved.</summary>
    void Follow()
    {
        const float dt = GameTime.FixedStep;
        foreach (var f in followers)
        {
            var target = f.Carrier.Position + JVector.Transform(f.Offset, f.Carrier.Orientation);
            var rotation = f.Carrier.Orientation * f.Rotation;
            f.Body.Velocity = (target - f.Body.Position) * (1f / dt);
            var delta = rotation * JQuaternion.Conjugate(f.Body.Orientation);
            if (delta.W < 0) delta = new JQuaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
            var axis = new JVector(delta.X, delta.Y, delta.Z);
            float sin = axis.Length();
            f.Body.AngularVelocity = sin < 1e-9f ? JVector.Zero : axis * (2f * MathF.Atan2(sin, delta.W) / (sin * dt));
        }
    }

    /// <summary>The copy of the nearest dynamic body from <paramref name="from"/> up, if any: with no script running,
    /// only dynamic bodies move, and what lies under one moves with it.</summary>
    static RigidBody? Carrier(Transform? from, Dictionary<RigidBody, RigidBody> copies)
    {
        for (var up = from; up != null; up = up.Parent)
            if (up.GameObject.GetComponent<Rigidbody>() is { } component && OurWorldView.BodyOf(component) is { MotionType: MotionType.Dynamic } body)
                return copies[body];
        return null;
    }

    static void Apart(RigidBody body, RigidBody other)
    {
        var tag = (BodyTag)body.Tag!;
        tag.Apart ??= new List<RigidBody>(2);
        if (!tag.Apart.Contains(other)) tag.Apart.Add(other);
    }

    /// <summary>Makes a joint's constraints as the runtime does: with its own body put for the moment at the rest pose
    /// relative to the other one (or the world), so that the constraints take their reference from there.</summary>
    void Connect(Joint joint, RigidBody own, RigidBody other)
    {
        var (restPosition, restRotation) = OurWorldView.RestOf(joint);
        Vector3 placedPosition = restPosition;
        Quaternion placedRotation = restRotation;
        if (other != world.NullBody)
        {
            var frame = ToEngine(other.Orientation);
            placedPosition = ToEngine(other.Position) + Vector3.Transform(restPosition, frame);
            placedRotation = Quaternion.Normalize(frame * restRotation);
        }
        var position = own.Position;
        var orientation = own.Orientation;
        own.Position = ToJitter(placedPosition);
        own.Orientation = ToJitter(placedRotation);
        var scale = joint.Transform.LossyScale;
        JVector Point(Vector3 local) => ToJitter(placedPosition + Vector3.Transform(local * scale, placedRotation));
        switch (joint)
        {
            case CharacterJoint character:
                var axis = ToJitter(Vector3.Normalize(Vector3.Transform(character.Axis, placedRotation)));
                world.CreateConstraint<BallSocket>(own, other).Initialize(Point(character.Anchor));
                world.CreateConstraint<ConeLimit>(own, other).Initialize(axis, AngularLimit.FromDegree(0f, character.SwingLimit));
                world.CreateConstraint<TwistAngle>(own, other).Initialize(axis, axis,
                    AngularLimit.FromDegree(character.LowTwistLimit, character.HighTwistLimit));
                break;
            case ConfigurableJoint weld:
                _ = new WeldJoint(world, own, other, Point(weld.Anchor));
                break;
            default:
                throw new InvalidOperationException($"The raw scene does not copy a {joint.GetType().Name}.");
        }
        own.Position = position;
        own.Orientation = orientation;
    }

    bool MayTouch(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return World.DefaultDynamicTreeFilter(a, b);
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        if (ba == bb) return false;
        var ta = (BodyTag)ba.Tag!;
        var tb = (BodyTag)bb.Tag!;
        if ((masks[ta.Layer] & (1u << tb.Layer)) == 0) return false;
        return ta.Apart == null || !ta.Apart.Contains(bb);
    }

    /// <summary>A trigger member: its box where the collider is now, kept relative to the nearest dynamic body that
    /// carries it (its own or an ancestor's).</summary>
    static Member MemberOf(in OurWorldView.TriggerEntry entry, Dictionary<RigidBody, RigidBody> copies)
    {
        var collider = entry.Collider;
        var t = collider.Transform;
        var half = Vector3.Abs(collider.Size * t.LossyScale) * 0.5f;
        var center = ToJitter(t.TransformPoint(collider.Center));
        var rotation = ToJitter(t.Rotation);
        var carrier = Carrier(t, copies);
        var member = new Member
        {
            Box = new BoxShape(ToJitter(half * 2f)),
            Carrier = carrier,
            Offset = center,
            Rotation = rotation,
            Body = entry.Body,
            Layer = entry.Layer,
            Meets = entry.Meets,
            Trigger = entry.IsTrigger,
            Listens = entry.Listens,
        };
        if (carrier != null)
        {
            var toCarrier = JQuaternion.Conjugate(carrier.Orientation);
            member.Offset = JVector.Transform(center - carrier.Position, toCarrier);
            member.Rotation = toCarrier * rotation;
        }
        return member;
    }

    void FindPairs()
    {
        (previous, current) = (current, previous);
        current.Clear();
        for (int i = 0; i < members.Length; i++)
        {
            ref var m = ref members[i];
            if (m.Carrier is { } c)
            {
                m.Position = c.Position + JVector.Transform(m.Offset, c.Orientation);
                m.Orientation = c.Orientation * m.Rotation;
            }
            else
            {
                m.Position = m.Offset;
                m.Orientation = m.Rotation;
            }
            ShapeHelper.CalculateBoundingBox(m.Box, m.Orientation, m.Position, out m.Bounds);
        }
        for (int i = 0; i < members.Length; i++)
        {
            ref var a = ref members[i];
            for (int j = i + 1; j < members.Length; j++)
            {
                ref var b = ref members[j];
                if (!(a.Trigger | b.Trigger) || !(a.Listens | b.Listens) || a.Body == b.Body) continue;
                if ((a.Meets & (1u << b.Layer)) == 0) continue;
                if (!JBoundingBox.Disjoint(a.Bounds, b.Bounds)
                    && NarrowPhase.Overlap(a.Box, b.Box, a.Orientation, b.Orientation, a.Position, b.Position))
                    current.Add(((ulong)i << 32) | (uint)j);
            }
        }
        foreach (var key in current)
        {
            if (previous.Contains(key)) Stays++;
            else Enters++;
        }
        foreach (var key in previous)
            if (!current.Contains(key)) Exits++;
    }

    static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    static Vector3 ToEngine(in JVector v) => new(v.X, v.Y, v.Z);

    static Quaternion ToEngine(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
