using Mizrak.Engine.Hosting;

namespace Mizrak.Bench.Game;

/// <summary>Cost of reloading the game's scene, as every level end does: the old scene torn down, the new one built
/// and woken (measured by the runtime around its load step).</summary>
public sealed class SceneReloadBenchmark : IBenchmark
{
    const int WarmUpReloads = 20, MeasuredReloads = 300;

    public string Name => "scene-reload";

    public IReadOnlyList<Figure> Run()
    {
        var runtime = GameBench.StartScreen();
        runtime.Frame(HeadlessHost.FrameTime);
        var times = new List<double>(MeasuredReloads);
        for (int i = 0; i < WarmUpReloads + MeasuredReloads; i++)
        {
            runtime.LoadScene();
            runtime.Frame(HeadlessHost.FrameTime);
            if (i >= WarmUpReloads) times.Add(runtime.LastLoadMilliseconds);
        }
        times.Sort();
        return
        [
            new("median reload", GameBench.Percentile(times, 0.5), "ms"),
            new("p99 reload", GameBench.Percentile(times, 0.99), "ms"),
            new("slowest reload", times[^1], "ms"),
        ];
    }
}
