using System.Buffers.Binary;
using System.IO.Compression;

namespace Mizrak.Engine.Rendering;

/// <summary>Writes pictures as PNG files: 8-bit RGBA, not interlaced, every row with the "up" filter (flat colours
/// repeat from row to row, which then compresses to almost nothing).</summary>
public static class Png
{
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    const byte ColourTypeRgba = 6, FilterUp = 2;

    /// <summary>The PNG file of <paramref name="texture"/>'s pixels as they are now (applied or not), top row first as
    /// PNG wants: the texture keeps its rows from the bottom up.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int width = texture.Width, height = texture.Height, stride = width * 4;
        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = ColourTypeRgba;
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering, one filter byte per row
        header[12] = 0; // not interlaced
        WriteChunk(file, "IHDR"u8, header);

        using (var compressed = new MemoryStream())
        {
            using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                var pixels = texture.Pixels;
                var line = new byte[stride + 1];
                line[0] = FilterUp;
                for (int row = 0; row < height; row++)
                {
                    // File row `row` is texture row `height - 1 - row`; the row above it in the file is the texture
                    // row after it, and the first file row is filtered against zeros.
                    int at = (height - 1 - row) * stride;
                    if (row == 0) pixels.AsSpan(at, stride).CopyTo(line.AsSpan(1));
                    else
                        for (int i = 0; i < stride; i++) line[i + 1] = (byte)(pixels[at + i] - pixels[at + stride + i]);
                    z.Write(line);
                }
            }
            WriteChunk(file, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(Crc32.Update(Crc32.Update(Crc32.Start, type), data)));
        file.Write(word);
    }
}
