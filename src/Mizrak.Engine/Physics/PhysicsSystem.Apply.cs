using Jitter2.Dynamics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Brings the simulation in line with the components, once per step when something changed. Only what changed is
    /// looked at, with what its change can reach: the colliders under a body (they may belong to it, or leave it), the
    /// bodies of a collider (old and new), the joints of a body and the bodies at both ends of a joint (a kinematic body
    /// joined to a dynamic one stays in the world). First what each of them wants, then joints, shapes and bodies that
    /// must go are removed, then the missing ones are made (bodies at their transforms' poses). Each phase runs in
    /// registration order (by id), so two runs build the same world.
    /// </summary>
    void Apply()
    {
        if (everything) QueueEverything();
        Spread();
        queuedBodies.Sort(ById);
        queuedColliders.Sort(ColliderById);
        queuedJoints.Sort(JointById);
        Decide();
        RemoveUnwanted();
        AddWanted();
        UpdateLists();
        if (contactRulesChanged)
        {
            contactRulesChanged = false;
            world.DynamicTree.Filter = filter; // re-filters the pairs the broad phase holds
        }
        // Only once it all went through: a failure is met again at the next step, with the same queue.
        foreach (var b in queuedBodies) b.Queued = false;
        foreach (var c in queuedColliders) c.Queued = false;
        foreach (var j in queuedJoints) j.Queued = false;
        queuedBodies.Clear();
        queuedColliders.Clear();
        queuedJoints.Clear();
        everything = false;
        dirty = false;
    }

    static readonly Comparison<Rigidbody> ById = static (a, b) => a.Id.CompareTo(b.Id);
    static readonly Comparison<Collider> ColliderById = static (a, b) => a.Id.CompareTo(b.Id);
    static readonly Comparison<Joint> JointById = static (a, b) => a.Order.CompareTo(b.Order);

    internal void Queue(Rigidbody body)
    {
        if (body.Queued || body.ListIndex < 0) return;
        body.Queued = true;
        queuedBodies.Add(body);
        dirty = true;
    }

    internal void Queue(Collider collider)
    {
        if (collider.Queued || collider.ListIndex < 0) return;
        collider.Queued = true;
        queuedColliders.Add(collider);
        dirty = true;
    }

    internal void Queue(Joint joint)
    {
        if (joint.Queued || joint.ListIndex < 0) return;
        joint.Queued = true;
        queuedJoints.Add(joint);
        dirty = true;
    }

    void QueueEverything()
    {
        foreach (var b in bodies) Queue(b);
        foreach (var c in colliders) Queue(c);
        foreach (var j in joints) Queue(j);
    }

    /// <summary>Queues what the queued changes reach, until nothing more is reached.</summary>
    void Spread()
    {
        int b = 0, c = 0, j = 0;
        while (b < queuedBodies.Count || c < queuedColliders.Count || j < queuedJoints.Count)
        {
            for (; c < queuedColliders.Count; c++)
            {
                var collider = queuedColliders[c];
                if (collider.Attached != null) Queue(collider.Attached);
                if (collider.Participates && collider.FindRigidbody() is { } found) Queue(found);
            }
            for (; b < queuedBodies.Count; b++)
            {
                var body = queuedBodies[b];
                var obj = body.GameObject;
                scratchColliders.Clear();
                obj.GetComponentsInChildren(scratchColliders, includeInactive: true);
                foreach (var collider in scratchColliders) Queue(collider);
                scratchColliders.Clear();
                if (body.Joints != null)
                    foreach (var joint in body.Joints) Queue(joint);
                scratchJoints.Clear();
                obj.GetComponents(scratchJoints);
                foreach (var joint in scratchJoints) Queue(joint);
                scratchJoints.Clear();
            }
            for (; j < queuedJoints.Count; j++)
            {
                var joint = queuedJoints[j];
                if (joint.Body != null) Queue(joint.Body);
                if (joint.Partner != null) Queue(joint.Partner);
                if (joint.ConnectedBody is { IsDestroyed: false } connected) Queue(connected);
            }
        }
    }

    void Decide()
    {
        foreach (var c in queuedColliders)
            if (c.Participates) c.Attached = c.FindRigidbody(); // a collider that left keeps its body for its exit messages
        foreach (var b in queuedBodies)
        {
            b.HasContactShape = false;
            b.Depth = DepthOf(b.Transform);
        }
        foreach (var j in queuedJoints)
        {
            j.Body?.RemoveJoint(j);
            j.Partner?.RemoveJoint(j);
            if (j.Live)
            {
                j.Body = j.GetComponent<Rigidbody>();
                var connected = j.ConnectedBody;
                j.Partner = connected is { IsDestroyed: false } ? connected : null;
                j.Body?.AddJoint(j);
                j.Partner?.AddJoint(j);
            }
            NoteSeparation(j);
        }
        foreach (var c in queuedColliders)
            if (WantsShape(c) && c.Attached != null) c.Attached.HasContactShape = true;
        foreach (var b in queuedBodies)
            b.WantsWorld = b.Live && !b.IsSuspended && (!b.IsKinematic || b.HasContactShape || JoinedToDynamic(b));
        foreach (var j in queuedJoints)
        {
            var own = j.Body;
            var partner = j.Partner;
            j.WantsConnection = j.Live && own is { WantsWorld: true } &&
                (partner == null ? !own.IsKinematic : partner.WantsWorld && (!own.IsKinematic || !partner.IsKinematic));
        }
    }

    /// <summary>
    /// The broad-phase filter keeps the two bodies of a live joint apart (<see cref="MayTouch"/>), connected or not. A
    /// pair it newly keeps apart needs nothing (the filter is asked again every step), but a pair it lets go may touch
    /// at once, so the broad phase must look for its pairs again.
    /// </summary>
    void NoteSeparation(Joint j)
    {
        bool separates = j.Live && !j.EnableCollision && j.Body != null && j.Partner != null;
        var body = separates ? j.Body : null;
        var partner = separates ? j.Partner : null;
        if (j.SeparatedBody != null && (j.SeparatedBody != body || j.SeparatedPartner != partner)) contactRulesChanged = true;
        j.SeparatedBody = body;
        j.SeparatedPartner = partner;
    }

    static int DepthOf(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    static bool JoinedToDynamic(Rigidbody body)
    {
        if (body.Joints == null) return false;
        foreach (var j in body.Joints)
        {
            var other = j.Body == body ? j.Partner : j.Body;
            if (other is { Live: true, IsKinematic: false, IsSuspended: false }) return true;
        }
        return false;
    }

    /// <summary>The layer that decides a solid collider's contacts: its body's, or its own for a static collider.</summary>
    static int ContactLayer(Collider c) => c.Attached?.Layer ?? c.GameObject.Layer;

    /// <summary>A collider counts while it is static or its body is live and not suspended.</summary>
    static bool BodyTakesPart(Collider c) => c.Attached == null || (c.Attached.Live && !c.Attached.IsSuspended);

    bool WantsShape(Collider c) => c.Participates && !c.IsTrigger && BodyTakesPart(c) && Layers.MeetsAny(ContactLayer(c));

    bool ShapeIsRight(Collider c) =>
        WantsShape(c) && c.Shape!.Owner == c.Attached && (c.Attached == null || c.Attached.WantsWorld);

    void RemoveUnwanted()
    {
        foreach (var j in queuedJoints)
            if (j.IsConnected && (!j.WantsConnection || j.ConnectedTo != j.Partner))
                Disconnect(j);
        foreach (var c in queuedColliders)
            if (c.Shape != null && !ShapeIsRight(c)) RemoveShape(c);
        foreach (var b in queuedBodies)
        {
            if (b.Body == null || b.WantsWorld) continue;
            // A body set aside (kinematic, nothing to touch) keeps its velocities; one deactivated comes back at rest.
            if (b.Live) b.HoldVelocities(PhysicsMath.ToEngine(b.Body.Velocity), PhysicsMath.ToEngine(b.Body.AngularVelocity));
            world.Remove(b.Body);
            b.Body = null;
        }
    }

    void AddWanted()
    {
        foreach (var b in queuedBodies)
        {
            if (!b.WantsWorld) continue;
            if (b.Body == null) CreateBody(b);
            else SetMotion(b);
        }
        foreach (var c in queuedColliders)
        {
            if (c.Shape != null) Relayer(c.Shape, ContactLayer(c));
            else if (WantsShape(c) && (c.Attached == null || c.Attached.Body != null)) AddShape(c);
        }
        // Only where shapes or motion changed: working the mass out again from the same shapes gives the same figures.
        foreach (var b in queuedBodies)
            if (b.Body != null && b.MassStale) b.ApplyMass();
        foreach (var j in queuedJoints)
        {
            if (!j.WantsConnection || j.IsConnected) continue;
            j.Connect(world, j.Body!.Body!, j.Partner?.Body ?? world.NullBody);
            j.ConnectedTo = j.Partner;
        }
    }

    /// <summary>
    /// Gives a shape in the broad phase its body's new contact layer. Only this shape's pairs can change, so only they are
    /// looked for again: re-setting the tree's filter would rebuild every pair of the world (and its whole pair table).
    /// </summary>
    void Relayer(ColliderShape shape, int layer)
    {
        if (shape.Layer == layer) return;
        shape.Layer = layer;
        world.DynamicTree.Update(shape);
    }

    void Disconnect(Joint j)
    {
        j.Disconnect(world);
        j.ConnectedTo = null;
    }

    void CreateBody(Rigidbody b)
    {
        var t = b.Transform;
        var body = world.CreateRigidBody();
        WorldReserve.Reserve(body);
        b.ApplySettings(body);
        body.MotionType = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Position = PhysicsMath.ToJitter(t.Position);
        body.Orientation = PhysicsMath.ToJitter(t.Rotation);
        if (!b.IsKinematic) b.StartMoving(body, fresh: true);
        b.Body = body;
        b.MassStale = true;
        b.SyncPosition = t.Position;
        b.SyncRotation = t.Rotation;
    }

    static void SetMotion(Rigidbody b)
    {
        var body = b.Body!;
        var wanted = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType == wanted) return;
        body.MotionType = wanted;
        b.MassStale = true;
        if (!b.IsKinematic) b.StartMoving(body, fresh: false);
        // Switching never moves the body: it starts from where its transform is.
        var t = b.Transform;
        body.Position = PhysicsMath.ToJitter(t.Position);
        body.Orientation = PhysicsMath.ToJitter(t.Rotation);
        b.SyncPosition = t.Position;
        b.SyncRotation = t.Rotation;
    }

    void AddShape(Collider c)
    {
        var owner = c.Attached;
        RigidBody host;
        if (owner == null)
        {
            var t = c.Transform;
            host = world.CreateRigidBody();
            host.MotionType = MotionType.Static;
            host.Position = PhysicsMath.ToJitter(t.Position);
            host.Orientation = PhysicsMath.ToJitter(t.Rotation);
            c.StaticBody = host;
            c.StaticPosition = t.Position;
            c.StaticRotation = t.Rotation;
        }
        else host = owner.Body!;
        var fit = ShapeFit.Measure(c, owner);
        if (owner == null) WorldReserve.ReserveStatic(host, fit.Half);
        var shape = new ColliderShape(c, PhysicsMath.ToJitter(fit.Half), PhysicsMath.ToJitter(fit.Offset), PhysicsMath.ToJitter(fit.Rotation))
        {
            Layer = ContactLayer(c),
            Owner = owner,
        };
        host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (owner != null) owner.MassStale = true;
        c.Shape = shape;
        c.Fit = fit;
    }

    void RemoveShape(Collider c)
    {
        var shape = c.Shape!;
        if (c.StaticBody != null)
        {
            world.Remove(c.StaticBody);
            c.StaticBody = null;
        }
        else
        {
            shape.RigidBody?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (shape.Owner != null) shape.Owner.MassStale = true;
        }
        c.Shape = null;
        c.FitSource = default;
    }

    /// <summary>Brings the lists in line for what was queued: the simulated bodies (parents first), the shaped
    /// colliders, the trigger work's members; what left for good leaves the registration lists.</summary>
    void UpdateLists()
    {
        foreach (var b in queuedBodies)
        {
            bool wanted = b.Body != null;
            if (b.SimulatedDepth >= 0 && (!wanted || b.SimulatedDepth != b.Depth))
            {
                simulated.RemoveAt(SimulatedPlace(b.SimulatedDepth, b.Id));
                b.SimulatedDepth = -1;
            }
            if (wanted && b.SimulatedDepth < 0)
            {
                simulated.Insert(~SimulatedPlace(b.Depth, b.Id), b);
                b.SimulatedDepth = b.Depth;
            }
            if (!b.Live && b.Body == null) Unlist(bodies, b, ref b.ListIndex, static (x, i) => x.ListIndex = i);
        }
        foreach (var c in queuedColliders)
        {
            int place = ShapedPlace(c.Id);
            if (c.Shape != null && place < 0) shaped.Insert(~place, c);
            else if (c.Shape == null && place >= 0) shaped.RemoveAt(place);
            bool member = c.Participates && BodyTakesPart(c) && Layers.MeetsAny(c.GameObject.Layer);
            if (member && c.InTriggerWork) triggers.MemberChanged();
            else if (member) triggers.AddMember(c);
            else if (c.InTriggerWork) triggers.RemoveMember(c);
            if (!member) c.Pose = default; // it sweeps from nowhere when it comes back
            c.InTriggerWork = member;
            if (!c.Live && c.Shape == null) Unlist(colliders, c, ref c.ListIndex, static (x, i) => x.ListIndex = i);
        }
        foreach (var j in queuedJoints)
            if (!j.Live && !j.IsConnected) Unlist(joints, j, ref j.ListIndex, static (x, i) => x.ListIndex = i);
    }

    /// <summary>Where a body of this depth and id is in <see cref="simulated"/>, or the complement of where it goes.</summary>
    int SimulatedPlace(int depth, int id)
    {
        int lo = 0, hi = simulated.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            var m = simulated[mid];
            int order = m.SimulatedDepth != depth ? m.SimulatedDepth.CompareTo(depth) : m.Id.CompareTo(id);
            if (order == 0) return mid;
            if (order < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    int ShapedPlace(int id)
    {
        int lo = 0, hi = shaped.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int order = shaped[mid].Id.CompareTo(id);
            if (order == 0) return mid;
            if (order < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    /// <summary>Takes an item out of its registration list in one move: the last one takes its place.</summary>
    static void Unlist<T>(List<T> list, T item, ref int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        setIndex(moved, index);
        list.RemoveAt(last);
        index = -1;
    }
}
