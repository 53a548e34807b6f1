using System.Numerics;

namespace Mizrak.Engine.Rendering;

/// <summary>
/// Paints anti-aliased shapes into a <see cref="Texture2D"/> (pixel coordinates, origin bottom left), so that every
/// picture of the game can be made in code at start-up. Shapes blend over what is already there.
/// </summary>
public static class TexturePainter
{
    /// <summary>Fills the whole picture with one colour.</summary>
    public static void Fill(Texture2D t, Color c)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++) t.SetPixel(x, y, c);
    }

    /// <summary>A filled circle.</summary>
    public static void Circle(Texture2D t, Vector2 center, float radius, Color c) =>
        Shape(t, c, (px, py) => radius - Vector2.Distance(new Vector2(px, py), center));

    /// <summary>A ring between two radii.</summary>
    public static void Ring(Texture2D t, Vector2 center, float inner, float outer, Color c) =>
        Shape(t, c, (px, py) =>
        {
            float d = Vector2.Distance(new Vector2(px, py), center);
            return MathF.Min(outer - d, d - inner);
        });

    /// <summary>A filled rectangle with rounded corners; <paramref name="min"/> is its bottom-left corner.</summary>
    public static void RoundedRect(Texture2D t, Vector2 min, Vector2 size, float radius, Color c)
    {
        var half = size / 2f;
        var center = min + half;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Shape(t, c, (px, py) =>
        {
            var q = new Vector2(MathF.Abs(px - center.X), MathF.Abs(py - center.Y)) - half + new Vector2(radius);
            float outside = new Vector2(MathF.Max(q.X, 0), MathF.Max(q.Y, 0)).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
            return radius - outside;
        });
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Line(Texture2D t, Vector2 a, Vector2 b, float width, Color c) =>
        Shape(t, c, (px, py) =>
        {
            var p = new Vector2(px, py);
            var ab = b - a;
            float k = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            return width / 2f - Vector2.Distance(p, a + ab * k);
        });

    /// <summary>A filled convex polygon given counter-clockwise.</summary>
    public static void Polygon(Texture2D t, ReadOnlySpan<Vector2> points, Color c)
    {
        var pts = points.ToArray();
        Shape(t, c, (px, py) =>
        {
            var p = new Vector2(px, py);
            float inside = float.MaxValue;
            for (int i = 0; i < pts.Length; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Length];
                var edge = Vector2.Normalize(b - a);
                var normal = new Vector2(-edge.Y, edge.X);
                inside = MathF.Min(inside, Vector2.Dot(p - a, normal));
            }
            return inside;
        });
    }

    /// <summary>Blends <paramref name="c"/> over every pixel by the coverage of a signed distance (positive inside, in pixels).</summary>
    static void Shape(Texture2D t, Color c, Func<float, float, float> signedDistance)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                float coverage = Math.Clamp(signedDistance(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f);
                if (coverage <= 0f) continue;
                var under = t.GetPixel(x, y);
                float a = c.A * coverage;
                float outA = a + under.A * (1 - a);
                var blended = outA <= 0 ? Color.Clear : new Color(
                    (c.R * a + under.R * under.A * (1 - a)) / outA,
                    (c.G * a + under.G * under.A * (1 - a)) / outA,
                    (c.B * a + under.B * under.A * (1 - a)) / outA,
                    outA);
                t.SetPixel(x, y, blended);
            }
    }
}
