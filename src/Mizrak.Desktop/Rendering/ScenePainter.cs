using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// Draws what a camera sees into whatever is being drawn to (the window's frame or a render texture): the opaque
/// meshes, the sky behind them, the see-through meshes, then the particles. The opaque meshes and the sky are drawn
/// without blending, and with a program that samples no texture, since under software GL both cost time in every
/// pixel. Blending keeps the picture's alpha opaque where it was (the alpha of what is drawn over is added to it
/// rather than multiplied in), so that a render texture read back as a picture is not left see-through under
/// translucent particles. Needs an open window (the programs and the particle pictures live on the GPU).
/// </summary>
internal sealed class ScenePainter : IDisposable
{
    readonly FlatColorShader flat = new();
    readonly SkyPainter sky = new();
    readonly MeshPainter meshes = new();
    readonly ParticlePainter particles = new();

    public void Draw(DrawList list, int width, int height)
    {
        var part = Part(list.Camera, width, height);
        bool whole = part.W == width && part.H == height;
        SkyPainter.Clear(whole ? list.Camera : null);
        if (list.Camera is not { } camera) return;
        // A camera that leaves a strip of the picture to something else (a banner) draws only into its part.
        if (!whole) Rlgl.Viewport(part.X, part.Y, part.W, part.H);
        var lens = new PerspectiveView(camera, (float)part.W / part.H);
        var worldToEye = Coordinates.WorldToEye(camera);
        meshes.Gather(list.Meshes, lens, worldToEye, part.H);

        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        EyeSpacePass.Begin(lens);
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.DisableColorBlend();
        meshes.Opaque.Draw(flat, projection);
        // A see-through sky still blends over the horizon colour it was cleared to.
        if (camera.SkyTop.A < 1f || camera.SkyBottom.A < 1f) Rlgl.EnableColorBlend();
        sky.Draw(camera, flat);
        Rlgl.EnableColorBlend();
        meshes.Translucent.Draw(flat, projection);
        particles.Draw(list.Particles, lens, worldToEye);
        EyeSpacePass.End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        if (!whole) Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>The camera's part of a picture of <paramref name="width"/> x <paramref name="height"/> pixels, in whole
    /// pixels from the bottom left; the whole picture without a camera or with an unset part.</summary>
    static (int X, int Y, int W, int H) Part(CameraView? camera, int width, int height)
    {
        if (camera is not { Viewport: { Width: > 0f, Height: > 0f } v }) return (0, 0, width, height);
        int x = (int)MathF.Round(v.X * width), y = (int)MathF.Round(v.Y * height);
        int w = Math.Clamp((int)MathF.Round(v.Width * width), 1, width - x), h = Math.Clamp((int)MathF.Round(v.Height * height), 1, height - y);
        return (x, y, w, h);
    }

    public void Dispose()
    {
        particles.Dispose();
        meshes.Dispose();
        sky.Dispose();
        flat.Dispose();
    }
}
