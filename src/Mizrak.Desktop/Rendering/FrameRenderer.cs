using Mizrak.Engine.Rendering;

namespace Mizrak.Desktop.Rendering;

/// <summary>Draws one frame's draw list into the current window frame: sky, meshes, particles, then the UI on top.</summary>
internal sealed class FrameRenderer : IDisposable
{
    readonly ScenePainter scene = new();
    readonly TextureCache textures = new();
    readonly FontLibrary fonts;
    readonly UiPainter ui;

    /// <summary>Needs an open window (fonts and textures live on the GPU).</summary>
    /// <param name="fonts">The UI font, made early so that it is rasterised while the window opens; the renderer
    /// owns it from now on. Its sizes reach the GPU as they are drawn or through <see cref="FontLibrary.LoadNext"/>.</param>
    public FrameRenderer(FontLibrary fonts)
    {
        this.fonts = fonts;
        ui = new UiPainter(new TextPainter(fonts), textures);
    }

    public FontLibrary Fonts => fonts;

    public TextureCache Textures => textures;

    /// <summary>The painter of the 3D part, shared with the cameras that render into textures.</summary>
    public ScenePainter Scene => scene;

    public void Draw(DrawList list, int width, int height)
    {
        scene.Draw(list, width, height);
        ui.Draw(list.Ui, height);
        textures.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
        scene.Dispose();
    }
}
