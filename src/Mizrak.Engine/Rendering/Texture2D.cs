namespace Mizrak.Engine.Rendering;

/// <summary>
/// An RGBA picture made in code (8 bits per channel, rows from the bottom up, as screen pixels are). The desktop
/// uploads it once and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    /// <summary>Creates a transparent picture.</summary>
    public Texture2D(int width, int height, string name = "")
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A picture of {width}x{height} pixels has no pixels.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>A name for logs and screenshots.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>RGBA bytes, row 0 at the bottom (a new array after <see cref="Resize"/>).</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Grows by one with every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Sets one pixel (ignored outside the picture).</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R); Pixels[i + 1] = ToByte(c.G); Pixels[i + 2] = ToByte(c.B); Pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>Reads one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>
    /// Copies the rectangle of <paramref name="width"/> x <paramref name="height"/> pixels at (<paramref name="x"/>,
    /// <paramref name="y"/>) of the active render target (<see cref="RenderTexture.Active"/>) into this picture with
    /// its bottom-left corner at (<paramref name="destX"/>, <paramref name="destY"/>). Both pictures count rows from
    /// the bottom. Call <see cref="Apply"/> afterwards for the new pixels to be drawn.
    /// </summary>
    /// <exception cref="InvalidOperationException">No render target is active (the screen cannot be read back), or no
    /// runtime is running a frame on this thread.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The rectangle does not lie inside the render target, or its copy
    /// inside this picture.</exception>
    public void ReadPixels(int x, int y, int width, int height, int destX, int destY)
    {
        var source = RenderTexture.Active ?? throw new InvalidOperationException(
            $"ReadPixels into '{Name}' needs an active render texture: set RenderTexture.Active to a camera's target texture first (the screen cannot be read back).");
        if (width < 0 || height < 0 || x < 0 || y < 0 || x + width > source.Width || y + height > source.Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"The rectangle ({x}, {y}, {width}x{height}) is not inside the {source}.");
        if (destX < 0 || destY < 0 || destX + width > Width || destY + height > Height)
            throw new ArgumentOutOfRangeException(nameof(destX), $"A copy of {width}x{height} pixels at ({destX}, {destY}) does not fit into '{Name}' ({Width}x{Height}).");
        int rowBytes = width * 4;
        for (int row = 0; row < height; row++)
            Buffer.BlockCopy(source.Pixels, ((y + row) * source.Width + x) * 4, Pixels, ((destY + row) * Width + destX) * 4, rowBytes);
    }

    /// <summary>Marks the pixels as changed so the next draw uses them.</summary>
    public void Apply() => Version++;

    /// <summary>Gives the picture a new size, all transparent, and marks it changed: a picture drawn at another size
    /// (the screen resized) is made again at that size rather than stretched. The same size changes nothing.</summary>
    public void Resize(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A picture of {width}x{height} pixels has no pixels.");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        Version++;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>A picture for the UI: a texture, drawn stretched over its image's rectangle.</summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite over a whole texture.</summary>
    public Sprite(Texture2D texture) => Texture = texture ?? throw new ArgumentNullException(nameof(texture));

    /// <summary>The picture.</summary>
    public Texture2D Texture { get; }

    /// <summary>The texture's name.</summary>
    public string Name => Texture.Name;
}
