namespace Mizrak.Engine.Rendering;

/// <summary>
/// What draws for the runtime, given by a host with a window (the runtime itself cannot draw). Set it on
/// <see cref="RenderingServices.Backend"/>; <see cref="Camera.Render"/> hands it the scene as the camera sees it.
/// </summary>
public interface IRenderBackend
{
    /// <summary>
    /// Draws <paramref name="scene"/> (sky, meshes and particles from <see cref="DrawList.Camera"/>; it has no UI)
    /// into an off-screen picture of <paramref name="target"/>'s size and copies the result into
    /// <paramref name="pixels"/> before returning: RGBA, 8 bits per channel, rows from the bottom up,
    /// <c>Width * Height * 4</c> bytes.
    /// </summary>
    void Render(DrawList scene, RenderTexture target, Span<byte> pixels);
}
