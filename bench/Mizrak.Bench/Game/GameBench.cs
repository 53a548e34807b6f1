using System.Diagnostics;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Storage;
using Mizrak.Engine.UI;
using Mizrak.Game;

namespace Mizrak.Bench.Game;

/// <summary>The game's own scene in a headless runtime, as a returning player on level 1 (no first-run reload).</summary>
internal static class GameBench
{
    public static Runtime StartScreen(int money = 0)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Level", 1);
        prefs.SetInt("Para", money);
        prefs.SetInt("Titresim", 0);
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, Preferences = prefs });
        runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        GameSetup.Install(runtime);
        return runtime;
    }

    /// <summary>Runs <paramref name="frames"/> frames and returns their sorted times in microseconds and the bytes they
    /// allocated; the time list is sized up front, so the measured loop itself allocates nothing.</summary>
    public static (List<double> SortedMicroseconds, long Bytes) MeasureFrames(Runtime runtime, int frames)
    {
        var times = new List<double>(frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessHost.FrameTime);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        times.Sort();
        return (times, bytes);
    }

    public static double Percentile(List<double> sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];

    /// <summary>A tap on <paramref name="target"/>'s button (or the object itself) through the pointer: a press frame,
    /// then a release frame.</summary>
    public static void Tap(Runtime runtime, GameObject target)
    {
        var rect = (target.GetComponentInChildren<Button>()?.GameObject ?? target).GetComponent<RectTransform>()!;
        runtime.Input.PressPointer(rect.ScreenCenter);
        runtime.Frame(HeadlessHost.FrameTime);
        runtime.Input.ReleasePointer(rect.ScreenCenter);
        runtime.Frame(HeadlessHost.FrameTime);
    }

    /// <summary>Runs <paramref name="frames"/> frames of the fixed headless length.</summary>
    public static void Step(Runtime runtime, int frames)
    {
        for (int i = 0; i < frames; i++) runtime.Frame(HeadlessHost.FrameTime);
    }
}
