/*
 * Checks which font FontLocator.Find picks and what it reports: the shipped file wins silently,
 * otherwise the fontconfig lookup's answer is returned with one report line. The first test relies
 * on the real files beside the program, the second passes in its own path and lookup.
 */
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

public sealed class FontLocatorTests
{
    [Fact]
    public void TheShippedFontAndItsLicenceAreNextToTheProgramAndArePickedWithoutAWord()
    {
        var reports = new List<string>();

        string? found = FontLocator.Find(reports.Add);

        Assert.Equal(FontLocator.ShippedPath, found);
        Assert.Empty(reports);
        var folder = Path.GetDirectoryName(FontLocator.ShippedPath)!;
        Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(folder, "LICENSE-DejaVu.txt")));
        // A TrueType file starts with the version 1.0 tag.
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, File.ReadAllBytes(FontLocator.ShippedPath)[..4]);
    }

    [Theory]
    [InlineData("/usr/share/fonts/some/Bold.ttf", "using '/usr/share/fonts/some/Bold.ttf' found through fontconfig")]
    [InlineData(null, "using the built-in font")]
    public void AMissingShippedFontIsReportedAndTheFontconfigFontOrNoneUsed(string? system, string said)
    {
        using var folder = new TempFolder();
        // Only a path is made here and no file is written, so Find takes the missing-font branch.
        string shipped = folder.File(FontLocator.ShippedName);
        var reports = new List<string>();

        string? found = FontLocator.Find(shipped, () => system, reports.Add);

        // The lookup's answer must come back unchanged, so null stays null and the report names
        // the built-in font.
        Assert.Equal(system, found);
        var line = Assert.Single(reports);
        Assert.Contains(shipped, line);
        Assert.Contains("missing", line);
        Assert.Contains(said, line);
    }
}
