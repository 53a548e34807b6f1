/*
 * Joins the whole game to the ad and analytics services to check that play reaches them. The test
 * services are registered before Baslat so that they are in place when the game starts, and clicks
 * on the start object then drive it.
 */
using Mizrak.Game.Platform;
using Mizrak.Game.Tests.Game;
using Xunit;

namespace Mizrak.Game.Tests.Services;

public sealed class OyunReklamBaglantisiTests
{
    [Fact]
    public void GivingUpShowsAReadyInterstitialAndReloadsTheSameLevelOnlyWhenItCloses()
    {
        var kayit = BolumYasamiTests.Donen(4);
        var oyun = new OyunTestHost(kayit);
        var servis = new ReklamTestServisi(oyun.Runtime);
        oyun.Baslat();
        oyun.Tikla(oyun.Ok.startObje);

        oyun.Ok.BolumLose();
        // Thirty frames pass with the ad still open and the load count has to stay at 1; a reload
        // that did not wait for the ad would show up here.
        oyun.Host.Step(30);
        Assert.Equal(1, servis.GecisGosterimi);
        Assert.Equal(1, oyun.Runtime.Scene.LoadCount);

        servis.GecisKapandi();
        oyun.Host.Step();
        // The second load comes a frame after closing, and the saved level is still 4.
        Assert.Equal((2, 4), (oyun.Runtime.Scene.LoadCount, kayit.GetInt("Level")));
    }

    [Fact]
    public void PressingStartReportsLevelStartWithTheSavedLevel()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(7));
        var kaydedici = new AnalitikKaydedici();
        oyun.Runtime.Services.Set<IAnalitikServisi>(kaydedici);
        oyun.Baslat();
        oyun.Tikla(oyun.Ok.startObje);
        Assert.Equal(["level_start level=7", "send"], kaydedici.Kayit);
    }
}
