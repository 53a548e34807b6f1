/*
 * Runs one seeded runtime through unmeasured frames, then times a long run as a single block, so
 * the result is a mean with no per-frame spread.
 */
using System.Diagnostics;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;

namespace Mizrak.Bench;

/// <summary>The runtime's own cost per frame with an empty scene (frame loop, systems, draw list): the floor under
/// every other frame figure.</summary>
public sealed class EmptyFrameBenchmark : IBenchmark
{
    const int WarmUpFrames = 600, MeasuredFrames = 60_000;

    public string Name => "empty-frame";

    public IReadOnlyList<Figure> Run()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        runtime.SetSceneBuilder(static scene => scene.CreateObject("empty"));
        // These frames run before either counter is read, which keeps their JIT compilation and
        // first-use allocations out of the figures.
        for (int i = 0; i < WarmUpFrames; i++) runtime.Frame(HeadlessHost.FrameTime);

        // Counts this thread's allocations only; anything allocated on another thread is not in
        // the figure.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long begin = Stopwatch.GetTimestamp();
        for (int i = 0; i < MeasuredFrames; i++) runtime.Frame(HeadlessHost.FrameTime);
        double seconds = Stopwatch.GetElapsedTime(begin).TotalSeconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        // Seconds become microseconds per frame: 0.3 s over 60,000 frames gives 5 µs.
        return
        [
            new("mean frame", seconds / MeasuredFrames * 1e6, "µs"),
            new("allocated per frame", (double)bytes / MeasuredFrames, "bytes"),
        ];
    }
}
