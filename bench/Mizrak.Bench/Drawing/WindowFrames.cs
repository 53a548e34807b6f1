using System.Diagnostics;
using Mizrak.Bench.Game;
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Startup;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Bench.Drawing;

/// <summary>
/// Runs a runtime's frames in a real 540 x 960 window with the desktop renderer, frame rate uncapped, and measures the
/// game's frame, the drawing until the last batch is handed to GL, and the whole presented frame (with the buffer swap,
/// which waits for software GL to finish rasterising). Needs a display; without one it says why and measures nothing.
/// </summary>
internal static class WindowFrames
{
    public const int Width = 540, Height = 960;

    /// <param name="name">The benchmark's name, for the window title and the message when there is no display.</param>
    /// <param name="runtime">The runtime to run; its draw list is the one drawn.</param>
    /// <param name="warmUpFrames">Frames run first and not measured.</param>
    /// <param name="measuredFrames">Most frames measured after those.</param>
    /// <param name="beforeFrame">Runs before each frame (input of a pilot); returns false once there is nothing more
    /// to measure.</param>
    public static List<Figure> Measure(string name, Runtime runtime, int warmUpFrames, int measuredFrames, Func<bool> beforeFrame)
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            string? display = Environment.GetEnvironmentVariable("DISPLAY");
            Console.Error.WriteLine(string.IsNullOrEmpty(display)
                ? $"{name} skipped: DISPLAY is not set (run under Xvfb, e.g. xvfb-run -s '-screen 0 1280x1024x24')"
                : $"{name} skipped: the display '{display}' cannot be opened");
            return [];
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, $"Mizrak {name} benchmark");
        try
        {
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
            using var renderer = new FrameRenderer(new FontLibrary(FontLocator.Find(Console.Error.WriteLine), Console.Error.WriteLine));
            // Every size on the GPU before the first frame, as the game has them a few frames after its start.
            while (renderer.Fonts.LoadNext()) { }
            return Run(runtime, runtime.GetSystem<SceneDrawSystem>()!.DrawList, renderer, warmUpFrames, measuredFrames, beforeFrame);
        }
        finally { Raylib.CloseWindow(); }
    }

    static List<Figure> Run(Runtime runtime, DrawList list, FrameRenderer renderer, int warmUpFrames, int measuredFrames, Func<bool> beforeFrame)
    {
        var drawing = new List<double>(measuredFrames);
        var presented = new List<double>(measuredFrames);
        var game = new List<double>(measuredFrames);
        var whole = new List<double>(measuredFrames);
        long allocated = 0;
        for (int frame = 0; frame < warmUpFrames + measuredFrames && beforeFrame(); frame++)
        {
            long begin = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessHost.FrameTime);
            long updated = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            renderer.Draw(list, Width, Height);
            Rlgl.DrawRenderBatchActive();
            long drawn = Stopwatch.GetTimestamp();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            Raylib.EndDrawing();
            long shown = Stopwatch.GetTimestamp();
            if (frame < warmUpFrames) continue;
            game.Add(Stopwatch.GetElapsedTime(begin, updated).TotalMilliseconds);
            drawing.Add(Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds);
            presented.Add(Stopwatch.GetElapsedTime(updated, shown).TotalMilliseconds);
            whole.Add(Stopwatch.GetElapsedTime(begin, shown).TotalMilliseconds);
            allocated += bytes;
        }
        int measured = whole.Count;
        drawing.Sort();
        presented.Sort();
        game.Sort();
        whole.Sort();
        return
        [
            new("frames measured", measured, "frames"),
            new("median draw", GameBench.Percentile(drawing, 0.5), "ms"),
            new("p95 draw", GameBench.Percentile(drawing, 0.95), "ms"),
            new("median draw + present", GameBench.Percentile(presented, 0.5), "ms"),
            new("p95 draw + present", GameBench.Percentile(presented, 0.95), "ms"),
            new("median game frame", GameBench.Percentile(game, 0.5), "ms"),
            new("median whole frame", GameBench.Percentile(whole, 0.5), "ms"),
            new("p95 whole frame", GameBench.Percentile(whole, 0.95), "ms"),
            new("meshes", list.Meshes.Count, "items"),
            new("ui items", list.Ui.Count, "items"),
            new("allocated per draw", measured == 0 ? 0 : (double)allocated / measured, "bytes"),
        ];
    }
}
