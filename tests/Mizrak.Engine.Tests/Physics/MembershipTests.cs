/*
 * Checks which bodies the physics simulates and which colliders take part in its trigger search as
 * objects are built, changed, deactivated, destroyed or reloaded. Each test builds a scene through
 * PhysicsScene.Load, which already runs one step, then changes it between steps and reads the
 * counters of PhysicsSystem. The two bone tests start from the same Character scene: one leaves it
 * alone, the other turns it into a falling ragdoll.
 */
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class MembershipTests
{
    const int Bones = 10;
    const int BoneLayer = 8;

    static Runtime Character(out GameObject character, out List<GameObject> bones)
    {
        GameObject c = null!;
        var list = new List<GameObject>();
        var rt = PhysicsScene.Load(scene =>
        {
            var layers = scene.Runtime.Physics().Layers;
            // Parts the bone layer from every layer, itself included, so no bone can meet anything
            // until a test turns a pair back on.
            for (int layer = 0; layer < PhysicsLayers.Count; layer++) layers.SetCollision(BoneLayer, layer, false);
            PhysicsScene.Floor(scene);
            c = PhysicsScene.Box(scene, "Character", new Vector3(0, 1, 0), new Vector3(1, 2, 1), Holder.Dynamic, gravity: true);
            c.GetComponent<Rigidbody>()!.FreezeRotation = true;
            for (int i = 0; i < Bones; i++)
            {
                // Centres run from 0.2 to 0.2 + 9 * 0.18 = 1.82, so the bones stand inside the
                // character's box, which spans 0 to 2.
                var bone = PhysicsScene.Box(scene, $"Bone{i}", new Vector3(0, 0.2f + i * 0.18f, 0), new Vector3(0.3f, 0.15f, 0.3f),
                    Holder.Kinematic, trigger: true, parent: c.Transform);
                bone.Layer = BoneLayer;
                list.Add(bone);
            }
        });
        character = c;
        bones = list;
        return rt;
    }

    [Fact]
    public void BonesThatNothingCanMeetStayOutOfTheSimulationAndTheTriggerWork()
    {
        var rt = Character(out _, out var bones);
        rt.Steps(5);
        var physics = rt.Physics();

        Assert.Equal(1, physics.SimulatedBodyCount);
        // Of the twelve colliders the ten bones are left out, which leaves the floor and the
        // character's box.
        Assert.Equal(2, physics.TriggerMemberCount);
        Assert.All(bones, b => Assert.False(b.GetComponent<Rigidbody>()!.IsSimulated));
    }

    [Fact]
    public void DyingBonesTurnedDynamicSolidOnAMeetingLayerJoinTheSimulationAndFall()
    {
        var rt = Character(out var character, out var bones);
        rt.Steps(5);
        var physics = rt.Physics();

        // The body stops and loses its collider; its bones take over.
        character.GetComponent<Rigidbody>()!.IsKinematic = true;
        character.GetComponent<BoxCollider>()!.Enabled = false;
        // Only layer 0 is turned back on: bones still pass through one another and land on the
        // floor separately.
        physics.Layers.SetCollision(BoneLayer, 0, true);
        foreach (var bone in bones)
        {
            bone.GetComponent<Rigidbody>()!.IsKinematic = false;
            bone.GetComponent<BoxCollider>()!.IsTrigger = false;
            bone.GetComponent<Rigidbody>()!.UseGravity = true;
        }
        var top = bones[^1].Transform.Position.Y;
        rt.Steps(100);

        Assert.Equal(Bones, physics.SimulatedBodyCount);
        Assert.True(bones[^1].Transform.Position.Y < top - 0.5f);
        Assert.All(bones, b => Assert.True(b.Transform.Position.Y > 0));
    }

    [Fact]
    public void TemplatesStayOutOfTheWorldAndTheirCopiesJoinAndLeaveIt()
    {
        // Made without a scene or a parent, so the template belongs to no world; Instantiate puts
        // a copy of it into one.
        var template = new GameObject("Crate");
        template.AddComponent<Rigidbody>();
        template.AddComponent<BoxCollider>();
        var rt = PhysicsScene.Load(scene => PhysicsScene.Floor(scene));
        var physics = rt.Physics();

        var copy = rt.Scene.Instantiate(template, new Vector3(0, 3, 0), Quaternion.Identity);
        rt.Steps(60);
        Assert.Equal(1, physics.SimulatedBodyCount);
        // The template sets neither gravity nor size, so this rests on the defaults: the copy
        // falls and its centre stops 0.5 above the floor's top at 0.
        Assert.Equal(0.5f, copy.Transform.Position.Y, 0.03f);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
        Assert.False(template.GetComponent<Rigidbody>()!.IsSimulated);

        copy.SetActive(false);
        rt.Steps(1);
        Assert.Equal(0, physics.SimulatedBodyCount);
        // Moved while out of the simulation: on its return the body must start from this pose, not
        // from the one it left with. The 0.01 below leaves room for one step of falling.
        copy.Transform.Position = new Vector3(2, 4, 0);
        copy.SetActive(true);
        rt.Steps(1);
        Assert.True(Vector3.Distance(new Vector3(2, 4, 0), copy.Transform.Position) < 0.01f);

        Component.Destroy(copy);
        rt.Steps(2);
        Assert.Equal(0, physics.SimulatedBodyCount);
    }

    [Fact]
    public void SceneReloadClearsTheWorldAndBuildsItAgain()
    {
        var rt = PhysicsScene.Load(scene =>
        {
            PhysicsScene.Floor(scene);
            PhysicsScene.Box(scene, "Box", new Vector3(0, 2, 0), Vector3.One, Holder.Dynamic, gravity: true);
            PhysicsScene.Box(scene, "Sensor", new Vector3(0, 2, 0), Vector3.One, Holder.Kinematic, trigger: true)
                .AddComponent<TriggerLog>();
        });
        rt.Steps(10);
        rt.LoadScene();
        rt.Steps(2);
        var physics = rt.Physics();

        Assert.Equal(1, physics.SimulatedBodyCount); // the sensor, a kinematic trigger, needs no simulation
        // Floor, box and sensor counted once each; anything left from the first load would raise
        // the counts. The one pair is the sensor with the box, which has barely begun to fall.
        Assert.Equal(3, physics.TriggerMemberCount);
        Assert.Equal(1, physics.TriggerPairCount);
    }
}
