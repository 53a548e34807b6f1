using System.Numerics;
using Mizrak.Engine.Rendering;

namespace Mizrak.Desktop.Rendering;

/// <summary>A camera's lens as the mesh painter needs it: the GL frustum and the visibility test of a bounding
/// sphere in GL eye space.</summary>
internal readonly struct PerspectiveView
{
    public readonly float Near, Far, TanHalfY, TanHalfX;
    readonly float sideX, sideY; // 1 / length of the side planes' normals

    public PerspectiveView(in CameraView camera, float aspect)
    {
        Near = MathF.Max(camera.Near, 1e-3f);
        Far = MathF.Max(camera.Far, Near * 2f);
        float fov = Math.Clamp(camera.FieldOfView, 1f, 179f);
        TanHalfY = MathF.Tan(fov * MathF.PI / 360f);
        TanHalfX = TanHalfY * aspect;
        sideX = 1f / MathF.Sqrt(1f + TanHalfX * TanHalfX);
        sideY = 1f / MathF.Sqrt(1f + TanHalfY * TanHalfY);
    }

    /// <summary>True when a sphere at <paramref name="center"/> (GL eye space, looking down -z) may be seen.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        float depth = -center.Z;
        if (depth + radius < Near || depth - radius > Far) return false;
        if ((MathF.Abs(center.X) - depth * TanHalfX) * sideX > radius) return false;
        return (MathF.Abs(center.Y) - depth * TanHalfY) * sideY <= radius;
    }
}
