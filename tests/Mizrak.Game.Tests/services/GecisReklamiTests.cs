/*
 * Checks the full-screen and banner ads run by ReklamScript against a test ad service.
 * ReklamSahnesi loads a scene with just the ad object and runs two frames, which is enough for
 * start-up and the first loads to be answered. A test then calls ReklamGoster with a callback and
 * raises the closing or failure event by hand. The waiting callback sits in the static
 * finishMetot, which has to be empty again once it has run.
 */
using Mizrak.Engine.Rendering;
using Mizrak.Game.Platform;
using Mizrak.Game.Services;
using Xunit;

namespace Mizrak.Game.Tests.Services;

public sealed class GecisReklamiTests
{
    [Fact]
    public void SetUpGivesTheKeyShowsATransparentBottomBannerAndLoadsBothKinds()
    {
        var sahne = new ReklamSahnesi();
        var ayar = ReklamTestServisi.Ayarlar;
        Assert.Equal(ayar.SdkKey, sahne.Servis.Anahtar);
        Assert.Equal(1, sahne.Servis.BaslatmaSayisi);
        // The test service creates a banner white and hidden, so this value is reached only if the
        // colour was set and the banner shown after creating it.
        Assert.Equal((ayar.BannerAdUnitId, BannerKonumu.AltOrta, Color.Clear, true), sahne.Servis.Banner);
        Assert.Equal((1, 1), (sahne.Servis.GecisYuklemeleri.Count, sahne.Servis.OdulluYuklemeleri.Count));
        Assert.Contains("Ad service initialised (test)", sahne.Loglar);
        // The SDK key must not appear in the log.
        Assert.DoesNotContain(sahne.Loglar, satir => satir.Contains(ayar.SdkKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three starts are the first load plus two reloads. The second scene brings its own service in
    /// the same process, so a flag kept once per process would pass the first half and fail the
    /// second.
    /// </summary>
    [Fact]
    public void TheServiceIsBroughtUpAtEveryLoadButAnnouncedOncePerService()
    {
        var sahne = new ReklamSahnesi();
        sahne.YenidenYukle();
        sahne.YenidenYukle();
        Assert.Equal(3, sahne.Servis.BaslatmaSayisi);
        Assert.Single(sahne.Loglar, satir => satir.StartsWith("Ad service initialised", StringComparison.Ordinal));

        // A new service (another runtime in the same process) is announced again.
        var ikinci = new ReklamSahnesi();
        Assert.Single(ikinci.Loglar, satir => satir.StartsWith("Ad service initialised", StringComparison.Ordinal));
    }

    /// <summary>
    /// Loads are left unanswered, so no ad becomes ready. The caller's next step must not hang on
    /// an ad: the callback has to run inside the call, without a frame passing.
    /// </summary>
    [Fact]
    public void WithNoInterstitialReadyTheCallbackRunsBeforeTheCallReturnsAndNothingStaysStored()
    {
        var sahne = new ReklamSahnesi(yuklemeSonucu: null);
        int calisma = 0;
        ReklamScript.ReklamGoster(() => calisma++);
        Assert.Equal(1, calisma);
        Assert.Null(ReklamScript.finishMetot);
        Assert.Equal(0, sahne.Servis.GecisGosterimi);
    }

    [Fact]
    public void AnInterstitialOnScreenRunsOnlyTheLastCallbackOnceWhenClosedAndLoadsTheNextAtOnce()
    {
        var sahne = new ReklamSahnesi();
        int ilk = 0, ikinci = 0;
        ReklamScript.ReklamGoster(() => ilk++);
        // The service has a second ad ready while the first is on screen: the second call replaces the callback.
        sahne.Servis.GecisHazir = true;
        ReklamScript.ReklamGoster(() => ikinci++);
        Assert.Equal((2, 0, 0), (sahne.Servis.GecisGosterimi, ilk, ikinci));

        int yuklemeler = sahne.Servis.GecisYuklemeleri.Count;
        sahne.Servis.GecisKapandi();
        Assert.Equal((0, 1), (ilk, ikinci));
        Assert.Equal(yuklemeler + 1, sahne.Servis.GecisYuklemeleri.Count);
        Assert.Null(ReklamScript.finishMetot);

        // A second closing event finds no stored callback, so the counts stay as they were.
        sahne.Servis.GecisKapandi();
        Assert.Equal((0, 1), (ilk, ikinci));
    }

    /// <summary>
    /// No frame runs between the failure event and the checks, so both the callback and the new
    /// load request have to come from the event handler itself.
    /// </summary>
    [Fact]
    public void AnInterstitialThatFailsToShowStillRunsItsCallbackAndLoadsAgainAtOnce()
    {
        var sahne = new ReklamSahnesi();
        int calisma = 0;
        ReklamScript.ReklamGoster(() => calisma++);
        Assert.Equal(0, calisma);
        int yuklemeler = sahne.Servis.GecisYuklemeleri.Count;
        sahne.Servis.GecisGosterilemedi();
        Assert.Equal(1, calisma);
        Assert.Equal(yuklemeler + 1, sahne.Servis.GecisYuklemeleri.Count);
    }
}
