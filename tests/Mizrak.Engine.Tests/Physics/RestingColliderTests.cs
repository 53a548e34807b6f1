/*
 * Lets a scene come to rest, makes one change to it and checks that the physics reacts. The first
 * test brings a sensor and a static target together in four ways and reads the sensor's
 * TriggerLog; the second lowers a floor through its parent and watches the box on it. In both, the
 * target or floor hangs under a holder object, so that a change can reach it without its own
 * transform being written.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

/// <summary>The physics skips colliders whose pose, scale and box have not changed since they came to rest: any change
/// to them, or to an ancestor, must still be seen at the next step.</summary>
public sealed class RestingColliderTests
{
    public enum Change { HolderMoves, HolderGrows, TargetBoxGrows, SensorBoxMoves }

    [Theory]
    [InlineData(Change.HolderMoves)]
    [InlineData(Change.HolderGrows)]
    [InlineData(Change.TargetBoxGrows)]
    [InlineData(Change.SensorBoxMoves)]
    public void ResolvedPairsFollowAChangeMadeAfterBothCameToRest(Change change)
    {
        TriggerLog log = null!;
        GameObject holder = null!;
        BoxCollider sensorBox = null!, targetBox = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            var sensor = PhysicsScene.Box(scene, "Sensor", Vector3.Zero, Vector3.One, Holder.Kinematic, trigger: true);
            sensorBox = sensor.GetComponent<BoxCollider>()!;
            log = sensor.AddComponent<TriggerLog>();
            holder = scene.CreateObject("Holder");
            holder.Transform.Position = new Vector3(2.5f, 0, 0);
            // Placed at the holder's own position, so its local position is zero: it follows the
            // holder exactly and stays centred when the holder is scaled.
            var target = PhysicsScene.Box(scene, "Target", holder.Transform.Position, Vector3.One, Holder.Static, parent: holder.Transform);
            targetBox = target.GetComponent<BoxCollider>()!;
        });
        rt.Steps(5);
        Assert.Empty(log.Journal);

        // The sensor spans -0.5 to 0.5 in x and the target 2 to 3. Moving the holder brings the
        // target to 0.3 to 1.3, either growth stretches it to 0 to 5, and the shifted sensor box
        // covers 1.5 to 2.5.
        switch (change)
        {
            case Change.HolderMoves: holder.Transform.Position = new Vector3(0.8f, 0, 0); break;
            case Change.HolderGrows: holder.Transform.LocalScale = new Vector3(5, 1, 1); break;
            case Change.TargetBoxGrows: targetBox.Size = new Vector3(5, 1, 1); break;
            case Change.SensorBoxMoves: sensorBox.Center = new Vector3(2, 0, 0); break;
        }
        // A single step: a change noticed one step late would leave the journal empty.
        rt.Steps(1);

        Assert.Equal(["Enter:Target"], log.Journal);
    }

    [Fact]
    public void StaticFloorMovedThroughItsParentAfterRestCarriesTheBoxOnIt()
    {
        GameObject holder = null!, box = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            holder = scene.CreateObject("Holder");
            PhysicsScene.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), Holder.Static, parent: holder.Transform);
            box = PhysicsScene.Box(scene, "Box", new Vector3(0, 0.5f, 0), Vector3.One, Holder.Dynamic, gravity: true);
        });
        rt.Steps(100);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);

        // The floor's top drops from 0 to -1, so the resting box has to come down with it, its
        // centre going from 0.5 to -0.5.
        holder.Transform.Position = new Vector3(0, -1, 0);
        rt.Steps(50);

        Assert.InRange(box.Transform.Position.Y, -0.55f, -0.45f);
    }
}
