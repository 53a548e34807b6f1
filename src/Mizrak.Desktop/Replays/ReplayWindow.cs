using System.Globalization;
using Mizrak.Desktop.Loop;
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Window;
using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// A playback in a window of the recorded size: each drawn frame plays as many recorded frames as the speed says
/// (¼ to 8 times), Space pauses and goes on, Right plays one frame while paused, + and - change the speed, G exports
/// it as a GIF beside its file (see <see cref="BackgroundExport"/>). At the end screen it stops there, says how the
/// playback compares, and stays until the window is closed (or Escape).
/// </summary>
internal static class ReplayWindow
{
    static ReadOnlySpan<float> Speeds => [0.25f, 0.5f, 1f, 2f, 4f, 8f];
    const int NormalSpeed = 2;

    /// <summary>Plays to the end; <paramref name="ended"/> hears the verdict once; returns when the window closes.
    /// <paramref name="screenshot"/>: the end screen is saved there when given.</summary>
    public static void Run(ReplayPlayback playback, string path, Action ended, string? screenshot, Action<string> report) =>
        Open(playback, report, hidden: false, renderer => Loop(playback, path, renderer, ended, screenshot, report));

    /// <summary>Plays to the end as fast as it draws, in a hidden window, and writes it as an animated GIF at
    /// <paramref name="gif"/> (replaced only once it is whole) that fits what a chat takes (see <see cref="GifFit"/>),
    /// saying how far it is on the way. Returns why it could not be written, or null.</summary>
    public static string? Export(ReplayPlayback playback, string gif, Action ended, Action<string> report)
    {
        string? problem = null;
        Open(playback, report, hidden: true, renderer => problem = ExportLoop(playback, renderer, gif, ended, report));
        return problem;
    }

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

    static void Loop(ReplayPlayback playback, string path, FrameRenderer renderer, Action ended, string? screenshot, Action<string> report)
    {
        using var stop = new StopRequest();
        using var export = new BackgroundExport(path, report);
        int speed = NormalSpeed;
        float due = 0f;
        bool paused = false, told = false, shown = false;
        DrawList list = playback.DrawList;
        while (!Raylib.WindowShouldClose() && !stop.Requested)
        {
            // The key queue, not the keys' state: a quick tap can come and go between two polls.
            bool pause = false, step = false, gif = false;
            int faster = 0;
            for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            {
                switch (key)
                {
                    case KeyboardKey.Space: pause = !pause; break;
                    case KeyboardKey.Right: step = true; break;
                    case KeyboardKey.Equal or KeyboardKey.KpAdd: faster++; break;
                    case KeyboardKey.Minus or KeyboardKey.KpSubtract: faster--; break;
                    case KeyboardKey.G: gif = true; break;
                }
            }
            // Each change is said on stderr, so that whoever drives the window knows where the playback is.
            if (pause)
            {
                paused = !paused;
                report(paused ? $"replay paused at frame {playback.Played}" : $"replay playing at {Speeds[speed]}x");
            }
            if (gif) export.Start();
            export.Poll();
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

    static string? ExportLoop(ReplayPlayback playback, FrameRenderer renderer, string gif, Action ended, Action<string> report)
    {
        string full = Path.GetFullPath(gif);
        GifWritten written;
        try
        {
            using var fit = new GifFit(full, playback.Replay.Width, playback.Replay.Height, GifFit.Budget, GifFit.Rungs);
            var progress = new ExportProgress(playback.Replay.Frames, report);
            byte[] pixels = [];
            while (!playback.Done)
            {
                playback.Step();
                int frame = playback.Played;
                bool keep = fit.Wants(frame, playback.Done);
                Raylib.BeginDrawing();
                renderer.Draw(playback.DrawList, playback.Runtime.Screen.Width, playback.Runtime.Screen.Height);
                Rlgl.DrawRenderBatchActive();
                var (width, height) = keep ? ReadScreen(ref pixels) : (0, 0);
                Raylib.EndDrawing();
                if (keep) fit.Add(frame, playback.Done, pixels, width, height);
                progress.Played(frame);
            }
            written = fit.Finish();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write '{full}' ({e.Message})";
        }
        ended();
        report(string.Create(CultureInfo.InvariantCulture,
            $"GIF written: {full} ({written.Width}x{written.Height}, {written.Pictures} pictures at {written.Rung.PicturesPerSecond:0} a second, {written.Bytes / 1e6:0.0} MB)"));
        if (written.OverBudget)
            report($"the GIF is larger than the {GifFit.Budget / 1_000_000} MB a chat takes even at its smallest: the level is too long for one");
        return null;
    }

    // What has been drawn, as RGBA rows top first, into a buffer grown to fit.
    static unsafe (int Width, int Height) ReadScreen(ref byte[] pixels)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int bytes = image.Width * image.Height * 4;
            if (pixels.Length != bytes) pixels = new byte[bytes];
            new ReadOnlySpan<byte>(image.Data, bytes).CopyTo(pixels);
            return (image.Width, image.Height);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
