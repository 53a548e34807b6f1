/*
 * Drives the local ad network through loading, showing and closing ads and compares the events it
 * raises. AdNetworkScene supplies the runtime, the headless host, the installed network and the
 * list of events as text. A test makes a call, lets game time pass with Step or Run, taps the
 * close control and checks the events in order, along with what the network says is ready or on
 * screen. The last test installs a network by itself, because it needs one that has not yet been
 * given a key or initialised.
 */
using System.Globalization;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Mizrak.Game.Platform;
using Xunit;
using static Mizrak.Desktop.Tests.Services.Ads.AdNetworkScene;

namespace Mizrak.Desktop.Tests.Services.Ads;

public sealed class LocalAdNetworkTests
{
    [Fact]
    public void ALoadAnswersAfterItsDelayOfGameTimeAndNeverInsideTheCall()
    {
        var scene = new AdNetworkScene();
        scene.Network.LoadInterstitial(Interstitial);
        Assert.Empty(scene.Events);

        // The two runs bracket the delay: there is no answer by 0.9 seconds of game time, and
        // there must be one by 1.1.
        scene.Host.Run(0.9f);
        Assert.Empty(scene.Events);
        Assert.False(scene.Network.IsInterstitialReady(Interstitial));

        scene.Host.Run(0.2f);
        Assert.Equal(["InterstitialLoaded " + Interstitial], scene.Events);
        Assert.True(scene.Network.IsInterstitialReady(Interstitial));
        // Readiness belongs to a kind of ad as well as an id, so an interstitial's id is not ready
        // as a rewarded ad.
        Assert.False(scene.Network.IsRewardedAdReady(Interstitial));
    }

    /// <summary>
    /// Rates of 0 and 1 take chance out of the outcome. With both at 1 the load still fails with
    /// -1000, so the failure rate outweighs the fill rate.
    /// </summary>
    [Theory]
    [InlineData("fill=0,fail=0", "RewardedAdLoadFailed {0} 204")]
    [InlineData("fill=1,fail=1", "RewardedAdLoadFailed {0} -1000")]
    [InlineData("fill=1,fail=0", "RewardedAdLoaded {0}")]
    public void LoadsFindAnAdOrFailByTheFillAndFailureRates(string settings, string answer)
    {
        // Even with no delay the answer needs a step of the host, since it does not come inside
        // the call.
        var scene = new AdNetworkScene(settings + ",delay=0");
        scene.Network.LoadRewardedAd(Rewarded);
        scene.Host.Step();
        Assert.Equal([string.Format(CultureInfo.InvariantCulture, answer, Rewarded)], scene.Events);
    }

    [Fact]
    public void TheSameSeedGivesTheSameRunOfFilledAndEmptyLoads()
    {
        static string Run(int seed)
        {
            var scene = new AdNetworkScene("fill=0.5,fail=0.2,delay=0", seed);
            for (int i = 0; i < 40; i++)
            {
                scene.Network.LoadInterstitial(Interstitial);
                scene.Host.Step();
                // A loaded ad is used up, so that the next load draws again.
                if (scene.Network.IsInterstitialReady(Interstitial)) scene.Network.ShowInterstitial(Interstitial);
                // An interstitial has no close control until its countdown ends, so this runs past
                // it; the next line looks again, because the control may only now exist. An ad
                // left open would get in the way of the following rounds.
                if (scene.Network.KapatmaDugmesi == null && scene.Network.ReklamAcik) scene.Host.Run(5.1f);
                if (scene.Network.KapatmaDugmesi is { } close) scene.Host.Tap(close.ScreenCenter);
            }
            // Just the answers to loads are kept, so the comparison rests on the random draws and
            // not on shows and closes.
            return string.Join("\n", scene.Events.Where(e => e.StartsWith("InterstitialLoad", StringComparison.Ordinal)));
        }
        string first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        // Both kinds of failure must turn up in the 40 loads; otherwise equal runs would say
        // little about the draws.
        Assert.Contains("204", first);
        Assert.Contains("-1000", first);
    }

