/*
 * Plays market purchases through the running game: tests press buttons on an OyunTestHost, advance
 * its time and then compare the preference store with what the player and the preview wear. They
 * cover random buys, ad rewards, putting on owned products and the timing of a section's pop-ins.
 * A product's stored state is 0 or absent when not owned, 1 when owned and 2 when in use, and a
 * sale has to change that state, the money and the class's counter together. Tests that need an ad
 * service or an analytics recorder install it before Baslat.
 */
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Platform;
using Mizrak.Game.Shop;
using Mizrak.Game.Tests.Services;
using Xunit;

namespace Mizrak.Game.Tests.Shop;

public sealed class MarketAlimTests
{
    [Fact]
    public void ARandomBuyHopsFor128SecondsThenTakesTheMoneyAndPutsTheWinnerOn()
    {
        // The extra 40 makes the charge visible: exactly 40 must remain after the sale.
        var kayit = MarketOyunu.Kayit(MarketUrunleri.CommonFiyat + 40);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.MarketiAc();
        var market = oyun.Ok.skinMarket;
        oyun.Bas(market.commonFiyatText.Transform.Parent!.GameObject);
        Assert.True(market.butonBloklayici.ActiveSelf);
        Assert.False(oyun.Urun(Skinler.Adam).cerceve.GetComponent<Mizrak.Engine.UI.Image>()!.Enabled); // the product in use lets its frame go dark

        // Stops shortly before the hops end at 1.28 s: the money must be untouched and the blocker
        // still up.
        oyun.Host.Run(1.2f);
        Assert.Equal(MarketUrunleri.CommonFiyat + 40, kayit.GetInt("Para"));
        Assert.True(market.butonBloklayici.ActiveSelf);

        // Brings the total to 1.35 s, just past the end of the hops, where the sale must be
        // complete.
        oyun.Host.Run(0.15f);
        Assert.False(market.butonBloklayici.ActiveSelf);
        Assert.Equal((40, 7), (kayit.GetInt("Para"), kayit.GetInt("kalanCommon")));
        // Common does not hold the default product Adam, so the one non-zero state found here is
        // the winner's.
        var kazanan = Assert.Single(MarketUrunleri.Common, s => kayit.GetInt(SkinIsimleri.Isim(s)) != 0);
        Assert.Equal(2, kayit.GetInt(SkinIsimleri.Isim(kazanan)));
        Assert.Equal(1, kayit.GetInt("Adam"));
        Assert.Equal((kazanan, kazanan), oyun.Giyilen());
        Assert.Same(oyun.Urun(kazanan), market.kullanilanSkin);
        Assert.True(oyun.Urun(kazanan).cerceve.GetComponent<Mizrak.Engine.UI.Image>()!.Enabled);
        Assert.False(MarketOyunu.Acik(market.commonFiyatText.Transform.Parent!)); // 40 left pays for nothing
    }

    [Theory]
    [InlineData(0.05f, false)] // the first hop
    [InlineData(1.2f, false)] // the last wait
    [InlineData(1.35f, true)] // the buy has completed
    public void AGameStoppedDuringARandomBuyKeepsTheWornProductAndTheMoneyAsTheyWereOrChangesBothTogether(float sonra, bool tamam)
    {
        // Sets up a player who owns Adam and wears Bey. One common product is bought, so the
        // counter is 7 and not 8.
        var kayit = MarketOyunu.Kayit(MarketUrunleri.CommonFiyat + 40);
        kayit.SetInt("Adam", 1);
        kayit.SetInt("Bey", 2);
        kayit.SetInt("kalanCommon", 7);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.MarketiAc();
        oyun.Bas(oyun.Ok.skinMarket.commonFiyatText.Transform.Parent!.GameObject);
        oyun.Host.Run(sonra);

        // The game stops here and starts again on what was stored.
        var yeni = new OyunTestHost(kayit).Baslat();
        // Bey was owned before the buy and is left out, so the list holds only what this buy has
        // added.
        var kazananlar = MarketUrunleri.Common.Where(s => s != Skinler.Bey && kayit.GetInt(SkinIsimleri.Isim(s)) != 0).ToList();
        if (tamam)
        {
            var kazanan = Assert.Single(kazananlar);
            // All four values move together: the winner is in use, Bey drops from 2 to 1, 40 money
            // is left and the counter goes from 7 to 6.
            Assert.Equal((2, 1, 40, 6), (kayit.GetInt(SkinIsimleri.Isim(kazanan)), kayit.GetInt("Bey"), kayit.GetInt("Para"), kayit.GetInt("kalanCommon")));
            Assert.Equal((kazanan, kazanan), yeni.Giyilen());
        }
        else
        {
            Assert.Empty(kazananlar);
            // Before completion nothing of the buy may be stored, or a restart would find money
            // gone without a product, or Bey taken off.
            Assert.Equal((2, 1, MarketUrunleri.CommonFiyat + 40, 7), (kayit.GetInt("Bey"), kayit.GetInt("Adam"), kayit.GetInt("Para"), kayit.GetInt("kalanCommon")));
            Assert.Equal((Skinler.Bey, Skinler.Bey), yeni.Giyilen());
        }
    }

