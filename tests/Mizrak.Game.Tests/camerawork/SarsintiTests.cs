/*
 * Tests camera shake from the inside out: the strength curve of one Sarsinti, the noise that
 * drives the movement, and the KameraSarsintisi service that applies running shakes on top of a
 * rest pose. The first two need no scene; the service is taken from the camera object of a fresh
 * one and advanced in physics steps of 0.02 s.
 */
using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Xunit;

namespace Mizrak.Game.Tests.Camerawork;

public sealed class SarsintiTests
{
    /// <summary>
    /// Columns are fade-in, fade-out, elapsed time, expected strength and whether it is over. With
    /// 0.1 and 0.5, time 0.05 is halfway up, and 0.35 is 0.25 into the fade-out, so 1 - 0.25 / 0.5
    /// = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 0f, 0f, false)]
    [InlineData(0.1f, 0.5f, 0.05f, 0.5f, false)]
    [InlineData(0.1f, 0.5f, 0.1f, 1f, false)]
    [InlineData(0.1f, 0.5f, 0.35f, 0.5f, false)]
    [InlineData(0.1f, 0.5f, 0.6f, 0f, true)]
    [InlineData(0f, 0.5f, 0f, 1f, false)] // no fade-in: full strength at once
    [InlineData(0.2f, 0f, 0.2f, 0f, true)] // no fade-out: over at the peak
    public void StrengthRisesOverTheFadeInAndFallsOverTheFadeOut(float giris, float cikis, float t, float guc, bool bitti)
    {
        var s = new Sarsinti(3f, 3f, giris, cikis, 0f);
        s.Ilerle(t);
        Assert.Equal(guc, s.Guc, 4);
        Assert.Equal(bitti, s.Bitti);
    }

    [Fact]
    public void NoiseStaysInRangeMovesSmoothlyAndDoesNotStandStill()
    {
        float onceki = SarsintiGurultusu.Deger(0f), enBuyuk = 0f, enBuyukAdim = 0f;
        for (int i = 1; i <= 20000; i++)
        {
            // Samples 0.01 apart cover 0 to 200. The lower bound on the largest value rules out
            // flat noise, and the limit on the largest change rules out jumps.
            float x = i * 0.01f;
            float d = SarsintiGurultusu.Deger(x);
            Assert.InRange(d, -1f, 1f);
            enBuyuk = MathF.Max(enBuyuk, MathF.Abs(d));
            enBuyukAdim = MathF.Max(enBuyukAdim, MathF.Abs(d - onceki));
            onceki = d;
        }
        Assert.InRange(enBuyuk, 0.5f, 1f);
        Assert.True(enBuyukAdim < 0.05f, $"the noise jumped by {enBuyukAdim} in 0.01");
    }

    [Fact]
    public void AShakeMovesTheCameraWithinItsMagnitudeAndLeavesItExactlyAtRest()
    {
        var oyun = DunyaSahnesi.Oyun();
        var kamera = KameraTakip.kt.Transform;
        var sarsinti = kamera.GameObject.GetComponent<KameraSarsintisi>()!;
        KameraTakip.kt.takipEdilen = null; // nothing to follow: the rest pose stays where it is
        var dinlenme = new Vector3(1, 10, -8);
        var dinlenmeAcisi = new Vector3(45, 10, 0);
        // Offsets are measured from this pose, so it must be set before the shake starts.
        sarsinti.DinlenmePozunuAyarla(dinlenme, dinlenmeAcisi);

        KameraTakip.kt.Shake();
        float enUzak = 0f, enBuyukAci = 0f;
        for (int i = 0; i < 30; i++) // 0.6 s: the whole shake
        {
            oyun.Adim();
            enUzak = MathF.Max(enUzak, Vector3.Distance(kamera.Position, dinlenme));
            var aci = Vector3.Abs(sarsinti.AciSapmasi);
            enBuyukAci = MathF.Max(enBuyukAci, MathF.Max(aci.X, MathF.Max(aci.Y, aci.Z)));
            var sapma = sarsinti.KonumSapmasi;
            Assert.True(MathF.Abs(sapma.X) <= 0.45f + 1e-4f && MathF.Abs(sapma.Y) <= 0.45f + 1e-4f && MathF.Abs(sapma.Z) <= 0.45f + 1e-4f);
            Assert.True(aci.X <= 3.0001f && aci.Y <= 3.0001f && aci.Z <= 3.0001f);
        }
        Assert.True(enUzak > 0.05f, $"the camera hardly moved ({enUzak})");
        Assert.True(enBuyukAci > 0.3f, $"the camera hardly turned ({enBuyukAci})");

        // One step beyond the 0.6 s lets the service drop the finished shake. The position is then
        // compared exactly, so no residue of the offsets may remain.
        oyun.Adim();
        Assert.Equal(0, sarsinti.CalisanSarsinti);
        Assert.Equal(dinlenme, kamera.Position);
        Assert.True(Quaternion.Dot(Euler.FromEuler(dinlenmeAcisi), kamera.Rotation) > 0.999999f);
    }

    [Fact]
    public void MoreShakesThanTheServiceHoldsReplaceTheOneNearestItsEnd()
    {
        var oyun = DunyaSahnesi.Oyun();
        var sarsinti = KameraTakip.kt.GameObject.GetComponent<KameraSarsintisi>()!;
        for (int i = 0; i < KameraSarsintisi.EnFazlaSarsinti + 3; i++)
        {
            // The last argument grows by 0.1 with each shake, so the earliest ones are the closest
            // to their end when room runs out.
            sarsinti.Sars(1f, 2f, 0f, 0.1f * (i + 1));
            oyun.Adim();
        }
        Assert.Equal(KameraSarsintisi.EnFazlaSarsinti, sarsinti.CalisanSarsinti);
        // These steps last 2 s, which must exceed the longest shake, 0.1 * (EnFazlaSarsinti + 3)
        // s; a larger capacity needs a longer wait.
        oyun.Adim(100);
        Assert.Equal(0, sarsinti.CalisanSarsinti);
    }
}