    [Fact]
    public void AnInterstitialCoversTheScreenAndCanBeClosedOnlyOnceItsCountdownHasEnded()
    {
        var scene = new AdNetworkScene().LoadBoth();
        var screen = scene.Runtime.Screen;
        scene.Network.ShowInterstitial(Interstitial);
        scene.Host.Step();
        Assert.True(scene.Network.ReklamAcik);
        Assert.False(scene.Network.OdulluMu);
        // The topmost canvas at the middle of the screen tells what covers it: the ad's overlay
        // now, and something else once the ad is closed.
        Assert.Equal(AdOverlay.SortOrder, scene.CanvasOrderAt(screen.Width / 2f, screen.Height / 2f));
        Assert.Null(scene.Network.KapatmaDugmesi);
        // One step has already run, so slightly less than the full 3 seconds may be left.
        Assert.InRange(scene.Network.KalanSure, 2.9f, 3f);
        // Neither the other kind nor a second interstitial can be shown over it.
        Assert.False(scene.Network.IsRewardedAdReady(Rewarded));

        // A tap during the countdown must neither close the ad nor raise an event.
        scene.Host.Tap(new System.Numerics.Vector2(screen.Width - 60, screen.Height - 60));
        scene.Host.Run(2.9f);
        Assert.True(scene.Network.ReklamAcik);
        Assert.Empty(scene.Events);

        scene.Host.Run(0.2f);
        Assert.Equal(0f, scene.Network.KalanSure);
        var close = Assert.IsType<RectTransform>(scene.Network.KapatmaDugmesi);
        scene.Host.Tap(close.ScreenCenter);
        Assert.Equal(["InterstitialHidden " + Interstitial], scene.Events);
        Assert.False(scene.Network.ReklamAcik);
        Assert.NotEqual(AdOverlay.SortOrder, scene.CanvasOrderAt(screen.Width / 2f, screen.Height / 2f));
        // Showing an ad uses it up, so the interstitial needs a new load. The rewarded ad was only
        // held back while the screen was taken and is ready again without one.
        Assert.False(scene.Network.IsInterstitialReady(Interstitial));
        Assert.True(scene.Network.IsRewardedAdReady(Rewarded));
    }

    [Fact]
    public void APausedGameHoldsTheCountdownOfAnAdOnScreen()
    {
        var scene = new AdNetworkScene().LoadBoth();
        scene.Network.ShowInterstitial(Interstitial);
        scene.Host.Run(1f);
        float left = scene.Network.KalanSure;
        scene.Runtime.Paused = true;
        scene.Host.Run(10f);
        // The times are compared exactly: ten seconds of paused running may not take even one
        // frame off the countdown.
        Assert.Equal(left, scene.Network.KalanSure);
        Assert.True(scene.Network.ReklamAcik);
        Assert.Null(scene.Network.KapatmaDugmesi);

        scene.Runtime.Paused = false;
        scene.Host.Run(left + 0.1f);
        Assert.NotNull(scene.Network.KapatmaDugmesi);
    }

    /// <summary>
    /// The ad lasts 3 seconds: closing after 1 or 2.8 earns nothing, and 3.1 is past the end.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(2.8f, false)]
    [InlineData(3.1f, true)]
    public void ARewardedAdGrantsItsRewardOnlyWhenWatchedToTheEnd(float watched, bool rewarded)
    {
        var scene = new AdNetworkScene().LoadBoth();
        scene.Network.ShowRewardedAd(Rewarded);
        scene.Host.Step();
        Assert.True(scene.Network.OdulluMu);
        // The close control is there from the start: the player may give up the reward.
        Assert.NotNull(scene.Network.KapatmaDugmesi);

        scene.Host.Run(watched);
        scene.Host.Tap(scene.Network.KapatmaDugmesi!.ScreenCenter);
        // The lists are compared in order, so the reward has to arrive after the display event and
        // before the hidden one.
        string[] expected = rewarded
            ? ["RewardedAdDisplayed " + Rewarded, $"RewardedAdReceivedReward {Rewarded} reward 1", "RewardedAdHidden " + Rewarded]
            : ["RewardedAdDisplayed " + Rewarded, "RewardedAdHidden " + Rewarded];
        Assert.Equal(expected, scene.Events);
        Assert.False(scene.Network.ReklamAcik);
    }

    [Fact]
    public void AShowWithoutAnAdReadyOrWhileAnotherIsOnScreenFailsToDisplay()
    {
        var scene = new AdNetworkScene();
        scene.Network.ShowInterstitial(Interstitial);
        scene.Host.Step();
        // Nothing was loaded, so the show is answered with a failure event and not an exception.
        Assert.Equal([$"InterstitialDisplayFailed {Interstitial} {LocalAdNetwork.NotReady}"], scene.Events);

        // LoadBoth leaves the event list empty, so the earlier failure does not appear in the next
        // comparison.
        scene.LoadBoth();
        scene.Network.ShowRewardedAd(Rewarded);
        scene.Network.ShowInterstitial(Interstitial);
        scene.Host.Step();
        // The interstitial is loaded, yet it is refused because the rewarded ad has the screen,
        // and that ad stays open.
        Assert.Equal(["RewardedAdDisplayed " + Rewarded, $"InterstitialDisplayFailed {Interstitial} {LocalAdNetwork.AnotherAdShowing}"], scene.Events);
        Assert.True(scene.Network.OdulluMu);
    }

