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
        // The window library's notes on the font are the game's, said in its own log; a playback has none.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var fonts = new FontLibrary(FontLocator.Find(report), report);
        var rendering = RenderingServices.Of(playback.Runtime);
        var textures = new TextureRenderer();
        rendering.Backend = textures;
        try
        {
            Raylib.InitWindow(playback.Replay.Width, playback.Replay.Height, WindowLoop.Title);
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
        bool paused = false, told = false, shown = false;
        DrawList list = playback.DrawList;
        while (!Raylib.WindowShouldClose() && !stop.Requested)
        {
            // The key queue, not the keys' state: a quick tap can come and go between two polls.
            bool pause = false, step = false;
            int faster = 0;
            for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            {
                switch (key)
                {
                    case KeyboardKey.Space: pause = !pause; break;
                    case KeyboardKey.Right: step = true; break;
                    case KeyboardKey.Equal or KeyboardKey.KpAdd: faster++; break;
                    case KeyboardKey.Minus or KeyboardKey.KpSubtract: faster--; break;
                }
            }
            // Each change is said on stderr, so that whoever drives the window knows where the playback is.
            if (pause)
            {
                paused = !paused;
                report(paused ? $"replay paused at frame {playback.Played}" : $"replay playing at {Speeds[speed]}x");
            }
            int chosen = Math.Clamp(speed + faster, 0, Speeds.Length - 1);
            if (chosen != speed)
            {
                speed = chosen;
                report($"replay speed {Speeds[speed]}x");
            }
            int frames = 0;
            if (!paused)
            {
                due += Speeds[speed];
                frames = (int)due;
                due -= frames;
            }
            else if (step && !playback.Done)
            {
                playback.Step();
                report($"replay paused at frame {playback.Played}");
            }
            for (int i = 0; i < frames && !playback.Done; i++) playback.Step();

            Raylib.BeginDrawing();
            renderer.Draw(list, playback.Runtime.Screen.Width, playback.Runtime.Screen.Height);
            Rlgl.DrawRenderBatchActive();
            if (playback.Done && !told && screenshot != null && ScreenCapture.Save(screenshot) is { } failure)
                report($"screenshot not saved: {failure}");
            Raylib.EndDrawing();
            if (!shown)
            {
                shown = true;
                report("replay window open");
            }
            if (playback.Done && !told)
            {
                told = true;
                ended();
            }
        }
    }
}
