using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;

namespace Mizrak.Bench.Drawing;

/// <summary>The desktop renderer drawing the reference scene and HUD in a real 540 x 960 window (see
/// <see cref="WindowFrames"/>).</summary>
public sealed class WindowDrawBenchmark : IBenchmark
{
    public string Name => "window-draw";

    public IReadOnlyList<Figure> Run()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, ScreenWidth = WindowFrames.Width, ScreenHeight = WindowFrames.Height });
        runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        runtime.SetSceneBuilder(static scene =>
        {
            DrawingScene.Build(scene);
            DrawingHud.Build(scene);
        });
        return WindowFrames.Measure(Name, runtime, warmUpFrames: 120, measuredFrames: 600, () => true);
    }
}
