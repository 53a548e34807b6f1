using System.Numerics;
using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// Draws the frame's meshes in one batch of immediate-mode triangles: each item's unit mesh is transformed on the
/// CPU into GL eye space and every face gets its lit colour, so the GPU sees a handful of draw calls however many
/// parts there are (each call is costly under software GL). Under software GL every triangle also costs set-up
/// time, so faces turned away are dropped on the CPU and parts that are small on screen use coarser meshes.
/// </summary>
internal sealed class MeshPainter
{
    /// <summary>Parts whose bounding sphere is less than this many pixels across use the coarse meshes.</summary>
    const float CoarseBelowPixels = 60f;

    readonly UnitMesh[] fine = UnitMeshes.BuildAll(Detail.Fine);
    readonly UnitMesh[] coarse = UnitMeshes.BuildAll(Detail.Coarse);

    /// <summary>Sends the meshes; the caller has begun the <see cref="EyeSpacePass"/> of <paramref name="lens"/>.
    /// <paramref name="height"/> is the picture's height in pixels, for choosing the detail of each part.</summary>
    public void Draw(List<MeshDrawItem> items, in PerspectiveView lens, in Matrix4x4 worldToEye, int height)
    {
        // Pixels across per unit of size at unit depth.
        float pixelsPerUnit = height / (2f * lens.TanHalfY);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if ((uint)item.Mesh >= (uint)fine.Length || item.Color.A <= 0f) continue;
            var toEye = item.World * worldToEye;
            var center = toEye.Translation;
            // The meshes of one kind have the same bounding radius at every detail.
            float radius = fine[(int)item.Mesh].BoundingRadius * LargestScale(item.World);
            if (!lens.MaySee(center, radius)) continue;
            bool small = 2f * radius * pixelsPerUnit < CoarseBelowPixels * MathF.Max(-center.Z, lens.Near);
            DrawItem((small ? coarse : fine)[(int)item.Mesh], item, toEye);
        }
        Rlgl.End();
    }

    static void DrawItem(UnitMesh mesh, in MeshDrawItem item, in Matrix4x4 toEye)
    {
        // A part scaled to nothing (popping in or out) has no inverse and nothing to show.
        if (!Matrix4x4.Invert(item.World, out var inverse)) return;
        var normalToWorld = Matrix4x4.Transpose(inverse);
        // A mirroring matrix turns the winding over; the facing test and the order sent to GL follow it.
        float facing = Coordinates.TurnsTrianglesOver(toEye) ? 1f : -1f;
        var corners = mesh.Corners;
        var normals = mesh.Normals;
        Rlgl.CheckRenderBatchLimit(corners.Length);
        for (int t = 0; t < normals.Length; t++)
        {
            int k = t * 3;
            var a = Vector3.Transform(corners[k], toEye);
            var b = Vector3.Transform(corners[k + 1], toEye);
            var c = Vector3.Transform(corners[k + 2], toEye);
            // Faces turned away from the eye (at the origin of eye space) are dropped here rather than by GL: under
            // software GL every triangle sent costs set-up time even when it is culled.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), a) * facing <= 0f) continue;
            var n = Vector3.Normalize(Vector3.TransformNormal(normals[t], normalToWorld));
            var shade = RaylibColors.Shaded(item.Color, Lighting.Brightness(n));
            Rlgl.Color4ub(shade.R, shade.G, shade.B, shade.A);
            Rlgl.Vertex3f(a.X, a.Y, a.Z);
            if (facing > 0f)
            {
                Rlgl.Vertex3f(c.X, c.Y, c.Z);
                Rlgl.Vertex3f(b.X, b.Y, b.Z);
            }
            else
            {
                Rlgl.Vertex3f(b.X, b.Y, b.Z);
                Rlgl.Vertex3f(c.X, c.Y, c.Z);
            }
        }
    }

    static float LargestScale(in Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(MathF.Max(
            m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
            m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
            m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));
}
