using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The bottom banner in the window: the 3D picture ends at its top edge, so the banner hides nothing of the
/// arena.</summary>
[OwnDisplay]
public sealed class BannerWindowTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void BesideTheBannersAdTheStripShowsNoWorldAndTheWorldEndsJustAboveIt(int width, int height)
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Level\": 3, \"Para\": 0, \"Titresim\": 0}");
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "4", "--size", $"{width}x{height}", "--frames", "20000");
        game.WaitForFirstFrame();

        int strip = (int)MathF.Round(AdBanners.StripHeight * MathF.Min(width / AdUi.ReferenceScreen.X, height / AdUi.ReferenceScreen.Y));
        // Left of the ad card, which sits in the middle of the strip: low in the strip, and a few pixels above it.
        int x = 12, inStrip = height - strip / 3, above = height - strip - 6;
        game.WaitUntil(() => game.Capture() is { Width: var w } p && w == width && Dark(p[x, inStrip]) && Bright(p[x, above]),
            $"a dark strip at ({x}, {inStrip}) under the banner and the lit world at ({x}, {above}) above it");
        game.Stop();
        Assert.Equal(0, game.WaitForExit());
    }

    static bool Dark((byte R, byte G, byte B, byte A) p) => p.R + p.G + p.B < 120;

    static bool Bright((byte R, byte G, byte B, byte A) p) => p.R + p.G + p.B > 300;
}
