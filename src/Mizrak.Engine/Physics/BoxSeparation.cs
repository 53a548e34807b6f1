using System.Numerics;

namespace Mizrak.Engine.Physics;

/// <summary>
/// The separating-axis test of two boxes (their 3 + 3 face normals and 9 edge crossings). It settles a trigger overlap
/// test in a few dozen multiplications, with the answer of Jitter's GJK test wherever that one is clear. Boxes that
/// touch overlap (GJK answers exact touching by the shapes' proportions: yes for a trigger resting on the floor slab,
/// no for two equal cubes face to face); boxes apart by less than <see cref="Margin"/> along their best axis are left to
/// the GJK test, whose tolerance decides such near misses.
/// </summary>
internal static class BoxSeparation
{
    /// <summary>Gap along an axis, in world units, up to which the test leaves the answer to GJK.</summary>
    const float Margin = 1e-4f;
    /// <summary>A cosine between two axes below which they count as square to each other.</summary>
    const float Square = 1e-6f;
    /// <summary>Relative rounding of a gap: a few float steps.</summary>
    const float Rounding = 1e-6f;

    public enum Verdict : byte { Apart, Overlap, Unsure }

    /// <summary>Box A at <paramref name="ca"/> turned by <paramref name="ra"/> with half extents <paramref name="ha"/>, box B
    /// likewise.</summary>
    public static Verdict Test(Vector3 ca, Quaternion ra, Vector3 ha, Vector3 cb, Quaternion rb, Vector3 hb)
    {
        // Everything in A's frame: B's centre, and B's axes as the rows of m.
        var toA = Quaternion.Conjugate(ra);
        var t = Vector3.Transform(cb - ca, toA);
        var m = Matrix4x4.CreateFromQuaternion(toA * rb);
        // r[i, j]: component i of B's axis j.
        Span<float> r = stackalloc float[9];
        r[0] = m.M11; r[3] = m.M12; r[6] = m.M13;
        r[1] = m.M21; r[4] = m.M22; r[7] = m.M23;
        r[2] = m.M31; r[5] = m.M32; r[8] = m.M33;
        Span<float> a = [ha.X, ha.Y, ha.Z];
        Span<float> b = [hb.X, hb.Y, hb.Z];
        Span<float> d = [t.X, t.Y, t.Z];
        // What rounding can do to a gap: the matrix entries are off by about a float's precision, times the distances.
        float err = Rounding * (MathF.Abs(t.X) + MathF.Abs(t.Y) + MathF.Abs(t.Z) + a[0] + a[1] + a[2] + b[0] + b[1] + b[2]);
        bool unsure = false;

        for (int i = 0; i < 3; i++)
        {
            float rbSum = b[0] * MathF.Abs(r[i * 3]) + b[1] * MathF.Abs(r[i * 3 + 1]) + b[2] * MathF.Abs(r[i * 3 + 2]);
            if (Judge(MathF.Abs(d[i]) - a[i] - rbSum, err, ref unsure)) return Verdict.Apart;
        }
        for (int j = 0; j < 3; j++)
        {
            float raSum = a[0] * MathF.Abs(r[j]) + a[1] * MathF.Abs(r[3 + j]) + a[2] * MathF.Abs(r[6 + j]);
            float along = d[0] * r[j] + d[1] * r[3 + j] + d[2] * r[6 + j];
            if (Judge(MathF.Abs(along) - raSum - b[j], err, ref unsure)) return Verdict.Apart;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // When B's edge j is square to A's axis k (or A's edge i to B's axis l), the crossing points along that
                // face normal, which was tested above: testing it again would only add rounding (two boxes turned about
                // the vertical cross their level edges along the vertical, where a resting trigger touches the floor).
                // Parallel edges (no crossing) are square to both of the other axes.
                if (MathF.Abs(r[i1 * 3 + j]) < Square || MathF.Abs(r[i2 * 3 + j]) < Square ||
                    MathF.Abs(r[i * 3 + j1]) < Square || MathF.Abs(r[i * 3 + j2]) < Square)
                    continue;
                float cos = r[i * 3 + j];
                float length = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                float raSum = a[i1] * MathF.Abs(r[i2 * 3 + j]) + a[i2] * MathF.Abs(r[i1 * 3 + j]);
                float rbSum = b[j1] * MathF.Abs(r[i * 3 + j2]) + b[j2] * MathF.Abs(r[i * 3 + j1]);
                float along = d[i2] * r[i1 * 3 + j] - d[i1] * r[i2 * 3 + j];
                // The crossing of two unit axes is sin(angle) long: the gap along it is that much shorter than in world
                // units, while its rounding is not, so a short crossing decides only by a clear margin.
                float gap = MathF.Abs(along) - raSum - rbSum;
                if (gap > Margin * length + err) return Verdict.Apart;
                if (gap > -err) unsure = true;
            }
        }
        return unsure ? Verdict.Unsure : Verdict.Overlap;
    }

    /// <summary>True when the gap along a face normal clearly separates the boxes; notes a gap too small to call. No gap
    /// (the boxes touch along this axis, a resting trigger on the floor) is no separation.</summary>
    static bool Judge(float gap, float err, ref bool unsure)
    {
        if (gap > Margin + err) return true;
        if (gap > 0f) unsure = true;
        return false;
    }
}
