/*
 * Runs small physics scenes to check that rigid bodies and transforms agree: resting, being driven
 * by velocity, changing between kinematic and dynamic, and being rotated. Each test builds its
 * objects in the PhysicsScene.Load callback, keeps references to them in captured locals, advances
 * the runtime with Steps and then reads the transforms. Sizes are full extents, so the expected
 * positions are sums of half sizes, and the floor's top lies at y = 0.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class BodyTests
{
    /// <summary>Steers its body by velocity every physics step, keeping the vertical part, as characters do.</summary>
    sealed class Driver : Behaviour
    {
        public Vector3 Planar;

        protected override void FixedUpdate()
        {
            // The vertical speed is read back and kept, so gravity and the floor still act on the
            // body; only x and z are overwritten.
            var body = GetComponent<Rigidbody>()!;
            body.Velocity = new Vector3(Planar.X, body.Velocity.Y, Planar.Z);
        }
    }

    [Fact]
    public void DynamicBodyFallsAndRestsOnTheFloorWritingItsPoseToTheTransform()
    {
        GameObject box = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            PhysicsScene.Floor(scene);
            box = PhysicsScene.Box(scene, "Box", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f), Holder.Dynamic, gravity: true);
        });
        rt.Steps(150);

        // Half the box's height of 0.5 above the floor.
        Assert.Equal(0.25f, box.Transform.Position.Y, 0.02f);
        Assert.True(box.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void VelocityDrivenCharacterStopsAgainstAPoleWithoutTipping()
    {
        GameObject character = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            PhysicsScene.Floor(scene);
            PhysicsScene.Box(scene, "Pole", new Vector3(3, 2, 0), new Vector3(0.5f, 4, 0.5f), Holder.Static);
            // The offset of 0.3 on z makes the character meet the pole off its centre line, so the
            // contact would turn it if its rotation were not frozen.
            character = PhysicsScene.Box(scene, "Character", new Vector3(0, 1, 0.3f), new Vector3(1, 2, 1), Holder.Dynamic, gravity: true);
            character.GetComponent<Rigidbody>()!.FreezeRotation = true;
            character.AddComponent<Driver>().Planar = new Vector3(4, 0, 0);
        });
        rt.Steps(100);

        var at = character.Transform.Position;
        // The pole's near face is at 3 - 0.25 = 2.75, and the character's half width of 0.5 puts
        // its centre at 2.25. Driver keeps pushing at speed 4 after contact, so this also shows
        // that the body does not creep into the pole.
        Assert.Equal(3f - 0.25f - 0.5f, at.X, 0.05f);
        Assert.Equal(1f, at.Y, 0.05f);
        Assert.Equal(Quaternion.Identity, character.Transform.Rotation);
    }

    [Fact]
    public void SwitchingBetweenKinematicAndDynamicKeepsThePose()
    {
        GameObject box = null!, carrier = null!, bone = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            box = PhysicsScene.Box(scene, "Box", new Vector3(0, 10, 0), Vector3.One, Holder.Dynamic, gravity: true);
            carrier = scene.CreateObject("Carrier");
            carrier.Transform.Position = new Vector3(5, 5, 0);
            bone = PhysicsScene.Box(scene, "Bone", new Vector3(5, 6, 0), new Vector3(0.2f, 0.5f, 0.2f), Holder.Kinematic, parent: carrier.Transform);
        });
        rt.Steps(20);
        var body = box.GetComponent<Rigidbody>()!;

        // The box has been falling for twenty steps by now; the switch must stop it where it is,
        // so the poses are compared exactly.
        body.IsKinematic = true;
        var held = box.Transform.Position;
        rt.Steps(3);
        Assert.Equal(held, box.Transform.Position);

        body.IsKinematic = false;
        rt.Steps(1);
        // One step of gravity from rest moves it very little. Had it kept its earlier falling
        // speed, it would go roughly twenty times as far.
        Assert.True(Vector3.Distance(held, box.Transform.Position) < 0.01f);

        // A bone carried by a moving parent turns dynamic mid-stride: it goes on from where it was, at the carrier's speed.
        for (int i = 0; i < 5; i++)
        {
            carrier.Transform.Position += new Vector3(0.1f, 0, 0);
            rt.Steps(1);
        }
        // The carrier is not moved in the next step, so the 0.1 the bone travels can only come
        // from the velocity it was given when it turned dynamic.
        var before = bone.Transform.Position;
        bone.GetComponent<Rigidbody>()!.IsKinematic = false;
        rt.Steps(1);
        Assert.True(Vector3.Distance(before + new Vector3(0.1f, 0, 0), bone.Transform.Position) < 0.01f);
        Assert.True(bone.GetComponent<Rigidbody>()!.IsSimulated);
    }

    [Fact]
    public void RotationsMeanTheSameForContactsAndTriggersAsForTransforms()
    {
        GameObject dropped = null!;
        TriggerLog atEnd = null!, atMirror = null!;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // The 45 degree turn puts this point at about (1.77, 0, -1.77). The opposite turn gives
        // (1.77, 0, 1.77), which lies 2.5 units off the bar's axis, so a rotation taken the wrong
        // way round hits the mirror point instead.
        var end = Vector3.Transform(new Vector3(2.5f, 0, 0), turn);
        var mirror = Vector3.Transform(new Vector3(2.5f, 0, 0), Quaternion.Conjugate(turn));
        var rt = PhysicsScene.Load(scene =>
        {
            PhysicsScene.Floor(scene);
            var bar = PhysicsScene.Box(scene, "Bar", new Vector3(0, 1, 0), new Vector3(6, 0.2f, 0.4f), Holder.Static);
            bar.Transform.Rotation = turn;
            dropped = PhysicsScene.Box(scene, "Dropped", end + new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f), Holder.Dynamic, gravity: true);
            var sensor = PhysicsScene.Box(scene, "Sensor", new Vector3(0, 5, 0), new Vector3(6, 0.2f, 0.4f), Holder.Kinematic, trigger: true);
            sensor.Transform.Rotation = turn;
            atEnd = PhysicsScene.Box(scene, "AtEnd", end + new Vector3(0, 5, 0), new Vector3(0.3f, 0.3f, 0.3f), Holder.Static).AddComponent<TriggerLog>();
            atMirror = PhysicsScene.Box(scene, "AtMirror", mirror + new Vector3(0, 5, 0), new Vector3(0.3f, 0.3f, 0.3f), Holder.Static).AddComponent<TriggerLog>();
        });
        rt.Steps(120);

        // Bar centre 1, plus its half height 0.1, plus the box's half height 0.25. With the bar
        // turned the wrong way, the box would fall past it to the floor.
        Assert.Equal(1f + 0.1f + 0.25f, dropped.Transform.Position.Y, 0.03f);
        Assert.Equal("Enter:Sensor", atEnd.Journal[0]);
        Assert.Empty(atMirror.Journal);
    }
}