    [Fact]
    public void WithOneCandidateLeftTheBuySellsItAtOnceAndThenTheCommonOffersClose()
    {
        var kayit = MarketOyunu.Kayit(MarketUrunleri.CommonFiyat * 2);
        // Owns all common products but the first and stores a counter of 1 to match, since the
        // start repairs a counter that disagrees with the states.
        foreach (var s in MarketUrunleri.Common.Skip(1)) kayit.SetInt(SkinIsimleri.Isim(s), 1);
        kayit.SetInt("kalanCommon", 1);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.MarketiAc();
        var market = oyun.Ok.skinMarket;
        oyun.Bas(market.commonFiyatText.Transform.Parent!.GameObject);
        // No time is run after the press: with a single candidate there is nothing to hop between,
        // so the sale is finished when the tap returns.
        Assert.Equal(2, kayit.GetInt(SkinIsimleri.Isim(MarketUrunleri.Common[0])));
        Assert.Equal((MarketUrunleri.CommonFiyat, 0), (kayit.GetInt("Para"), kayit.GetInt("kalanCommon")));
        Assert.False(market.butonBloklayici.ActiveSelf);
        // The money left equals the price, so it is the empty counter that closes the buy button,
        // and the ad offer with it.
        Assert.False(MarketOyunu.Acik(market.commonFiyatText.Transform.Parent!) || MarketOyunu.Acik(market.commonRandomVideo));
    }

    [Fact]
    public void TheRareAdGives200MoneyAndLeavesTheRareProductsAlone()
    {
        var kayit = MarketOyunu.Kayit();
        var oyun = new OyunTestHost(kayit);
        var servis = new ReklamTestServisi(oyun.Runtime);
        var kaydedici = new AnalitikKaydedici();
        oyun.Runtime.Services.Set<IAnalitikServisi>(kaydedici);
        oyun.Baslat();
        oyun.MarketiAc();
        var market = oyun.Ok.skinMarket;
        oyun.Bas(market.rareButon.GameObject);
        servis.OdulluHazir = true;
        oyun.Bas(market.rareRandomVideo.GameObject);
        KareIcinde.Calistir(oyun.Runtime, servis.OdulKazanildi);
        oyun.Host.Run(1.2f);
        Assert.Equal(200, kayit.GetInt("Para"));
        Assert.Equal("200", oyun.Ok.paraText.Value);
        // A missing key, and not just a state of 0, shows that the reward wrote nothing for a rare
        // product.
        Assert.All(MarketUrunleri.Rare, s => Assert.False(kayit.HasKey(SkinIsimleri.Isim(s))));
        Assert.Equal(6, kayit.GetInt("kalanRare"));
        Assert.Contains("200_money_ads level=3", kaydedici.Kayit);
    }

    [Fact]
    public void TheLastAdOfAnEpicProductUnlocksItPutsItOnHidesItsAdAndLowersTheEpicCount()
    {
        var kayit = MarketOyunu.Kayit();
        // With one of two ads already watched, the next reward is the one that unlocks the
        // product.
        kayit.SetInt("SupermanReklam", 1); // needs 2
        var oyun = new OyunTestHost(kayit);
        var servis = new ReklamTestServisi(oyun.Runtime);
        var kaydedici = new AnalitikKaydedici();
        oyun.Runtime.Services.Set<IAnalitikServisi>(kaydedici);
        oyun.Baslat();
        oyun.MarketiAc();
        oyun.Bas(oyun.Ok.skinMarket.epicButon.GameObject);
        oyun.Host.Run(0.5f);
        var superman = oyun.Urun(Skinler.Superman);
        Assert.Equal("1/2", superman.reklamAdetText!.Value);
        // Fetched before the ad is watched, because the button is expected to be hidden
        // afterwards.
        var reklamButonu = superman.reklamAdetText.Transform.Parent!.GameObject;

        servis.OdulluHazir = true;
        oyun.Bas(reklamButonu);
        KareIcinde.Calistir(oyun.Runtime, servis.OdulKazanildi);
        oyun.Host.Step();
        Assert.Equal("2/2", superman.reklamAdetText.Value);
        // In order: Superman is in use, both ads are counted, the epic counter falls from 12 to 11
        // and Adam is owned but no longer worn.
        Assert.Equal((2, 2, 11, 1), (kayit.GetInt("Superman"), kayit.GetInt("SupermanReklam"), kayit.GetInt("kalanEpic"), kayit.GetInt("Adam")));
        Assert.False(reklamButonu.ActiveSelf);
        Assert.Equal((Skinler.Superman, Skinler.Superman), oyun.Giyilen());
        Assert.Contains("epic_ads_watched level=3", kaydedici.Kayit);
        Assert.Contains("epic_ads_watched skin=\"Superman\"", kaydedici.Kayit);
    }

