/*
 * Runs the game program with --capture-skins and judges it from outside, by its exit status, its
 * error output and the picture files it leaves. One test lets the run succeed, then checks the 28
 * pictures for size, background, figure and difference from each other. The other blocks the
 * output folder and expects the program to give up. Both wait for the exit first, since files and
 * messages are complete only then.
 */
using Mizrak.Desktop.Tests.Rendering;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary><c>--capture-skins DIR</c>: the photo studio in a window, writing one picture per skin and quitting.</summary>
public sealed class SkinCaptureTests
{
    /// <summary>The studio's background in the pictures (#DCE6EF).</summary>
    static bool IsBackground((byte R, byte G, byte B, byte A) p) => Math.Abs(p.R - 0xDC) <= 2 && Math.Abs(p.G - 0xE6) <= 2 && Math.Abs(p.B - 0xEF) <= 2;

    [Fact]
    public void EverySkinIsPhotographedIntoItsOwnFileInAFolderMadeForThemAndTheProgramQuitsWith0()
    {
        using var temp = new TempFolder();
        // Neither skins nor skins/new exists yet, so the run passes only if the program creates
        // the whole path itself.
        string folder = temp.File("skins/new");
        using var game = GameProcess.LaunchGame("--data-dir", temp.File("data"), "--capture-skins", folder);

        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.Contains($"skin pictures: 28 written to {folder}", game.Errors);
        // Directory.GetFiles promises no order, so both lists are sorted the same way; ordinal
        // sorting puts 10.png before 2.png on both sides. An extra file fails this as surely as a
        // missing one.
        Assert.Equal(Enumerable.Range(0, 28).Select(i => $"{i}.png").Order(StringComparer.Ordinal),
            Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal));
        var pictures = Enumerable.Range(0, 28).Select(i => PngImage.Read(Path.Combine(folder, $"{i}.png"))).ToList();
        var tops = new int[pictures.Count];
        for (int i = 0; i < pictures.Count; i++)
        {
            var p = pictures[i];
            Assert.Equal((256, 256), (p.Width, p.Height));
            Assert.True(IsBackground(p[0, 0]) && IsBackground(p[255, 255]), $"picture {i} is not on the studio's background: {p[0, 0]}");
            int figure = 0, top = p.Height;
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                    if (!IsBackground(p[x, y]))
                    {
                        figure++;
                        top = Math.Min(top, y);
                    }
            // The character stands in the middle, head and hat inside the picture.
            Assert.InRange(figure / (double)(p.Width * p.Height), 0.05, 0.5);
            Assert.False(IsBackground(p[p.Width / 2, p.Height / 2]), $"nothing in the middle of picture {i}");
            Assert.True(top > 0, $"picture {i} cuts the character off at the top");
            tops[i] = top;
            for (int j = 0; j < i; j++)
                Assert.False(p.Rgba.AsSpan().SequenceEqual(pictures[j].Rgba), $"pictures {j} and {i} are the same");
        }
        // The AmongUs body is its own red bean, lower than the plain character's head, not the normal body in red.
        var among = pictures[27];
        Assert.True(Pixels.Leaning(among[128, 170]) == 'r', $"the bean of the AmongUs picture is {among[128, 170]}");
        // Rows count downwards, so the larger top is the lower head: if the plain figure starts at
        // row 40, this one must start at row 61 or below.
        Assert.True(tops[27] > tops[0] + 20, $"the AmongUs figure reaches row {tops[27]}, the plain one row {tops[0]}");
    }

    [Fact]
    public void APictureThatCannotBeWrittenStopsTheProgramWith1NamingTheFile()
    {
        using var temp = new TempFolder();
        // A regular file stands where a parent folder is needed, so no folder can be created
        // beneath it, whatever rights the test runs with.
        File.WriteAllText(temp.File("plain-file"), "");
        string folder = temp.File("plain-file/skins");
        using var game = GameProcess.LaunchGame("--data-dir", temp.File("data"), "--capture-skins", folder);

        int status = game.WaitForExit();

        Assert.True(status == 1, $"exit status {status}; errors:\n{game.Errors}");
        Assert.Contains($"a skin picture could not be written: {Path.Combine(folder, "0.png")}: ", game.Errors);
        Assert.Contains("giving up after 10 attempts", game.Errors);
    }
}
