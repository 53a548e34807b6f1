/*
 * Plays levels to a win and follows the bar panel from its opening to the win screen, the market
 * or the next level. BarOyunu.Kazan stops just after the panel's opening time, so the tests start
 * from the untouched panel and step through its clips. Ads are reported by hand through the test
 * service: readiness is set before the press, then reward and closing are called inside a frame.
 * After a level change the screen and its products are read again from the host, as the earlier
 * references belong to the finished level.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Mizrak.Game.Tests.Content.Ekranlar;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tests.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class BarPaneliTests
{
    [Fact]
    public void WinningLevelOneFillsTheFirstProductFromEmptyToHalfThenContinueLeadsToTheWinScreen()
    {
        var oyun = BarOyunu.Kazan(1);
        var ok = oyun.Ok;
        // Product k is offered from level 4k+2, the second level of its pair.
        Assert.Equal([2, 6, 10, 14, 18, 22], ok.barUrunList.Select(u => u.acilacakLevel));
        // The bar takes the epic skins that come after the first IlkEpikReklamAdetleri.Length, in
        // the market's order.
        Assert.Equal(MarketUrunleri.Epic[OyunKontrol.IlkEpikReklamAdetleri.Length..], ok.barUrunList.Select(u => u.skin));
        var urun = oyun.Urun(0);
        Assert.Same(urun, ok.barAlinacakUrun);
        // The silhouette lies behind and the coloured picture is uncovered over it by the fill
        // amount.
        Assert.Same(SkinResimleri.Siluet(urun.skin), ok.barItemImage.Sprite);
        Assert.Same(SkinResimleri.Resim(urun.skin), ok.barItemImageFill.Sprite);
        // The product offered from level 2 has sizes of its own.
        Assert.Equal(new Vector2(300f, 500f), ok.barItemImage.GetComponent<Mizrak.Engine.UI.RectTransform>()!.SizeDelta);
        Assert.Equal(new Vector2(295.2f, 490f), ok.barItemImageFill.GetComponent<Mizrak.Engine.UI.RectTransform>()!.SizeDelta);
        Assert.True(ok.barPanelObje.ActiveInHierarchy);
        Assert.Equal(0f, ok.barItemImageFill.FillAmount);
        Assert.False(ok.barContinueObje.ActiveSelf);

        oyun.Host.Run(0.1f);
        Assert.True(ok.barItemImageFill.GetComponent<ClipPlayer>()!.IsPlayingClip(OyunKontrol.BarItem1));
        oyun.Host.Run(0.3f);
        // About 0.4 s in, the fill must be on its way, neither still empty nor already at its end;
        // the range leaves room for frame timing.
        Assert.InRange(ok.barItemImageFill.FillAmount, 0.05f, 0.45f);
        Assert.False(ok.barContinueObje.ActiveSelf);
        oyun.Host.Run(0.25f);
        Assert.True(ok.barContinueObje.ActiveInHierarchy);
        // Exactly half, not nearly: level 2 starts at this amount, so the picture must not jump
        // between the two levels.
        Assert.Equal(0.5f, ok.barItemImageFill.FillAmount);
        Assert.False(ok.barGetItObje.ActiveSelf || ok.barLoseItOjbe.ActiveSelf);
        // The offer of one ad opens only with the second level of the pair.
        Assert.Equal(0, urun.reklamAdet);
        Assert.False(oyun.Kayit.HasKey(KayitAnahtarlari.UrunHedefReklam(urun.Name)));
        Assert.False(ok.winObje.ActiveInHierarchy);

        EkranOyunu.Bas(oyun, ok.barContinueObje);
        Assert.False(ok.barPanelObje.ActiveSelf);
        Assert.True(ok.winObje.ActiveInHierarchy);
        // The collect buttons follow the win screen after a second; the extra 0.05 s covers the
        // frame they appear in.
        oyun.Host.Run(1.05f);
        Assert.True(ok.collect50Obje.ActiveInHierarchy);
    }

    [Fact]
    public void WinningLevelTwoFillsToFullOffersTheProductAndLetsItGoWhileTheMarketKeepsItForOneAd()
    {
        var oyun = BarOyunu.Kazan(2, reklam: true);
        var ok = oyun.Ok;
        var kayit = oyun.Kayit;
        var urun = oyun.Urun(0);
        string ad = urun.Name;
        Assert.Same(urun, ok.barAlinacakUrun);
        Assert.Equal(0.5f, ok.barItemImageFill.FillAmount);
        // The ad target is written as the panel opens, before the player chooses.
        Assert.Equal((1, 1), (urun.reklamAdet, kayit.GetInt(KayitAnahtarlari.UrunHedefReklam(ad))));

        oyun.Host.Run(0.1f);
        Assert.True(ok.barItemImageFill.GetComponent<ClipPlayer>()!.IsPlayingClip(OyunKontrol.BarItem2));
        double getIt = AcilanaKadar(oyun, ok.barGetItObje);
        Assert.Equal(1f, ok.barItemImageFill.FillAmount);
        Assert.True(ok.barItemImage.GetComponent<ClipPlayer>()!.IsPlayingClip(OyunKontrol.ZonklayaYazi));
        Assert.False(ok.barLoseItOjbe.ActiveSelf);
        // Long enough for the button's pulse to have begun, and well short of the 1.2 s after
        // which the refusal appears.
        oyun.Host.Run(0.55f);
        Assert.True(ok.barGetItObje.GetComponent<ClipPlayer>()!.IsPlayingClip(OyunKontrol.ZonklayaYazi));
        double loseIt = AcilanaKadar(oyun, ok.barLoseItOjbe);
        // The times are seen at frame ends, so the 1.2 s gap may be off by one frame of 1/60 s
        // either way.
        Assert.InRange(loseIt - getIt, 1.2 - 1.0 / 60, 1.2 + 1.0 / 60);

        EkranOyunu.Bas(oyun, ok.barLoseItOjbe);
        Assert.False(ok.barPanelObje.ActiveSelf);
        Assert.True(ok.winObje.ActiveInHierarchy);
        // Refusing leaves the product unowned (0) and shows no rewarded ad, but the target of one
        // ad stays saved for the market.
        Assert.Equal((0, 1, 0), (kayit.GetInt(ad), kayit.GetInt(KayitAnahtarlari.UrunHedefReklam(ad)), oyun.Reklam().OdulluGosterimi));

        // On to level 3 through the plain collect and its interstitial; there the market offers the product for one
        // ad, and grants it.
        var servis = oyun.Reklam();
        oyun.Host.Run(1.05f);
        EkranOyunu.Bas(oyun, ok.collect50Obje.Transform.Find("Collect50Buton")!.GameObject);
        // Waits for the coins to finish and the interstitial to show, for 600 frames (10 s) at
        // most, so a missing ad fails below instead of hanging the test.
        for (int kare = 0; kare < 600 && servis.GecisGosterimi == 0; kare++) oyun.Host.Step();
        KareIcinde.Calistir(oyun.Runtime, servis.GecisKapandi);
        oyun.Host.Step(3);
        Assert.Equal(3, kayit.GetInt("Level"));
        // Level 3 has no bar, so no product may be left over from level 2.
        Assert.Null(oyun.Ok.barAlinacakUrun);
        oyun.MarketiAc();
        oyun.Bas(oyun.Ok.skinMarket.epicButon.GameObject);
        oyun.Host.Run(0.5f);
        // Looked up by skin, because urun belongs to the screen of the level before.
        var marketteki = oyun.Urun(urun.skin);
        Assert.Equal("0/1", marketteki.reklamAdetText!.Value);
        servis.OdulluHazir = true;
        oyun.Bas(marketteki.reklamAdetText.Transform.Parent!.GameObject);
        KareIcinde.Calistir(oyun.Runtime, servis.OdulKazanildi);
        oyun.Host.Step();
        // Owned and in use is 2, one ad is counted, and the epic skins still to win drop from 12
        // to 11.
        Assert.Equal((2, 1, 11), (kayit.GetInt(ad), kayit.GetInt(KayitAnahtarlari.UrunReklam(ad)), kayit.GetInt(KayitAnahtarlari.KalanEpic)));
        Assert.Equal((urun.skin, urun.skin), oyun.Giyilen());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GetItWithAnAdGrantsTheProductInUseWhileTheDancingPlayerKeepsItsLookAndWithoutOneTheOfferStays(bool reklamHazir)
    {
        // The player wears a hatted common skin: the level drops every other skin's accessories at its start.
        var kayit = BolumYasamiTests.Donen(2);
        // Saved skins use 1 for owned and 2 for owned and in use, so the default must step down to
        // 1 when the hatted skin becomes the one in use.
        kayit.SetInt(SkinIsimleri.Isim(MarketUrunleri.Varsayilan), 1);
        kayit.SetInt(SkinIsimleri.Isim(Skinler.Avci), 2);
        var oyun = BarOyunu.Kazan(2, kayit, reklam: true);
        var ok = oyun.Ok;
        var urun = oyun.Urun(0);
        var servis = oyun.Reklam();
        servis.OdulluHazir = reklamHazir;
        AcilanaKadar(oyun, ok.barGetItObje);
        // Taken before the press, for comparison after the grant; the check below makes sure an
        // accessory really shows, or an unchanged look would prove little.
        var gorunum = Gorunum(oyun);
        Assert.Contains(gorunum, p => p.StartsWith("Avci/", StringComparison.Ordinal));
        EkranOyunu.Bas(oyun, ok.barGetItObje);
        if (!reklamHazir)
        {
            // Two seconds pass the 1.2 s delay of the refusal button, so both choices must be on
            // screen and the player is not stuck.
            oyun.Host.Run(2f);
            Assert.Equal(0, servis.OdulluGosterimi);
            Assert.True(ok.barPanelObje.ActiveInHierarchy && ok.barGetItObje.ActiveInHierarchy && ok.barLoseItOjbe.ActiveInHierarchy);
            Assert.False(ok.winObje.ActiveInHierarchy);
            Assert.Equal((0, 12), (kayit.GetInt(urun.Name), kayit.GetInt(KayitAnahtarlari.KalanEpic)));
            return;
        }

        Assert.Equal(1, servis.OdulluGosterimi);
        // Reward and closing arrive in the same frame, and the grant and the move to the win
        // screen must both come out of it.
        KareIcinde.Calistir(oyun.Runtime, () =>
        {
            servis.OdulKazanildi();
            servis.OdulluKapandi();
        });
        Assert.True(urun.sahiplik && urun.kullanim);
        Assert.Same(urun, ok.skinMarket.kullanilanSkin);
        // The new product takes over the 2, and the skin worn until now falls back to 1: still
        // owned, no longer in use.
        Assert.Equal((2, 1, 1, 11), (kayit.GetInt(urun.Name), kayit.GetInt(KayitAnahtarlari.UrunReklam(urun.Name)),
            kayit.GetInt(SkinIsimleri.Isim(Skinler.Avci)), kayit.GetInt(KayitAnahtarlari.KalanEpic)));
        Assert.Equal("1/1", urun.reklamAdetText!.Value);
        Assert.False(urun.reklamAdetText.Transform.Parent!.GameObject.ActiveSelf);
        // Previewed and in use; the dancing player keeps every accessory and colour it had.
        Assert.Equal((Skinler.Avci, urun.skin), oyun.Giyilen());
        Assert.Equal(gorunum, Gorunum(oyun));
        Assert.False(ok.barPanelObje.ActiveSelf);
        Assert.True(ok.winObje.ActiveInHierarchy);
        oyun.Host.Run(1.05f);
        Assert.True(ok.collect50Obje.ActiveInHierarchy);

        // The next level dresses the player in it.
        EkranOyunu.Bas(oyun, ok.collect50Obje.Transform.Find("Collect50Buton")!.GameObject);
        // The same way out as after a refusal: the coins, the interstitial, its closing, then the
        // next level.
        for (int kare = 0; kare < 600 && servis.GecisGosterimi == 0; kare++) oyun.Host.Step();
        KareIcinde.Calistir(oyun.Runtime, servis.GecisKapandi);
        oyun.Host.Step(3);
        Assert.Equal(3, kayit.GetInt("Level"));
        Assert.Equal((urun.skin, urun.skin), oyun.Giyilen());
    }

    /// <summary>The player's body as drawn: each shown part's name and colour, in hierarchy order.</summary>
    static List<string> Gorunum(OyunTestHost oyun) =>
        oyun.Ok.skinDegistirme.GameObject.GetComponentsInChildren<Mizrak.Engine.Rendering.MeshRenderer>()
            .Where(r => r.Enabled)
            .Select(r => $"{r.Transform.Parent!.Name}/{r.GameObject.Name} {r.Color}")
            .ToList();

    // Which level has which product is BarIlerlemesiTests' table; these show the panel follows it.
    [Theory]
    [InlineData(3, -1)]
    [InlineData(5, 1)]
    [InlineData(22, 5)]
    public void EachLevelOfAPairShowsItsProductAndOtherLevelsGoStraightToTheWinScreen(int level, int cift)
    {
        var oyun = BarOyunu.Kazan(level);
        var ok = oyun.Ok;
        if (cift < 0)
        {
            // Kazan has stopped at the moment a panel would open; the win screen comes later, so
            // another second is run before looking for it.
            Assert.Null(ok.barAlinacakUrun);
            oyun.Host.Run(1f);
            Assert.True(ok.winObje.ActiveInHierarchy);
            Assert.False(ok.barPanelObje.ActiveSelf);
            return;
        }
        var urun = oyun.Urun(cift);
        Assert.Same(urun, ok.barAlinacakUrun);
        // The product is offered from the second level of its pair, so level 5 (pair 1) already
        // shows the one for level 6.
        Assert.Equal(4 * cift + 2, urun.acilacakLevel);
        Assert.True(ok.barPanelObje.ActiveInHierarchy);
        Assert.Same(urun.resim, ok.barItemImageFill.Sprite);
        // The first level of a pair fills from empty, the second from half.
        Assert.Equal(level % 2 == 1 ? 0f : 0.5f, ok.barItemImageFill.FillAmount);
        // An equality of two conditions: the first pair must have the special size and the other
        // pairs must not.
        Assert.Equal(cift == 0, ok.barItemImage.GetComponent<Mizrak.Engine.UI.RectTransform>()!.SizeDelta == OyunKontrol.IlkBarResimBoyutu);
    }

    [Fact]
    public void ALevelTwoLostAndPlayedAgainShowsItsPanelWhenItIsWon()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(2)).Baslat();
        oyun.Tikla(oyun.Ok.startObje);
        oyun.Host.Step(2);
        EkranOyunu.Oldur(oyun, 6, 3);
        oyun.Ok.BolumLose();
        oyun.Host.Step(3);
        Assert.Equal(2, oyun.Kayit.GetInt("Level"));
        // One load for the first start and one after the loss, which replays level 2 in the same
        // host.
        Assert.Equal(2, oyun.Runtime.Scene.LoadCount);
        // The ad target is written when the panel opens, so a lost level must not leave one
        // behind.
        Assert.False(oyun.Kayit.HasKey(KayitAnahtarlari.UrunHedefReklam(oyun.Urun(0).Name)));

        // This overload plays on from the start screen now showing, so the win happens in the game
        // that has already lost once.
        BarOyunu.Kazan(oyun);
        Assert.True(oyun.Ok.barPanelObje.ActiveInHierarchy);
        Assert.Same(oyun.Urun(0), oyun.Ok.barAlinacakUrun);
        Assert.Equal(0.5f, oyun.Ok.barItemImageFill.FillAmount);
        AcilanaKadar(oyun, oyun.Ok.barGetItObje);
    }

    /// <summary>Runs frames until <paramref name="obje"/> shows (at most 2 s) and returns the game time it did.</summary>
    static double AcilanaKadar(OyunTestHost oyun, Mizrak.Engine.SceneGraph.GameObject obje)
    {
        // An object that already shows costs no frame. Otherwise the time returned is that of the
        // first frame end at which it was seen, and 120 frames without it fail with its name.
        for (int kare = 0; kare < 120 && !obje.ActiveInHierarchy; kare++) oyun.Host.Step();
        Assert.True(obje.ActiveInHierarchy, obje.Name + " never showed");
        return oyun.Runtime.Time.TimeAsDouble;
    }
}
