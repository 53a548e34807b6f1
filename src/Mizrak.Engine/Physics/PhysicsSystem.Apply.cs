using Jitter2.Dynamics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Brings the simulation in line with the components, once per step when something changed: first what every body,
    /// collider and joint wants, then joints, shapes and bodies that must go are removed, then the missing ones are made
    /// (bodies at their transforms' poses). Everything runs in registration order, so two runs build the same world.
    /// </summary>
    void Apply()
    {
        Decide();
        RemoveUnwanted();
        AddWanted();
        RebuildLists();
        if (contactRulesChanged)
        {
            contactRulesChanged = false;
            world.DynamicTree.Filter = filter; // re-filters the pairs the broad phase holds
        }
        dirty = false; // only once it all went through: a failure is met again at the next step
    }

    void Decide()
    {
        foreach (var c in colliders)
            if (c.Participates) c.Attached = c.FindRigidbody(); // a collider that left keeps its body for its exit messages
        foreach (var b in bodies)
        {
            b.HasContactShape = false;
            b.Joints?.Clear();
            b.Depth = DepthOf(b.Transform);
        }
        foreach (var j in joints)
        {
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
        foreach (var c in colliders)
            if (WantsShape(c) && c.Attached != null) c.Attached.HasContactShape = true;
        foreach (var b in bodies)
            b.WantsWorld = b.Live && !b.IsSuspended && (!b.IsKinematic || b.HasContactShape || JoinedToDynamic(b));
        foreach (var j in joints)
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
        foreach (var j in joints)
            if (j.IsConnected && (!j.WantsConnection || j.ConnectedTo != j.Partner))
                Disconnect(j);
        foreach (var c in colliders)
            if (c.Shape != null && !ShapeIsRight(c)) RemoveShape(c);
        foreach (var b in bodies)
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
        foreach (var b in bodies)
        {
            if (!b.WantsWorld) continue;
            if (b.Body == null) CreateBody(b);
            else SetMotion(b);
        }
        foreach (var c in colliders)
        {
            if (c.Shape != null) Relayer(c.Shape, ContactLayer(c));
            else if (WantsShape(c) && (c.Attached == null || c.Attached.Body != null)) AddShape(c);
        }
        // Only where shapes or motion changed: working the mass out again from the same shapes gives the same figures.
        foreach (var b in bodies)
            if (b.Body != null && b.MassStale) b.ApplyMass();
        foreach (var j in joints)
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

    void RebuildLists()
    {
        bodies.RemoveAll(static b => !b.Live && b.Body == null);
        colliders.RemoveAll(static c => !c.Live && c.Shape == null);
        joints.RemoveAll(static j => !j.Live && !j.IsConnected);
        simulated.Clear();
        foreach (var b in bodies)
            if (b.Body != null) simulated.Add(b);
        // Parents before children, so that a child's pose is written against its parent's new pose.
        simulated.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id));
        shaped.Clear();
        triggers.BeginMembers();
        foreach (var c in colliders)
        {
            if (c.Shape != null) shaped.Add(c);
            bool member = c.Participates && BodyTakesPart(c) && Layers.MeetsAny(c.GameObject.Layer);
            if (member) triggers.AddMember(c);
            else c.Pose = default; // it sweeps from nowhere when it comes back
            c.InTriggerWork = member;
        }
    }
}
