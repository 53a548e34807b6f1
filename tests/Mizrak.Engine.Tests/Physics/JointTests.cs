/*
 * Checks that joints hold while their bodies move: a load welded to a moving kinematic carrier,
 * and a chain of bones falling to the floor. Both tests step the runtime one step at a time and
 * keep the worst value seen, so a brief failure counts even if the bodies recover by the end. The
 * final asserts then look at the state left behind.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class JointTests
{
    /// <summary>Moves and turns its object a little every physics step.</summary>
    sealed class Carry : Behaviour
    {
        protected override void FixedUpdate()
        {
            Transform.Position += new Vector3(0.04f, 0, 0.01f);
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f) * Transform.Rotation;
        }
    }

    [Fact]
    public void WeldedBodyFollowsItsCarrierWithinAFewMillimetres()
    {
        GameObject carrier = null!, load = null!;
        var offset = new Vector3(1, 0.5f, 0);
        var rt = PhysicsScene.Load(scene =>
        {
            carrier = scene.CreateObject("Carrier");
            carrier.Transform.Position = new Vector3(0, 2, 0);
            carrier.AddComponent<Rigidbody>().IsKinematic = true;
            carrier.AddComponent<Carry>();
            // The carrier starts unrotated, so this world offset is also the load's place in the
            // carrier's own space, which TransformPoint relies on further down.
            load = PhysicsScene.Box(scene, "Load", new Vector3(0, 2, 0) + offset, new Vector3(0.3f, 0.3f, 1f), Holder.Dynamic, gravity: true);
            load.AddComponent<ConfigurableJoint>().ConnectedBody = carrier.GetComponent<Rigidbody>();
        });
        // Gives the load time to reach the carrier's speed; only the steady motion after that is
        // measured.
        rt.Steps(50);

        float worst = 0;
        for (int i = 0; i < 100; i++)
        {
            rt.Steps(1);
            worst = MathF.Max(worst, Vector3.Distance(carrier.Transform.TransformPoint(offset), load.Transform.Position));
        }
        // The carrier moves about 41 mm a step, so a load lagging even one step behind would break
        // the 5 mm limit.
        Assert.True(worst < 0.005f, $"the weld gave {worst * 1000:F1} mm");
        Assert.True(load.GetComponent<ConfigurableJoint>()!.IsConnected);
    }

    [Fact]
    public void RagdollChainSettlesOnTheFloorWithoutExploding()
    {
        var bones = new List<GameObject>();
        var rt = PhysicsScene.Load(scene =>
        {
            PhysicsScene.Floor(scene);
            Transform? parent = null;
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6);
            var along = Vector3.Transform(Vector3.UnitX, tilt);
            for (int i = 0; i < 5; i++)
            {
                // Each bone is a child of the one before, as in a rig; the chain starts tilted, so that it folds as it lands.
                var bone = PhysicsScene.Box(scene, $"Bone{i}", new Vector3(0, 1.5f, 0) + along * (i * 0.6f), new Vector3(0.55f, 0.2f, 0.2f),
                    Holder.Dynamic, gravity: true, parent: parent);
                // Turned before the next bone is created as its child; a later turn of the parent
                // would swing the child out of line.
                bone.Transform.Rotation = tilt;
                if (parent != null)
                {
                    var joint = bone.AddComponent<CharacterJoint>();
                    joint.ConnectedBody = parent.GetComponent<Rigidbody>();
                    joint.Anchor = new Vector3(-0.3f, 0, 0);
                    joint.Axis = Vector3.UnitX;
                    joint.SwingLimit = 60f;
                }
                bones.Add(bone);
                parent = bone.Transform;
            }
        });

        float fastest = 0;
        for (int i = 0; i < 400; i++)
        {
            rt.Steps(1);
            foreach (var bone in bones) fastest = MathF.Max(fastest, bone.GetComponent<Rigidbody>()!.Velocity.Length());
        }

        // The highest bone starts at 1.5 + 4 * 0.6 * 0.5 = 2.7 units, from which free fall gives
        // about 7.3 m/s. Twice that speed can only come from joints or contacts adding energy.
        Assert.True(fastest < 15f, $"a bone reached {fastest:F1} m/s");
        for (int i = 0; i < bones.Count; i++)
        {
            var body = bones[i].GetComponent<Rigidbody>()!;
            Assert.True(body.IsSleeping || body.Velocity.Length() < 0.05f, $"bone {i} still moves at {body.Velocity.Length():F3} m/s");
            // A bone lying flat has its centre at 0.1, half its thickness. The range allows a
            // little sinking below that, and a bone propped up on another.
            Assert.InRange(bones[i].Transform.Position.Y, 0.05f, 0.5f);
            // The first bone has no parent and so no joint to measure.
            if (i == 0) continue;
            // Both points mark the same joint, 0.3 from each bone's centre, so their distance is
            // how far the joint has been pulled open.
            var socket = bones[i].Transform.TransformPoint(new Vector3(-0.3f, 0, 0));
            var parentEnd = bones[i - 1].Transform.TransformPoint(new Vector3(0.3f, 0, 0));
            Assert.True(Vector3.Distance(socket, parentEnd) < 0.02f, $"joint {i} opened by {Vector3.Distance(socket, parentEnd):F3}");
        }
    }
}
