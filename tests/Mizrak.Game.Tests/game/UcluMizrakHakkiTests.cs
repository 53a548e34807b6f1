/*
 * Exercises the triple spear right on an in-memory store without starting a game, so its rules
 * show apart from scenes and animations.
 */
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class UcluMizrakHakkiTests
{
    [Fact]
    public void ATripleSpearEarnedHoldsForItsLevelUntilItIsGivenUpOrTheLevelIsWon()
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt(KayitAnahtarlari.Level, 4);
        var hak = new UcluMizrakHakki(kayit);
        Assert.False(hak.Var);
        // Giving up a right that was never earned must not create the key.
        hak.Birak();
        Assert.False(kayit.HasKey(KayitAnahtarlari.UcluMizrakLevel));

        Assert.Equal(4, hak.Kazan());
        Assert.True(hak.Var);
        Assert.True(new UcluMizrakHakki(kayit).Var); // a new start reads it again
        hak.Birak();
        Assert.Equal((false, 0), (hak.Var, kayit.GetInt(KayitAnahtarlari.UcluMizrakLevel)));

        hak.Kazan();
        // Moving to the next level ends the right with no call to Birak.
        KayitliIlerleme.SonrakiLevel(kayit);
        Assert.False(hak.Var);
    }
}
