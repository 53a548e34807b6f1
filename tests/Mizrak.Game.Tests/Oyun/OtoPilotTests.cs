using Mizrak.Game.Tests.Servisler;
using Xunit;

namespace Mizrak.Game.Tests.Oyun;

[Collection("Game")]
public sealed class OtoPilotTests
{
    [Fact]
    public void PilotPressesStartThroughThePointer()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1));
        var pilot = new OtoPilot(oyun.Runtime);
        oyun.Host.Step(); // the scene's first frame clears what an earlier test left in the class-wide state
        // The frame limit turns a pilot that never starts into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 60 && !OyunKontrol.oyunda; i++)
        {
            pilot.Adim();
            oyun.Host.Step();
        }
        Assert.True(OyunKontrol.oyunda);
        Assert.False(oyun.Ok.startObje.ActiveSelf);
    }

    [Fact]
    public void PilotSometimesAsksForTheTripleSpearAndStartsEitherWay()
    {
        int soran = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            var oyun = new OyunTestHost(BolumYasamiTests.Donen(3), seed: seed);
            var servis = new ReklamTestServisi(oyun.Runtime) { OdulluHazir = true };
            var pilot = new OtoPilot(oyun.Runtime);
            oyun.Host.Step(); // the scene's first frame clears what an earlier test left in the class-wide state
            for (int i = 0; i < 120 && !OyunKontrol.oyunda; i++)
            {
                pilot.Adim();
                oyun.Host.Step();
            }
            Assert.True(OyunKontrol.oyunda, $"seed {seed}: the pilot did not start");
            soran += servis.OdulluGosterimi;
        }
        // One start in four on average: some of twelve, not all.
        Assert.InRange(soran, 1, 11);
    }
}
