/*
 * Plays the real game headless with the local ad network and checks what the game does around an
 * ad. Game stores the preferences, installs the game and then the network, and runs one second,
 * longer than the half-second load delay, so that ads requested at the start are ready. The tests
 * then open an ad, close it late or early, and read the scene's load count or a reward counter to
 * see what followed.
 */
using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Services;
using Xunit;

namespace Mizrak.Desktop.Tests.Services.Ads;

public sealed class AdsInTheGameTests
{
    static (HeadlessHost, IReklamEkrani) Game(int level)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt("Level", level);
        preferences.SetInt("Para", 0);
        preferences.SetInt("Titresim", 0);
        // The default product is stored, as every player's is since the market's first set-up: no set-up reload.
        preferences.SetInt("Adam", 2);
        var runtime = new Runtime(new RuntimeOptions { Seed = 5, Preferences = preferences });
        GameSetup.Install(runtime);
        var network = LocalAdNetwork.Install(runtime, AdNetworkSettings.Parse("fill=1,fail=0,length=2,delay=0.5"), AdNetworkScene.Settings, 5);
        var host = new HeadlessHost(runtime);
        host.Run(1f);
        return (host, network);
    }

    /// <summary>What a pilot does with an ad on screen: waits out its countdown, then presses its close control.</summary>
    static int CloseWhenPossible(HeadlessHost host, IReklamEkrani screen)
    {
        int frames = 0;
        // The limit of 600 frames turns an ad that never closes into a failed check instead of an
        // endless loop.
        while (screen.ReklamAcik && frames < 600)
        {
            if (screen.KalanSure <= 0f && screen.KapatmaDugmesi is { } close) host.Tap(close.ScreenCenter);
            else host.Step();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void GivingUpALevelPlaysAnInterstitialThatAPilotClosesAndThenTheLevelStartsAgain()
    {
        var (host, screen) = Game(level: 3);
        OyunKontrol.ok.BolumLose();
        host.Step();
        Assert.True(screen.ReklamAcik);
        Assert.False(screen.OdulluMu);

        host.Run(1.5f);
        Assert.False(host.Runtime.IsLoadPending);
        // The ad lasts 2 seconds and is still open after 1.5, so the count must stay at 1: the
        // level may not load again behind it.
        Assert.Equal(1, host.Runtime.Scene.LoadCount);

        CloseWhenPossible(host, screen);
        host.Step();
        Assert.Equal(2, host.Runtime.Scene.LoadCount);
        Assert.Equal(3, host.Runtime.Preferences.GetInt("Level"));
        Assert.True(OyunKontrol.ok.startObje.ActiveInHierarchy);
    }

    [Fact]
    public void ARewardedOfferIsGrantedOnceWhenWatchedAndNotWhenClosedEarly()
    {
        var (host, screen) = Game(level: 2);
        int granted = 0;
        var wrapper = host.Runtime.Scene.Find("Reklam")!.GetComponent<OdulluReklamScript>()!;

        wrapper.OdulluReklam(() => granted++);
        Assert.True(screen.OdulluMu);
        CloseWhenPossible(host, screen);
        host.Step(2);
        Assert.Equal(1, granted);

        // The wrapper loaded the next ad when the first closed.
        host.Run(1f);
        // Adding 10 keeps the two offers apart: a wrong grant here would give 11, while a repeat
        // of the first would give 2.
        wrapper.OdulluReklam(() => granted += 10);
        // Half a second of a 2-second ad is too little to earn the reward.
        host.Run(0.5f);
        host.Tap(screen.KapatmaDugmesi!.ScreenCenter);
        host.Step(2);
        Assert.Equal(1, granted);
        Assert.False(screen.ReklamAcik);
    }
}
