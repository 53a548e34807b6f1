using System.Diagnostics;
using Mizrak.Desktop.Replays;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game;
using Mizrak.Game.Game;
using Mizrak.Game.Level;
using Mizrak.Game.Tools;

namespace Mizrak.Bench.Game;

/// <summary>The frames of four levels played by the autoplay pilot, of 18 bots or, with bots added before the start, more:
/// each frame's time and allocated bytes, and whether it was steady (no bot died and no object was made in it, nor since
/// the last physics step before it). Played as the headless game plays them, with no draw list, unless asked to build
/// the window's draw list as well.</summary>
internal sealed class LevelFrames
{
    const int WarmUpFrames = 120, MeasuredFrames = 1200, Seeds = 4, Level = 3;

    readonly List<double> times = new(MeasuredFrames * Seeds);
    readonly List<long> bytes = new(MeasuredFrames * Seeds);
    readonly List<bool> steady = new(MeasuredFrames * Seeds);
    List<double>? sortedTimes;

    public int Count => times.Count;

    public int SteadyCount => steady.Count(s => s);

    /// <summary>Plays the levels (seeds 1 to 4, level 3, <paramref name="bots"/> bots) and records their frames; with
    /// <paramref name="drawList"/>, each frame also builds the draw list a window would draw; with a
    /// <paramref name="spread"/> above 1, the arena is widened by that factor before the added bots are set; with
    /// <paramref name="replays"/>, each level is recorded for a replay as the desktop program records it.</summary>
    public static LevelFrames Play(int? bots = null, bool drawList = false, float spread = 1f, bool replays = false)
    {
        var frames = new LevelFrames();
        string? folder = replays ? Directory.CreateTempSubdirectory("mizrak-bench-").FullName : null;
        try
        {
            for (int seed = 1; seed <= Seeds; seed++) frames.PlayLevel(seed, bots ?? BolumUretim.BotAdedi(Level), drawList, spread, folder);
        }
        finally
        {
            if (folder != null) Directory.Delete(folder, recursive: true);
        }
        return frames;
    }

    void PlayLevel(int seed, int bots, bool drawList, float spread, string? replayFolder)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(KayitAnahtarlari.Level, Level);
        prefs.SetInt(KayitAnahtarlari.Titresim, 0);
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, Preferences = prefs });
        if (drawList) runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        GameSetup.Install(runtime);
        if (replayFolder != null)
            runtime.AddSystem(RuntimePhase.BeforeUpdate, new ReplayRecorder(runtime, null, ["0123456789abcdef", "fedcba9876543210", "00112233445566ff"],
                new ReplayFolder(replayFolder, TimeProvider.System, Console.Error.WriteLine), "bench"));
        var pilot = new OtoPilot(runtime);
        int crowded = -1;
        for (int i = 0; i < WarmUpFrames || !OyunKontrol.oyunda; i++)
        {
            pilot.Adim();
            runtime.Frame(HeadlessHost.FrameTime);
            // Each scene load generates the level anew (a first session reloads once): crowd the one that is played.
            if (runtime.Scene.LoadCount != crowded && !OyunKontrol.oyunda)
            {
                crowded = runtime.Scene.LoadCount;
                ExtraBots.Place(runtime, bots - OyunKontrol.dusmanAdet, spread);
            }
        }
        var scene = runtime.Scene;
        int load = scene.LoadCount;
        bool pending = true; // the warm-up's last frame is not looked at
        for (int i = 0; i < MeasuredFrames && OyunKontrol.oyunda && scene.LoadCount == load; i++)
        {
            pilot.Adim();
            long made = scene.CreatedObjectCount;
            long steps = runtime.Time.FixedStepCount;
            int botsLeft = OyunKontrol.kalanDusmanAdet;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessHost.FrameTime);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - b0);
            bool eventNow = scene.CreatedObjectCount != made || OyunKontrol.kalanDusmanAdet != botsLeft || !OyunKontrol.oyunda;
            steady.Add(!eventNow && !pending);
            // The physics takes up what a kill or a new object changed at its next step: in the next frame, or (a 1/60 s
            // frame holds a 1/50 s step or none) in the one after it.
            pending = eventNow || (pending && runtime.Time.FixedStepCount == steps);
        }
    }

    /// <summary>The mean frame time, in ms.</summary>
    public double MeanFrameTime => times.Count == 0 ? 0 : times.Average();

    /// <summary>The frame time at fraction <paramref name="p"/> of the sorted times, in ms.</summary>
    public double FrameTime(double p)
    {
        if (sortedTimes == null)
        {
            sortedTimes = [.. times];
            sortedTimes.Sort();
        }
        return GameBench.Percentile(sortedTimes, p);
    }

    public double MeanBytes(bool steadyOnly)
    {
        var picked = Picked(steadyOnly);
        return picked.Count == 0 ? 0 : picked.Average();
    }

    public double MedianBytes(bool steadyOnly)
    {
        var picked = Picked(steadyOnly);
        if (picked.Count == 0) return 0;
        var sorted = picked.Select(b => (double)b).Order().ToList();
        return GameBench.Percentile(sorted, 0.5);
    }

    /// <summary>The fraction of frames (0 to 1) that allocated anything.</summary>
    public double AllocatingShare(bool steadyOnly)
    {
        var picked = Picked(steadyOnly);
        return picked.Count == 0 ? 0 : (double)picked.Count(b => b > 0) / picked.Count;
    }

    List<long> Picked(bool steadyOnly)
    {
        var picked = new List<long>(bytes.Count);
        for (int i = 0; i < bytes.Count; i++)
            if (!steadyOnly || steady[i]) picked.Add(bytes[i]);
        return picked;
    }
}
