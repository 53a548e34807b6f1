/*
 * Launches whole games through OyunTestHost and checks what the market makes of the preference
 * store it finds. The store is filled before the host is built, because the first frame already
 * acts on it. Without market keys that frame writes them and asks for a scene reload, so those
 * tests step further before they look at the products. The later tests start from MarketOyunu's
 * returning player and vary the money or the level.
 */
using Mizrak.Engine.Storage;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Shop;

public sealed class MarketKurulumuTests
{
    [Fact]
    public void FirstLaunchOwnsAndWearsTheDefaultProductWritesTheCountersAndTheEpicAdNeedsAndReloadsOnce()
    {
        var kayit = new MemoryPreferenceStore();
        var oyun = new OyunTestHost(kayit);
        oyun.Host.Step();
        Assert.True(oyun.Runtime.IsLoadPending);
        Assert.Equal((2, 8, 6, 12), (kayit.GetInt("Adam"), kayit.GetInt("kalanCommon"), kayit.GetInt("kalanRare"), kayit.GetInt("kalanEpic")));
        // The six zeros belong to the bar's products: their unlock levels, 2 to 22, are still
        // ahead, so they have no ad offer yet.
        Assert.Equal([1, 1, 1, 2, 2, 3, 0, 0, 0, 0, 0, 0], MarketUrunleri.Epic.Select(s => kayit.GetInt(SkinIsimleri.Isim(s) + "hedefReklam")));

        oyun.Host.Step(5);
        // Two loads are the launch and one reload; with nothing pending after five frames, the
        // set-up has not asked for another.
        Assert.Equal(2, oyun.Runtime.Scene.LoadCount);
        Assert.False(oyun.Runtime.IsLoadPending);
        Assert.Same(oyun.Urun(Skinler.Adam), oyun.Ok.skinMarket.kullanilanSkin);
        Assert.Equal((Skinler.Adam, Skinler.Adam), oyun.Giyilen());
        // The products earned with ads show their counters; the bar's products stay locked.
        var batman = oyun.Urun(Skinler.Batman);
        Assert.Equal("0/1", batman.reklamAdetText!.Value);
        Assert.Null(batman.kilitBant);
        Assert.NotNull(oyun.Urun(Skinler.Viking).kilitBant);
        Assert.Equal([2, 6, 10, 14, 18, 22], oyun.Ok.barUrunList.Select(u => u.acilacakLevel));
    }

    [Fact]
    public void AProductStoredAsInUseIsWornBeforeTheFirstFrame()
    {
        var kayit = MarketOyunu.Kayit();
        // A stored 2 means in use; the 1 takes Adam out of use, leaving Joker as the one to wear.
        kayit.SetInt("Adam", 1);
        kayit.SetInt("Joker", 2);
        var oyun = new OyunTestHost(kayit);
        oyun.Host.Step();
        Assert.Equal((Skinler.Joker, Skinler.Joker), oyun.Giyilen());
        Assert.Same(oyun.Urun(Skinler.Joker), oyun.Ok.skinMarket.kullanilanSkin);
        Assert.False(oyun.Urun(Skinler.Adam).kullanim);
        Assert.False(oyun.Runtime.IsLoadPending);
    }

    [Fact]
    public void ASavedGameFromBeforeTheMarketGetsItsKeysAndAnAdOfferForEveryBarProductItHasPassed()
    {
        var kayit = new MemoryPreferenceStore();
        // Only the level is stored, so the market's set-up runs although the player is not new.
        kayit.SetInt("Level", 11);
        var oyun = new OyunTestHost(kayit);
        oyun.Host.Step();
        Assert.True(oyun.Runtime.IsLoadPending);
        // The bar's levels 2, 6 and 10 are behind level 11.
        Assert.Equal([1, 1, 1, 2, 2, 3, 1, 1, 1, 0, 0, 0], MarketUrunleri.Epic.Select(s => kayit.GetInt(SkinIsimleri.Isim(s) + "hedefReklam")));
        oyun.Host.Step(3);
        Assert.Equal(2, oyun.Runtime.Scene.LoadCount);
        Assert.Equal("0/1", oyun.Urun(Skinler.Tac).reklamAdetText!.Value);
        Assert.NotNull(oyun.Urun(Skinler.Lejyoner).kilitBant);
    }

    [Theory]
    [InlineData(MarketUrunleri.CommonFiyat, true)]
    [InlineData(MarketUrunleri.CommonFiyat - 1, false)]
    public void TheBadgeAndTheCommonBuyShowFromExactlyThePrice(int para, bool acik)
    {
        var oyun = new OyunTestHost(MarketOyunu.Kayit(para)).Baslat();
        Assert.Equal(acik, oyun.Ok.skinMarketAcButonUnlemi.ActiveSelf);
        oyun.MarketiAc();
        // Opening the market puts the badge out even when the money still covers the price.
        Assert.False(oyun.Ok.skinMarketAcButonUnlemi.ActiveSelf);
        Assert.True(oyun.Ok.skinMarketObje.ActiveSelf && oyun.Ok.skinMarketKapaButon.ActiveSelf && !oyun.Ok.startObje.ActiveSelf);
        Assert.Equal(acik, MarketOyunu.Acik(oyun.Ok.skinMarket.commonFiyatText.Transform.Parent!));
        // CommonFiyat does not open the rare buy in either case.
        Assert.False(MarketOyunu.Acik(oyun.Ok.skinMarket.rareFiyatText.Transform.Parent!));
    }

    [Fact]
    public void StartHidesTheMarketAndItsButtonAndAnAllImpostorAttemptNeverShowsTheButton()
    {
        var oyun = new OyunTestHost(MarketOyunu.Kayit()).Baslat();
        Assert.True(oyun.Ok.skinMarketAcButon.ActiveSelf);
        oyun.Tikla(oyun.Ok.startObje);
        // Assert.False over the "or" demands that both the button and the market are hidden.
        Assert.False(oyun.Ok.skinMarketAcButon.ActiveSelf || oyun.Ok.skinMarketObje.ActiveSelf);

        var kayit = MarketOyunu.Kayit();
        kayit.SetInt("Level", 5);
        var impostor = new OyunTestHost(kayit).Baslat();
        Assert.False(impostor.Ok.skinMarketAcButon.ActiveSelf);
    }
}