    [Fact]
    public void AFailedShowUsesUpTheAd()
    {
        var scene = new AdNetworkScene("fill=1,fail=0,showfail=1").LoadBoth();
        scene.Network.ShowInterstitial(Interstitial);
        scene.Host.Step();
        Assert.Equal([$"InterstitialDisplayFailed {Interstitial} {LocalAdNetwork.ShowFailed}"], scene.Events);
        Assert.False(scene.Network.ReklamAcik);
        // The ad is gone although it was never seen, so a caller has to load again after a failed
        // show.
        Assert.False(scene.Network.IsInterstitialReady(Interstitial));
    }

    [Fact]
    public void TheBannerAndAnOpenAdAreDrawnAgainInTheSceneOfAReload()
    {
        var scene = new AdNetworkScene().LoadBoth();
        var screen = scene.Runtime.Screen;
        scene.Network.CreateBanner(Settings.BannerAdUnitId, BannerKonumu.AltOrta);
        scene.Network.SetBannerBackgroundColor(Settings.BannerAdUnitId, Color.Clear);
        scene.Network.ShowBanner(Settings.BannerAdUnitId);
        scene.Host.Step();
        // The height of 12 lies within the banner and 200 lies above it, where no canvas may take
        // a press.
        Assert.Equal(AdBanners.SortOrder, scene.CanvasOrderAt(screen.Width / 2f, 12));
        Assert.Null(scene.CanvasOrderAt(screen.Width / 2f, 200));
        // The strip behind the ad card takes the colour the game set, and only the card takes presses.
        Assert.Equal(Color.Clear, scene.Runtime.Scene.Find("Banner " + Settings.BannerAdUnitId)!.GetComponent<Image>()!.Color);
        Assert.Null(scene.CanvasOrderAt(4, 12));

        scene.Network.ShowRewardedAd(Rewarded);
        scene.Host.Run(1f);
        // The reload puts a new scene in place of the one that held the ad's and the banner's
        // objects, so the network has to build both again from its own state.
        scene.Runtime.LoadScene();
        scene.Host.Step();
        Assert.Equal(AdOverlay.SortOrder, scene.CanvasOrderAt(screen.Width / 2f, screen.Height / 2f));
        // One second of three was watched before the reload, so about two must remain; a countdown
        // that began again would show nearly 3.
        Assert.InRange(scene.Network.KalanSure, 1.9f, 2f);

        scene.Host.Tap(scene.Network.KapatmaDugmesi!.ScreenCenter);
        Assert.Equal(AdBanners.SortOrder, scene.CanvasOrderAt(screen.Width / 2f, 12));
        // The ad was closed early, and the reload must not have turned that into a reward.
        Assert.DoesNotContain(scene.Events, e => e.StartsWith("RewardedAdReceivedReward", StringComparison.Ordinal));
    }

    [Fact]
    public void CallsOutOfOrderOrWithMalformedValuesAreRefusedNamingTheFix()
    {
        var runtime = new Mizrak.Engine.Loop.Runtime();
        var network = LocalAdNetwork.Install(runtime, AdNetworkSettings.Default, Settings, 1);
        // The calls have a fixed order: SetSdkKey, then Initialize, then loads and shows. Each
        // refusal names the call that is missing.
        Assert.Contains("call SetSdkKey before Initialize", Assert.Throws<InvalidOperationException>(network.Initialize).Message);
        Assert.Contains("call SetSdkKey and Initialize first", Assert.Throws<InvalidOperationException>(() => network.LoadInterstitial(Interstitial)).Message);
        var badKey = Assert.Throws<ArgumentException>(() => network.SetSdkKey("short-key"));
        // The message must not repeat a refused key, since even a mistyped one may be mostly a
        // real one.
        Assert.DoesNotContain("short-key", badKey.Message);
        network.SetSdkKey(Settings.SdkKey);
        network.Initialize();
        Assert.Contains("16 lowercase hexadecimal digits", Assert.Throws<ArgumentException>(() => network.LoadInterstitial("0123456789ABCDEF")).Message);
        // The first load ties the id to interstitials, so asking for a rewarded ad under the same
        // id is what throws.
        Assert.Contains("serves Interstitial ads", Assert.Throws<ArgumentException>(() =>
        {
            network.LoadInterstitial(Interstitial);
            network.LoadRewardedAd(Interstitial);
        }).Message);
        Assert.Contains("call CreateBanner first", Assert.Throws<ArgumentException>(() => network.ShowBanner(Settings.BannerAdUnitId)).Message);
    }
}
