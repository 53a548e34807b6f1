using Mizrak.Engine.Rendering;

namespace Mizrak.Desktop.Rendering;

/// <summary>Draws one frame's draw list into the current window frame: sky, meshes, then the UI on top.</summary>
internal sealed class FrameRenderer : IDisposable
{
    readonly MeshPainter meshes = new();
    readonly TextureCache textures = new();
    readonly FontLibrary fonts;
    readonly UiPainter ui;

    /// <summary>Needs an open window (fonts and textures live on the GPU).</summary>
    /// <param name="fontPath">The TTF file of the UI font, or null for the built-in font.</param>
    /// <param name="report">Receives a line when the font file cannot be used.</param>
    public FrameRenderer(string? fontPath, Action<string> report)
    {
        fonts = new FontLibrary(fontPath, report);
        ui = new UiPainter(new TextPainter(fonts), textures);
    }

    public FontLibrary Fonts => fonts;

    public TextureCache Textures => textures;

    public void Draw(DrawList list, int width, int height)
    {
        SkyPainter.Draw(list.Camera, width, height);
        if (list.Camera is { } camera && list.Meshes.Count > 0) meshes.Draw(list.Meshes, camera, width, height);
        ui.Draw(list.Ui, height);
        textures.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
