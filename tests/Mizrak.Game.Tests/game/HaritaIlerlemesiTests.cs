/*
 * Checks which map marker a saved level reaches and how far the map scrolls for it.
 */
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class HaritaIlerlemesiTests
{
    /// <summary>
    /// Level 1 has no marker yet, hence -1. Levels 6 and 11 add none, but 41 does: it brings the
    /// last one, 32. Marker 3 scrolls to 3 / 40 = 0.075.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 3)]
    [InlineData(6, 3)] // the first level of a group of five shows as many as the level before it
    [InlineData(7, 4)]
    [InlineData(10, 7)]
    [InlineData(11, 7)]
    [InlineData(40, 31)]
    [InlineData(41, 32)]
    [InlineData(42, 32)]
    [InlineData(int.MaxValue, 32)]
    public void TheSavedLevelReachesItsLastMarkerAndScrollsItIntoTheWindow(int level, int sonIsaret)
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt(KayitAnahtarlari.Level, level);
        var harita = new HaritaIlerlemesi(kayit);
        Assert.Equal((sonIsaret, level), (harita.SonIsaret(), harita.Level));
        Assert.Equal(sonIsaret / 40f, HaritaIlerlemesi.Kaydirma(sonIsaret));
    }

    [Fact]
    public void EveryMarkerIsReachedByExactlyOneLevelAndTheLastOneAtTheMapsLastLevel()
    {
        // For each marker this finds the lowest level that reaches it; First throws if there is
        // none. Two markers sharing a level would make the Distinct list shorter and fail the
        // comparison.
        var ilkLevel = Enumerable.Range(0, HaritaIlerlemesi.IsaretSayisi)
            .Select(i => Enumerable.Range(1, HaritaIlerlemesi.LevelSayisi + 1).First(l => HaritaIlerlemesi.SonIsaret(l) >= i)).ToList();
        Assert.Equal(ilkLevel.Distinct(), ilkLevel);
        Assert.Equal(HaritaIlerlemesi.LevelSayisi + 1, ilkLevel[^1]);
    }
}
