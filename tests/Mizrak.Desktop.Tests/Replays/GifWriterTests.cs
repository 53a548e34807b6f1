using System.Diagnostics;
using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Replays;

/// <summary>The GIF written is read back by ImageMagick pixel for pixel, each frame as it shows over the ones before.</summary>
public sealed class GifWriterTests
{
    [Fact]
    public void FramesNoisyEnoughToFillTheCodeTableAndFramesPartlyStillReadBackAsTheirPaletteColours()
    {
        const int width = 300, height = 200;
        using var temp = new TempFolder();
        string path = temp.File("noise.gif");
        var frames = new byte[4][];
        uint seed = 12345;
        for (int f = 0; f < frames.Length; f++)
        {
            frames[f] = new byte[width * height * 4];
            for (int i = 0; i < width * height; i++)
            {
                // Noise, then flat bands, then the bands with a square of noise (the rest still), then noise again
                // where the last frame left its square: many table resets, long runs, and still pixels over either.
                seed = seed * 1664525 + 1013904223;
                bool square = i % width is > 100 and < 160 && i / width is > 50 and < 120;
                byte v = f == 0 || (f >= 2 && square) ? (byte)(seed >> 24) : (byte)(i / width * 255 / height);
                frames[f][i * 4] = v;
                frames[f][i * 4 + 1] = (byte)(255 - v);
                frames[f][i * 4 + 2] = (byte)(v * 7);
                frames[f][i * 4 + 3] = 255;
            }
        }
        using (var file = File.Create(path))
        {
            var gif = new GifWriter(file, width, height);
            foreach (var frame in frames) gif.Add(frame, 10);
            gif.Finish();
        }

        byte[] read = Convert(path);
        int size = width * height * 3;
        Assert.Equal(frames.Length * size, read.Length);
        for (int f = 0; f < frames.Length; f++)
            for (int i = 0; i < width * height; i++)
            {
                Assert.Equal(Level(frames[f][i * 4], 6), read[f * size + i * 3]);
                Assert.Equal(Level(frames[f][i * 4 + 1], 7), read[f * size + i * 3 + 1]);
                Assert.Equal(Level(frames[f][i * 4 + 2], 6), read[f * size + i * 3 + 2]);
            }
    }

    static byte Level(byte value, int levels) => (byte)(value * levels / 256 * 255 / (levels - 1));

    // Every frame as a viewer shows it (each over what the ones before left), one after the other.
    internal static byte[] Convert(string gif)
    {
        var start = new ProcessStartInfo("convert") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { gif, "-coalesce", "-depth", "8", "rgb:-" }) start.ArgumentList.Add(a);
        using var convert = Process.Start(start)!;
        using var bytes = new MemoryStream();
        var errors = convert.StandardError.ReadToEndAsync();
        convert.StandardOutput.BaseStream.CopyTo(bytes);
        convert.WaitForExit();
        Assert.True(convert.ExitCode == 0, $"convert failed: {errors.Result}");
        return bytes.ToArray();
    }
}
