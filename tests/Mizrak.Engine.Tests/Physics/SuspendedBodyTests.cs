using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class SuspendedBodyTests
{
    /// <summary>
    /// A dynamic limb jointed to a kinematic bone that a carrier moves: suspended, it leaves the simulation (and its
    /// trigger pair ends), rides with its parent as the script poses it and keeps still otherwise; released, it falls
    /// from where it was with the velocity given to it, held again by its joint.
    /// </summary>
    [Fact]
    public void ASuspendedLimbRidesWithItsParentOutOfTheSimulationAndComesBackWithTheVelocityItWasGiven()
    {
        GameObject carrier = null!, bone = null!, limb = null!;
        TriggerLog log = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            carrier = scene.CreateObject("Carrier");
            carrier.Transform.Position = new Vector3(0, 5, 0);
            bone = PhysicsScene.Box(scene, "Bone", new Vector3(0, 5, 0), new Vector3(0.3f, 0.3f, 0.3f), Holder.Kinematic, parent: carrier.Transform);
            limb = PhysicsScene.Box(scene, "Limb", new Vector3(0, 4.5f, 0), new Vector3(0.1f, 0.6f, 0.1f), Holder.Dynamic, gravity: true, parent: bone.Transform);
            var joint = limb.AddComponent<CharacterJoint>();
            joint.ConnectedBody = bone.GetComponent<Rigidbody>();
            joint.Anchor = new Vector3(0, 0.5f, 0);
            log = PhysicsScene.Box(scene, "Sensor", new Vector3(0, 4.5f, 0), Vector3.One, Holder.Static, trigger: true).AddComponent<TriggerLog>();
        });
        rt.Steps(5);
        var physics = rt.Physics();
        var body = limb.GetComponent<Rigidbody>()!;
        int simulated = physics.SimulatedBodyCount;
        Assert.Contains("Stay:Limb", log.Journal);

        body.IsSuspended = true;
        rt.Steps(1);
        Assert.False(body.IsSimulated);
        Assert.False(body.IsKinematic);
        Assert.Equal(simulated - 1, physics.SimulatedBodyCount);
        Assert.Equal("Exit:Limb", log.Journal[^1]);

        var local = limb.Transform.LocalPosition;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        log.Journal.Clear();
        for (int i = 0; i < 20; i++)
        {
            carrier.Transform.Position += new Vector3(0.1f, 0, 0);
            limb.Transform.LocalRotation = turned;
            rt.Steps(1);
        }
        Assert.Equal(local, limb.Transform.LocalPosition);
        Assert.Equal(turned, limb.Transform.LocalRotation);
        Assert.DoesNotContain(log.Journal, e => e.EndsWith(":Limb", StringComparison.Ordinal));

        var from = limb.Transform.Position;
        body.Velocity = new Vector3(0, 0, 3); // a swing about its socket
        body.IsSuspended = false;
        rt.Steps(1);
        Assert.True(body.IsSimulated);
        Assert.InRange(limb.Transform.Position.Z - from.Z, 0.03f, 0.07f);
        rt.Steps(100);
        // The joint holds it again: it hangs from the bone rather than falling away.
        Assert.True(Vector3.Distance(limb.Transform.Position, bone.Transform.Position) < 0.7f);
    }
}
