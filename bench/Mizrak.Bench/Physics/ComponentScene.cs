/*
 * Builds a physics scene of a floor, poles, crates, loose pieces and running characters, with
 * sizes and positions taken from ReferenceLayout. The constructor registers Build with the runtime
 * and runs one frame, so Step continues from a scene that has already been through a frame. On
 * fixed updates Runner steers each character, while Counter adds the trigger callbacks it receives
 * to a total that Messages exposes.
 */
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using L = Mizrak.Bench.Physics.ReferenceLayout;

namespace Mizrak.Bench.Physics;

/// <summary>The reference arena built from the runtime's components, stepped one physics step per frame.</summary>
internal sealed class ComponentScene
{
    /// <summary>Runs in a loop by velocity, facing where it goes, as the game's characters do.</summary>
    sealed class Runner : Behaviour
    {
        public int Index;
        Rigidbody body = null!;

        protected override void Awake() => body = GetComponent<Rigidbody>()!;

        /// <summary>
        /// Velocity and rotation are set anew from the index and the time, so a collision cannot
        /// turn a character off its heading for good. The body's current vertical speed is passed
        /// in, which leaves falling to the physics.
        /// </summary>
        protected override void FixedUpdate()
        {
            float heading = L.Heading(Index, Time.Time);
            body.Velocity = L.Velocity(heading, body.Velocity.Y);
            Transform.Rotation = L.Facing(heading);
        }
    }

    /// <summary>Counts trigger messages.</summary>
    sealed class Counter : Behaviour
    {
        /// <summary>
        /// Static, so scenes in one process add to the same total; the count for one run is the
        /// difference between two readings.
        /// </summary>
        public static long Messages;

        protected override void OnTriggerEnter(Collider other) => Messages++;
        protected override void OnTriggerStay(Collider other) => Messages++;
        protected override void OnTriggerExit(Collider other) => Messages++;
    }

    public ComponentScene()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        Runtime.SetSceneBuilder(Build);
        Runtime.Frame(GameTime.FixedStep);
    }

    public Runtime Runtime { get; }

    public PhysicsSystem Physics => Runtime.GetSystem<PhysicsSystem>()!;

    public static long Messages => Counter.Messages;

    public void Step() => Runtime.Frame(GameTime.FixedStep);

    static void Build(Scene scene)
    {
        var layers = scene.Runtime.GetSystem<PhysicsSystem>()!.Layers;
        // The loop also reaches BoneLayer itself, so bones are switched off against each other
        // too.
        for (int layer = 0; layer < PhysicsLayers.Count; layer++) layers.SetCollision(L.BoneLayer, layer, false);
        Solid(scene.CreateObject("Floor"), new Vector3(0, -0.5f, 0), L.FloorSize);
        for (int i = 0; i < L.Poles; i++) Solid(scene.CreateObject("Pole"), L.Pole(i), L.PoleSize);
        for (int i = 0; i < L.Crates; i++) Solid(scene.CreateObject("Crate"), L.Crate(i), L.CrateSize);
        for (int i = 0; i < L.Pieces; i++)
        {
            var piece = scene.CreateObject("Piece");
            piece.AddComponent<Rigidbody>().Mass = 0.2f;
            Solid(piece, L.Piece(i), L.PieceSize);
        }
        for (int i = 0; i < L.Characters; i++) Character(scene, i);
    }

    /// <summary>
    /// The Rigidbody goes on before Runner, whose Awake looks it up. Bones and the spear carry
    /// kinematic bodies of their own, while Sight and Reach are colliders only, so a character adds
    /// BonesPerCharacter + 2 bodies.
    /// </summary>
    static void Character(Scene scene, int index)
    {
        var character = scene.CreateObject("Character");
        var body = character.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        body.Mass = 60f;
        Solid(character, L.CharacterStart(index), L.CharacterSize);
        character.AddComponent<Runner>().Index = index;
        character.AddComponent<Counter>();
        for (int k = 0; k < L.BonesPerCharacter; k++)
        {
            var bone = Child(character, "Bone", L.BoneOffset(k), L.BoneSize);
            bone.Layer = L.BoneLayer;
            bone.AddComponent<Rigidbody>().IsKinematic = true;
        }
        var spear = Child(character, "Spear", L.SpearOffset, L.SpearSize);
        spear.AddComponent<Rigidbody>().IsKinematic = true;
        Child(character, "Sight", L.SightOffset, L.SightSize);
        Child(character, "Reach", L.ReachOffset, L.ReachSize);
    }

    /// <summary>
    /// Gives the object no Rigidbody: the floor, poles and crates stay without one, and callers add
    /// it for what must move.
    /// </summary>
    static void Solid(GameObject obj, Vector3 position, Vector3 size)
    {
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
    }

    static GameObject Child(GameObject parent, string name, Vector3 offset, Vector3 size)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.LocalPosition = offset;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }
}
