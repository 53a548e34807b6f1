using Mizrak.Desktop.Rendering;
using Raylib_cs;

namespace Mizrak.Bench.Drawing;

/// <summary>
/// The least a window start can cost here: the bench's own process opens a Raylib window, loads the game's font at one
/// size, draws one frame of text and says so as the game does. What the game spends above this is its own.
/// </summary>
internal static class BareWindow
{
    /// <summary>The bench's command-line switch that runs this instead of the benchmarks.</summary>
    public const string Switch = "--bare-window";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Mizrak bare window");
        try
        {
            var font = Raylib.LoadFontEx(FontLocator.ShippedPath, 40, null, 0);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.DrawTextEx(font, "START", new(200, 480), 40, 1, Color.White);
            Raylib.EndDrawing();
            Console.Error.WriteLine(WindowStartupBenchmark.ShownLine);
            Raylib.UnloadFont(font);
            return 0;
        }
        finally { Raylib.CloseWindow(); }
    }
}
