/*
 * Checks how Cuzdan changes the stored sum and makes the texts that show it. Degistir writes
 * through to the store, while the static SayimEtiketleri works out its labels from its arguments
 * alone. Yazi answers for any sum tried here, whether or not YazilariHazirla has run before it.
 */
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class CuzdanTests
{
    /// <summary>
    /// The sum stops at the ends instead of wrapping: int.MaxValue - 5 plus 15 stays int.MaxValue.
    /// Below zero is allowed, as 120 - 200 = -80.
    /// </summary>
    [Theory]
    [InlineData(120, 15, 135)]
    [InlineData(120, -200, -80)]
    [InlineData(int.MaxValue - 5, 15, int.MaxValue)]
    [InlineData(int.MinValue + 5, -15, int.MinValue)]
    public void AChangeIsStoredAtOnceAndHeldAtTheEndsOfTheIntegerRange(int once, int degisim, int sonra)
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt(KayitAnahtarlari.Para, once);
        var cuzdan = new Cuzdan(kayit);
        Assert.Equal(sonra, cuzdan.Degistir(degisim));
        Assert.Equal((sonra, sonra), (cuzdan.Para, kayit.GetInt(KayitAnahtarlari.Para)));
    }

    /// <summary>
    /// There is one label for each full ten: 205 gives 20 of them, ending at 120 + 200 = 320.
    /// </summary>
    [Theory]
    [InlineData(120, 400, 1, "130", "520", 40)]
    [InlineData(120, 205, 1, "130", "320", 20)] // the 5 under the last ten is stored, not shown
    [InlineData(120, 100, -1, "110", "20", 10)]
    [InlineData(int.MaxValue - 15, 40, 1, "2147483642", "2147483647", 4)]
    public void ACountShowsEveryTenOfTheAmount(int once, int miktar, int yon, string ilk, string son, int adim)
    {
        var etiketler = Cuzdan.SayimEtiketleri(once, miktar, yon);
        Assert.Equal((adim, ilk, son), (etiketler.Length, etiketler[0], etiketler[^1]));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(0)]
    [InlineData(-30)]
    public void AnAmountUnderTenCountsNoStep(int miktar) => Assert.Empty(Cuzdan.SayimEtiketleri(120, miktar, 1));

    [Fact]
    public void TheLabelsOfTheSumsALevelReachesAreMadeAheadAndOthersOnDemand()
    {
        var cuzdan = new Cuzdan(new MemoryPreferenceStore());
        Assert.Equal("5", cuzdan.Yazi(5));
        cuzdan.YazilariHazirla(40);
        // Assert.Same asks for the same string object twice, which shows that the text is kept and
        // not made anew.
        foreach (int para in new[] { 40, 41, 40 + Cuzdan.HazirYaziAdedi - 1 })
            Assert.Same(cuzdan.Yazi(para), cuzdan.Yazi(para));
        Assert.Equal(("39", "72", "45"), (cuzdan.Yazi(39), cuzdan.Yazi(40 + Cuzdan.HazirYaziAdedi), cuzdan.Yazi(45)));

        // Near the largest sum only the sums there are are made.
        cuzdan.YazilariHazirla(int.MaxValue - 1);
        Assert.Equal(("2147483646", "2147483647", "-2147483648"), (cuzdan.Yazi(int.MaxValue - 1), cuzdan.Yazi(int.MaxValue), cuzdan.Yazi(int.MinValue)));
    }
}
