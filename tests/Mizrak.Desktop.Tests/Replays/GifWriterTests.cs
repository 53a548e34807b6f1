/*
 * Writes two generated frames with GifWriter, has ImageMagick's convert command decode each one to
 * raw RGB, and compares every channel with the palette level it should have become. Level computes
 * that expectation independently of the writer, and Convert runs the command, which must be
 * installed. The seed is fixed, so each run tests the same pixels.
 */
using System.Diagnostics;
using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Replays;

/// <summary>The GIF written is read back by ImageMagick pixel for pixel.</summary>
public sealed class GifWriterTests
{
    [Fact]
    public void FramesNoisyEnoughToFillTheCodeTableReadBackAsTheirPaletteColours()
    {
        const int width = 300, height = 200;
        using var temp = new TempFolder();
        string path = temp.File("noise.gif");
        var frames = new byte[2][];
        uint seed = 12345;
        for (int f = 0; f < 2; f++)
        {
            frames[f] = new byte[width * height * 4];
            for (int i = 0; i < width * height; i++)
            {
                // Noise in one frame, flat bands in the other: many table resets, then long runs.
                seed = seed * 1664525 + 1013904223;
                // Dividing by width first gives the row, so each row of the second frame is one
                // flat value: row 100 gives 100 x 255 / 200 = 127.
                byte v = f == 0 ? (byte)(seed >> 24) : (byte)(i / width * 255 / height);
                frames[f][i * 4] = v;
                frames[f][i * 4 + 1] = (byte)(255 - v);
                frames[f][i * 4 + 2] = (byte)(v * 7);
                frames[f][i * 4 + 3] = 255;
            }
        }
        // The block closes the file before convert opens it by path.
        using (var file = File.Create(path))
        {
            var gif = new GifWriter(file, width, height);
            foreach (var frame in frames) gif.Add(frame, 10);
            gif.Finish();
        }

        for (int f = 0; f < 2; f++)
        {
            byte[] read = Convert($"{path}[{f}]");
            // Three bytes a pixel for the full 300 x 200 picture, 180000 in all.
            Assert.Equal(width * height * 3, read.Length);
            for (int i = 0; i < width * height; i++)
            {
                Assert.Equal(Level(frames[f][i * 4], 6), read[i * 3]);
                Assert.Equal(Level(frames[f][i * 4 + 1], 7), read[i * 3 + 1]);
                Assert.Equal(Level(frames[f][i * 4 + 2], 6), read[i * 3 + 2]);
            }
        }
    }

    /// <summary>
    /// Integer division picks the level, then spreads the levels over 0 to 255. With 6 levels, 200
    /// falls in level 4 and becomes 4 x 255 / 5 = 204. Levels of 6, 7 and 6 make 252 colours,
    /// within a GIF palette's 256.
    /// </summary>
    static byte Level(byte value, int levels) => (byte)(value * levels / 256 * 255 / (levels - 1));

    static byte[] Convert(string picture)
    {
        var start = new ProcessStartInfo("convert") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { picture, "-depth", "8", "rgb:-" }) start.ArgumentList.Add(a);
        using var convert = Process.Start(start)!;
        using var bytes = new MemoryStream();
        // Output is read to its end before waiting for the exit, because convert would stall on a
        // full pipe and never finish.
        convert.StandardOutput.BaseStream.CopyTo(bytes);
        string errors = convert.StandardError.ReadToEnd();
        convert.WaitForExit();
        Assert.True(convert.ExitCode == 0, $"convert failed: {errors}");
        return bytes.ToArray();
    }
}
