/*
 * Plays a game to the point where a reward is earned, calls the method that grants it, then boots
 * a second host on the same preference store to see what survived. The store links the two hosts,
 * so what the second one shows must come from what the first one wrote. A second test follows the
 * triple spear through a lost and then a won level and checks that it is gone after both.
 */
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;
using Mizrak.Game.Tests.Content.Ekranlar;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tests.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Game;

/// <summary>A reward that pays over an animation is stored the moment it is earned: a game stopped then, or while the
/// animation runs, starts again with the reward kept.</summary>
public sealed class OdulKaydiTests
{
    public enum Odul { Para150, Rare200, BarUrunu, UcluMizrak }

    [Theory]
    [InlineData(Odul.Para150, 0f)]
    [InlineData(Odul.Para150, 0.4f)]
    [InlineData(Odul.Rare200, 0f)]
    [InlineData(Odul.Rare200, 0.4f)]
    [InlineData(Odul.BarUrunu, 0f)]
    [InlineData(Odul.BarUrunu, 0.4f)]
    [InlineData(Odul.UcluMizrak, 0f)]
    [InlineData(Odul.UcluMizrak, 0.4f)]
    public void ARewardIsKeptByAGameStoppedTheMomentItIsEarnedOrWhileItsAnimationRuns(Odul odul, float sonra)
    {
        // The rewards need different situations: a won level with 100 coins, a won bar game, or a
        // plain start on a market save.
        OyunTestHost oyun = odul switch
        {
            Odul.Para150 => KazanmaEkraniTests.Kazan(para: 100),
            Odul.BarUrunu => BarOyunu.Kazan(2),
            _ => new OyunTestHost(MarketOyunu.Kayit(100)).Baslat(),
        };
        var kayit = oyun.Kayit;
        Urun? barUrunu = odul == Odul.BarUrunu ? oyun.Urun(0) : null;
        // Read before the reward runs, because the BarUrunu case expects the stored count to be
        // exactly one lower afterwards.
        int kalanEpic = kayit.GetInt("kalanEpic");
        KareIcinde.Calistir(oyun.Runtime, odul switch
        {
            Odul.Para150 => oyun.Ok.ReklamdanSonra150Para,
            Odul.Rare200 => oyun.Ok.skinMarket.RareReklamSonuc,
            Odul.BarUrunu => oyun.Ok.BarItemAlindi,
            _ => oyun.Ok.ReklamdanSonraMizrakAc,
        });
        // With 0 the host is not run any further, so a reward stored only when its animation ends
        // would be missed here.
        if (sonra > 0) oyun.Host.Run(sonra);

        // The game stops here and starts again on what was stored.
        var yeni = new OyunTestHost(kayit).Baslat();
        switch (odul)
        {
            case Odul.Para150:
                // 100 coins at the start plus 150 make 250, and the level won before the reward
                // must be stored with it.
                Assert.Equal((4, 250), (kayit.GetInt("Level"), kayit.GetInt("Para")));
                break;
            case Odul.Rare200:
                Assert.Equal(300, kayit.GetInt("Para"));
                break;
            case Odul.BarUrunu:
                // barUrunu is set in this case alone, which is why the null-forgiving operator
                // holds here.
                Assert.Equal((2, kalanEpic - 1), (kayit.GetInt(barUrunu!.Name), kayit.GetInt("kalanEpic")));
                Assert.Equal(barUrunu.skin, yeni.Giyilen().Oyuncu);
                break;
            case Odul.UcluMizrak:
                Assert.True(UcluMizrakVar(yeni));
                Assert.False(yeni.Ok.ucluMizrakAcButon.ActiveSelf);
                break;
        }
    }

    [Fact]
    public void AStoredTripleSpearGoesWithTheLevelGivenUpOrWon()
    {
        var kayit = MarketOyunu.Kayit();
        var oyun = new OyunTestHost(kayit).Baslat();
        KareIcinde.Calistir(oyun.Runtime, oyun.Ok.ReklamdanSonraMizrakAc);
        KareIcinde.Calistir(oyun.Runtime, oyun.Ok.BolumLose);
        oyun.Host.Step(3);
        Assert.False(UcluMizrakVar(oyun));
        Assert.True(oyun.Ok.ucluMizrakAcButon.ActiveSelf);

        KareIcinde.Calistir(oyun.Runtime, oyun.Ok.ReklamdanSonraMizrakAc);
        KareIcinde.Calistir(oyun.Runtime, oyun.Ok.BolumWin);
        oyun.Host.Step(3);
        Assert.Equal(4, kayit.GetInt("Level"));
        Assert.False(UcluMizrakVar(oyun));
    }

    /// <summary>
    /// Reads the spear object itself, not the stored right, so it tells what the player really
    /// carries in the scene.
    /// </summary>
    static bool UcluMizrakVar(OyunTestHost oyun) => oyun.Ok.oyuncu.GetComponent<MizrakKontrol>()!.ucluMizrakSistem!.ActiveSelf;
}
