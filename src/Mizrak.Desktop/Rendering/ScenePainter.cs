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
        SkyPainter.Clear(list.Camera);
        if (list.Camera is not { } camera) return;
        var lens = new PerspectiveView(camera, (float)width / height);
        var worldToEye = Coordinates.WorldToEye(camera);
        meshes.Gather(list.Meshes, lens, worldToEye, height);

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
    }

    public void Dispose()
    {
        particles.Dispose();
        meshes.Dispose();
        sky.Dispose();
        flat.Dispose();
    }
}
