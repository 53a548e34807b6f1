using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// Renders cameras into the engine's render textures: the scene is drawn with the same painter as the window into a
/// GPU render texture of the target's size (one kept per size, since a tool renders many pictures of one size), then
/// read back into the engine's pixels. It can be given to the runtime before the window is open, so that the scene
/// built meanwhile knows this run can render; it renders once the window's painter is attached.
/// </summary>
internal sealed class TextureRenderer : IRenderBackend, IDisposable
{
    readonly Dictionary<(int Width, int Height), RenderTexture2D> targets = new();
    ScenePainter? painter;

    /// <summary>Renders nothing until <see cref="Attach"/>.</summary>
    public TextureRenderer() { }

    /// <summary>Needs an open window; draws with <paramref name="windowPainter"/>, which stays its owner's.</summary>
    public TextureRenderer(ScenePainter windowPainter) => painter = windowPainter;

    /// <summary>Draws with <paramref name="windowPainter"/> from now on; it stays its owner's and needs the open window.</summary>
    public void Attach(ScenePainter windowPainter) => painter = windowPainter;

    public unsafe void Render(DrawList scene, RenderTexture target, Span<byte> pixels)
    {
        var painter = this.painter ?? throw new InvalidOperationException(
            $"The {target} cannot be rendered before the window is open: render from the scene's second frame on.");
        int width = target.Width, height = target.Height;
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"{pixels.Length} bytes cannot hold the pixels of the {target}.", nameof(pixels));
        var gpu = TargetOfSize(width, height, target);
        Raylib.BeginTextureMode(gpu);
        painter.Draw(scene, width, height);
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(gpu.Texture);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width != width || image.Height != height)
                throw new InvalidOperationException($"The {target} could not be read back from the GPU.");
            Coordinates.RenderTextureToEngine(new ReadOnlySpan<byte>(image.Data, pixels.Length), pixels);
        }
        finally { Raylib.UnloadImage(image); }
    }

    RenderTexture2D TargetOfSize(int width, int height, RenderTexture target)
    {
        if (targets.TryGetValue((width, height), out var gpu)) return gpu;
        gpu = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(gpu))
        {
            Raylib.UnloadRenderTexture(gpu);
            throw new InvalidOperationException($"The GPU could not make a picture for the {target}.");
        }
        targets.Add((width, height), gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in targets.Values) Raylib.UnloadRenderTexture(gpu);
        targets.Clear();
    }
}
