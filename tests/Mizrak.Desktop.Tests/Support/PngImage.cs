/*
 * Turns the bytes of a PNG into a flat RGBA array that tests can index by pixel and sum up by
 * colour. Read loads a file for Decode, which checks the signature, walks the chunks, inflates the
 * joined IDAT data and rebuilds the picture row by row through Unfilter and Paeth. Rows must be
 * rebuilt from the top down, because a filtered row can depend on the finished row above it. Input
 * of another kind ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Mizrak.Desktop.Tests.Support;

/// <summary>
/// A decoded PNG file: 8-bit RGB or RGBA, not interlaced (what the desktop's screenshots are), rows from the top as
/// in the file, so pixel coordinates are window pixels.
/// </summary>
public sealed class PngImage
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Four bytes per pixel, row 0 at the top.</summary>
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Pixels lie row after row, four bytes each: in a picture 10 wide, pixel (2, 1) starts
            // at byte (1 * 10 + 2) * 4 = 48.
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    /// <summary>The number of different colours in the picture.</summary>
    public int DistinctColours()
    {
        var set = new HashSet<int>();
        // All four bytes go into one int, so two pixels that differ only in alpha count as two
        // colours.
        for (int i = 0; i < Rgba.Length; i += 4) set.Add(BitConverter.ToInt32(Rgba, i));
        return set.Count;
    }

    /// <summary>The share of pixels that have the most common colour.</summary>
    public double DominantShare()
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < Rgba.Length; i += 4)
        {
            int c = BitConverter.ToInt32(Rgba, i);
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }
        // Needs at least one pixel, since Max throws on an empty collection.
        return counts.Values.Max() / (double)(Width * Height);
    }

    public static PngImage Read(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // At each turn pos is at a chunk's length field; a chunk needs 8 bytes for length and type
        // before it can be read.
        for (int pos = 8; pos + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colourType = data[9], interlace = data[12];
                // Zero channels marks an unsupported colour type here, and after the loop that no
                // IHDR was met.
                channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                    throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colourType}, interlace {interlace}");
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            pos += 12 + length; // length, type, data, CRC
        }
        if (channels == 0) throw new InvalidDataException("PNG without a header");

        int stride = width * channels;
        // Each row is stored with one filter byte in front: 540 RGB pixels take 1 + 1620 bytes.
        var raw = new byte[(stride + 1) * height];
        // Writing left the position at the end, so without this the inflater would find nothing to
        // read.
        compressed.Position = 0;
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.ReadExactly(raw);
        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the PNG filters take as the row above the first one.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int at = y * (stride + 1);
            Unfilter(raw[at], raw.AsSpan(at + 1, stride), previous, row, channels);
            for (int x = 0; x < width; x++)
            {
                int s = x * channels, d = (y * width + x) * 4;
                rgba[d] = row[s];
                rgba[d + 1] = row[s + 1];
                rgba[d + 2] = row[s + 2];
                rgba[d + 3] = channels == 4 ? row[s + 3] : (byte)255;
            }
            (previous, row) = (row, previous);
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// The distance bpp leads back to the same channel of the pixel to the left; left of the first
    /// pixel counts as 0.
    /// </summary>
    static void Unfilter(byte filter, ReadOnlySpan<byte> line, byte[] up, byte[] result, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? result[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
            int predictor = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException($"bad PNG row filter {filter}"),
            };
            // The sum wraps at 256, as the filter demands: 200 + 100 gives 44.
            result[i] = (byte)(line[i] + predictor);
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 100, b =
    /// 120, c = 100 the estimate is 120, so b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
