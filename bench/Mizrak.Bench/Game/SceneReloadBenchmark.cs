using Mizrak.Engine.Hosting;

namespace Mizrak.Bench.Game;

/// <summary>Cost of reloading the game's scene, as every level end does: the old scene torn down, the new one built
/// and woken (measured by the runtime around its load step), what the frame of a load allocates, and how many
/// collections of the oldest generation the reloads met.</summary>
public sealed class SceneReloadBenchmark : IBenchmark
{
    const int WarmUpReloads = 20, MeasuredReloads = 300;

    public string Name => "scene-reload";

    public IReadOnlyList<Figure> Run()
    {
        var runtime = GameBench.StartScreen();
        runtime.Frame(HeadlessHost.FrameTime);
        var times = new List<double>(MeasuredReloads);
        var bytes = new List<double>(MeasuredReloads);
        int oldest = 0;
        for (int i = 0; i < WarmUpReloads + MeasuredReloads; i++)
        {
            if (i == WarmUpReloads) oldest = GC.CollectionCount(2);
            runtime.LoadScene();
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            runtime.Frame(HeadlessHost.FrameTime);
            if (i < WarmUpReloads) continue;
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - b0);
            times.Add(runtime.LastLoadMilliseconds);
        }
        oldest = GC.CollectionCount(2) - oldest;
        times.Sort();
        bytes.Sort();
        return
        [
            new("median reload", GameBench.Percentile(times, 0.5), "ms"),
            new("p99 reload", GameBench.Percentile(times, 0.99), "ms"),
            new("slowest reload", times[^1], "ms"),
            new("median allocated by a reload's frame", GameBench.Percentile(bytes, 0.5) / 1024, "KiB"),
            new($"gen-2 collections in {MeasuredReloads} reloads", oldest, "collections"),
        ];
    }
}
