using System.Diagnostics;

namespace Mizrak.Bench.Physics;

/// <summary>
/// Cost of one physics step of the reference arena through the runtime's components (a whole frame of one step:
/// scripts, world step, pose sync, trigger work and messages) against the same arena written straight against Jitter2,
/// run side by side in alternating blocks so that all see the same machine state. The raw arena comes twice: with its
/// triggers kept out of the world as the runtime keeps them (the fair comparison: the overhead ratio is ours over this
/// one), and with them put into the world as kinematic bodies, the simplest way and a costly one.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    const int WarmUpSteps = 500, Blocks = 40, StepsPerBlock = 100;

    public string Name => "physics-step";

    public IReadOnlyList<Figure> Run()
    {
        var ours = new ComponentScene();
        using var raw = new RawJitterScene(triggersInWorld: false);
        using var rawBodies = new RawJitterScene(triggersInWorld: true);
        for (int i = 0; i < WarmUpSteps; i++)
        {
            ours.Step();
            raw.Step();
            rawBodies.Step();
        }
        var oursTimes = new List<double>(Blocks * StepsPerBlock);
        var rawTimes = new List<double>(Blocks * StepsPerBlock);
        var rawBodiesTimes = new List<double>(Blocks * StepsPerBlock);
        long oursBytes = 0, rawBytes = 0;
        long oursMessages = ComponentScene.Messages;
        double oursPairs = 0, rawPairs = 0;
        for (int block = 0; block < Blocks; block++)
        {
            oursBytes += Measure(ours.Step, oursTimes);
            rawBytes += Measure(raw.Step, rawTimes);
            Measure(rawBodies.Step, rawBodiesTimes);
            oursPairs += ours.Physics.TriggerPairCount;
            rawPairs += raw.PairCount;
        }
        int steps = Blocks * StepsPerBlock;
        double oursMean = oursTimes.Average(), rawMean = rawTimes.Average(), rawBodiesMean = rawBodiesTimes.Average();
        oursTimes.Sort();
        rawTimes.Sort();
        return
        [
            new("ours mean step", oursMean, "ms"),
            new("ours p99 step", Game.GameBench.Percentile(oursTimes, 0.99), "ms"),
            new("raw Jitter2 mean step (triggers out of the world)", rawMean, "ms"),
            new("raw Jitter2 p99 step (triggers out of the world)", Game.GameBench.Percentile(rawTimes, 0.99), "ms"),
            new("raw Jitter2 mean step (triggers as kinematic bodies)", rawBodiesMean, "ms"),
            new("overhead ratio (target <= 1.3)", oursMean / rawMean, "x"),
            new("ours allocated per step (target 0)", (double)oursBytes / steps, "bytes"),
            new("raw Jitter2 allocated per step", (double)rawBytes / steps, "bytes"),
            new("ours simulated rigid bodies (statics apart)", ours.Physics.SimulatedBodyCount, "bodies"),
            new("raw Jitter2 bodies (statics in, triggers out)", raw.BodyCount, "bodies"),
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
