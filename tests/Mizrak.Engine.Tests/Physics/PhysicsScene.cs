using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Tests.Physics;

/// <summary>What holds an object in the physics: nothing (static), a kinematic body or a dynamic body.</summary>
public enum Holder { Static, Kinematic, Dynamic }

/// <summary>Runtimes stepped one physics step per frame, and the objects the physics tests build.</summary>
internal static class PhysicsScene
{
    public const float Step = GameTime.FixedStep;

    /// <summary>Loads the scene and runs its first step.</summary>
    public static Runtime Load(Action<Engine.SceneGraph.Scene> build)
    {
        var rt = new Runtime(new RuntimeOptions { Seed = 7 });
        rt.SetSceneBuilder(build);
        rt.Frame(Step);
        return rt;
    }

    public static PhysicsSystem Physics(this Runtime rt) => rt.GetSystem<PhysicsSystem>()!;

    public static void Steps(this Runtime rt, int steps)
    {
        for (int i = 0; i < steps; i++) rt.Frame(Step);
    }

    /// <summary>A box object with a box collider of its own size, held as asked (a dynamic body floats unless told).</summary>
    public static GameObject Box(Engine.SceneGraph.Scene scene, string name, Vector3 position, Vector3 size, Holder holder,
        bool trigger = false, bool gravity = false, Transform? parent = null)
    {
        var obj = parent == null ? scene.CreateObject(name) : new GameObject(name, parent);
        obj.Transform.Position = position;
        if (holder != Holder.Static)
        {
            var body = obj.AddComponent<Rigidbody>();
            body.IsKinematic = holder == Holder.Kinematic;
            body.UseGravity = gravity;
        }
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static GameObject Floor(Engine.SceneGraph.Scene scene) =>
        Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Holder.Static);
}

/// <summary>Writes every trigger message it gets as "Phase:Other" into a shared journal.</summary>
internal sealed class TriggerLog : Behaviour
{
    public List<string> Journal = new();
    public string Label = "";
    public Action<TriggerLog, Collider>? OnEnter;

    void Note(string phase, Collider other) => Journal.Add(Label.Length == 0 ? $"{phase}:{other.Name}" : $"{Label}.{phase}:{other.Name}");

    protected override void OnTriggerEnter(Collider other)
    {
        Note("Enter", other);
        OnEnter?.Invoke(this, other);
    }

    protected override void OnTriggerStay(Collider other) => Note("Stay", other);
    protected override void OnTriggerExit(Collider other) => Note("Exit", other);
}
