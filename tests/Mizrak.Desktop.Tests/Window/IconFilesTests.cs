using System.Buffers.Binary;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Desktop.Window;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The icon files under packaging/icons, which the packages and the Windows executable carry, are what the
/// game's own icon drawing makes: a changed drawing without new files fails here (`--write-icons packaging/icons`).</summary>
public sealed class IconFilesTests
{
    static string Committed(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mizrak.sln"))) return Path.Combine(dir.FullName, "packaging", "icons", name);
        throw new DirectoryNotFoundException("the repository holding the tests was not found");
    }

    [Fact]
    public void TheCommittedIconFilesAreTheOnesTheDrawingMakesAndHoldEverySize()
    {
        using var temp = new TempFolder();
        IconFiles.Write(temp.Path);

        foreach (string name in new[] { IconFiles.PngName, IconFiles.IcoName, IconFiles.IcnsName })
            Assert.True(File.ReadAllBytes(Committed(name)).AsSpan().SequenceEqual(File.ReadAllBytes(temp.File(name))), $"{name} differs from the drawing");

        byte[] ico = File.ReadAllBytes(temp.File(IconFiles.IcoName));
        var icoSizes = Enumerable.Range(0, BitConverter.ToUInt16(ico, 4)).Select(i => ico[6 + 16 * i] == 0 ? 256 : ico[6 + 16 * i]);
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], icoSizes);

        byte[] icns = File.ReadAllBytes(temp.File(IconFiles.IcnsName));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var entries = new List<(string, int)>();
        for (int at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
        {
            Assert.Equal("PNG", System.Text.Encoding.ASCII.GetString(icns, at + 9, 3));
            // Each entry's PNG is as wide as its type says (the width is the first field of the PNG's header chunk).
            entries.Add((System.Text.Encoding.ASCII.GetString(icns, at, 4), BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 8 + 16))));
        }
        Assert.Equal([("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)], entries);
    }
}
