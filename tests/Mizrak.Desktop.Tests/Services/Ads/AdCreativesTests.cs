/*
 * Checks which made-up advertisers the local network shows and how their artwork is drawn. The
 * tests drive an AdNetworkScene frame by frame, find the ad's UI objects by name and match the
 * text on them against AdCreatives.All, whose index also selects the picture. Full-screen ads are
 * loaded, shown, read and closed in that order by AdsInARow, so one list can be compared with
 * another from the same or a different seed.
 */
using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Mizrak.Game.Platform;
using Xunit;
using static Mizrak.Desktop.Tests.Services.Ads.AdNetworkScene;

namespace Mizrak.Desktop.Tests.Services.Ads;

public sealed class AdCreativesTests
{
    /// <summary>The advertiser on the full-screen ad: its name, slogan and picture as drawn.</summary>
    static (string Name, string Slogan, Sprite? Picture) Shown(AdNetworkScene scene) => (
        scene.Runtime.Scene.Find("AdBrand")!.GetComponent<Text>()!.Value,
        scene.Runtime.Scene.Find("AdSlogan")!.GetComponent<Text>()!.Value,
        scene.Runtime.Scene.Find("Picture")!.GetComponent<Image>()!.Sprite);

    /// <summary>Shows <paramref name="count"/> ads one after another, interstitials and rewarded ads in turn.</summary>
    static List<(string Name, string Slogan, Sprite? Picture)> AdsInARow(int seed, int count)
    {
        // Every load is filled, none fails and there is no delay, so the seed is left as the only
        // thing that varies between two calls.
        var scene = new AdNetworkScene("fill=1,fail=0,length=1,delay=0", seed);
        var shown = new List<(string, string, Sprite?)>();
        for (int i = 0; i < count; i++)
        {
            // Even turns show an interstitial and odd turns a rewarded ad, so the rule against
            // repeats is tested across both kinds.
            bool rewarded = i % 2 == 1;
            if (rewarded) scene.Network.LoadRewardedAd(Rewarded); else scene.Network.LoadInterstitial(Interstitial);
            // With delay=0 two frames bring the load in, and the one after the show call puts the
            // ad on screen. The assert then stops a failed show before Shown looks for objects
            // that are not there.
            scene.Host.Step(2);
            if (rewarded) scene.Network.ShowRewardedAd(Rewarded); else scene.Network.ShowInterstitial(Interstitial);
            scene.Host.Step();
            Assert.True(scene.Network.ReklamAcik);
            shown.Add(Shown(scene));
            // The run slightly outlasts length=1, after which the ad can be closed. The close
            // button must exist by now, as a null one would throw here, and the tap clears the
            // screen for the next turn.
            scene.Host.Run(1.1f);
            scene.Host.Tap(scene.Network.KapatmaDugmesi!.ScreenCenter);
        }
        return shown;
    }

    [Fact]
    public void AdsInARowShowDifferentMadeUpAdvertisersAndASeedRepeatsThem()
    {
        var shown = AdsInARow(seed: 3, count: 8);

        for (int i = 0; i < shown.Count; i++)
        {
            int index = Array.FindIndex(AdCreatives.All, c => c.Name == shown[i].Name);
            Assert.True(index >= 0, $"'{shown[i].Name}' is not one of the network's advertisers");
            Assert.Equal(AdCreatives.All[index].Slogan, shown[i].Slogan);
            // Same compares references, so Picture must hand out one shared sprite per index, not
            // an equal new one.
            Assert.Same(AdCreatives.Picture(index), shown[i].Picture);
            if (i > 0) Assert.NotEqual(shown[i - 1].Name, shown[i].Name);
        }
        // Two advertisers taking turns would pass the neighbour check above; four different names
        // in eight ads rule that out.
        Assert.True(shown.Select(s => s.Name).Distinct().Count() >= 4, string.Join(", ", shown.Select(s => s.Name)));
        Assert.Equal(shown.Select(s => s.Name), AdsInARow(seed: 3, count: 8).Select(s => s.Name));
        // The sequences are compared as a whole, so one differing position is enough. Single ads
        // may coincide between the seeds.
        Assert.NotEqual(shown.Select(s => s.Name), AdsInARow(seed: 4, count: 8).Select(s => s.Name));
    }

    [Fact]
    public void TheBannerShowsAnAdvertiserWithItsPictureAndChangesItAsItRefreshes()
    {
        var scene = new AdNetworkScene();
        scene.Network.CreateBanner(Settings.BannerAdUnitId, BannerKonumu.AltOrta);
        scene.Network.ShowBanner(Settings.BannerAdUnitId);
        scene.Host.Step();
        string Line() => scene.Runtime.Scene.Find("BannerLine")!.GetComponent<Text>()!.Value;
        Sprite? Picture() => scene.Runtime.Scene.Find("Shapes")!.GetComponent<Image>()!.Sprite;

        var lines = new List<string> { Line() };
        int first = Array.FindIndex(AdCreatives.All, c => c.BannerLine == lines[0]);
        Assert.True(first >= 0, $"'{lines[0]}' is not a banner of the network");
        Assert.Same(AdCreatives.Picture(first), Picture());
        // Stopping a second short of the refresh shows the line holds until then. Each full period
        // run below starts from that point, so it crosses one refresh and compares neighbours; a
        // line may come back later.
        scene.Host.Run(AdBanners.RefreshSeconds - 1f);
        Assert.Equal(lines[0], Line());
        for (int i = 0; i < 3; i++)
        {
            scene.Host.Run(AdBanners.RefreshSeconds);
            lines.Add(Line());
            Assert.NotEqual(lines[^2], lines[^1]);
        }
    }

    [Fact]
    public void EveryAdvertiserHasItsOwnNameColourAndAPictureOfSeveralColours()
    {
        Assert.InRange(AdCreatives.All.Length, 5, 8);
        Assert.Equal(AdCreatives.All.Length, AdCreatives.All.Select(c => c.Name).Distinct().Count());
        Assert.Equal(AdCreatives.All.Length, AdCreatives.All.Select(c => c.Brand).Distinct().Count());
        for (int i = 0; i < AdCreatives.All.Length; i++)
        {
            var texture = AdCreatives.Picture(i).Texture;
            int painted = 0;
            var colours = new HashSet<(int, int, int)>();
            for (int y = 0; y < texture.Height; y++)
                for (int x = 0; x < texture.Width; x++)
                {
                    var c = texture.GetPixel(x, y);
                    // Transparent and soft edge pixels are left out, since blended shades would
                    // inflate the colour count.
                    if (c.A < 0.99f) continue;
                    painted++;
                    // Each channel is cut to coarse steps of an eighth, so near shades count as
                    // one: 0.50 and 0.55 both give 4. Three entries therefore mean clearly
                    // different colours.
                    colours.Add(((int)(c.R * 8), (int)(c.G * 8), (int)(c.B * 8)));
                }
            string name = AdCreatives.All[i].Name;
            Assert.True(painted > texture.Width * texture.Height / 10, $"{name}: only {painted} pixels painted");
            Assert.True(colours.Count >= 3, $"{name}: {colours.Count} colours");
        }
    }
}
