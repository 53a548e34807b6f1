using Mizrak.Desktop.CommandLine;
using Mizrak.Desktop.Input;
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Window;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Desktop.Loop;

/// <summary>
/// The game loop in a window: read the input, run the game's frame, draw its draw list; until the window is closed,
/// the game asks to quit, the process is asked to stop, or the frame count is reached. While the window is open the
/// runtime can render cameras into textures. F11 and Alt+Enter switch fullscreen; with a memory, the window's size and
/// fullscreen state are saved when the loop ends.
/// </summary>
/// <remarks>
/// Every drawn frame runs exactly one game frame of a fixed 1/60 s, as a headless run does, and the window library
/// paces the frames to 60 a second by waiting out what is left of each. A frame that comes late is not made up for:
/// the next one runs the same single step and waits as usual. So the game plays the same, frame for frame, however
/// fast the machine is, and a seeded run with given input (the pilot, a script) plays the same game in the window and
/// headless. On a machine that cannot draw 60 frames a second the game runs slower than the wall clock (at 45 frames a
/// second, at three quarters of its speed) rather than in bigger steps. <c>--real-frame-time</c> steps the game by each
/// frame's measured time instead, which keeps its pace on such a machine and gives up the repeatable run.
/// </remarks>
internal static class WindowLoop
{
    public const string Title = "Mizrak";

    // finished: asked after every frame whether the run is over, which makes that frame the last one; null for a run
    // that only the window, a signal or the frame count ends. memory: where the window is remembered (none for tools);
    // fullscreen: open in fullscreen, as it was left. startup: hears each phase up to the first frame on screen.
    // firstFrameWhileOpening: the first frame builds the scene and renders nothing into textures, so it runs on a
    // worker while the window opens (the game's scene takes its portraits in the second frame; a tool may not).
    public static int Run(Runtime runtime, DrawList drawList, DesktopOptions options, IGivenInput? given, Func<bool>? finished = null,
        WindowMemory? memory = null, bool fullscreen = false, Action<string>? startup = null, bool firstFrameWhileOpening = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Rasterised on workers while the window opens.
        var fonts = new FontLibrary(FontLocator.Find(Console.Error.WriteLine), Console.Error.WriteLine);
        // Cameras with a target texture render through the window's GL context once it is open; the scene built
        // before then already knows that this run can render.
        var rendering = RenderingServices.Of(runtime);
        var textures = new TextureRenderer();
        rendering.Backend = textures;
        var firstFrame = firstFrameWhileOpening ? FirstFrame.Start(runtime, given, options.RealFrameTime ? 0f : HeadlessHost.FrameTime) : null;
        try
        {
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            if (!WindowOpening.TryOpen(options.Width, options.Height, Title, Console.Error.WriteLine))
                throw new InvalidOperationException("The window could not be opened.");
            try
            {
                startup?.Invoke("window open");
                Raylib.SetExitKey(KeyboardKey.Null);
                Raylib.SetWindowMinSize(OptionValues.MinimumSide, OptionValues.MinimumSide);
                Raylib.SetTargetFPS(60);
                WindowIcon.Set();
                var placement = new WindowPlacement(options.Width, options.Height);
                if (fullscreen) placement.Toggle();
                using var renderer = new FrameRenderer(fonts);
                using var gpuTextures = textures;
                textures.Attach(renderer.Scene);
                startup?.Invoke("fonts and shaders loaded");
                try { return Loop(runtime, drawList, options, renderer, given, finished, placement, startup, firstFrame); }
                finally { memory?.Save(placement.State); }
            }
            finally { Raylib.CloseWindow(); }
        }
        finally
        {
            // Whatever ended the run, the worker's frame is over before the runtime is handed back.
            firstFrame?.WaitQuietly();
            rendering.Backend = null;
        }
    }

    static int Loop(Runtime runtime, DrawList drawList, DesktopOptions options, FrameRenderer renderer, IGivenInput? given, Func<bool>? finished,
        WindowPlacement placement, Action<string>? startup, FirstFrame? firstFrame)
    {
        var stats = new FrameStats();
        bool fontsLoading = true;
        using var stop = new StopRequest();
        // With given input, the pointer and keys are the pilot's or the script's: the window's mouse, keyboard and
        // focus are not read, so nothing another window does on the display reaches the game.
        using var mouseAndKeys = given == null ? new InputForwarder(Console.Error.WriteLine) : null;
        // The runtime learns the window's size once its first frame is no longer running on a worker.
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        for (long frame = 1; ; frame++)
        {
            if (Raylib.IsWindowResized())
            {
                width = Raylib.GetScreenWidth();
                height = Raylib.GetScreenHeight();
                runtime.Screen.Resize(width, height);
                placement.Resized(width, height);
            }
            // A close request (or a stop signal) is known before the frame is drawn, so the frame drawn then is the
            // last one and the screenshot shows what the player saw last.
            bool last = Raylib.WindowShouldClose() || stop.Requested || frame == options.Frames;
            long begin = FrameStats.Now;
            if (frame == 1 && firstFrame != null)
            {
                double built = firstFrame.Join();
                startup?.Invoke($"first frame updated (the scene built on a worker in {built:0} ms while the window opened)");
                // Laid out for the size asked for; a window that opened at another size gets its layout before it is shown,
                // in a frame of no time more than a headless run has (the window manager chose the size, not the game).
                if (runtime.Screen.Width != width || runtime.Screen.Height != height)
                {
                    runtime.Screen.Resize(width, height);
                    runtime.Frame(0f);
                }
            }
            else
            {
                if (frame == 1) runtime.Screen.Resize(width, height);
                if (given != null) given.BeforeFrame(frame);
                else
                {
                    mouseAndKeys!.Read(runtime.Input, height);
                    if (mouseAndKeys.FullscreenToggled) placement.Toggle();
                }
                runtime.Frame(options.RealFrameTime ? Raylib.GetFrameTime() : HeadlessHost.FrameTime);
                if (frame == 1) startup?.Invoke("first frame updated (the scene built)");
            }
            long updated = FrameStats.Now;
            if (runtime.QuitRequested || (finished != null && finished())) last = true;

            Raylib.BeginDrawing();
            renderer.Draw(drawList, width, height);
            Rlgl.DrawRenderBatchActive();
            stats.Add(begin, updated, FrameStats.Now);
            string? failure = last && options.Screenshot != null ? ScreenCapture.Save(options.Screenshot) : null;
            Raylib.EndDrawing();
            // Said once, so that whoever drives the window knows when it is showing the game.
            if (frame == 1)
            {
                Console.Error.WriteLine("first frame shown");
                startup?.Invoke("first frame shown");
            }
            // The font sizes the first frame did not draw reach the GPU one a frame, before play can need them.
            else if (fontsLoading) fontsLoading = renderer.Fonts.LoadNext();

            if (failure != null)
            {
                Console.Error.WriteLine($"screenshot not saved: {failure}");
                return 1;
            }
            if (last) break;
        }
        Console.Error.WriteLine(stats.Summary());
        return 0;
    }
}
