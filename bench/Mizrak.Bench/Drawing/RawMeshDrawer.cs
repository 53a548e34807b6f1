using System.Numerics;
using Mizrak.Desktop;
using Mizrak.Desktop.Rendering;
using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Bench.Drawing;

/// <summary>
/// The meshes of a draw list drawn as a plain raylib program would: the renderer's own unit meshes (the fine ones)
/// uploaded once as raylib meshes, and one <c>DrawMesh</c> per item with raylib's default material in the item's
/// colour, after the same test of the item's bounding sphere against the view that the renderer makes. The background
/// is cleared to the horizon colour; nothing is lit, sorted or batched. Needs an open window.
/// </summary>
internal sealed class RawMeshDrawer : IDisposable
{
    readonly Mesh[] meshes;
    readonly float[] radii;
    Material material;

    public RawMeshDrawer()
    {
        var units = UnitMeshes.BuildAll(Detail.Fine);
        meshes = new Mesh[units.Length];
        radii = new float[units.Length];
        for (int k = 0; k < units.Length; k++)
        {
            meshes[k] = Upload(units[k]);
            radii[k] = units[k].BoundingRadius;
        }
        material = Raylib.LoadMaterialDefault();
    }

    static Mesh Upload(UnitMesh unit)
    {
        var mesh = new Mesh(unit.Corners.Length, unit.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < unit.Corners.Length; i++)
        {
            vertices[i] = unit.Corners[i];
            normals[i] = unit.Normals[i / 3];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Draws what the list's camera sees of its meshes into a picture of <paramref name="width"/> by
    /// <paramref name="height"/> pixels; returns how many items were drawn.</summary>
    public unsafe int Draw(DrawList list, int width, int height)
    {
        Raylib.ClearBackground(list.Camera is { } sky ? RaylibColors.From(sky.SkyBottom) : Raylib_cs.Color.Black);
        if (list.Camera is not { } camera) return 0;
        var lens = new PerspectiveView(camera, (float)width / height);
        var worldToEye = Coordinates.WorldToEye(camera);
        EyeSpacePass.Begin(lens);
        int drawn = 0;
        var items = list.Meshes;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if ((uint)item.Mesh >= (uint)meshes.Length || item.Color.A <= 0f) continue;
            var toEye = item.World * worldToEye;
            if (!lens.MaySee(toEye.Translation, radii[(int)item.Mesh] * LargestScale(item.World))) continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.From(item.Color);
            // Raylib's matrices take column vectors: the transpose of the row-vector matrix.
            Raylib.DrawMesh(meshes[(int)item.Mesh], material, Matrix4x4.Transpose(toEye));
            drawn++;
        }
        EyeSpacePass.End();
        return drawn;
    }

    static float LargestScale(in Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(MathF.Max(
            m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
            m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
            m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));

    public void Dispose()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        // The default material's shader and texture are raylib's own: only the material's maps are ours to free.
        unsafe { Raylib.MemFree(material.Maps); }
    }
}
