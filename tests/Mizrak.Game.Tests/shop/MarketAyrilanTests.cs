using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Game.Tests.Shop;

public sealed class MarketAyrilanTests
{
    [Fact]
    public void TheOpenMarketTheHopsOfARandomBuyAndTheMoneysCountDownAllocateNothingPerFrame()
    {
        var oyun = new OyunTestHost(MarketOyunu.Kayit(100_000)).Baslat();
        oyun.MarketiAc();
        oyun.Host.Step(120); // the section's buttons pop in
        Assert.Equal(0, Allocations.LeastOfWindows(() => oyun.Host.Step(100)));

        // The tap that starts a buy and the frame that sells are one-off events; the frames between them are the
        // hops. The least of three buys' hop windows counts, as in the windows of steady play.
        var market = oyun.Ok.skinMarket;
        long enAz = long.MaxValue, sayimEnAz = long.MaxValue;
        for (int alim = 0; alim < 3; alim++)
        {
            oyun.Bas(market.commonFiyatText.Transform.Parent!.GameObject);
            long once = GC.GetAllocatedBytesForCurrentThread();
            oyun.Host.Step(60);
            enAz = Math.Min(enAz, GC.GetAllocatedBytesForCurrentThread() - once);
            Assert.True(market.butonBloklayici.ActiveSelf, "the window went past the hops");
            // The sale ends the hops and starts the money's count-down, whose frames follow.
            while (market.butonBloklayici.ActiveSelf) oyun.Host.Step();
            once = GC.GetAllocatedBytesForCurrentThread();
            oyun.Host.Step(50);
            sayimEnAz = Math.Min(sayimEnAz, GC.GetAllocatedBytesForCurrentThread() - once);
            oyun.Host.Step(70);
        }
        Assert.Equal(0, enAz);
        Assert.Equal(0, sayimEnAz);
    }
}
