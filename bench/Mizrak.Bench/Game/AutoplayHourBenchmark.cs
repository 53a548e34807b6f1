using System.Diagnostics;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game;
using Mizrak.Game.Tools;

namespace Mizrak.Bench.Game;

/// <summary>
/// An hour of game time played headless by the pilot from a first start, as a long autoplay run plays it (the local ad
/// network answering its ads): how much slower the first minute runs than the settled play of the last ten (while the
/// .NET runtime still compiles and re-optimises), the frames that load a level (how long they take, how many take over
/// 8 ms, what they allocate), the gen-2 collections of the hour, and the five slowest frames after the first, each
/// marked as a load or not.
/// </summary>
public sealed class AutoplayHourBenchmark : IBenchmark
{
    const int FramesPerMinute = 3600, Minutes = 60, Seed = 5;
    const double LoadTarget = 8;

    public string Name => "autoplay-hour";

    public IReadOnlyList<Figure> Run()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = Seed, Preferences = new MemoryPreferenceStore() });
        GameSetup.Install(runtime);
        BenchAds.Install(runtime, Seed);
        var pilot = new OtoPilot(runtime);
        int frames = FramesPerMinute * Minutes;
        var times = new double[frames];
        var loads = new List<double>(128);
        var loadBytes = new List<double>(128);
        var isLoad = new bool[frames];
        int oldest = GC.CollectionCount(2);
        for (int i = 0; i < frames; i++)
        {
            pilot.Adim();
            int load = runtime.Scene.LoadCount;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessHost.FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (runtime.Scene.LoadCount == load || i == 0) continue;
            isLoad[i] = true;
            loads.Add(times[i]);
            loadBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        oldest = GC.CollectionCount(2) - oldest;

        double firstMinute = Median(times.AsSpan(1, FramesPerMinute - 1));
        double settled = Median(times.AsSpan(frames - 10 * FramesPerMinute));
        var figures = new List<Figure>
        {
            new("median frame, first minute", firstMinute, "ms"),
            new("median frame, last ten minutes", settled, "ms"),
            new("first minute against the last ten", firstMinute / settled, "x"),
            new("median frame, minutes 2 to 5", Median(times.AsSpan(FramesPerMinute, 4 * FramesPerMinute)), "ms"),
            new("level loads", loads.Count, "loads"),
        };
        if (loads.Count > 0)
        {
            loads.Sort();
            loadBytes.Sort();
            figures.Add(new("median load frame", GameBench.Percentile(loads, 0.5), "ms"));
            figures.Add(new("slowest load frame", loads[^1], "ms"));
            figures.Add(new($"load frames over {LoadTarget:0} ms", loads.Count(t => t > LoadTarget), "frames"));
            figures.Add(new("median allocated by a load frame", GameBench.Percentile(loadBytes, 0.5) / 1024, "KiB"));
        }
        figures.Add(new("gen-2 collections in the hour", oldest, "collections"));
        var slowest = Enumerable.Range(1, frames - 1).OrderByDescending(i => times[i]).Take(5).ToList();
        for (int k = 0; k < slowest.Count; k++)
        {
            int i = slowest[k];
            figures.Add(new($"slowest frame {k + 1}", times[i], "ms"));
            figures.Add(new($"slowest frame {k + 1}: minute", i / FramesPerMinute + 1, "minute"));
            figures.Add(new($"slowest frame {k + 1}: a load", isLoad[i] ? 1 : 0, "yes/no"));
        }
        return figures;
    }

    static double Median(ReadOnlySpan<double> span)
    {
        var sorted = span.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
