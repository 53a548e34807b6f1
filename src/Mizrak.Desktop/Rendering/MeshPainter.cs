using System.Numerics;
using Mizrak.Engine.Rendering;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// Turns the frame's meshes into lit triangles: each item's unit mesh is transformed on the CPU into GL eye space and
/// every face gets its lit colour, so the GPU sees one draw call for the opaque parts and one for the see-through
/// ones however many parts there are (each call is costly under software GL). Under software GL every triangle also
/// costs set-up time, so parts out of view and faces turned away are dropped on the CPU and parts that are small on
/// screen use coarser meshes, in two steps. See-through parts are kept apart so that they are drawn, in their own
/// order, over every opaque part and the sky.
/// </summary>
internal sealed class MeshPainter : IDisposable
{
    /// <summary>Parts whose bounding sphere is less than this many pixels across use the coarse meshes.</summary>
    const float CoarseBelowPixels = 60f;

    /// <summary>Parts whose bounding sphere is less than this many pixels across use the tiny meshes. Hands, eyes
    /// and limbs of characters away from the camera are this small, and they are most of a level's triangles.</summary>
    const float TinyBelowPixels = 16f;

    readonly UnitMesh[] fine = UnitMeshes.BuildAll(Detail.Fine);
    readonly UnitMesh[] coarse = UnitMeshes.BuildAll(Detail.Coarse);
    readonly UnitMesh[] tiny = UnitMeshes.BuildAll(Detail.Tiny);

    /// <summary>The opaque parts' triangles of the frame.</summary>
    public TriangleStream Opaque { get; } = new(1 << 15);

    /// <summary>The see-through parts' triangles of the frame, in the order of the items.</summary>
    public TriangleStream Translucent { get; } = new(1 << 12);

    /// <summary>Fills <see cref="Opaque"/> and <see cref="Translucent"/> with what <paramref name="lens"/> sees of
    /// the items. <paramref name="height"/> is the picture's height in pixels, for choosing the detail of each part.</summary>
    public void Gather(List<MeshDrawItem> items, in PerspectiveView lens, in Matrix4x4 worldToEye, int height)
    {
        Opaque.Clear();
        Translucent.Clear();
        // Pixels across per unit of size at unit depth.
        float pixelsPerUnit = height / (2f * lens.TanHalfY);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if ((uint)item.Mesh >= (uint)fine.Length || item.Color.A <= 0f) continue;
            var toEye = item.World * worldToEye;
            var center = toEye.Translation;
            // The meshes of one kind have the same bounding radius at every detail.
            float radius = fine[(int)item.Mesh].BoundingRadius * LargestScale(item.World);
            if (!lens.MaySee(center, radius)) continue;
            float across = 2f * radius * pixelsPerUnit / MathF.Max(-center.Z, lens.Near);
            var detail = across < TinyBelowPixels ? tiny : across < CoarseBelowPixels ? coarse : fine;
            AddItem(detail[(int)item.Mesh], item, toEye, item.Color.A >= 1f ? Opaque : Translucent);
        }
    }

    static void AddItem(UnitMesh mesh, in MeshDrawItem item, in Matrix4x4 toEye, TriangleStream stream)
    {
        // A part scaled to nothing (popping in or out) has no inverse and nothing to show.
        if (!Matrix4x4.Invert(item.World, out var inverse)) return;
        var normalToWorld = Matrix4x4.Transpose(inverse);
        // A mirroring matrix turns the winding over; the facing test and the order sent to GL follow it.
        bool turned = Coordinates.TurnsTrianglesOver(toEye);
        float facing = turned ? 1f : -1f;
        var corners = mesh.Corners;
        var normals = mesh.Normals;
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
            uint shade = RaylibColors.ShadedRgba(item.Color, Lighting.Brightness(n));
            if (turned) stream.Triangle(a, c, b, shade);
            else stream.Triangle(a, b, c, shade);
        }
    }

    static float LargestScale(in Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(MathF.Max(
            m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
            m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
            m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));

    public void Dispose()
    {
        Opaque.Dispose();
        Translucent.Dispose();
    }
}
