using Mizrak.Engine.Hosting;

namespace Mizrak.Bench.Game;

/// <summary>Frame cost of the game idling on its start screen (UI, camera, floor, draw list), and what it allocates.</summary>
public sealed class IdleFrameBenchmark : IBenchmark
{
    const int WarmUpFrames = 600, MeasuredFrames = 20_000;

    public string Name => "idle-frame";

    public IReadOnlyList<Figure> Run()
    {
        var runtime = GameBench.StartScreen();
        for (int i = 0; i < WarmUpFrames; i++) runtime.Frame(HeadlessHost.FrameTime);

        var (times, bytes) = GameBench.MeasureFrames(runtime, MeasuredFrames);
        return
        [
            new("median frame", GameBench.Percentile(times, 0.5), "µs"),
            new("p99 frame", GameBench.Percentile(times, 0.99), "µs"),
            new("allocated per frame", (double)bytes / MeasuredFrames, "bytes"),
        ];
    }
}
