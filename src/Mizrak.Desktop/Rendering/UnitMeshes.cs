using System.Numerics;
using Mizrak.Engine.Rendering;

namespace Mizrak.Desktop.Rendering;

/// <summary>How finely a round primitive is divided into facets.</summary>
internal readonly record struct Detail(int RoundSegments, int SphereSegments, int SphereRings, int DiscSegments)
{
    /// <summary>For parts that are large on screen.</summary>
    public static readonly Detail Fine = new(16, 14, 8, 40);

    /// <summary>For parts a few tens of pixels across, where finer facets would not show.</summary>
    public static readonly Detail Coarse = new(8, 8, 6, 16);

    /// <summary>For parts under about sixteen pixels across: fewer rings and disc segments. Round parts keep eight
    /// segments, a multiple of four, so that their outline still reaches the full width along both axes.</summary>
    public static readonly Detail Tiny = new(8, 8, 4, 12);
}

/// <summary>
/// The engine's shared primitives built once as triangle lists, sized as <see cref="MeshKind"/> says: a box of
/// side 1; cylinder, capsule and cone of diameter 1 from y = -1 to 1; a sphere of diameter 1; a disc of diameter 1
/// facing +y (two-sided, so it shows from below too). The facet counts keep the low-poly look and the vertex count low.
/// </summary>
internal static class UnitMeshes
{
    const float R = 0.5f;

    /// <summary>One mesh per <see cref="MeshKind"/>, indexed by its value.</summary>
    public static UnitMesh[] BuildAll(Detail detail)
    {
        var kinds = Enum.GetValues<MeshKind>();
        var all = new UnitMesh[kinds.Length];
        foreach (var kind in kinds) all[(int)kind] = Build(kind, detail);
        return all;
    }

    public static UnitMesh Build(MeshKind kind, Detail d) => kind switch
    {
        MeshKind.Box => Box(),
        MeshKind.Cylinder => Cylinder(d),
        MeshKind.Sphere => Sphere(d),
        MeshKind.Capsule => Capsule(d),
        MeshKind.Cone => Cone(d),
        MeshKind.Disc => Disc(d),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "The desktop has no mesh for this primitive."),
    };

    static UnitMesh Box()
    {
        var b = new UnitMeshBuilder();
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3) * R;
                var v = Axis((axis + 2) % 3) * R;
                var c = n * R;
                b.Quad(c - u - v, c + u - v, c + u + v, c - u + v, n);
            }
        return b.Build();
    }

    static UnitMesh Cylinder(Detail d)
    {
        var b = new UnitMeshBuilder();
        Band(b, -1, 1, d.RoundSegments);
        Cap(b, 1, d.RoundSegments, up: true);
        Cap(b, -1, d.RoundSegments, up: false);
        return b.Build();
    }

    static UnitMesh Cone(Detail d)
    {
        var b = new UnitMeshBuilder();
        var tip = new Vector3(0, 1, 0);
        for (int i = 0; i < d.RoundSegments; i++)
        {
            var p0 = Rim(i, d.RoundSegments, -1);
            var p1 = Rim(i + 1, d.RoundSegments, -1);
            var mid = (p0 + p1) * 0.5f;
            b.Triangle(p0, p1, tip, new Vector3(mid.X, 0, mid.Z));
        }
        Cap(b, -1, d.RoundSegments, up: false);
        return b.Build();
    }

    static UnitMesh Disc(Detail d)
    {
        var b = new UnitMeshBuilder();
        Cap(b, 0, d.DiscSegments, up: true);
        Cap(b, 0, d.DiscSegments, up: false);
        return b.Build();
    }

    static UnitMesh Sphere(Detail d)
    {
        var b = new UnitMeshBuilder();
        Dome(b, Vector3.Zero, d, 0, d.SphereRings);
        return b.Build();
    }

    /// <summary>A cylinder from y = -0.5 to 0.5 between two half spheres: 2 units tall in all.</summary>
    static UnitMesh Capsule(Detail d)
    {
        var b = new UnitMeshBuilder();
        int half = d.SphereRings / 2;
        Dome(b, new Vector3(0, 0.5f, 0), d, 0, half);
        Band(b, -0.5f, 0.5f, d.SphereSegments);
        Dome(b, new Vector3(0, -0.5f, 0), d, half, d.SphereRings);
        return b.Build();
    }

    /// <summary>The rings <paramref name="from"/> to <paramref name="to"/> of a sphere of radius 0.5 about
    /// <paramref name="center"/>, ring 0 at the top pole and the last ring at the bottom.</summary>
    static void Dome(UnitMeshBuilder b, Vector3 center, Detail d, int from, int to)
    {
        for (int ring = from; ring < to; ring++)
            for (int s = 0; s < d.SphereSegments; s++)
            {
                var a = SpherePoint(ring, s, d);
                var c = SpherePoint(ring + 1, s, d);
                var e = SpherePoint(ring + 1, s + 1, d);
                var f = SpherePoint(ring, s + 1, d);
                b.Quad(center + a, center + c, center + e, center + f, (a + c + e + f) * 0.25f);
            }
    }

    static Vector3 SpherePoint(int ring, int segment, Detail d)
    {
        float polar = MathF.PI * ring / d.SphereRings;
        float angle = 2 * MathF.PI * segment / d.SphereSegments;
        float r = R * MathF.Sin(polar);
        return new Vector3(r * MathF.Cos(angle), R * MathF.Cos(polar), r * MathF.Sin(angle));
    }

    static void Band(UnitMeshBuilder b, float y0, float y1, int segments)
    {
        for (int i = 0; i < segments; i++)
        {
            var p0 = Rim(i, segments, y0);
            var p1 = Rim(i + 1, segments, y0);
            var mid = (p0 + p1) * 0.5f;
            b.Quad(p0, p1, Rim(i + 1, segments, y1), Rim(i, segments, y1), new Vector3(mid.X, 0, mid.Z));
        }
    }

    static void Cap(UnitMeshBuilder b, float y, int segments, bool up)
    {
        var center = new Vector3(0, y, 0);
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        for (int i = 0; i < segments; i++) b.Triangle(center, Rim(i, segments, y), Rim(i + 1, segments, y), n);
    }

    static Vector3 Rim(int i, int segments, float y)
    {
        float angle = 2 * MathF.PI * i / segments;
        return new Vector3(R * MathF.Cos(angle), y, R * MathF.Sin(angle));
    }

    static Vector3 Axis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
