using System.Numerics;
using Mizrak.Engine.Rendering;

namespace Mizrak.Desktop.Rendering;

/// <summary>A camera's lens as the mesh painter needs it: the GL frustum and the visibility test of a bounding
/// sphere in GL eye space.</summary>
internal readonly struct PerspectiveView
{
    public readonly float Near, Far, TanHalfY, TanHalfX;
    /// <summary>The lens shift, in halves of the picture's width and height.</summary>
    public readonly float ShiftX, ShiftY;
    readonly float sideX, sideY; // 1 / length of the side planes' normals

    public PerspectiveView(in CameraView camera, float aspect)
    {
        Near = MathF.Max(camera.Near, 1e-3f);
        Far = MathF.Max(camera.Far, Near * 2f);
        float fov = Math.Clamp(camera.FieldOfView, 1f, 179f);
        TanHalfY = MathF.Tan(fov * MathF.PI / 360f);
        TanHalfX = TanHalfY * aspect;
        ShiftX = camera.LensShift.X;
        ShiftY = camera.LensShift.Y;
        // A shifted frustum's sides lean unevenly; the steeper one's normal keeps the test on the safe side.
        float leanX = TanHalfX * (1f + MathF.Abs(ShiftX)), leanY = TanHalfY * (1f + MathF.Abs(ShiftY));
        sideX = 1f / MathF.Sqrt(1f + leanX * leanX);
        sideY = 1f / MathF.Sqrt(1f + leanY * leanY);
    }

    /// <summary>True when a sphere at <paramref name="center"/> (GL eye space, looking down -z) may be seen.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        float depth = -center.Z;
        if (depth + radius < Near || depth - radius > Far) return false;
        if ((MathF.Abs(center.X - depth * TanHalfX * ShiftX) - depth * TanHalfX) * sideX > radius) return false;
        return (MathF.Abs(center.Y - depth * TanHalfY * ShiftY) - depth * TanHalfY) * sideY <= radius;
    }
}
