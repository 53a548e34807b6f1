using System.Numerics;
using Mizrak.Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// The camera's sky: a vertical gradient from the top colour to the horizon colour behind everything. The frame is
/// cleared to the horizon colour first; the gradient is drawn after the opaque meshes, at the far end of the depth
/// range, so that software GL only paints the pixels no mesh covers (the arena's floor fills most of the picture).
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    /// <summary>What shows when the scene has no camera.</summary>
    static readonly RColor NoCamera = new(24, 26, 32, 255);

    /// <summary>Depth of the gradient in normalised device coordinates: just short of the far end, which the depth
    /// buffer is cleared to, so it passes wherever nothing was drawn.</summary>
    const float Depth = 1f - 1e-6f;

    readonly TriangleStream quad = new(6);

    /// <summary>Clears the colour and depth of the frame.</summary>
    public static void Clear(CameraView? camera) =>
        Raylib.ClearBackground(camera is { } view ? RaylibColors.From(view.SkyBottom) : NoCamera);

    /// <summary>Draws the gradient where the depth buffer is still clear. The caller has sent the window library's
    /// batch and has the depth test on.</summary>
    public void Draw(in CameraView camera, FlatColorShader shader)
    {
        uint top = RaylibColors.Rgba(RaylibColors.From(camera.SkyTop));
        uint bottom = RaylibColors.Rgba(RaylibColors.From(camera.SkyBottom));
        var topLeft = new Vector3(-1, 1, Depth);
        var topRight = new Vector3(1, 1, Depth);
        var bottomLeft = new Vector3(-1, -1, Depth);
        var bottomRight = new Vector3(1, -1, Depth);
        quad.Corner(topLeft, top);
        quad.Corner(bottomLeft, bottom);
        quad.Corner(topRight, top);
        quad.Corner(topRight, top);
        quad.Corner(bottomLeft, bottom);
        quad.Corner(bottomRight, bottom);
        // The corners are already in clip space.
        quad.Draw(shader, Matrix4x4.Identity);
    }

    public void Dispose() => quad.Dispose();
}
