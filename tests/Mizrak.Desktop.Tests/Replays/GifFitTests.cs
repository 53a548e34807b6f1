using System.Diagnostics;
using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Replays;

/// <summary>An export keeps the best way of writing whose GIF fits the budget: 30 pictures a second at half size,
/// else 20, else smaller pictures; one too big for all of them is the smallest, said to be over.</summary>
public sealed class GifFitTests
{
    const int Width = 120, Height = 80, Frames = 60;

    // Budgets between the sizes each way of writing gives alone, and the way each must choose.
    public static TheoryData<string, int, bool> Cases => new()
    {
        { "all fit", 0, false },
        { "30 a second is too big", 1, false },
        { "only a quarter of the size fits", 3, false },
        { "nothing fits", 3, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFirstWayThatFitsTheBudgetIsWritten(string budget, int chosen, bool over)
    {
        using var temp = new TempFolder();
        long[] alone = [.. GifFit.Rungs.Select((rung, i) => Write(temp.File($"alone{i}.gif"), long.MaxValue, [rung]).Bytes)];
        Assert.True(alone[0] > alone[1] && alone[1] > alone[2] && alone[2] > alone[3], string.Join(", ", alone));
        long limit = budget switch
        {
            "all fit" => alone[0],
            "30 a second is too big" => (alone[0] + alone[1]) / 2,
            "only a quarter of the size fits" => (alone[2] + alone[3]) / 2,
            _ => alone[3] - 1,
        };
        string gif = temp.File("attempt.gif");

        var written = Write(gif, limit, GifFit.Rungs);

        var rung = GifFit.Rungs[chosen];
        Assert.Equal((rung, over), (written.Rung, written.OverBudget));
        Assert.Equal(new FileInfo(gif).Length, written.Bytes);
        Assert.Equal(Frames / rung.Every, written.Pictures);
        Assert.Equal([Path.GetFileName(gif)], Directory.GetFiles(temp.Path, "attempt*").Select(Path.GetFileName));
        // Each picture lasts until the next in real time (the last, the end screen, stays up 2 s).
        var pictures = Identify(gif);
        Assert.All(pictures, p => Assert.Equal($"{Width / rung.Divisor}x{Height / rung.Divisor}", p.Size));
        int[] delays = [.. pictures.Select(p => p.Delay)];
        Assert.Equal(200, delays[^1]);
        Assert.Equal(Frames * 100 / 60 - rung.Every * 100 / 60, delays[..^1].Sum());
        Assert.True(delays[..^1].All(d => d == 100 / (60 / rung.Every) || d == 100 / (60 / rung.Every) + 1), string.Join(",", delays));
    }

    // A second of noise drifting over still bands: what changes costs bytes, what stays still little.
    static GifWritten Write(string path, long budget, IReadOnlyList<GifRung> rungs)
    {
        using var fit = new GifFit(path, Width, Height, budget, rungs);
        byte[] rgba = new byte[Width * Height * 4];
        uint seed = 7;
        for (int frame = 1; frame <= Frames; frame++)
        {
            for (int i = 0; i < Width * Height; i++)
            {
                int x = i % Width, y = i / Width;
                seed = seed * 1664525 + 1013904223;
                bool moving = Math.Abs(x - frame) < 30;
                byte v = moving ? (byte)(seed >> 24) : (byte)(y * 3);
                (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (v, (byte)(v ^ 0x5A), (byte)(255 - v), 255);
            }
            bool last = frame == Frames;
            if (fit.Wants(frame, last)) fit.Add(frame, last, rgba, Width, Height);
        }
        return fit.Finish();
    }

    static (string Size, int Delay)[] Identify(string gif)
    {
        var start = new ProcessStartInfo("identify", ["-format", "%wx%h %T\n", gif]) { RedirectStandardOutput = true, UseShellExecute = false };
        using var identify = Process.Start(start)!;
        string[] lines = identify.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        identify.WaitForExit();
        return [.. lines.Select(l => l.Split(' ')).Select(p => (p[0], int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)))];
    }
}
