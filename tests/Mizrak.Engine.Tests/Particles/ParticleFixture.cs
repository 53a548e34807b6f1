using Mizrak.Engine.Loop;
using Mizrak.Engine.Particles;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Tests.Particles;

/// <summary>
/// A runtime with the scene draw pass and one root emitter, loaded by the first frame. Unless <c>playOnAwake</c> is
/// asked for, the emitter is quiet: it waits for <see cref="ParticleSystem.Play"/>, emits no steady rate and its
/// particles stand still at the emitter for ten seconds, so each test sets only what it looks at.
/// </summary>
internal sealed class ParticleFixture
{
    public const float Frame = 1f / 60f;

    public ParticleFixture(Action<ParticleSystem>? setup = null, int seed = 1, bool playOnAwake = false)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed });
        Draw = new SceneDrawSystem();
        Runtime.AddSystem(RuntimePhase.Draw, Draw);
        Runtime.SetSceneBuilder(s =>
        {
            Emitter = s.CreateObject("emitter");
            System = Emitter.AddComponent<ParticleSystem>();
            Quiet(System);
            System.PlayOnAwake = playOnAwake;
            setup?.Invoke(System);
        });
        Runtime.Frame(Frame);
    }

    public Runtime Runtime { get; }
    public SceneDrawSystem Draw { get; }
    public GameObject Emitter { get; private set; } = null!;
    public ParticleSystem System { get; private set; } = null!;
    public List<ParticleDrawItem> Drawn => Draw.DrawList.Particles;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(Frame);
    }

    public static void Quiet(ParticleSystem system)
    {
        system.Emission.RateOverTime = 0f;
        system.Main.StartSpeed = 0f;
        system.Main.StartLifetime = 10f;
        system.Main.Duration = 10f;
        system.Shape.ShapeType = EmitterShape.Sphere;
        system.Shape.Radius = 0f;
    }
}
