using System.Diagnostics;
using Mizrak.Engine;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game;

namespace Mizrak.Bench.Game;

/// <summary>A level of 18 bots at full play, headless: the cost of one 1/60 s frame with its physics steps, and what
/// a frame allocates (kills and spawns included, so the figure is an upper bound for steady play).</summary>
public sealed class LevelFrameBenchmark : IBenchmark
{
    const int WarmUpFrames = 120, MeasuredFrames = 1200;

    public string Name => "level-frame";

    public IReadOnlyList<Figure> Run()
    {
        var times = new List<double>(MeasuredFrames * 4);
        long bytes = 0, frames = 0;
        for (int seed = 1; seed <= 4; seed++)
        {
            var prefs = new MemoryPreferenceStore();
            prefs.SetInt(KayitAnahtarlari.Level, 3);
            prefs.SetInt(KayitAnahtarlari.Titresim, 0);
            var runtime = new Runtime(new RuntimeOptions { Seed = seed, Preferences = prefs });
            runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
            GameSetup.Install(runtime);
            var pilot = new OtoPilot(runtime);
            for (int i = 0; i < WarmUpFrames || !OyunKontrol.oyunda; i++)
            {
                pilot.Adim();
                runtime.Frame(HeadlessHost.FrameTime);
            }
            int load = runtime.Scene.LoadCount;
            for (int i = 0; i < MeasuredFrames && OyunKontrol.oyunda && runtime.Scene.LoadCount == load; i++)
            {
                pilot.Adim();
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                runtime.Frame(HeadlessHost.FrameTime);
                times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
                frames++;
            }
        }
        times.Sort();
        return
        [
            new("frames measured", frames, "frames"),
            new("median frame", GameBench.Percentile(times, 0.5), "ms"),
            new("p95 frame", GameBench.Percentile(times, 0.95), "ms"),
            new("faster than real time", HeadlessHost.FrameTime * 1000 / GameBench.Percentile(times, 0.5), "x"),
            new("allocated per frame", frames == 0 ? 0 : (double)bytes / frames, "bytes"),
        ];
    }
}
