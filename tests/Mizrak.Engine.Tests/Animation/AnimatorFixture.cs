using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Tests.Animation;

/// <summary>
/// A small figure (Hips with LegL and ArmL below it) with an animator, in a runtime loaded by the first frame, its log
/// kept. The stock controller has Idle, Run ("Kosma") and Dance ("Dans", from any state), each a constant pose.
/// </summary>
internal sealed class AnimatorFixture
{
    public const float Frame = 1f / 60f;

    public AnimatorFixture(AnimatorController? controller = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        Runtime.LogWritten += Log.Add;
        Runtime.SetSceneBuilder(s =>
        {
            Root = BuildFigure(s.CreateObject("figure"));
            Animator = Root.AddComponent<Animator>();
            Animator.Controller = controller ?? Controller();
        });
        Runtime.Frame(Frame);
    }

    public Runtime Runtime { get; }
    public GameObject Root { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public List<string> Log { get; } = new();
    public Transform Hips => Bone(Root, "Hips");
    public Transform Leg => Bone(Root, "Hips/LegL");
    public Transform Arm => Bone(Root, "Hips/ArmL");

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(Frame);
    }

    public static Transform Bone(GameObject figure, string path) => figure.Transform.Find(path)!;

    /// <summary>Adds the figure's bones below <paramref name="root"/>, at a rest pose of their own.</summary>
    public static GameObject BuildFigure(GameObject root)
    {
        var hips = new GameObject("Hips", root.Transform);
        hips.Transform.LocalPosition = new Vector3(0.5f, 0.8f, 0f);
        _ = new GameObject("LegL", hips.Transform);
        var arm = new GameObject("ArmL", hips.Transform);
        arm.Transform.LocalPosition = new Vector3(-0.4f, 0.6f, 0f);
        return root;
    }

    /// <summary>A looping one-second clip holding each (path, property, value) constant.</summary>
    public static AnimationClip Pose(string name, params (string Path, string Property, float Value)[] values)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
        foreach (var (path, property, value) in values)
            clip.SetCurve(path, typeof(Transform), property, AnimationCurve.Linear(0f, value, 1f, value));
        return clip;
    }

    public static readonly AnimationClip Idle = Pose("idle",
        ("Hips", AnimatedProperty.LocalPositionY, 1f),
        ("Hips/LegL", AnimatedProperty.LocalEulerAnglesY, 350f));

    public static readonly AnimationClip Run = Pose("run",
        ("Hips", AnimatedProperty.LocalPositionY, 3f),
        ("Hips/LegL", AnimatedProperty.LocalEulerAnglesY, 10f),
        ("Hips/ArmL", AnimatedProperty.LocalEulerAnglesX, 60f));

    public static readonly AnimationClip Dance = Pose("dance",
        ("Hips/ArmL", AnimatedProperty.LocalEulerAnglesZ, 90f));

    public static AnimatorController Controller(float blend = 0.1f) => new AnimatorControllerBuilder("figure")
        .Bool("Kosma")
        .Bool("Dans")
        .State("Idle", Idle)
        .State("Run", Run)
        .State("Dance", Dance)
        .Transition("Idle", "Run", blend, AnimatorCondition.IsTrue("Kosma"))
        .Transition("Run", "Idle", blend, AnimatorCondition.IsFalse("Kosma"))
        .TransitionFromAny("Dance", blend, AnimatorCondition.IsTrue("Dans"))
        .Build();

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
