using System.Numerics;
using Mizrak.Desktop.Rendering;
using Mizrak.Engine.Rendering;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

public sealed class UnitMeshTests
{
    static readonly Detail[] Details = [Detail.Fine, Detail.Coarse, Detail.Tiny];

    /// <summary>Each solid kind at each detail, the detail by its place in <see cref="Details"/>.</summary>
    public static TheoryData<MeshKind, int> SolidMeshes()
    {
        var data = new TheoryData<MeshKind, int>();
        foreach (var kind in Enum.GetValues<MeshKind>())
        {
            if (kind == MeshKind.Disc) continue; // flat: see the disc's own test
            for (int d = 0; d < Details.Length; d++) data.Add(kind, d);
        }
        return data;
    }

    /// <summary>Closed and wound the same way throughout: every edge is used once in each direction, so no face is
    /// missing and none is turned inside out.</summary>
    [Theory]
    [MemberData(nameof(SolidMeshes))]
    public void EachSolidMeshIsClosedAndEveryFaceTurnsOutward(MeshKind kind, int detail)
    {
        var mesh = UnitMeshes.Build(kind, Details[detail]);
        var edges = new Dictionary<(Key, Key), int>();
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            for (int i = 0; i < 3; i++)
            {
                var edge = (Key.Of(mesh.Corners[t * 3 + i]), Key.Of(mesh.Corners[t * 3 + (i + 1) % 3]));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
            var a = mesh.Corners[t * 3];
            var n = Vector3.Cross(mesh.Corners[t * 3 + 1] - a, mesh.Corners[t * 3 + 2] - a);
            Assert.True(Vector3.Dot(n, mesh.Normals[t]) > 0, $"triangle {t} is wound against its normal");
        }

        foreach (var ((from, to), count) in edges)
        {
            Assert.Equal(1, count);
            Assert.True(edges.ContainsKey((to, from)), $"edge {from} -> {to} has no neighbour: the mesh has a hole or a face turned over");
        }
        // For a closed mesh wound outward the signed volume is positive.
        Assert.True(SignedVolume(mesh) > 0, "the faces turn inward");
    }

    [Fact]
    public void TheDiscHasTheSameFacesUpAndDownEachWoundToItsSide()
    {
        foreach (var detail in Details)
        {
            var mesh = UnitMeshes.Build(MeshKind.Disc, detail);
            int up = 0, down = 0;
            for (int t = 0; t < mesh.TriangleCount; t++)
            {
                var a = mesh.Corners[t * 3];
                float y = Vector3.Cross(mesh.Corners[t * 3 + 1] - a, mesh.Corners[t * 3 + 2] - a).Y;
                if (y > 0 && mesh.Normals[t] == Vector3.UnitY) up++;
                else if (y < 0 && mesh.Normals[t] == -Vector3.UnitY) down++;
            }
            Assert.Equal(mesh.TriangleCount, up + down);
            Assert.Equal(up, down);
        }
    }

    [Theory]
    [InlineData(MeshKind.Box, 0.5f, 0.5f)]
    [InlineData(MeshKind.Cylinder, 0.5f, 1f)]
    [InlineData(MeshKind.Sphere, 0.5f, 0.5f)]
    [InlineData(MeshKind.Capsule, 0.5f, 1f)]
    [InlineData(MeshKind.Cone, 0.5f, 1f)]
    [InlineData(MeshKind.Disc, 0.5f, 0f)]
    public void EachMeshHasTheSizeTheEngineGivesItsKind(MeshKind kind, float radius, float halfHeight)
    {
        foreach (var detail in Details)
        {
            var mesh = UnitMeshes.Build(kind, detail);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var c in mesh.Corners)
            {
                min = Vector3.Min(min, c);
                max = Vector3.Max(max, c);
            }
            Assert.Equal(halfHeight, max.Y, 0.001f);
            Assert.Equal(-halfHeight, min.Y, 0.001f);
            Assert.Equal(radius, max.X, 0.001f);
            Assert.InRange(max.Z, radius * 0.95f, radius + 0.001f); // a polygon's corners need not reach the circle on z
        }
    }

    static float SignedVolume(UnitMesh mesh)
    {
        float v = 0;
        for (int t = 0; t < mesh.TriangleCount; t++)
            v += Vector3.Dot(mesh.Corners[t * 3], Vector3.Cross(mesh.Corners[t * 3 + 1], mesh.Corners[t * 3 + 2])) / 6f;
        return v;
    }

    /// <summary>A corner rounded to a tenth of a millimetre, so corners computed on two paths compare equal.</summary>
    readonly record struct Key(int X, int Y, int Z)
    {
        public static Key Of(Vector3 v) => new((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
    }
}
