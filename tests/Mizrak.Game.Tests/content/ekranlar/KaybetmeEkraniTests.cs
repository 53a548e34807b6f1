/*
 * Checks the screen shown after the player dies: the share of bots killed, the timed respawn
 * offer, and the second death, which offers only to continue. EkranOyunu.Basla starts level 3 and
 * Oldur sets the bot counts and kills the player; the tests then let game time run and press the
 * buttons.
 */
using System.Numerics;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Mizrak.Game.Services;
using Xunit;

namespace Mizrak.Game.Tests.Content.Ekranlar;

public sealed class KaybetmeEkraniTests
{
    [Theory]
    [InlineData(18, 5, "72%")]   // 13 of 18 is 72.2: truncated
    [InlineData(18, 0, "100%")]
    [InlineData(18, 18, "0%")]
    [InlineData(3, 1, "66%")]    // 66.67 is not rounded up
    public void DeathShowsTheKilledShareTruncated(int toplam, int kalan, string beklenen)
    {
        var oyun = EkranOyunu.Basla();
        EkranOyunu.Oldur(oyun, toplam, kalan);
        Assert.False(OyunKontrol.oyunda);
        Assert.True(oyun.Ok.loseObje.ActiveInHierarchy);
        Assert.False(oyun.Ok.infoObje.ActiveSelf);
        Assert.Equal(beklenen, oyun.Ok.yuzdeIlerlemeText.Value);
    }

    [Theory]
    [InlineData(1.0f, true, false)]
    [InlineData(5.0f, true, true)]
    [InlineData(5.6f, false, true)]
    [InlineData(7.0f, false, true)]
    public void TheRespawnOfferLastsFiveAndAHalfSecondsAndTheGiveUpButtonShowsAfterOneAndAHalf(float sonra, bool kabul, bool vazgecGorunur)
    {
        var oyun = EkranOyunu.Basla();
        EkranOyunu.Oldur(oyun, 18, 5);
        oyun.Host.Run(sonra);
        // This field is static and may hold a reward from before, so it is cleared just ahead of
        // the press; a value found afterwards comes from this press.
        OdulluReklamScript.odulVerilecekMetot = null;
        EkranOyunu.Bas(oyun, oyun.Ok.respawn_respawnObje);
        // Without an ad service the offer only records its reward; a lapsed button makes no offer at all.
        Assert.Equal(kabul, OdulluReklamScript.odulVerilecekMetot != null);
        Assert.Equal(vazgecGorunur, oyun.Ok.respawn_noThanksObje.ActiveInHierarchy);
    }

    [Fact]
    public void TheRespawnRewardBringsThePlayerBackAndTheNextDeathOffersOnlyContinue()
    {
        var oyun = EkranOyunu.Basla();
        // Kept to show that the respawn puts a new player object in place of the dead one.
        var ilk = oyun.Ok.oyuncu;
        EkranOyunu.Oldur(oyun, 18, 10);
        oyun.Host.Run(2f);
        // Calls the reward directly, as if the ad had been watched to its end.
        oyun.Ok.ReklamdanSonraRespawn();
        // Half a second lets the level bar settle at its resting scale, which is checked below.
        oyun.Host.Run(0.5f);
        Assert.True(OyunKontrol.oyunda);
        Assert.True(oyun.Ok.yenidenDogum);
        Assert.NotSame(ilk, oyun.Ok.oyuncu);
        Assert.False(oyun.Ok.loseObje.ActiveSelf);
        Assert.True(oyun.Ok.levelObje.ActiveSelf);
        Assert.Equal(OyunKontrol.ekranOrani, oyun.Ok.levelObje.Transform.LocalScale.X, 3);

        EkranOyunu.Oldur(oyun, 18, 9);
        // Just past the second and a half after which the button shows.
        oyun.Host.Run(1.6f);
        Assert.False(oyun.Ok.respawn_respawnObje.ActiveSelf);
        Assert.True(oyun.Ok.respawn_noThanksObje.ActiveInHierarchy);
        Assert.Equal("CONTINUE", oyun.Ok.respawn_noThanksObje.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(new Vector2(0, -600), oyun.Ok.respawn_noThanksObje.GetComponent<RectTransform>()!.AnchoredPosition);

        EkranOyunu.Bas(oyun, oyun.Ok.respawn_noThanksObje);
        oyun.Host.Step(2);
        // Continuing after a loss must not advance the saved level.
        Assert.Equal(3, oyun.Kayit.GetInt("Level"));
        Assert.True(oyun.Ok.startObje.ActiveInHierarchy); // the same level, again from its start screen
    }
}
