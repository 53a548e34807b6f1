using System.Diagnostics;
using Mizrak.Bench.Game;
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Startup;
using Mizrak.Engine;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Bench.Drawing;

/// <summary>
/// The desktop renderer drawing the reference scene and HUD in a real 540 x 960 window, frame rate uncapped: the
/// drawing until the last batch is handed to GL, and the whole presented frame (with the buffer swap, which waits for
/// software GL to finish rasterising). Needs a display; without one it says why and measures nothing.
/// </summary>
public sealed class WindowDrawBenchmark : IBenchmark
{
    const int Width = 540, Height = 960, WarmUpFrames = 120, MeasuredFrames = 600;

    public string Name => "window-draw";

    public IReadOnlyList<Figure> Run()
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            string? display = Environment.GetEnvironmentVariable("DISPLAY");
            Console.Error.WriteLine(string.IsNullOrEmpty(display)
                ? "window-draw skipped: DISPLAY is not set (run under Xvfb, e.g. xvfb-run -s '-screen 0 1280x1024x24')"
                : $"window-draw skipped: the display '{display}' cannot be opened");
            return [];
        }

        var runtime = new Runtime(new RuntimeOptions { Seed = 1, ScreenWidth = Width, ScreenHeight = Height });
        var draw = new SceneDrawSystem();
        runtime.AddSystem(RuntimePhase.Draw, draw);
        runtime.SetSceneBuilder(static scene =>
        {
            DrawingScene.Build(scene);
            DrawingHud.Build(scene);
        });

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Mizrak window-draw benchmark");
        try
        {
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
            using var renderer = new FrameRenderer(FontLibrary.FindSystemFont(), Console.Error.WriteLine);
            return Measure(runtime, draw.DrawList, renderer);
        }
        finally { Raylib.CloseWindow(); }
    }

    static List<Figure> Measure(Runtime runtime, DrawList list, FrameRenderer renderer)
    {
        var drawing = new List<double>(MeasuredFrames);
        var presented = new List<double>(MeasuredFrames);
        var game = new List<double>(MeasuredFrames);
        long allocated = 0;
        for (int frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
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
            if (frame < WarmUpFrames) continue;
            game.Add(Stopwatch.GetElapsedTime(begin, updated).TotalMilliseconds);
            drawing.Add(Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds);
            presented.Add(Stopwatch.GetElapsedTime(updated, shown).TotalMilliseconds);
            allocated += bytes;
        }
        drawing.Sort();
        presented.Sort();
        game.Sort();
        return
        [
            new("median draw", GameBench.Percentile(drawing, 0.5), "ms"),
            new("p95 draw", GameBench.Percentile(drawing, 0.95), "ms"),
            new("median draw + present", GameBench.Percentile(presented, 0.5), "ms"),
            new("p95 draw + present", GameBench.Percentile(presented, 0.95), "ms"),
            new("median game frame", GameBench.Percentile(game, 0.5), "ms"),
            new("meshes", list.Meshes.Count, "items"),
            new("ui items", list.Ui.Count, "items"),
            new("allocated per draw", (double)allocated / MeasuredFrames, "bytes"),
        ];
    }
}
