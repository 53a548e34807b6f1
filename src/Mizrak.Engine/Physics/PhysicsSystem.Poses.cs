using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Before the world step: a kinematic body whose transform moved gets the velocity that carries it there during the
    /// step, so that it pushes dynamic bodies and drags joined ones correctly and ends the step where its transform is; a
    /// dynamic body whose transform a script moved is put there; static colliders follow their transforms; shapes follow
    /// scale and placement changes.
    /// </summary>
    void SyncBeforeStep()
    {
        foreach (var b in simulated)
        {
            var t = b.Transform;
            var body = b.Body!;
            var position = t.Position;
            var rotation = t.Rotation;
            bool moved = position != b.SyncPosition || rotation != b.SyncRotation;
            if (b.IsKinematic)
            {
                if (moved) MoveKinematic(body, position, rotation);
                else if (body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero) StopKinematic(body, position, rotation);
            }
            else if (moved)
            {
                body.Position = PhysicsMath.ToJitter(position);
                body.Orientation = PhysicsMath.ToJitter(rotation);
            }
            b.SyncPosition = position;
            b.SyncRotation = rotation;
        }
        foreach (var c in shaped)
        {
            var owner = c.Shape!.Owner;
            // Nothing the placement depends on changed since it was last measured: most of an arena stands still.
            if (c.FitSource.Holds(c, owner)) continue;
            if (c.StaticBody != null) FollowTransform(c, c.StaticBody);
            var fit = ShapeFit.Measure(c, owner);
            if (!fit.Matches(c.Fit))
            {
                RemoveShape(c);
                AddShape(c);
                owner?.ApplyMass();
            }
            c.FitSource = FitSource.Of(c, owner);
        }
    }

    static void MoveKinematic(RigidBody body, Vector3 position, Quaternion rotation)
    {
        const float dt = GameTime.FixedStep;
        // Measured from where the body is, so that rounding in the integration never adds up.
        var from = PhysicsMath.ToEngine(body.Position);
        var fromRotation = PhysicsMath.ToEngine(body.Orientation);
        body.Velocity = PhysicsMath.ToJitter((position - from) / dt);
        body.AngularVelocity = PhysicsMath.ToJitter(PhysicsMath.AngularVelocity(fromRotation, rotation, dt));
    }

    static void StopKinematic(RigidBody body, Vector3 position, Quaternion rotation)
    {
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        // Rest exactly where the transform says, so that the body can fall asleep.
        body.Position = PhysicsMath.ToJitter(position);
        body.Orientation = PhysicsMath.ToJitter(rotation);
    }

    static void FollowTransform(Collider c, RigidBody staticBody)
    {
        var t = c.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position == c.StaticPosition && rotation == c.StaticRotation) return;
        staticBody.Position = PhysicsMath.ToJitter(position);
        staticBody.Orientation = PhysicsMath.ToJitter(rotation);
        c.StaticPosition = position;
        c.StaticRotation = rotation;
    }

    /// <summary>After the world step: awake dynamic bodies write their poses to their transforms (converted to local
    /// under a parent), parents first.</summary>
    void WriteBack()
    {
        foreach (var b in simulated)
        {
            if (b.IsKinematic) continue;
            var body = b.Body!;
            if (!body.IsActive) continue;
            var t = b.Transform;
            t.SetPositionAndRotation(PhysicsMath.ToEngine(body.Position), PhysicsMath.ToEngine(body.Orientation));
            // Keep what the transform holds now (its own rounding), to tell a script's move from ours next step.
            b.SyncPosition = t.Position;
            b.SyncRotation = t.Rotation;
        }
    }
}
