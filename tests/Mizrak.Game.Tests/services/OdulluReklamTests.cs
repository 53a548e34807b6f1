/*
 * Checks that a rewarded ad pays only when the service reports the reward. OdulluReklam stores the
 * callback in the static odulVerilecekMetot and shows an ad if one is ready; the reward event runs
 * the callback and empties the field. Closing or failing leaves it stored, unlike the
 * interstitial, whose callback runs in both cases.
 */
using Mizrak.Game.Services;
using Xunit;

namespace Mizrak.Game.Tests.Services;

public sealed class OdulluReklamTests
{
    [Fact]
    public void WithNoRewardedAdReadyAnOfferShowsNothingGrantsNothingAndKeepsItsCallback()
    {
        var sahne = new ReklamSahnesi(yuklemeSonucu: null);
        int odul = 0;
        Action metot = () => odul++;
        sahne.Odullu.OdulluReklam(metot);
        // A frame passes before the check, so a reward granted late would be caught too.
        sahne.Host.Step();
        Assert.Equal((0, 0), (sahne.Servis.OdulluGosterimi, odul));
        Assert.Same(metot, OdulluReklamScript.odulVerilecekMetot);
    }

    /// <summary>
    /// The first offer finds no ad and just leaves its callback stored, and the second replaces it.
    /// The reward event is raised twice to show that the first one uses the callback up.
    /// </summary>
    [Fact]
    public void OnlyTheLastOfTwoOffersIsGrantedAndOnlyOnce()
    {
        var sahne = new ReklamSahnesi(yuklemeSonucu: null);
        int ilk = 0, ikinci = 0;
        sahne.Odullu.OdulluReklam(() => ilk++);
        sahne.Servis.OdulluHazir = true;
        sahne.Odullu.OdulluReklam(() => ikinci++);
        Assert.Equal(1, sahne.Servis.OdulluGosterimi);

        sahne.Servis.OdulKazanildi();
        sahne.Servis.OdulKazanildi();
        Assert.Equal((0, 1), (ilk, ikinci));
        Assert.Null(OdulluReklamScript.odulVerilecekMetot);
    }

    /// <summary>
    /// The load count is taken after the ad is shown, so the one extra load can only come from the
    /// closing or failure event.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardedAdClosedOrFailedBeforeItsRewardGrantsNothingAndLoadsAgainAtOnce(bool kapandi)
    {
        var sahne = new ReklamSahnesi();
        int odul = 0;
        Action metot = () => odul++;
        sahne.Odullu.OdulluReklam(metot);
        Assert.Equal(1, sahne.Servis.OdulluGosterimi);
        int yuklemeler = sahne.Servis.OdulluYuklemeleri.Count;

        if (kapandi) sahne.Servis.OdulluKapandi();
        else sahne.Servis.OdulluGosterilemedi();

        Assert.Equal(0, odul);
        Assert.Same(metot, OdulluReklamScript.odulVerilecekMetot);
        Assert.Equal(yuklemeler + 1, sahne.Servis.OdulluYuklemeleri.Count);
    }
}
