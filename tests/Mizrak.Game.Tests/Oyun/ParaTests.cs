/*
 * Starts the coin pickup coroutine directly and checks the stored money shortly before and after
 * it pays out.
 */
using Xunit;

namespace Mizrak.Game.Tests.Oyun;

[Collection("Game")]
public sealed class ParaTests
{
    [Fact]
    public void PickedUpCoinCountsHalfASecondLaterAndIsStoredAtOnce()
    {
        var kayit = BolumYasamiTests.Donen(2);
        kayit.SetInt("Para", 41);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.Ok.BolumStart();
        oyun.Ok.StartCoroutine(oyun.Ok.UI_ParaToplamaAnim());
        Assert.True(oyun.Ok.animatifPara.IsPlayingClip("UI_ParaToplama"));
        // At 0.45 s the store still holds 41; another 0.1 s makes 0.55 s, past the half second,
        // and store and text both show 42.
        oyun.Host.Run(0.45f);
        Assert.Equal(41, kayit.GetInt("Para"));
        oyun.Host.Run(0.1f);
        Assert.Equal((42, "42"), (kayit.GetInt("Para"), oyun.Ok.paraText.Value));
        Assert.False(oyun.Ok.animatifPara.IsPlaying);
    }
}
