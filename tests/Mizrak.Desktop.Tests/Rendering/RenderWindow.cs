using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Desktop.Window;
using Mizrak.Engine.Rendering;
using Raylib_cs;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

/// <summary>
/// A real GL context inside the test process, with the desktop's frame renderer, for drawing hand-made draw lists
/// and reading the pixels back. Frames are drawn into an off-screen texture of a hidden window: the pixels of a
/// visible window that another window covers (the game that the window tests launch on the same display) are
/// undefined. GL belongs to the thread that made the window, so all its work runs on one thread of its own,
/// whichever thread the test runs on.
/// </summary>
public sealed partial class RenderWindow : IDisposable
{
    public const int Width = 540, Height = 960;

    readonly BlockingCollection<Action> work = new();
    readonly Thread? thread;
    readonly string? problem;
    readonly TempFolder pictures = new();
    FrameRenderer? renderer;
    RenderTexture2D target;
    int shots;

    public RenderWindow()
    {
        if (!XServer.TryGetDisplay(out var display, out var missing))
        {
            problem = missing;
            return;
        }
        // The window library reads the process's native environment, which Environment.SetEnvironmentVariable
        // does not change.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _ = SetEnv("DISPLAY", display, 1);
        var ready = new TaskCompletionSource();
        thread = new Thread(() => Serve(ready)) { IsBackground = true, Name = "GL" };
        thread.Start();
        ready.Task.Wait();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    void Serve(TaskCompletionSource ready)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            if (!WindowOpening.TryOpen(64, 64, "Mizrak renderer test", _ => { }))
                throw new InvalidOperationException("the display did not open the renderer's window");
            target = Raylib.LoadRenderTexture(Width, Height);
            renderer = new FrameRenderer(new FontLibrary(FontLocator.Find(_ => { }), _ => { }));
        }
        catch (Exception e)
        {
            ready.SetException(e);
            return;
        }
        ready.SetResult();
        foreach (var job in work.GetConsumingEnumerable()) job();
        renderer.Dispose();
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }

    /// <summary>Runs <paramref name="job"/> on the window's thread with its renderer.</summary>
    internal T Run<T>(Func<FrameRenderer, T> job)
    {
        if (problem != null) XServer.Unavailable(problem);
        var done = new TaskCompletionSource<T>();
        work.Add(() =>
        {
            try { done.SetResult(job(renderer!)); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    /// <summary>Draws one frame of <paramref name="list"/> and returns the picture, rows from the top.</summary>
    public PngImage Draw(DrawList list)
    {
        string file = pictures.File($"frame{Interlocked.Increment(ref shots)}.png");
        bool saved = Run(r =>
        {
            DrawFrame(r, list);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image); // GL textures are stored bottom-up
            bool ok = Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);
            return ok;
        });
        Assert.True(saved, $"the picture could not be written to {file}");
        return PngImage.Read(file);
    }

    void DrawFrame(FrameRenderer r, DrawList list)
    {
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        r.Draw(list, Width, Height);
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
    }

    /// <summary>Bytes allocated on the window's thread while drawing <paramref name="list"/> <paramref name="frames"/> times.</summary>
    public long AllocatedWhileDrawing(DrawList list, int frames) => Run(r =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) DrawFrame(r, list);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    public void Dispose()
    {
        work.CompleteAdding();
        thread?.Join(TimeSpan.FromSeconds(10));
        pictures.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class RenderWindowCollection : ICollectionFixture<RenderWindow>
{
    public const string Name = "render window";
}
