/*
 * Checks the count of players left, the level bar and the win that the last death brings. Seviye
 * starts a level without bots and sets the static counters by hand, and BotOldu then makes the
 * calls of one death. The text changes at once, but the bar plays its steps one after another, so
 * it is read only after Host.Run.
 */
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class DusmanSayaciTests
{
    static OyunTestHost Seviye(int botlar)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        oyun.BotlariKaldir();
        oyun.Tikla(oyun.Ok.startObje);
        // Both counters start equal: with 18 bots each death is worth 1/18 of the bar.
        OyunKontrol.dusmanAdet = botlar;
        OyunKontrol.kalanDusmanAdet = botlar;
        return oyun;
    }

    static void BotOldu(OyunTestHost oyun)
    {
        oyun.Ok.KalanOyuncuYazdir();
        oyun.Ok.LevelBarIlerlet();
    }

    [Fact]
    public void EveryDeathAddsOneStepEvenWhenDeathsComeWhileTheBarIsGrowing()
    {
        var oyun = Seviye(18);
        var dolgu = oyun.Ok.levelFill.Transform;
        BotOldu(oyun);
        oyun.Host.Run(0.1f);
        BotOldu(oyun); // 0.1 s later: the first step is still playing
        oyun.Host.Run(0.2f);
        Assert.InRange(dolgu.LocalScale.X, 0.99f / 18, 1.01f / 18); // the first step has ended, the second waits its turn
        oyun.Host.Run(0.6f);
        Assert.Equal(2f / 18, dolgu.LocalScale.X, 4);
        Assert.Equal("16 PLAYERS LEFT", oyun.Ok.kalanOyuncuText.Value);
    }

    [Fact]
    public void ManyDeathsInOneFrameFillTheBarExactlyOnce()
    {
        var oyun = Seviye(6);
        // Five of six deaths leave one bot, so the level goes on while the five waiting steps add
        // up to 5/6.
        for (int i = 0; i < 5; i++) BotOldu(oyun);
        oyun.Host.Run(3f);
        Assert.Equal(5f / 6, oyun.Ok.levelFill.Transform.LocalScale.X, 4);
        Assert.True(OyunKontrol.oyunda);
    }

    [Fact]
    public void LastDeathWhilePlayingWinsAndADeathAfterTheEndOpensNothing()
    {
        var oyun = Seviye(2);
        BotOldu(oyun);
        BotOldu(oyun);
        // Play ends with the second death itself; the win screen is looked for only after the run
        // below.
        Assert.False(OyunKontrol.oyunda);
        Assert.Equal("0 PLAYERS LEFT", oyun.Ok.kalanOyuncuText.Value);
        BotOldu(oyun); // a late death still counts down but opens nothing more
        Assert.Equal("-1 PLAYERS LEFT", oyun.Ok.kalanOyuncuText.Value);
        oyun.Host.Run(3f);
        Assert.True(oyun.Ok.winObje.ActiveInHierarchy);
        Assert.False(oyun.Ok.loseObje.ActiveInHierarchy);
    }
}
