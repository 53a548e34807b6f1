using System.Diagnostics;
using System.Globalization;

namespace Mizrak.Desktop.Loop;

/// <summary>Adds up how long the game's frames and the drawing took, for one summary line at the end of a run.
/// Drawing is measured until the last batch is handed to GL; the rasterising that follows is not in it.</summary>
internal sealed class FrameStats
{
    readonly long started = Now;
    long frames, updateTicks, drawTicks, worstTicks;

    public static long Now => Stopwatch.GetTimestamp();

    /// <summary>Counts one frame: the game's frame from <paramref name="begin"/> to <paramref name="updated"/>, the
    /// drawing from there to <paramref name="drawn"/>.</summary>
    public void Add(long begin, long updated, long drawn)
    {
        frames++;
        updateTicks += updated - begin;
        drawTicks += drawn - updated;
        worstTicks = Math.Max(worstTicks, drawn - begin);
    }

    public string Summary()
    {
        if (frames == 0) return "no frames run";
        double ms = 1000.0 / Stopwatch.Frequency;
        double seconds = (Now - started) / (double)Stopwatch.Frequency;
        return string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames in {seconds:0.00} s ({frames / seconds:0.0} per second): game {updateTicks * ms / frames:0.000} ms, drawing {drawTicks * ms / frames:0.000} ms per frame on average; slowest {worstTicks * ms:0.000} ms");
    }
}
