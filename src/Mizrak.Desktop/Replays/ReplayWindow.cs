using Mizrak.Desktop.Loop;
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Window;
using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// A playback in a window of the recorded size: each drawn frame plays as many recorded frames as the speed says
/// (¼ to 8 times), Space pauses and goes on, Right plays one frame while paused, + and - change the speed. At the end
/// screen it stops there, says how the playback compares, and stays until the window is closed (or Escape).
/// </summary>
internal static class ReplayWindow
{
    static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f, 8f];
    const int NormalSpeed = 2;

    /// <summary>Plays to the end; <paramref name="ended"/> hears the verdict once; returns when the window closes.
    /// <paramref name="screenshot"/>: the end screen is saved there when given.</summary>
    public static void Run(ReplayPlayback playback, Action ended, string? screenshot, Action<string> report)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var fonts = new FontLibrary(FontLocator.Find(report), report);
        var rendering = RenderingServices.Of(playback.Runtime);
        var textures = new TextureRenderer();
        rendering.Backend = textures;
        try
        {
            Raylib.InitWindow(playback.Replay.Width, playback.Replay.Height, WindowLoop.Title + " replay");
            try
            {
                if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
                Raylib.SetExitKey(KeyboardKey.Escape);
                Raylib.SetTargetFPS(60);
                WindowIcon.Set();
                using var renderer = new FrameRenderer(fonts);
                using var gpuTextures = textures;
                textures.Attach(renderer.Scene);
                Loop(playback, renderer, ended, screenshot, report);
            }
            finally { Raylib.CloseWindow(); }
        }
        finally { rendering.Backend = null; }
    }

    static void Loop(ReplayPlayback playback, FrameRenderer renderer, Action ended, string? screenshot, Action<string> report)
    {
        using var stop = new StopRequest();
        int speed = NormalSpeed;
        float due = 0f;
        bool paused = false, told = false;
        DrawList list = playback.DrawList;
        while (!Raylib.WindowShouldClose() && !stop.Requested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.Space)) paused = !paused;
            if (Raylib.IsKeyPressed(KeyboardKey.Equal) || Raylib.IsKeyPressed(KeyboardKey.KpAdd)) speed = Math.Min(Speeds.Length - 1, speed + 1);
            if (Raylib.IsKeyPressed(KeyboardKey.Minus) || Raylib.IsKeyPressed(KeyboardKey.KpSubtract)) speed = Math.Max(0, speed - 1);
            int frames = 0;
            if (!paused)
            {
                due += Speeds[speed];
                frames = (int)due;
                due -= frames;
            }
            else if (Raylib.IsKeyPressed(KeyboardKey.Right)) frames = 1;
            for (int i = 0; i < frames && !playback.Done; i++) playback.Step();

            Raylib.BeginDrawing();
            renderer.Draw(list, playback.Runtime.Screen.Width, playback.Runtime.Screen.Height);
            Rlgl.DrawRenderBatchActive();
            if (playback.Done && !told && screenshot != null && ScreenCapture.Save(screenshot) is { } failure)
                report($"screenshot not saved: {failure}");
            Raylib.EndDrawing();
            if (playback.Done && !told)
            {
                told = true;
                ended();
            }
        }
    }
}
