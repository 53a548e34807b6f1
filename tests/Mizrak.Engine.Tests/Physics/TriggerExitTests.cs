/*
 * Checks what both sides of an overlapping trigger pair hear when something other than moving
 * apart ends it. TriggerLog journals record the messages, beginning with the Enter sent by the
 * step that PhysicsScene.Load runs. The first test makes the change between frames, the second
 * from inside a message. That matters for Component.Destroy, which takes effect at the end of the
 * frame: called between frames, it lets one more step see the pair.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class TriggerExitTests
{
    public enum Change { DisableCollider, DestroyCollider, DeactivateObject, DestroyObject, TriggerToSolid, LayerMeetingNothing }

    /// <summary>
    /// The two strings are the whole journals of sensor and target. Destroying gives a Stay before
    /// the Exit, because the next step runs before the destruction takes effect. The sensor gets no
    /// Exit when its whole object is deactivated or destroyed, as its own script goes with it; the
    /// target is still told.
    /// </summary>
    [Theory]
    [InlineData(Change.DisableCollider, "Enter:Target,Exit:Target", "Enter:Sensor,Exit:Sensor")]
    [InlineData(Change.DestroyCollider, "Enter:Target,Stay:Target,Exit:Target", "Enter:Sensor,Stay:Sensor,Exit:Sensor")]
    [InlineData(Change.DeactivateObject, "Enter:Target", "Enter:Sensor,Exit:Sensor")]
    [InlineData(Change.DestroyObject, "Enter:Target,Stay:Target", "Enter:Sensor,Stay:Sensor,Exit:Sensor")]
    [InlineData(Change.TriggerToSolid, "Enter:Target,Exit:Target", "Enter:Sensor,Exit:Sensor")]
    [InlineData(Change.LayerMeetingNothing, "Enter:Target,Exit:Target", "Enter:Sensor,Exit:Sensor")]
    public void EndingAPairWhileOverlappingSendsExitsByTheNextStepAfterTheChangeTakesEffect(Change change, string sensorSees, string targetSees)
    {
        GameObject sensor = null!;
        TriggerLog sensorLog = null!, targetLog = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            sensor = PhysicsScene.Box(scene, "Sensor", Vector3.Zero, Vector3.One, Holder.Kinematic, trigger: true);
            sensorLog = sensor.AddComponent<TriggerLog>();
            var target = PhysicsScene.Box(scene, "Target", new Vector3(0.5f, 0, 0), Vector3.One, Holder.Static);
            targetLog = target.AddComponent<TriggerLog>();
            // Parted in advance, so that the last case only has to change the sensor's layer. The
            // target's layer is never set, and the case counts on its being 0.
            scene.Runtime.Physics().Layers.SetCollision(9, 0, false);
        });
        var collider = sensor.GetComponent<BoxCollider>()!;

        switch (change)
        {
            case Change.DisableCollider: collider.Enabled = false; break;
            case Change.DestroyCollider: Component.Destroy(collider); break;
            case Change.DeactivateObject: sensor.SetActive(false); break;
            case Change.DestroyObject: Component.Destroy(sensor); break;
            case Change.TriggerToSolid: collider.IsTrigger = false; break;
            case Change.LayerMeetingNothing: sensor.Layer = 9; break;
        }
        // More steps than the slowest case needs, so a repeated Exit or a late Stay would show in
        // the journals.
        rt.Steps(3);

        Assert.Equal(sensorSees.Split(','), sensorLog.Journal);
        Assert.Equal(targetSees.Split(','), targetLog.Journal);
    }

    [Fact]
    public void ScriptsDestroyingDeactivatingAndCreatingInsideMessagesAreSafeAndEndTheirPairs()
    {
        TriggerLog targetLog = null!;
        GameObject newcomer = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            for (int i = 0; i < 3; i++)
                PhysicsScene.Box(scene, $"Sensor{i}", new Vector3(0, i * 0.1f, 0), Vector3.One, Holder.Kinematic, trigger: true);
            var target = PhysicsScene.Box(scene, "Target", new Vector3(0.5f, 0, 0), Vector3.One, Holder.Static);
            targetLog = target.AddComponent<TriggerLog>();
            // Runs while the physics is still handing out the messages of a step. The newcomer
            // raises this callback too, but its name matches no branch, so no further boxes are
            // made.
            targetLog.OnEnter = (log, other) =>
            {
                if (other.Name == "Sensor0") Component.Destroy(other.GameObject);
                if (other.Name == "Sensor1") other.GameObject.SetActive(false);
                if (other.Name == "Sensor2")
                    newcomer = PhysicsScene.Box(log.GameObject.Scene!, "Newcomer", new Vector3(0.5f, 0, 0), Vector3.One, Holder.Kinematic, trigger: true);
            };
        });
        rt.Steps(2);

        // One row for each step. Sensor0 gets no Stay, since it was destroyed within the first
        // frame and is gone before the second step. The newcomer, made during the first step, is
        // entered in the second.
        Assert.Equal(
            ["Enter:Sensor0", "Enter:Sensor1", "Enter:Sensor2",
             "Exit:Sensor0", "Exit:Sensor1", "Stay:Sensor2", "Enter:Newcomer",
             "Stay:Sensor2", "Stay:Newcomer"],
            targetLog.Journal);
        Assert.True(newcomer.GetComponent<BoxCollider>()!.IsTrigger);
    }
}
