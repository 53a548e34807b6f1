using System.Diagnostics;

namespace Mizrak.Bench.Physics;

/// <summary>
/// Cost of one physics step of the reference arena through the runtime's components (a whole frame of one step:
/// scripts, world step, pose sync, trigger work and messages) against the same arena written straight against Jitter2,
/// run side by side in alternating blocks so that both see the same machine state. The overhead ratio is ours over raw.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    const int WarmUpSteps = 500, Blocks = 40, StepsPerBlock = 100;

    public string Name => "physics-step";

    public IReadOnlyList<Figure> Run()
    {
        var ours = new ComponentScene();
        using var raw = new RawJitterScene();
        for (int i = 0; i < WarmUpSteps; i++)
        {
            ours.Step();
            raw.Step();
        }
        var oursTimes = new List<double>(Blocks * StepsPerBlock);
        var rawTimes = new List<double>(Blocks * StepsPerBlock);
        long oursBytes = 0, rawBytes = 0;
        long oursMessages = ComponentScene.Messages;
        double oursPairs = 0, rawPairs = 0;
        for (int block = 0; block < Blocks; block++)
        {
            oursBytes += Measure(ours.Step, oursTimes);
            rawBytes += Measure(raw.Step, rawTimes);
            oursPairs += ours.Physics.TriggerPairCount;
            rawPairs += raw.PairCount;
        }
        int steps = Blocks * StepsPerBlock;
        double oursMean = oursTimes.Average(), rawMean = rawTimes.Average();
        oursTimes.Sort();
        rawTimes.Sort();
        return
        [
            new("ours mean step", oursMean, "ms"),
            new("ours p99 step", Game.GameBench.Percentile(oursTimes, 0.99), "ms"),
            new("raw Jitter2 mean step", rawMean, "ms"),
            new("raw Jitter2 p99 step", Game.GameBench.Percentile(rawTimes, 0.99), "ms"),
            new("overhead ratio (target <= 1.25)", oursMean / rawMean, "x"),
            new("ours allocated per step (target 0)", (double)oursBytes / steps, "bytes"),
            new("raw Jitter2 allocated per step", (double)rawBytes / steps, "bytes"),
            new("ours simulated rigid bodies (statics apart)", ours.Physics.SimulatedBodyCount, "bodies"),
            new("raw Jitter2 bodies (statics and triggers in)", raw.BodyCount, "bodies"),
            new("ours trigger pairs (sampled)", oursPairs / Blocks, "pairs"),
            new("raw Jitter2 trigger pairs (sampled)", rawPairs / Blocks, "pairs"),
            new("ours messages to the characters' scripts", (double)(ComponentScene.Messages - oursMessages) / steps, "per step"),
        ];
    }

    static long Measure(Action step, List<double> times)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < StepsPerBlock; i++)
        {
            long begin = Stopwatch.GetTimestamp();
            step();
            times.Add(Stopwatch.GetElapsedTime(begin).TotalMilliseconds);
        }
        return GC.GetAllocatedBytesForCurrentThread() - bytes;
    }
}
