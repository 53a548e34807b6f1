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
    static ReadOnlySpan<float> Speeds => [0.25f, 0.5f, 1f, 2f, 4f, 8f];
    const int NormalSpeed = 2;

    /// <summary>Plays to the end; <paramref name="ended"/> hears the verdict once; returns when the window closes.
    /// <paramref name="screenshot"/>: the end screen is saved there when given.</summary>
    public static void Run(ReplayPlayback playback, Action ended, string? screenshot, Action<string> report) =>
        Open(playback, report, hidden: false, renderer => Loop(playback, renderer, ended, screenshot, report));

    /// <summary>Plays to the end as fast as it draws, in a hidden window, and writes every
    /// <see cref="ExportEvery"/>th frame at half size to an animated GIF at <paramref name="gif"/> (replaced only once
    /// it is whole). Returns why it could not be written, or null.</summary>
    public static string? Export(ReplayPlayback playback, string gif, Action ended, Action<string> report)
    {
        string? problem = null;
        Open(playback, report, hidden: true, renderer => problem = ExportLoop(playback, renderer, gif, ended));
        return problem;
    }

    /// <summary>Frames of the game per frame of the GIF: 10 a second.</summary>
    public const int ExportEvery = 6;

    static void Open(ReplayPlayback playback, Action<string> report, bool hidden, Action<FrameRenderer> body)
    {
        // The window library's notes on the font are the game's, said in its own log; a playback has none.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var fonts = new FontLibrary(FontLocator.Find(report), report);
        var rendering = RenderingServices.Of(playback.Runtime);
        var textures = new TextureRenderer();
        rendering.Backend = textures;
        try
        {
            if (hidden) Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            if (!WindowOpening.TryOpen(playback.Replay.Width, playback.Replay.Height, WindowLoop.Title, report))
                throw new InvalidOperationException("The window could not be opened.");
            try
            {
                Raylib.SetExitKey(KeyboardKey.Escape);
                Raylib.SetTargetFPS(hidden ? 0 : 60);
                WindowIcon.Set();
                using var renderer = new FrameRenderer(fonts);
                using var gpuTextures = textures;
                textures.Attach(renderer.Scene);
                body(renderer);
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

    static string? ExportLoop(ReplayPlayback playback, FrameRenderer renderer, string gif, Action ended)
    {
        string full = Path.GetFullPath(gif);
        string temporary = Mizrak.Engine.Storage.TemporaryFiles.NameFor(full);
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                int width = playback.Replay.Width / 2, height = playback.Replay.Height / 2;
                var writer = new GifWriter(file, width, height);
                byte[] half = new byte[width * height * 4];
                while (!playback.Done)
                {
                    playback.Step();
                    bool keep = playback.Played % ExportEvery == 0 || playback.Done;
                    Raylib.BeginDrawing();
                    renderer.Draw(playback.DrawList, playback.Runtime.Screen.Width, playback.Runtime.Screen.Height);
                    Rlgl.DrawRenderBatchActive();
                    if (keep) Halve(half, width, height);
                    Raylib.EndDrawing();
                    if (keep) writer.Add(half, 100 / (60 / ExportEvery));
                }
                writer.Finish();
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(temporary);
            return $"cannot write '{full}' ({e.Message})";
        }
        ended();
        return null;
    }

    // Every other pixel of every other row of what has been drawn.
    static unsafe void Halve(byte[] half, int width, int height)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int from = (Math.Min(y * 2, image.Height - 1) * image.Width + Math.Min(x * 2, image.Width - 1)) * 4;
                    pixels.Slice(from, 4).CopyTo(half.AsSpan((y * width + x) * 4, 4));
                }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
