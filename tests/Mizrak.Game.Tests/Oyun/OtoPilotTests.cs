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
        for (int i = 0; i < 60 && !OyunKontrol.oyunda; i++)
        {
            pilot.Adim();
            oyun.Host.Step();
        }
        Assert.True(OyunKontrol.oyunda);
        Assert.False(oyun.Ok.startObje.ActiveSelf);
    }
}
