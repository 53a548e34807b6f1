using System.Numerics;

namespace Mizrak.Desktop.Rendering;

/// <summary>A primitive as a flat-shaded triangle list: three corners per triangle, wound counter-clockwise about
/// its outward normal (numerically: the cross product of the first two edges points outward), and one normal per
/// triangle.</summary>
internal sealed class UnitMesh
{
    public UnitMesh(Vector3[] corners, Vector3[] normals)
    {
        Corners = corners;
        Normals = normals;
        float r = 0;
        foreach (var c in corners) r = MathF.Max(r, c.Length());
        BoundingRadius = r;
    }

    public Vector3[] Corners { get; }
    public Vector3[] Normals { get; }

    /// <summary>Radius of a sphere about the pivot that holds the whole mesh.</summary>
    public float BoundingRadius { get; }

    public int TriangleCount => Normals.Length;
}

/// <summary>Collects triangles, turning each to face the outward direction it is given.</summary>
internal sealed class UnitMeshBuilder
{
    readonly List<Vector3> corners = new();
    readonly List<Vector3> normals = new();

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return; // a degenerate sliver at a pole adds nothing
        if (Vector3.Dot(n, outward) < 0) { (b, c) = (c, b); n = -n; }
        corners.Add(a);
        corners.Add(b);
        corners.Add(c);
        normals.Add(Vector3.Normalize(n));
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    public UnitMesh Build() => new(corners.ToArray(), normals.ToArray());
}
