using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// Draws what a camera sees into whatever is being drawn to (the window's frame or a render texture): the sky, the
/// meshes, then the particles. Blending keeps the picture's alpha opaque where it was (the alpha of what is drawn
/// over is added to it rather than multiplied in), so that a render texture read back as a picture is not left
/// see-through under translucent particles. Needs an open window (the particle pictures live on the GPU).
/// </summary>
internal sealed class ScenePainter : IDisposable
{
    readonly MeshPainter meshes = new();
    readonly ParticlePainter particles = new();

    public void Draw(DrawList list, int width, int height)
    {
        SkyPainter.Draw(list.Camera, width, height);
        if (list.Camera is not { } camera || (list.Meshes.Count == 0 && list.Particles.Count == 0)) return;
        var lens = new PerspectiveView(camera, (float)width / height);
        var worldToEye = Coordinates.WorldToEye(camera);
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        EyeSpacePass.Begin(lens);
        meshes.Draw(list.Meshes, lens, worldToEye, height);
        particles.Draw(list.Particles, lens, worldToEye);
        EyeSpacePass.End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose() => particles.Dispose();
}
