using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Tests.Animation;

/// <summary>A runtime with one root object holding a clip player, loaded by the first frame, its log kept.</summary>
internal sealed class AnimationScene
{
    public const float Frame = 1f / 60f;

    public AnimationScene(Action<GameObject, ClipPlayer>? build = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        Runtime.LogWritten += Log.Add;
        Runtime.SetSceneBuilder(s =>
        {
            Root = s.CreateObject("root");
            Player = Root.AddComponent<ClipPlayer>();
            build?.Invoke(Root, Player);
        });
        Runtime.Frame(Frame);
    }

    public Runtime Runtime { get; }
    public GameObject Root { get; private set; } = null!;
    public ClipPlayer Player { get; private set; } = null!;
    public List<string> Log { get; } = new();
    public Vector3 Position => Root.Transform.LocalPosition;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(Frame);
    }

    /// <summary>A clip moving the player's object along x from <paramref name="from"/> to <paramref name="to"/> in a straight line.</summary>
    public static AnimationClip SlideX(string name, float from, float to, float seconds, WrapMode mode = WrapMode.Once)
    {
        var clip = new AnimationClip(name) { WrapMode = mode };
        clip.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, from, seconds, to));
        return clip;
    }
}
