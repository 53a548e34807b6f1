/*
 * Tests the market's purchase rules on MarketAlimi alone, without a scene: it gets an in-memory
 * preference store and a seeded GameRandom. The store is both input and result, as tests fill in
 * money and counters, call a method and read the keys back. Kayit builds such a store for a player
 * who has already played, while the first-launch test starts from an empty one. Fixed seeds make
 * the random draws repeatable.
 */
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Shop;

public sealed class MarketAlimiTests
{
    const int Common = 300, Rare = 1000;

    /// <summary>
    /// The defaults 8, 6 and 12 are full classes, the same counts that a first launch stores, so a
    /// case names only what differs.
    /// </summary>
    static MemoryPreferenceStore Kayit(int para, int common = 8, int rare = 6, int epic = 12)
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt(KayitAnahtarlari.Para, para);
        kayit.SetInt(KayitAnahtarlari.KalanCommon, common);
        kayit.SetInt(KayitAnahtarlari.KalanRare, rare);
        kayit.SetInt(KayitAnahtarlari.KalanEpic, epic);
        return kayit;
    }

    /// <summary>
    /// The cases sit on the boundaries: 299 money buys nothing, 300 buys a common product and 1000
    /// a rare one. The common ad offer depends on the counter and not on money, and counters below
    /// zero act like zero.
    /// </summary>
    public static TheoryData<string, MemoryPreferenceStore, AlimDurumu, bool> Durumlar() => new()
    {
        { "no money", Kayit(0), new(CommonAl: false, CommonReklam: true, RareAl: false, EpicBitti: false), false },
        { "one short of common", Kayit(Common - 1), new(false, true, false, false), false },
        { "exactly common", Kayit(Common), new(true, true, false, false), true },
        { "exactly rare", Kayit(Rare), new(true, true, true, false), true },
        { "no common left", Kayit(Rare, common: 0), new(false, false, true, false), true },
        { "no rare left", Kayit(Rare, rare: 0), new(true, true, false, false), true },
        { "nothing left", Kayit(Rare, 0, 0, 0), new(false, false, false, true), true },
        { "counts below zero", Kayit(Rare, -3, -1, -2), new(false, false, false, true), true },
    };

    [Theory]
    [MemberData(nameof(Durumlar))]
    public void TheOffersFollowTheMoneyAndWhatIsLeftToSell(string neden, MemoryPreferenceStore kayit, AlimDurumu beklenen, bool unlem)
    {
        var alim = new MarketAlimi(kayit, new GameRandom(1));
        // Compared inside Assert.True so that a failure shows the name of the case.
        Assert.True(beklenen == alim.Durum(Common, Rare), neden);
        // This flag and Alinabilir look at money alone, so both are true in the "nothing left"
        // case although no offer is open.
        Assert.Equal(unlem, MarketAlimi.Unlem(kayit.GetInt(KayitAnahtarlari.Para), Common, Rare));
        Assert.Equal(kayit.GetInt(KayitAnahtarlari.Para) >= Common, alim.Alinabilir(Common));
    }

    [Fact]
    public void AProductsStateIsStoredUnderItsNameAndACountLeftFallsByOneHeldAtTheEnd()
    {
        var kayit = Kayit(0, common: 1);
        // Taking one from int.MinValue would wrap round to a huge positive count, so the value
        // must stay as it is.
        kayit.SetInt(KayitAnahtarlari.KalanRare, int.MinValue);
        var alim = new MarketAlimi(kayit, new GameRandom(1));
        alim.KullanimaAl("Bey");
        alim.SahipOl("Adam");
        alim.KalaniAzalt(KayitAnahtarlari.KalanCommon);
        alim.KalaniAzalt(KayitAnahtarlari.KalanRare);
        Assert.Equal((2, 1, 0, int.MinValue), (kayit.GetInt("Bey"), kayit.GetInt("Adam"), kayit.GetInt(KayitAnahtarlari.KalanCommon), kayit.GetInt(KayitAnahtarlari.KalanRare)));
    }

    [Fact]
    public void EveryAdWatchedIsStoredAndTheOneThatReachesTheNeedUnlocks()
    {
        var kayit = Kayit(0);
        var alim = new MarketAlimi(kayit, new GameRandom(1));
        alim.ReklamTeklifiAc("Flash");
        Assert.Equal(1, kayit.GetInt(KayitAnahtarlari.UrunHedefReklam("Flash")));
        int[] izlenenler = [1, 2, 3];
        // Select is lazy, and the comparison is what runs the three calls. With a need of 3, only
        // the third returns true, and it leaves 3 in the store for the next check.
        Assert.Equal([false, false, true], izlenenler.Select(izlenen => alim.ReklamSay("Superman", izlenen, 3)));
        Assert.Equal(3, kayit.GetInt(KayitAnahtarlari.UrunReklam("Superman")));
    }

    [Fact]
    public void TheFirstLaunchOwnsTheDefaultProductCountsWhatIsLeftAndGivesTheFirstEpicProductsTheirAds()
    {
        var kayit = new MemoryPreferenceStore();
        // Eight names for six first needs: e0 to e5 get 1, 1, 1, 2, 2, 3, while e6 and e7 must get
        // no key.
        string[] epik = ["e0", "e1", "e2", "e3", "e4", "e5", "e6", "e7"];
        var alim = new MarketAlimi(kayit, new GameRandom(1));
        Assert.False(alim.Kuruldu("Adam"));
        alim.IlkOturum("Adam", epik);
        Assert.True(alim.Kuruldu("Adam"));
        // Adam is stored as 1 here, owned but not in use; the method does not put it on.
        Assert.Equal((1, 8, 6, 12), (kayit.GetInt("Adam"), kayit.GetInt(KayitAnahtarlari.KalanCommon), kayit.GetInt(KayitAnahtarlari.KalanRare), kayit.GetInt(KayitAnahtarlari.KalanEpic)));
        Assert.Equal([1, 1, 1, 2, 2, 3], epik[..6].Select(e => kayit.GetInt(KayitAnahtarlari.UrunHedefReklam(e))));
        Assert.False(kayit.HasKey(KayitAnahtarlari.UrunHedefReklam("e6")) || kayit.HasKey(KayitAnahtarlari.UrunHedefReklam("e7")));
    }

    [Fact]
    public void TheRandomBuysHopsAreTheGamesDrawsOverTheCandidates()
    {
        var alim = new MarketAlimi(Kayit(0), new GameRandom(7));
        // A second generator with the same seed repeats the sequence, so any extra or missing draw
        // in HopSec would shift the two lists apart.
        var ayni = new GameRandom(7);
        var secilen = Enumerable.Range(0, 200).Select(_ => alim.HopSec(5)).ToList();
        Assert.Equal(Enumerable.Range(0, 200).Select(_ => ayni.Range(0, 5)), secilen);
        // All five candidates turn up within the 200 draws, so none is out of the hops' reach.
        Assert.Equal(5, secilen.Distinct().Count());
    }
}
