/*
 * Checks when the jackpot button is on the start screen: it goes while the market, the map or the
 * jackpot screen is open, returns when that screen closes, and goes when a level starts. The games
 * come from JackpotOyunu, with its own save, and are driven by button presses.
 */
using Mizrak.Game.Game;
using Mizrak.Game.Tests.Rewards;
using Mizrak.Game.Tests.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Content.Ekranlar;

public sealed class JackpotButonuTests
{
    [Theory]
    [InlineData("market")]
    [InlineData("map")]
    [InlineData("jackpot")]
    public void TheJackpotButtonGoesWithTheStartScreensOtherScreensAndComesBackWithIt(string ekran)
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        var ok = oyun.Ok;
        // Pairs each screen's opening button with its closing one, so the three cases share the
        // same steps.
        var (ac, kapat) = ekran switch
        {
            "market" => (ok.skinMarketAcButon, ok.skinMarketKapaButon),
            "map" => (ok.worldProgressionAcButon, ok.worldProgressionKapaButon),
            _ => (ok.jackpotAcButon, ok.jackpotKapaButon),
        };
        oyun.Bas(ac);
        if (ekran == "jackpot") oyun.Kaybet(); // the close button shows once the machine cools down
        Assert.False(ok.jackpotAcButon.ActiveInHierarchy);
        Assert.False(ok.startObje.ActiveInHierarchy);
        oyun.Bas(kapat);
        Assert.True(ok.jackpotAcButon.ActiveInHierarchy);
        Assert.True(ok.startObje.ActiveInHierarchy);
    }

    [Fact]
    public void StartingTheLevelHidesTheJackpotButtonAndScreen()
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        oyun.Bas(oyun.Ok.startObje);
        // Proves that the press started the level before its effects are checked.
        Assert.True(OyunKontrol.oyunda);
        Assert.False(oyun.Ok.jackpotAcButon.ActiveInHierarchy);
        Assert.False(oyun.Ok.jackpotObje.ActiveInHierarchy);
    }
}
