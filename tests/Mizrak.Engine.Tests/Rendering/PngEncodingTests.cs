using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Mizrak.Engine.Rendering;
using Xunit;

namespace Mizrak.Engine.Tests.Rendering; // not ".Rendering": other tests name the runtime's types as Engine.Rendering.X

/// <summary>The file's structure and checksums; the desktop tests decode the pictures with a separate reader and
/// with ImageMagick.</summary>
public sealed class PngEncodingTests
{
    [Fact]
    public void TheChecksumIsTheStandardCRC32()
    {
        Assert.Equal(0xCBF43926u, Crc32.Of("123456789"u8)); // the published check value
        Assert.Equal(0xAE426082u, Crc32.Of("IEND"u8)); // the end chunk every PNG file ends with
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 5)]
    [InlineData(300, 2)]
    public void EveryChunkCarriesItsChecksumAndTheRowsComeOutTopFirst(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) texture.SetPixel(x, y, new Color((x % 256) / 255f, y / 255f, 0.5f, (x + y) % 2 == 0 ? 1f : 0.25f));

        var file = Png.Encode(texture);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, file[..8]);
        var chunks = new List<string>();
        using var idat = new MemoryStream();
        for (int pos = 8; pos < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            var typeAndData = file.AsSpan(pos + 4, 4 + length);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos + 8 + length)), Crc32.Of(typeAndData));
            string type = Encoding.ASCII.GetString(typeAndData[..4]);
            chunks.Add(type);
            if (type == "IHDR") Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, typeAndData.Slice(12, 5).ToArray()); // 8-bit RGBA, deflate, one filter byte per row, not interlaced
            if (type == "IDAT") idat.Write(typeAndData[4..]);
            pos += 12 + length;
        }
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks);

        idat.Position = 0;
        var raw = new byte[(width * 4 + 1) * height];
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(raw);
        var previous = new byte[width * 4];
        for (int row = 0; row < height; row++)
        {
            int at = row * (width * 4 + 1);
            Assert.Equal(2, raw[at]); // "up"
            var line = new byte[width * 4];
            for (int i = 0; i < line.Length; i++) line[i] = (byte)(raw[at + 1 + i] + previous[i]);
            Assert.Equal(texture.Pixels.AsSpan((height - 1 - row) * width * 4, width * 4).ToArray(), line);
            previous = line;
        }
    }
}
