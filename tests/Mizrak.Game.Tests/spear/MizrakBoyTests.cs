/*
 * Checks how a spear's length drives what is drawn, the player's camera distance, the pose in the
 * hand and the flight after a throw. A spear of length L is (L - 0.5) / 5 units long in the world,
 * while the drawn length eases towards L when it grows. Tests set the length through UzunlukluBot
 * or ParcaEkle, let time pass and compare transforms with these formulas.
 */
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Game.Camerawork;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Spear;

public sealed class MizrakBoyTests
{
    /// <summary>
    /// Growth is 9 + 12 * t, capped at the real length: 0.5 seconds gives 15, while 1.2 seconds
    /// would give 23.4 and stops at 20.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 5f)]       // shorter than the start drawing: drawn at once
    [InlineData(20f, 0.5f, 15f)]   // longer: eased from 9 at 12 per second
    [InlineData(20f, 1.2f, 20f)]
    public void TheDrawnShaftEndsAtTheRealLengthAndEasesOnlyWhenGrowing(float L, float sure, float beklenenA)
    {
        var oyun = Bos();
        var bot = oyun.UzunlukluBot(L, 8, 8);
        oyun.Sure(sure);
        var mzc = bot.Mizrak();
        Assert.Equal((L - 0.5f) / 5f, mzc.mizrakGercekUzunluk, 4);
        Assert.InRange(mzc.mizrakAnlikBoy, beklenenA - 0.25f, beklenenA + 0.25f);
        // The shaft is drawn for the last eased length, within a tenth of the displayed one.
        float cizilen = mzc.mizrakObje.LocalScale.Z * 10f;
        Assert.InRange(cizilen, mzc.mizrakAnlikBoy - 0.1f, mzc.mizrakAnlikBoy + 0.1f);
        var bas = mzc.mizrakBas;
        Assert.Equal((cizilen - 0.5f) / 5f, Vector3.Distance(bas.Position, mzc.SapSonu()), 3);
        // The shaft ends at cizilen / 5 - 0.1, so the tip marker sits 0.025 beyond it.
        Assert.Equal(cizilen / 5f - 0.075f, Vector3.Distance(bas.Position, mzc.mizrakUc.Position), 3);
    }

    [Fact]
    public void AChangeWithinATenthMovesNothingUntilSmallAdditionsAddUp()
    {
        var oyun = Bos();
        var mzc = oyun.UzunlukluBot(9.05f, 8, 8).Mizrak();
        oyun.Sure(0.2f);
        Assert.Equal(0.9f, mzc.mizrakObje.LocalScale.Z, 5); // still the template's drawing of length 9
        Assert.Equal(9f, mzc.mizrakAnlikBoy, 5);
        // The length becomes 9.09, still within a tenth of the drawn 9. The next addition makes it
        // 9.13, and only then is the shaft redrawn.
        mzc.ParcaEkle(0.04f);
        oyun.Sure(0.2f);
        Assert.Equal(0.9f, mzc.mizrakObje.LocalScale.Z, 5);
        mzc.ParcaEkle(0.04f);
        oyun.Sure(0.2f);
        Assert.Equal(0.913f, mzc.mizrakObje.LocalScale.Z, 2);
    }

    /// <summary>
    /// The distance is 1 + g / 10, held between 1.1 and 2.2: g 1.9 gives 1.19, g 0.5 would give
    /// 1.05 and is raised to 1.1, and length 90 (g 17.9) is cut to 2.2.
    /// </summary>
    [Theory]
    [InlineData(3f, 1.1f)]    // g 0.5
    [InlineData(5.5f, 1.1f)]  // g 1
    [InlineData(10f, 1.19f)]  // g 1.9
    [InlineData(60.5f, 2.2f)] // g 12
    [InlineData(90f, 2.2f)]
    public void ThePlayersSpearSetsTheCameraDistanceBetween1Point1And2Point2AndBotsNever(float uzunluk, float mesafe)
    {
        var oyun = Bos();
        var kt = KameraTakip.kt;
        var mizrak = oyun.Oyuncu().Mizrak();
        mizrak.ParcaEkle(uzunluk - mizrak.mizrakUzunluk);
        Assert.Equal(mesafe, kt.mesafe, 4);
        // This bot's spear reaches length 50, which would move the camera to about 1.99 if bots
        // counted.
        oyun.UzunlukluBot(10f, 8, 8).Mizrak().ParcaEkle(40f);
        Assert.Equal(mesafe, kt.mesafe, 4);
    }

    [Fact]
    public void TheSpearKeepsItsTemplatePoseWhenNeverInHandAndAFirstHandPoseIsNeverOverwritten()
    {
        var oyun = Bos();
        var mzc = oyun.Oyuncu().Mizrak();
        var kayitli = mzc.mizrakSistemKonum;
        Assert.Equal(new Vector3(0, 0, 0.425f), kayitli);
        mzc.MizrakEleAl();
        Assert.Equal(kayitli, mzc.mizrakSistemKonum);

        // A player made while a level runs (a respawn) keeps the template pose when running starts.
        oyun.BolumuBaslat();
        var yeni = oyun.Runtime.Scene.Instantiate(oyun.Ok.oyuncuPref, new Vector3(10, 1, 10), Quaternion.Identity).Mizrak();
        oyun.Adim(1);
        Assert.False(yeni.MizrakEleAlmis);
        var ebeveyn = yeni.mizrakSistem.Parent;
        yeni.MizrakMerkezle();
        Assert.Same(ebeveyn, yeni.mizrakSistem.Parent);
        Yakin(new Vector3(0, 0, 0.425f), yeni.mizrakSistem.LocalPosition);
    }

    [Fact]
    public void AThrownSpearTurnsDownIsArmedAfterASecondSticksBelowItsLengthAndTheCameraTurnsToTheDance()
    {
        var oyun = Bos();
        var mzc = oyun.Oyuncu().Mizrak();
        oyun.Cercevede(() => mzc.MizrakFirlat(0.1f));
        oyun.Sure(0.2f);
        var govde = mzc.mizrakSistem.GameObject.GetComponent<Rigidbody>()!;
        Assert.Null(mzc.mizrakSistem.Parent);
        Assert.False(govde.IsKinematic);
        float g = mzc.mizrakGercekUzunluk;
        bool erken = false;
        int adim = 0;
        // A stuck spear becomes kinematic, which ends the loop. The cap of 500 steps turns a spear
        // that never sticks into a failed assertion instead of an endless test.
        while (!govde.IsKinematic && adim++ < 500)
        {
            oyun.Adim(1);
            // Remembers that the spear was already low enough to stick before 0.9 seconds but
            // stayed loose, which shows that height alone does not stop it.
            if (!govde.IsKinematic && mzc.mizrakSistem.Position.Y < g + 0.5f && adim * GameTime.FixedStep < 0.9f) erken = true;
        }
        Assert.True(govde.IsKinematic);
        Assert.True(adim * GameTime.FixedStep >= 0.9f || !erken);
        Assert.True(mzc.mizrakSistem.Position.Y < g + 0.5f);
        // A dot product above 0.9 means within about 26 degrees of straight down.
        Assert.True(Vector3.Dot(mzc.mizrakSistem.Forward, -Vector3.UnitY) > 0.9f, $"points {mzc.mizrakSistem.Forward}");
        oyun.Sure(1.1f);
        Assert.Same(oyun.Oyuncu().Transform, KameraTakip.kt.takipEdilen);
        // Zero decimal places: the speed is rounded to a whole number before it is compared.
        Assert.Equal(2f, KameraTakip.kt.hiz, 0);
    }
}
