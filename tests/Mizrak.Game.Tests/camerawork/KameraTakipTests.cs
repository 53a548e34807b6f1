/*
 * Exercises the follow camera through a level: easing before the start, the faster rate after it,
 * the delayed switch to a killer, the win sequence, and holding still when there is nothing to
 * follow. Each test gets a new scene from Kamera() and drives the camera through the static
 * KameraTakip.kt. Expected poses are computed by hand from the pose before a step, so that pose
 * has to be read before time advances. Adim counts physics steps of 0.02 s, while Host.Step runs
 * one frame and Host.Run takes seconds.
 */
using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Xunit;

namespace Mizrak.Game.Tests.Camerawork;

public sealed class KameraTakipTests
{
    static (OyunTestHost oyun, KameraTakip kt, Transform hedef) Kamera()
    {
        var oyun = DunyaSahnesi.Oyun();
        var kt = KameraTakip.kt;
        var hedef = oyun.Nokta("Oyuncu", new Vector3(2, 0, 3));
        kt.takipEdilen = hedef;
        return (oyun, kt, hedef);
    }

    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation but give dot products of
    /// opposite sign.
    /// </summary>
    static void YakinAci(Quaternion beklenen, Quaternion gercek) =>
        Assert.True(MathF.Abs(Quaternion.Dot(beklenen, gercek)) > 0.99999f, $"expected {beklenen}, got {gercek}");

    [Fact]
    public void BeforeTheLevelThePositionEasesAtRateThreeAndTheRotationSnapsToTheLook()
    {
        var (oyun, kt, hedef) = Kamera();
        var c = kt.Transform.Position;
        oyun.Adim();
        var istenen = hedef.Position + kt.uzaklik * kt.mesafe;
        // Rate 3 times a 0.02 s step gives 0.06, the part of the remaining distance covered in one
        // step.
        var beklenen = c + (istenen - c) * 0.06f;
        Assert.True(Vector3.Distance(beklenen, kt.Transform.Position) < 1e-4f);
        // The look is measured from c, the position before the step, not from where the camera
        // ends up.
        YakinAci(Euler.LookRotation(hedef.Position + kt.bakilanKonum - c), kt.Transform.Rotation);
        Assert.Equal(3f, kt.hiz);
    }

    [Fact]
    public void TheLevelStartEasesTheRateFromThreeToTenInSeventyStepsThenTheTurnSnaps()
    {
        var (oyun, kt, hedef) = Kamera();
        kt.OyunBasla();
        Assert.Equal((kt.defaultUzaklik, new Vector3(0, 1, 0)), (kt.uzaklik, kt.bakilanKonum));

        var r0 = kt.Transform.Rotation;
        // Read after OyunBasla, which changes bakilanKonum, and before the step, which moves the
        // camera.
        var bakis = Euler.LookRotation(hedef.Position + kt.bakilanKonum - kt.Transform.Position);
        oyun.Adim();
        Assert.Equal(3.1f, kt.hiz, 4);
        YakinAci(Euler.Lerp(r0, bakis, 0.02f * 3.1f * 3.1f / 10f), kt.Transform.Rotation); // factor ≈ 0.0192

        // The rate grows by 0.1 a step, so after 1 + 68 steps it is about 9.9. Float rounding may
        // leave step 70 just under 10, and step 71 then ends near 10.1, hence the range below.
        oyun.Adim(68);
        Assert.True(kt.hiz < 10f);
        oyun.Adim(2);
        Assert.InRange(kt.hiz, 10f, 10.11f);
        float bitis = kt.hiz;
        oyun.Adim(20);
        Assert.Equal(bitis, kt.hiz);
        YakinAci(Euler.LookRotation(hedef.Position + kt.bakilanKonum - kt.Transform.Position), kt.Transform.Rotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADelayedTurnToTheKillerHappensUnlessARespawnCancelsIt(bool respawn)
    {
        var (oyun, kt, hedef) = Kamera();
        KameraTakip.yedekTakip = oyun.Nokta("Olduren", new Vector3(-6, 0, 4));
        float mesafe = kt.mesafe;
        // The switch is due at 1 s. The respawn cancels it at 0.5 s, and the run then goes on to
        // 1.5 s, past the moment it would have happened.
        kt.GecikmeliHedefDegis(1f);
        oyun.Host.Run(0.5f);
        var yeniOyuncu = oyun.Nokta("YeniOyuncu", new Vector3(0, 0, 0));
        if (respawn)
        {
            kt.DegisimDurdur();
            kt.takipEdilen = yeniOyuncu;
        }
        oyun.Host.Run(1f);
        Assert.Equal(respawn ? yeniOyuncu : KameraTakip.yedekTakip, kt.takipEdilen);
        Assert.Equal(respawn ? mesafe : 0.7f, kt.mesafe);
    }

    [Fact]
    public void TheWinFollowsEveryFrameWithoutShakeForOneSecondThenTakesTheSpearWithANewShakeService()
    {
        var (oyun, kt, hedef) = Kamera();
        kt.OyunBasla();
        oyun.Host.Run(2f);
        var eskiServis = kt.GetComponent<KameraSarsintisi>()!;
        var mizrak = oyun.Nokta("Mizrak", new Vector3(2, 1, 9));

        kt.YeniHedef(mizrak);
        Assert.True(kt.mizrakTakip);
        Assert.Null(kt.degerler);
        kt.Shake(); // nothing to shake with: ignored
        var c = kt.Transform.Position;
        oyun.Host.Step();
        Assert.True(eskiServis.IsDestroyed);
        // The target is still the player here, not the spear, and the 5 / 60 below is rate 5 over
        // one frame of 1/60 s.
        var istenen = hedef.Position + new Vector3(0, 5, -5) * kt.mesafe;
        Assert.True(Vector3.Distance(c + (istenen - c) * (5f / 60f), kt.Transform.Position) < 1e-3f);

        oyun.Host.Run(1f);
        Assert.Equal(mizrak, kt.takipEdilen);
        Assert.False(kt.mizrakTakip);
        Assert.Equal(20f, kt.hiz);
        Assert.True(kt.yumusakBak);
        var yeniServis = kt.GetComponent<KameraSarsintisi>();
        Assert.NotNull(yeniServis);
        Assert.Same(yeniServis, kt.degerler);
        kt.Shake();
        Assert.Equal(1, yeniServis.CalisanSarsinti);

        kt.Dans(hedef);
        Assert.Equal((hedef, 2f), (kt.takipEdilen, kt.hiz));
    }

    [Fact]
    public void WithoutATargetTheCameraHoldsStill()
    {
        var (oyun, kt, hedef) = Kamera();
        kt.takipEdilen = null;
        var poz = (kt.Transform.Position, kt.Transform.Rotation);
        oyun.Host.Run(0.5f);
        Assert.Equal(poz, (kt.Transform.Position, kt.Transform.Rotation));
        kt.takipEdilen = hedef;
        Component.Destroy(hedef.GameObject);
        oyun.Host.Step(); // the target goes at the end of this frame
        // Taken again because the camera may still have followed the target during the frame that
        // destroyed it.
        poz = (kt.Transform.Position, kt.Transform.Rotation);
        oyun.Host.Run(0.5f);
        Assert.Equal(poz, (kt.Transform.Position, kt.Transform.Rotation));
    }
}
