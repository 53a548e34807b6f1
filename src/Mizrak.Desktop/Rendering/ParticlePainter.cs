using System.Numerics;
using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// Draws the frame's particles after the meshes as squares facing the camera, in one batch from the
/// <see cref="ParticleSprites"/> texture: alpha blended, sorted from far to near so that overlapping colours blend
/// the right way round, tested against the meshes' depth but not writing it (a particle must not hide the one behind
/// it). The squares are built on the CPU in eye space, where facing the camera means lying in the x-y plane.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    readonly ParticleSprites sprites = new();
    float[] depthKeys = new float[256];
    int[] order = new int[256];
    Vector3[] centres = new Vector3[256];

    /// <summary>Sends the particles; the caller has begun the <see cref="EyeSpacePass"/> of <paramref name="lens"/>.</summary>
    public void Draw(List<ParticleDrawItem> items, in PerspectiveView lens, in Matrix4x4 worldToEye)
    {
        int count = Collect(items, lens, worldToEye);
        if (count == 0) return;
        // Eye space looks down -z: ascending z is from far to near.
        Array.Sort(depthKeys, order, 0, count);

        Rlgl.DrawRenderBatchActive(); // the meshes go out while depth writes are still on
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(sprites.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        for (int k = 0; k < count; k++)
        {
            int i = order[k];
            Quad(items[i], centres[i]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Keeps the particles that may be seen, with their eye-space centres and depths; returns how many.</summary>
    int Collect(List<ParticleDrawItem> items, in PerspectiveView lens, in Matrix4x4 worldToEye)
    {
        if (centres.Length < items.Count)
        {
            int size = Math.Max(items.Count, centres.Length * 2);
            centres = new Vector3[size];
            depthKeys = new float[size];
            order = new int[size];
        }
        int count = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!(item.Size > 0f) || !(item.Color.A > 0f)) continue;
            var c = Vector3.Transform(item.Position, worldToEye);
            if (!float.IsFinite(c.X + c.Y + c.Z) || !lens.MaySee(c, item.Size * 0.7072f)) continue;
            centres[i] = c;
            depthKeys[count] = c.Z;
            order[count++] = i;
        }
        return count;
    }

    static void Quad(in ParticleDrawItem item, Vector3 c)
    {
        float half = item.Size * 0.5f;
        var (sin, cos) = MathF.SinCos(Coordinates.EngineToEyeRotation(item.Rotation));
        var right = new Vector3(cos * half, sin * half, 0f);
        var up = new Vector3(-sin * half, cos * half, 0f);
        var (u0, v0, u1, v1) = ParticleSprites.CellTexCoords(item.Sprite);
        var colour = RaylibColors.From(item.Color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        // Counter-clockwise as the eye sees it, so the square is front-facing.
        Corner(c - right - up, u0, v1);
        Corner(c + right - up, u1, v1);
        Corner(c + right + up, u1, v0);
        Corner(c - right + up, u0, v0);
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => sprites.Dispose();
}
