using System.Numerics;
using Mizrak.Engine.Rendering;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// The pictures particles are drawn with, side by side in one white texture whose alpha is the shape, so that every
/// particle of a frame is drawn in one batch whatever its picture (a texture switch would cost a draw call). One
/// square cell per <see cref="ParticleSprite"/>, in the order of its values.
/// </summary>
internal sealed class ParticleSprites : IDisposable
{
    public const int Cell = 64;

    /// <summary>Samples per pixel side when the star's coverage is measured.</summary>
    const int StarSamples = 4;

    static readonly int Count = Enum.GetValues<ParticleSprite>().Length;

    readonly GpuTexture texture;

    /// <summary>Needs an open window (the texture lives on the GPU).</summary>
    public unsafe ParticleSprites()
    {
        var pixels = Build();
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Cell * Count, Height = Cell, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) throw new InvalidOperationException("The particle pictures could not be uploaded to the GPU.");
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public uint TextureId => texture.Id;

    /// <summary>The texture coordinates of a picture's cell, inset by half a texel so that filtering never reaches
    /// the next cell; v grows downward, from the picture's top.</summary>
    public static (float U0, float V0, float U1, float V1) CellTexCoords(ParticleSprite sprite)
    {
        int k = (uint)sprite < (uint)Count ? (int)sprite : 0;
        float width = Cell * Count;
        return ((k * Cell + 0.5f) / width, 0.5f / Cell, ((k + 1) * Cell - 0.5f) / width, 1f - 0.5f / Cell);
    }

    /// <summary>The atlas as RGBA bytes, rows from the top as the GPU takes them.</summary>
    public static byte[] Build()
    {
        int width = Cell * Count;
        var pixels = new byte[width * Cell * 4];
        var star = StarCorners();
        for (int row = 0; row < Cell; row++)
            for (int col = 0; col < width; col++)
            {
                var sprite = (ParticleSprite)(col / Cell);
                // Cell coordinates from -1 to 1 with y up (row 0 is the top).
                float x = ((col % Cell) + 0.5f) / Cell * 2f - 1f;
                float y = 1f - (row + 0.5f) / Cell * 2f;
                float alpha = sprite switch
                {
                    ParticleSprite.SoftDot => SoftDot(x, y),
                    ParticleSprite.Star => StarCoverage(star, x, y),
                    _ => 1f,
                };
                int i = (row * width + col) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = RaylibColors.ToByte(alpha);
            }
        return pixels;
    }

    /// <summary>Opaque at the centre, falling off smoothly to nothing at the rim.</summary>
    static float SoftDot(float x, float y)
    {
        float r2 = x * x + y * y;
        return r2 >= 1f ? 0f : (1f - r2) * (1f - r2);
    }

    /// <summary>A five-pointed star with a point up, reaching nearly to the cell's edges.</summary>
    static Vector2[] StarCorners()
    {
        const float outer = 0.97f, inner = outer * 0.42f;
        var corners = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            float angle = MathF.PI / 2f + k * MathF.PI / 5f;
            float r = k % 2 == 0 ? outer : inner;
            corners[k] = new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }
        return corners;
    }

    /// <summary>The share of a pixel's sample points inside the star, for smooth edges.</summary>
    static float StarCoverage(Vector2[] star, float x, float y)
    {
        float step = 2f / Cell / StarSamples;
        int inside = 0;
        for (int sy = 0; sy < StarSamples; sy++)
            for (int sx = 0; sx < StarSamples; sx++)
                if (Inside(star, x + (sx + 0.5f - StarSamples / 2f) * step, y + (sy + 0.5f - StarSamples / 2f) * step)) inside++;
        return inside / (float)(StarSamples * StarSamples);
    }

    /// <summary>Even-odd test: the star is not convex.</summary>
    static bool Inside(Vector2[] polygon, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
