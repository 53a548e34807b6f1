using System.Diagnostics;
using System.Globalization;
using System.Text;
using Mizrak.Engine.Loop;

namespace Mizrak.Desktop.Loop;

/// <summary>Adds up how long the game's frames and the drawing took, for a summary at the end of a run: the averages,
/// and the five slowest frames after the first, each with what else happened in it (a level load, a garbage
/// collection), since a hitch is one of those far more often than slow play. Drawing is measured until the last batch
/// is handed to GL; the rasterising that follows is not in it.</summary>
internal sealed class FrameStats(Runtime runtime)
{
    const int Slowest = 5;

    struct SlowFrame
    {
        public long Frame, Update, Draw;
        public bool Load;
        public int Collection;
    }

    readonly long started = Now;
    readonly SlowFrame[] slowest = new SlowFrame[Slowest];
    long frames, updateTicks, drawTicks, worstTicks;
    int loads = runtime.Scene.LoadCount, collections0 = GC.CollectionCount(0), collections1 = GC.CollectionCount(1), collections2 = GC.CollectionCount(2);

    public static long Now => Stopwatch.GetTimestamp();

    /// <summary>Counts one frame: the game's frame from <paramref name="begin"/> to <paramref name="updated"/>, the
    /// drawing from there to <paramref name="drawn"/>.</summary>
    public void Add(long begin, long updated, long drawn)
    {
        frames++;
        updateTicks += updated - begin;
        drawTicks += drawn - updated;
        worstTicks = Math.Max(worstTicks, drawn - begin);
        bool load = runtime.Scene.LoadCount != loads;
        loads = runtime.Scene.LoadCount;
        // The oldest generation collected in the frame (collecting one collects the younger ones too), else -1.
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        int collection = g2 != collections2 ? 2 : g1 != collections1 ? 1 : g0 != collections0 ? 0 : -1;
        (collections0, collections1, collections2) = (g0, g1, g2);
        if (frames > 1) Rank(new SlowFrame { Frame = frames, Update = updated - begin, Draw = drawn - updated, Load = load, Collection = collection });
    }

    void Rank(SlowFrame f)
    {
        int i = Slowest;
        while (i > 0 && (slowest[i - 1].Frame == 0 || Total(slowest[i - 1]) < Total(f))) i--;
        if (i == Slowest) return;
        Array.Copy(slowest, i, slowest, i + 1, Slowest - i - 1);
        slowest[i] = f;
    }

    static long Total(SlowFrame f) => f.Update + f.Draw;

    public string Summary()
    {
        if (frames == 0) return "no frames run";
        double ms = 1000.0 / Stopwatch.Frequency;
        double seconds = (Now - started) / (double)Stopwatch.Frequency;
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames in {seconds:0.00} s ({frames / seconds:0.0} per second): game {updateTicks * ms / frames:0.000} ms, drawing {drawTicks * ms / frames:0.000} ms per frame on average; slowest {worstTicks * ms:0.000} ms"));
        foreach (var f in slowest)
        {
            if (f.Frame == 0) break;
            string what = (f.Load, f.Collection) switch
            {
                (true, >= 0) => $"; a level load and a gen-{f.Collection} collection",
                (true, _) => "; a level load",
                (false, >= 0) => $"; a gen-{f.Collection} collection",
                _ => "",
            };
            text.Append(CultureInfo.InvariantCulture,
                $"{Environment.NewLine}slow frame {f.Frame}: {Total(f) * ms:0.000} ms (game {f.Update * ms:0.000}, drawing {f.Draw * ms:0.000}){what}");
        }
        return text.ToString();
    }
}
