using System.Diagnostics;
using Mizrak.Bench.Game;
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Startup;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game;
using Mizrak.Game.Game;
using Mizrak.Game.Tools;
using Raylib_cs;

namespace Mizrak.Bench.Drawing;

/// <summary>
/// The game's renderer against plain raylib on the game's own picture: the 18-bot level played by the pilot in a real
/// window, and on alternate frames its meshes drawn by the renderer's scene painter (lit, culled, batched, with its sky)
/// or by <see cref="RawMeshDrawer"/> (one <c>DrawMesh</c> per item after the same culling). Particles and UI are left
/// out of both. Each side's time runs from the start of drawing to the end of the buffer swap, which waits for software
/// GL to finish; the ratio is the renderer's median over raw raylib's, at 540 x 960 and at 1080 x 1920. Needs a display
/// as large as the larger window.
/// </summary>
public sealed class WindowRawBenchmark : IBenchmark
{
    const int WarmUpFrames = 60, MeasuredFrames = 1200;

    static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920)];

    public string Name => "window-raw";

    public IReadOnlyList<Figure> Run()
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            Console.Error.WriteLine($"{Name} skipped: no display can be opened (run under Xvfb, e.g. xvfb-run -s '-screen 0 1200x2000x24')");
            return [];
        }
        var figures = new List<Figure>();
        foreach (var (width, height) in Sizes) figures.AddRange(Measure(width, height));
        return figures;
    }

    static List<Figure> Measure(int width, int height)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(KayitAnahtarlari.Level, 3);
        prefs.SetInt(KayitAnahtarlari.Titresim, 0);
        var runtime = new Runtime(new RuntimeOptions { Seed = 2, Preferences = prefs, ScreenWidth = width, ScreenHeight = height });
        var draw = new SceneDrawSystem();
        runtime.AddSystem(RuntimePhase.Draw, draw);
        GameSetup.Install(runtime);
        var pilot = new OtoPilot(runtime);
        var list = draw.DrawList;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Mizrak window-raw benchmark");
        try
        {
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
            using var ours = new ScenePainter();
            using var raw = new RawMeshDrawer();
            var oursTimes = new List<double>(MeasuredFrames / 2);
            var rawTimes = new List<double>(MeasuredFrames / 2);
            int drawnItems = 0;
            bool started = false;
            for (int frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
            {
                pilot.Adim();
                runtime.Frame(HeadlessHost.FrameTime);
                started |= OyunKontrol.oyunda;
                if (started && !OyunKontrol.oyunda) break;
                list.Particles.Clear();
                list.Ui.Clear();
                bool mine = frame % 2 == 0;
                long begin = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                if (mine) ours.Draw(list, width, height);
                else drawnItems = raw.Draw(list, width, height);
                Raylib.EndDrawing();
                double ms = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
                if (frame < WarmUpFrames || !started) continue;
                (mine ? oursTimes : rawTimes).Add(ms);
            }
            oursTimes.Sort();
            rawTimes.Sort();
            string size = $"{width}x{height}";
            double oursMedian = GameBench.Percentile(oursTimes, 0.5), rawMedian = GameBench.Percentile(rawTimes, 0.5);
            return
            [
                new($"frames measured, {size}", oursTimes.Count + rawTimes.Count, "frames"),
                new($"median renderer draw + present, {size}", oursMedian, "ms"),
                new($"median raw raylib draw + present, {size}", rawMedian, "ms"),
                new($"renderer against raw raylib, {size}", oursMedian / rawMedian, "x"),
                new($"items raw raylib drew in the last frame, {size}", drawnItems, "items"),
            ];
        }
        finally { Raylib.CloseWindow(); }
    }
}
