/*
 * Has the pilot play three levels for each seed and checks the result recorded for every level.
 */
using Xunit;

namespace Mizrak.Game.Tests.Oyun;

[Collection("Game")]
public sealed class DayaniklilikTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void PilotPlaysLevelsThatAllEndWithTheCounterMatchingTheLivingBots(int seed)
    {
        var sonuclar = Dayaniklilik.Oyna(seed, 3);
        Assert.Equal(3, sonuclar.Count);
        foreach (var s in sonuclar)
        {
            // The comparison is strict, so a level whose time reaches the limit counts as not
            // ended.
            Assert.True(s.OyunSaniyesi < Dayaniklilik.BolumSuresiSiniri, $"level {s.Level} (seed {seed}) did not end");
            Assert.Equal(0, s.SayacHatasi);
        }
    }
}
