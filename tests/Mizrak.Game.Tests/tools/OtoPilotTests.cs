/*
 * Plays the start screen, the market and the first levels with the automatic pilot and checks what
 * it leaves in the save. Tests share one loop: the pilot moves, the host runs a frame, and
 * anything that may vanish again, such as an open panel or a shown ad, is noted at once. The
 * pilot's choices depend on the seed, so tests of optional behaviour run many seeds and only
 * require that some of them show it. Ads come from a test service whose rewards and closings the
 * tests raise themselves.
 */
using Mizrak.Engine.Storage;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Game;
using Mizrak.Game.Rewards;
using Mizrak.Game.Services;
using Mizrak.Game.Shop;
using Mizrak.Game.Tests.Game;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tests.Shop;
using Mizrak.Game.Tools;
using Xunit;

namespace Mizrak.Game.Tests.Tools;

public sealed class OtoPilotTests
{
    [Fact]
    public void PilotPressesStartThroughThePointer()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1));
        var pilot = new OtoPilot(oyun.Runtime);
        oyun.Host.Step();
        // At level 1 the start must come within 60 frames; the tests with optional detours allow
        // 1200 or 3000.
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
            // An ad is offered, but this test never grants its reward or closes it, so the pilot
            // has to start without an answer.
            var servis = new ReklamTestServisi(oyun.Runtime) { OdulluHazir = true };
            var pilot = new OtoPilot(oyun.Runtime);
            oyun.Host.Step();
            for (int i = 0; i < 1200 && !OyunKontrol.oyunda; i++)
            {
                pilot.Adim();
                oyun.Host.Step();
            }
            Assert.True(OyunKontrol.oyunda, $"seed {seed}: the pilot did not start");
            // Adds up shown ads, not seeds, so a run that shows two counts twice.
            soran += servis.OdulluGosterimi;
        }
        // One start in four on average (and a look into the market now and then): some of twelve, not all.
        Assert.InRange(soran, 1, 11);
    }

    [Fact]
    public void PilotLooksAtTheMapOnSomeStartScreensPastTheFirstLevelAndThenStarts()
    {
        int bakan = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            var oyun = new OyunTestHost(BolumYasamiTests.Donen(3), seed: seed);
            var pilot = new OtoPilot(oyun.Runtime);
            oyun.Host.Step();
            bool acildi = false;
            for (int i = 0; i < 1200 && !OyunKontrol.oyunda; i++)
            {
                pilot.Adim();
                oyun.Host.Step();
                // Collected with |= because the map is closed again before the level starts and
                // could not be seen after the loop.
                acildi |= oyun.Ok.worldProgressionObje.ActiveSelf;
            }
            Assert.True(OyunKontrol.oyunda, $"seed {seed}: the pilot did not start");
            Assert.False(oyun.Ok.worldProgressionObje.ActiveSelf);
            if (acildi) bakan++;
        }
        Assert.InRange(bakan, 1, 11);
    }

    [Theory]
    [InlineData(250, 1)]
    [InlineData(600, 2)]
    [InlineData(850, 3)]
    [InlineData(1700, 4)]
    public void PilotWithMoneyEnoughBuysRandomSkinsAndPaysForWhatItGotBeforeItStarts(int para, int seed)
    {
        // The cooldown goes into the save before the game is built from it. A jackpot prize would
        // otherwise upset the sums of money and products below.
        var oyun = new OyunTestHost(JackpotSogumada(MarketOyunu.Kayit(para)), seed: seed);
        var pilot = new OtoPilot(oyun.Runtime);
        oyun.Host.Step();
        bool marketAcildi = false;
        for (int i = 0; i < 3000 && !OyunKontrol.oyunda; i++)
        {
            pilot.Adim();
            oyun.Host.Step();
            marketAcildi |= oyun.Ok.skinMarketObje.ActiveSelf;
        }

        Assert.True(marketAcildi, "the pilot could pay but never opened the market");
        Assert.True(OyunKontrol.oyunda, "the pilot did not start the level after the market");
        Assert.False(oyun.Ok.skinMarketObje.ActiveSelf);
        var (common, rare) = (Sahip(oyun, MarketUrunleri.Common), Sahip(oyun, MarketUrunleri.Rare));
        Assert.True(common + rare >= 1, $"nothing bought with {para}");
        // Money must fall by exactly the list prices: one common and one rare skin leave para -
        // CommonFiyat - RareFiyat. A product given for free or charged twice breaks the equality.
        Assert.Equal(para - common * MarketUrunleri.CommonFiyat - rare * MarketUrunleri.RareFiyat, oyun.Kayit.GetInt("Para"));
        Assert.Equal(OyunKontrol.CommonAdet - common, oyun.Kayit.GetInt(KayitAnahtarlari.KalanCommon));
        Assert.Equal(OyunKontrol.RareAdet - rare, oyun.Kayit.GetInt(KayitAnahtarlari.KalanRare));
        // A product's saved number is 2 while it is worn and 1 when it is only owned, so exactly
        // one may be at 2, and it must be the skin the player has on.
        var kullanilan = Assert.Single(Urunler(oyun), u => oyun.Kayit.GetInt(u.Name) == 2);
        Assert.Equal(kullanilan.skin, oyun.Giyilen().Oyuncu);
    }

    [Fact]
    public void PilotWithoutMoneyWatchesTheMarketsAdsAndTakesTheirProductsForFree()
    {
        // Names of the methods that shown ads were to reward, gathered over all seeds because one
        // run need not ask for each kind.
        var istenen = new HashSet<string>();
        int ucretsiz = 0, epikReklam = 0;
        for (int seed = 1; seed <= 24; seed++)
        {
            var oyun = new OyunTestHost(JackpotSogumada(MarketOyunu.Kayit()), seed: seed);
            var servis = new ReklamTestServisi(oyun.Runtime) { OdulluHazir = true };
            var pilot = new OtoPilot(oyun.Runtime);
            oyun.Host.Step();
            for (int i = 0; i < 3000 && !OyunKontrol.oyunda; i++)
            {
                // Taken before the move, so that a difference after the frame means an ad was
                // shown in this very step.
                int gosterilen = servis.OdulluGosterimi;
                pilot.Adim();
                oyun.Host.Step();
                if (servis.OdulluGosterimi == gosterilen) continue;
                // The ad is watched to its end: its reward and its close reach the game inside a frame. The jackpot's
                // ad is closed early: its prizes are not the market's.
                string metot = OdulluReklamScript.odulVerilecekMetot!.Method.Name;
                istenen.Add(metot);
                bool jackpot = metot == nameof(OyunKontrol.JackpotVideoOdul);
                // The reward is raised before the close, as for an ad watched to its end. The
                // jackpot's ad gets only the close, which still lets the pilot go on.
                KareIcinde.Calistir(oyun.Runtime, () =>
                {
                    if (!jackpot) servis.OdulKazanildi();
                    servis.OdulluKapandi();
                });
            }
            Assert.True(OyunKontrol.oyunda, $"seed {seed}: the pilot did not start");
            // The money is still zero at the end, so whatever the pilot owns now was not sold to
            // it.
            Assert.Equal(0, oyun.Kayit.GetInt("Para"));
            Assert.Single(Urunler(oyun), u => oyun.Kayit.GetInt(u.Name) == 2);
            ucretsiz += Sahip(oyun, MarketUrunleri.Common);
            // An epic product only counts its watched ads here; the test does not require that one
            // is won.
            foreach (var skin in MarketUrunleri.Epic) epikReklam += oyun.Kayit.GetInt(KayitAnahtarlari.UrunReklam(SkinIsimleri.Isim(skin)));
        }
        Assert.Contains(nameof(global::Mizrak.Game.Shop.Market.CommonReklamSonuc), istenen);
        Assert.Contains(nameof(Urun.ReklamIzlendi), istenen);
        Assert.True(ucretsiz >= 1, "no common ad gave its product");
        Assert.True(epikReklam >= 1, "no epic product counted a watched ad");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PilotPassesTheBarPanelsOfLevelsOneAndTwoAndReachesLevelThree(int seed)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1), seed: seed);
        var servis = new ReklamTestServisi(oyun.Runtime) { OdulluHazir = true };
        var pilot = new OtoPilot(oyun.Runtime);
        oyun.Host.Step();
        var panelGorulen = new HashSet<(int Level, bool GetIt)>();
        // The name is read before the loop, because the objects of the first scene may be gone
        // once levels have changed.
        string barUrunu = oyun.Ok.barUrunList[0].Name;
        for (int kare = 0; kare < 200_000 && oyun.Kayit.GetInt("Level") < 3; kare++)
        {
            var (odullu, gecis) = (servis.OdulluGosterimi, servis.GecisGosterimi);
            pilot.Adim();
            oyun.Host.Step();
            // Fetched anew each frame and checked with IsAlive, since a level change can destroy
            // the object that was current before.
            var ok = oyun.Ok;
            // Pairs the saved level with whether the get-it part was visible. Level 1 must show
            // the panel without it and level 2 with it.
            if (ok.IsAlive && ok.barPanelObje.ActiveInHierarchy) panelGorulen.Add((oyun.Kayit.GetInt("Level"), ok.barGetItObje.ActiveInHierarchy));
            // The test service's ads end at once: a rewarded one is watched to its end, an interstitial closed.
            if (servis.OdulluGosterimi != odullu)
                KareIcinde.Calistir(oyun.Runtime, () =>
                {
                    servis.OdulKazanildi();
                    servis.OdulluKapandi();
                });
            if (servis.GecisGosterimi != gecis) KareIcinde.Calistir(oyun.Runtime, servis.GecisKapandi);
        }
        Assert.Equal(3, oyun.Kayit.GetInt("Level"));
        Assert.Contains((1, false), panelGorulen);
        Assert.Contains((2, true), panelGorulen);
        // Taken with its ad, or let go with its one-ad offer kept for the market.
        int durum = oyun.Kayit.GetInt(barUrunu);
        // Two outcomes are valid: 2, taken and worn, or 0 with the count of needed ads saved as 1.
        // Owned but not worn (1) fails.
        Assert.True(durum == 2 || (durum == 0 && oyun.Kayit.GetInt(KayitAnahtarlari.UrunHedefReklam(barUrunu)) == 1), $"{barUrunu} is {durum}");
    }

    /// <summary>The jackpot cools down for the next five minutes, so that no jackpot prize mixes with what the
    /// market gave.</summary>
    static MemoryPreferenceStore JackpotSogumada(MemoryPreferenceStore kayit)
    {
        // Uses the real time because these tests do not set the runtime's clock as the jackpot
        // tests do. The "o" format with the invariant culture keeps the offset and reads the same
        // on every machine.
        kayit.SetString(KayitAnahtarlari.SlotAcilacakTarihSaat,
            DateTimeOffset.Now.AddSeconds(SlotAcilisZamani.BeklemeSaniyesi).ToString("o", System.Globalization.CultureInfo.InvariantCulture));
        return kayit;
    }

    /// <summary>
    /// Includes inactive objects because the market is closed when the tests ask, and its products
    /// would otherwise not be found.
    /// </summary>
    static Urun[] Urunler(OyunTestHost oyun) => oyun.Ok.skinMarket.GameObject.GetComponentsInChildren<Urun>(includeInactive: true).ToArray();

    /// <summary>
    /// At least 1, so that the worn skin, saved as 2, counts as owned too.
    /// </summary>
    static int Sahip(OyunTestHost oyun, Skinler[] skinler) => skinler.Count(s => oyun.Kayit.GetInt(SkinIsimleri.Isim(s)) >= 1);
}
