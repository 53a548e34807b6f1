using System.Buffers.Binary;
using Raylib_cs;

namespace Mizrak.Desktop.Window;

/// <summary>
/// The game's icon as the files each system's package needs, made from <see cref="WindowIcon"/>'s drawing: a PNG for
/// the Linux desktop entry, an ICO for the Windows executable, an ICNS for the macOS bundle. The drawing is made large
/// and scaled down to each size, so small icons come out smooth. Image work only: no window is needed.
/// </summary>
internal static class IconFiles
{
    public const string PngName = "mizrak.png", IcoName = "mizrak.ico", IcnsName = "mizrak.icns";

    const int Largest = 1024, PngSize = 256;
    static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];
    static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>Writes the three files into <paramref name="folder"/> (made when missing).</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var sizes = new SortedDictionary<int, (byte[] Rgba, byte[] Png)>();
        var drawn = WindowIcon.Draw(Largest);
        try
        {
            foreach (int size in IcoSizes.Concat(IcnsEntries.Select(e => e.Size)).Append(PngSize).Distinct())
            {
                var copy = Raylib.ImageCopy(drawn);
                try
                {
                    if (size != Largest) Raylib.ImageResize(ref copy, size, size);
                    sizes[size] = (Rgba(copy), Png(copy));
                }
                finally { Raylib.UnloadImage(copy); }
            }
        }
        finally { Raylib.UnloadImage(drawn); }

        File.WriteAllBytes(Path.Combine(folder, PngName), sizes[PngSize].Png);
        File.WriteAllBytes(Path.Combine(folder, IcoName), Ico(IcoSizes.Select(s => (s, sizes[s].Rgba, sizes[s].Png))));
        File.WriteAllBytes(Path.Combine(folder, IcnsName), Icns(IcnsEntries.Select(e => (e.Type, sizes[e.Size].Png))));
    }

    static unsafe byte[] Rgba(Image image) => new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();

    static unsafe byte[] Png(Image image)
    {
        int length;
        byte* data;
        fixed (byte* kind = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)kind, &length);
        if (data == null) throw new InvalidOperationException("the window library could not encode the icon as PNG");
        try { return new ReadOnlySpan<byte>(data, length).ToArray(); }
        finally { Raylib.MemFree(data); }
    }

    /// <summary>An icon directory: the 256-pixel image as PNG, the smaller ones as 32-bit bitmaps, which every
    /// version of Windows and every resource compiler reads.</summary>
    static byte[] Ico(IEnumerable<(int Size, byte[] Rgba, byte[] Png)> images)
    {
        var entries = images.Select(i => (i.Size, Data: i.Size >= 256 ? i.Png : Bitmap(i.Size, i.Rgba))).ToList();
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file); // little-endian, as the format is
        w.Write((ushort)0);
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)entries.Count);
        int offset = 6 + 16 * entries.Count;
        foreach (var (size, data) in entries)
        {
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32); // bits per pixel
            w.Write(data.Length);
            w.Write(offset);
            offset += data.Length;
        }
        foreach (var (_, data) in entries) w.Write(data);
        w.Flush();
        return file.ToArray();
    }

    // A bottom-up BGRA bitmap with the header's height doubled for the (empty) transparency mask that follows it.
    static byte[] Bitmap(int size, byte[] rgba)
    {
        int maskRow = (size + 31) / 32 * 4;
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write(40);
        w.Write(size);
        w.Write(size * 2);
        w.Write((ushort)1);
        w.Write((ushort)32);
        w.Write(0); // no compression
        w.Write(size * size * 4 + maskRow * size);
        w.Write(0L);
        w.Write(0L);
        for (int y = size - 1; y >= 0; y--)
            for (int x = 0; x < size; x++)
            {
                int p = (y * size + x) * 4;
                w.Write(rgba[p + 2]);
                w.Write(rgba[p + 1]);
                w.Write(rgba[p]);
                w.Write(rgba[p + 3]);
            }
        w.Write(new byte[maskRow * size]);
        w.Flush();
        return file.ToArray();
    }

    /// <summary>An Apple icon family: each entry a four-letter type and a PNG, lengths big-endian.</summary>
    static byte[] Icns(IEnumerable<(string Type, byte[] Png)> entries)
    {
        var list = entries.ToList();
        var file = new byte[8 + list.Sum(e => 8 + e.Png.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        int at = 8;
        foreach (var (type, png) in list)
        {
            for (int i = 0; i < 4; i++) file[at + i] = (byte)type[i];
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }
}
