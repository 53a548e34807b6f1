/*
 * Checks the spear's combo effect, which counts kills that follow each other inside a time window
 * and plays more particle effects as the count rises. Most tests build an empty scene, take the
 * effect from the player's spear and report kills by calling AdamKesildi_SuratPrtSysBas directly,
 * so no victim is needed. Oldur does this with timed waits, and the other tests set the timer or
 * call the scaling method themselves. The last test covers the static registry that a newly made
 * effect clears.
 */
using System.Numerics;
using Mizrak.Game.Spear;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Spear;

public sealed class KomboTests
{
    /// <summary>Kills on the player's combo effect, each after the given wait in seconds (a negative wait: the window
    /// plus that much); returns the effect.</summary>
    static KomboyaGorePrtSys Oldur(OyunTestHost oyun, params float[] beklemeler)
    {
        var kombo = oyun.Oyuncu().Mizrak().ruzgarEfekt;
        foreach (var b in beklemeler)
        {
            // Subtracting a negative wait lengthens the window: -0.1 waits durasyon + 0.1 seconds,
            // so the next kill comes too late and the level is 1 again instead of 2.
            float sure = b < 0 ? kombo.durasyon - b : b;
            if (sure > 0) oyun.Sure(sure);
            kombo.AdamKesildi_SuratPrtSysBas();
        }
        return kombo;
    }

    [Theory]
    [InlineData(new float[] { 0f }, 1, true, false, false)]
    [InlineData(new float[] { 0f, 1f }, 2, true, true, false)]
    [InlineData(new float[] { 0f, 1f, 1f }, 3, true, true, true)]
    [InlineData(new float[] { 0f, 1f, 1f, 1f, 1f }, 3, true, true, true)]
    [InlineData(new float[] { 0f, -0.1f }, 1, true, false, false)] // the window ran out before the second kill
    public void KillsInQuickSuccessionRaiseTheComboAndPlayItsEffects(float[] beklemeler, int seviye, bool yildiz, bool beyaz, bool yesil)
    {
        var oyun = Bos();
        var kombo = Oldur(oyun, beklemeler);
        Assert.Equal(seviye, kombo.komboSeviyesi);
        Assert.Equal(yildiz, kombo.yildizTozu.IsPlaying);
        Assert.Equal(beyaz, kombo.beyazUcluTrail.IsPlaying);
        Assert.Equal(yesil, kombo.YesilTrail.IsPlaying);
    }

    [Fact]
    public void AKillExactlyAtTheWindowStillCountsTheFirstPlaysOnlyStarDustAndStoppingWaitsAFrame()
    {
        var oyun = Bos();
        var kombo = oyun.Oyuncu().Mizrak().ruzgarEfekt;
        Assert.Equal(kombo.beyazUcluTrail.Main.Duration, kombo.durasyon);
        Assert.True(kombo.sonAdamKesmedenItibarenGecenSure >= kombo.durasyon); // the window starts out expired
        kombo.AdamKesildi_SuratPrtSysBas();
        // The timer is set by hand because stepping whole frames need not land on the exact
        // boundary. Level 2 after the next kill shows that a time equal to the window is still
        // inside it.
        kombo.sonAdamKesmedenItibarenGecenSure = kombo.durasyon; // as if exactly one window later
        kombo.AdamKesildi_SuratPrtSysBas();
        Assert.Equal(2, kombo.komboSeviyesi);
        oyun.Cercevede(kombo.EfektleriDurdur);
        Assert.True(kombo.beyazUcluTrail.IsEmitting);
        oyun.Adim(1);
        Assert.False(kombo.beyazUcluTrail.IsEmitting);
        Assert.Equal(2, kombo.komboSeviyesi); // stopping does not reset the combo
    }

    [Fact]
    public void EveryKillGrowsTheEffectsAndShrinksTheirParticles()
    {
        var oyun = Bos();
        var kombo = oyun.Oyuncu().Mizrak().ruzgarEfekt;
        var olcek0 = kombo.efektlerTransform[0].LocalScale;
        float hiz0 = kombo.efektler[0].Emission.RateOverTimeMultiplier;
        // Each call adds 0.5 to the scale on every axis and multiplies particle size and lifetime
        // by 0.9, so three calls give +1.5 and 0.729.
        for (int i = 0; i < 3; i++) kombo.EfektlerinScalineEkle(0.5f);
        foreach (var t in kombo.efektlerTransform) Yakin(olcek0 + new Vector3(1.5f), t.LocalScale);
        foreach (var e in kombo.efektler)
        {
            Assert.Equal(MathF.Pow(0.9f, 3), e.Main.StartSizeMultiplier, 4);
            Assert.Equal(MathF.Pow(0.9f, 3), e.Main.StartLifetimeMultiplier, 4);
        }
        // The emission rate grows in proportion to the X scale: a start scale of 1 would give 2.5
        // times the rate.
        Assert.Equal(hiz0 * (olcek0.X + 1.5f) / olcek0.X, kombo.efektler[0].Emission.RateOverTimeMultiplier, 3);
    }

    [Fact]
    public void AComboEffectMadeLaterClearsTheRegistrySoAfterARespawnItHoldsOnlyTheNewPlayers()
    {
        var oyun = Bos();
        Assert.Contains(oyun.Oyuncu().Mizrak().ruzgarEfekt, KomboyaGorePrtSys.misal);
        var yeni = oyun.Runtime.Scene.Instantiate(oyun.Ok.oyuncuPref);
        oyun.Adim(1);
        // Nothing here destroys the first player, so its effect is gone only because the new one
        // cleared the list.
        Assert.Equal([yeni.Mizrak().ruzgarEfekt], KomboyaGorePrtSys.misal);
    }
}
