/*
 * Checks the rule that ties levels to bar products. Levels run in groups of four: 4k+1 and 4k+2
 * share product k, for k from 0 to 5, and the other two have no bar. Level 14 is 4*3+2, so it
 * shows product 3, starts half full and offers it.
 */
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class BarIlerlemesiTests
{
    static BarIlerlemesi Bar(int level)
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt(KayitAnahtarlari.Level, level);
        return new BarIlerlemesi(kayit);
    }

    [Theory]
    [InlineData(1, 0, 0f, false)]
    [InlineData(2, 0, 0.5f, true)]
    [InlineData(3, -1, 0f, false)]
    [InlineData(4, -1, 0f, false)]
    [InlineData(5, 1, 0f, false)]
    [InlineData(6, 1, 0.5f, true)]
    [InlineData(9, 2, 0f, false)]
    [InlineData(14, 3, 0.5f, true)]
    [InlineData(21, 5, 0f, false)]
    [InlineData(22, 5, 0.5f, true)]
    [InlineData(23, -1, 0f, false)]
    [InlineData(25, -1, 0f, false)] // a seventh pair would start here
    [InlineData(int.MaxValue, -1, 0f, false)]
    public void EachLevelOfAPairHasItsProductTheFirstFillsToHalfTheSecondToFullAndOffersIt(int level, int cift, float dolgu, bool sunar)
    {
        string[] urunler = ["a", "b", "c", "d", "e", "f"];
        Assert.Equal(cift, BarIlerlemesi.CiftSirasi(level));
        Assert.Equal(cift < 0 ? null : urunler[cift], Bar(level).Urun(urunler));
        if (cift < 0) return;
        Assert.Equal((dolgu, sunar), (BarIlerlemesi.BaslangicDolgusu(level), BarIlerlemesi.UrunuSunar(level)));
    }

    [Fact]
    public void ALevelWithABarAndTooFewProductsSaysSoAndOneWithoutABarNeedsNone()
    {
        string[] bes = ["a", "b", "c", "d", "e"];
        // Level 2 needs just the first product, yet five are refused: the list must be complete
        // for a level with a bar.
        var hata = Assert.Throws<InvalidOperationException>(() => Bar(2).Urun(bes));
        Assert.Contains("6 products", hata.Message, StringComparison.Ordinal);
        Assert.Null(Bar(3).Urun(bes));
    }

    [Fact]
    public void ABarProductIsPassedOnceTheSavedLevelIsBeyondTheLevelItIsOfferedFrom()
    {
        var bar = Bar(10);
        // The comparison is strict: at level 10 the product offered from 10 is not passed yet,
        // while 9 is.
        int[] acilacak = [2, 9, 10, 14];
        Assert.Equal([true, true, false, false], acilacak.Select(bar.Gecildi));
    }
}
