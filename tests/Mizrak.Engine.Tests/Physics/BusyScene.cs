/*
 * Builds a mixed physics scene and reads back its poses, for tests that need many kinds of body at
 * work together. Build fills a scene with static, dynamic, kinematic and trigger boxes; from then
 * on each Runner steers its own body and spear in FixedUpdate, while a TriggerCounter on the same
 * object tallies messages. Poses takes a snapshot of the scene at any later moment. The crates'
 * layout comes from the runtime's Random, so it repeats only if that generator starts in the same
 * state.
 */
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Tests.Physics;

/// <summary>A small arena with everything at once: falling crates, a ragdoll chain, velocity-driven characters carrying
/// spinning trigger spears, sight volumes and poles.</summary>
internal static class BusyScene
{
    /// <summary>Steers in a circle by velocity and swings its spear.</summary>
    sealed class Runner : Behaviour
    {
        public float Phase;
        public Transform? Spear;

        protected override void FixedUpdate()
        {
            // Phase shifts the runners along the same motion. At speed 3 and one radian per second
            // the circle has a radius of 3 units, as long as nothing gets in the way.
            float t = Time.Time + Phase;
            var body = GetComponent<Rigidbody>()!;
            body.Velocity = new Vector3(MathF.Cos(t) * 3f, body.Velocity.Y, MathF.Sin(t) * 3f);
            // Local to the runner, whose rotation Build freezes, so the spear turns at a steady
            // four radians per second.
            if (Spear != null) Spear.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 4f);
        }
    }

    /// <summary>Counts the trigger messages it gets, without allocating.</summary>
    public sealed class TriggerCounter : Behaviour
    {
        public int Enters, Stays, Exits;

        protected override void OnTriggerEnter(Collider other) => Enters++;
        protected override void OnTriggerStay(Collider other) => Stays++;
        protected override void OnTriggerExit(Collider other) => Exits++;
    }

    public static void Build(Engine.SceneGraph.Scene scene)
    {
        var random = scene.Runtime.Random;
        PhysicsScene.Floor(scene);
        for (int i = 0; i < 3; i++)
            PhysicsScene.Box(scene, $"Pole{i}", new Vector3(i * 4 - 4, 2, 5), new Vector3(0.5f, 4, 0.5f), Holder.Static);
        for (int i = 0; i < 8; i++)
        {
            // Each crate takes four random numbers in a fixed order: x, z, yaw, pitch. Adding or
            // reordering draws changes the layout of all that follow.
            var crate = PhysicsScene.Box(scene, $"Crate{i}", new Vector3(random.Range(-4f, 4f), 2 + i, random.Range(-4f, 4f)),
                new Vector3(0.6f, 0.6f, 0.6f), Holder.Dynamic, gravity: true);
            crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 3f), random.Range(0f, 3f), 0);
        }
        Transform? parent = null;
        for (int i = 0; i < 5; i++)
        {
            var bone = PhysicsScene.Box(scene, $"Bone{i}", new Vector3(i * 0.6f - 1, 4, -3), new Vector3(0.55f, 0.2f, 0.2f),
                Holder.Dynamic, gravity: true, parent: parent);
            if (parent != null)
            {
                var joint = bone.AddComponent<CharacterJoint>();
                joint.ConnectedBody = parent.GetComponent<Rigidbody>();
                // Bones are 0.6 apart, so -0.3 is half-way to the parent: bone 1 at x = -0.4 has
                // its joint at -0.7, between it and bone 0 at -1.
                joint.Anchor = new Vector3(-0.3f, 0, 0);
                joint.Axis = Vector3.UnitX;
            }
            parent = bone.Transform;
        }
        for (int i = 0; i < 3; i++)
        {
            var runner = PhysicsScene.Box(scene, $"Runner{i}", new Vector3(i * 3 - 3, 1, 0), new Vector3(1, 2, 1), Holder.Dynamic, gravity: true);
            runner.GetComponent<Rigidbody>()!.FreezeRotation = true;
            var spear = new GameObject($"Spear{i}", runner.Transform);
            spear.AddComponent<Rigidbody>().IsKinematic = true;
            var shaft = spear.AddComponent<BoxCollider>();
            // The centre is half the length, so the shaft runs from the runner's middle out to 6
            // units and its tip sweeps a circle when the spear turns.
            shaft.Center = new Vector3(0, 0, 3);
            shaft.Size = new Vector3(0.1f, 0.1f, 6);
            shaft.IsTrigger = true;
            PhysicsScene.Box(scene, $"Sight{i}", runner.Transform.Position, new Vector3(4, 2, 4), Holder.Static, trigger: true, parent: runner.Transform);
            var steer = runner.AddComponent<Runner>();
            steer.Phase = i * 2f;
            steer.Spear = spear.Transform;
            runner.AddComponent<TriggerCounter>();
        }
    }

    /// <summary>Every object's pose, in scene order.</summary>
    public static List<(Vector3 Position, Quaternion Rotation)> Poses(Runtime rt)
    {
        // Two snapshots can be compared index by index only while the scene holds the same objects
        // in the same order.
        var all = new List<Transform>();
        rt.Scene.FindAll(all);
        var poses = new List<(Vector3, Quaternion)>(all.Count);
        foreach (var t in all) poses.Add((t.Position, t.Rotation));
        return poses;
    }
}