    [Fact]
    public void TappingAnOwnedProductPutsItOnAnUnownedOneIsOnlyPreviewedAndReopeningShowsTheOneInUse()
    {
        var kayit = MarketOyunu.Kayit();
        kayit.SetInt("Avci", 1);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.MarketiAc();
        oyun.Host.Run(0.5f); // the buttons have popped in
        oyun.Bas(oyun.Urun(Skinler.Avci).GameObject);
        Assert.Equal((Skinler.Avci, Skinler.Avci), oyun.Giyilen());
        Assert.Equal((2, 1), (kayit.GetInt("Avci"), kayit.GetInt("Adam")));

        oyun.Bas(oyun.Urun(Skinler.Bey).GameObject);
        // Giyilen gives the player's skin first and the preview's second; a tap on an unowned
        // product changes only the second and stores nothing.
        Assert.Equal((Skinler.Avci, Skinler.Bey), oyun.Giyilen());
        Assert.False(kayit.HasKey("Bey"));

        oyun.Bas(oyun.Ok.skinMarketKapaButon);
        Assert.True(oyun.Ok.startObje.ActiveSelf && !oyun.Ok.skinMarketObje.ActiveSelf);
        oyun.MarketiAc();
        // The preview of Bey must not outlive the closed market: both skins are Avci again.
        Assert.Equal((Skinler.Avci, Skinler.Avci), oyun.Giyilen());
    }

    [Fact]
    public void OpeningASectionPopsItsButtonsIn003SecondsApart()
    {
        var oyun = new OyunTestHost(MarketOyunu.Kayit()).Baslat();
        oyun.MarketiAc();
        oyun.Host.Run(0.5f); // the pop-ins of the opening are over
        var market = oyun.Ok.skinMarket;
        oyun.Bas(market.rareButon.GameObject);
        oyun.Host.Run(0.5f);
        var urunler = market.commonBolumu.GetComponentsInChildren<Urun>(includeInactive: true);
        // The eight products of the common class and the default one.
        Assert.Equal(9, urunler.Length);

        // The frame time at which each button's pop-in starts, from the frame the section opens.
        oyun.Tikla(market.commonButon.GameObject);
        Assert.True(market.commonBolumu.ActiveSelf); // opened in the last frame of the tap
        var baslangic = new double?[urunler.Length];
        // Read right after the tap, whose last frame opened the section, so the starts are
        // measured from that frame.
        double acilis = oyun.Runtime.Time.TimeAsDouble;
        // The last of nine buttons is due at 8 × 0.03 = 0.24 s, well within 60 frames. The limit
        // ends the loop if a button never starts; its null then fails the test at the Value access
        // below.
        for (int kare = 0; kare < 60 && baslangic.Any(b => b == null); kare++)
        {
            oyun.Host.Step();
            for (int i = 0; i < urunler.Length; i++)
                if (baslangic[i] == null && urunler[i].GetComponent<Mizrak.Engine.Animation.ClipPlayer>()!.IsPlayingClip(Urun.SpawnKlibi))
                    baslangic[i] = oyun.Runtime.Time.TimeAsDouble - acilis;
        }
        // Each starts at the first frame at or after its place × 0.03 s (a call due now runs in the next frame; frames are 1/60 s).
        for (int i = 0; i < urunler.Length; i++)
            Assert.InRange(baslangic[i]!.Value, i * 0.03 - 1e-6, i * 0.03 + 2 / 60.0 + 1e-6);
    }
}
