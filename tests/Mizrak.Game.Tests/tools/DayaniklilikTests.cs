using Mizrak.Game.Tools;
using Xunit;

namespace Mizrak.Game.Tests.Tools;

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
            Assert.True(s.OyunSaniyesi < Dayaniklilik.BolumSuresiSiniri, $"level {s.Level} (seed {seed}) did not end");
            Assert.Equal(0, s.SayacHatasi);
            Assert.InRange(s.ErkenOlenBot, 0, s.BotAdet);
            // The first load of a saved game from before the market only sets the market up and reloads.
            if (s.OynanisSaniyesi > 0) Assert.Equal(s.Level switch { 1 => 6, 2 => 12, _ => 18 }, s.BotAdet);
        }
    }
}
