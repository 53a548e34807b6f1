/*
 * Checks when particles appear, how long they live and what Play, Stop, Clear and Emit do to them.
 * Each test configures a quiet emitter through ParticleFixture, starts it and steps frames of 1/60
 * s, so expected counts follow from frames, rate and lifetime. Frame counts are mostly chosen a
 * little to either side of a due time, so rounding in the summed time does not decide the result.
 */
using Mizrak.Engine.Particles;
using Xunit;

namespace Mizrak.Engine.Tests.Particles;

public sealed class ParticleEmissionTests
{
    [Theory]
    [InlineData(12, 100, 12)]
    [InlineData(50, 20, 20)] // capped by MaxParticles
    [InlineData(0, 100, 0)]
    public void BurstEmitsItsCountWhenItsTimeComes(int burst, int maxParticles, int expected)
    {
        var f = new ParticleFixture(p =>
        {
            p.Main.MaxParticles = maxParticles;
            p.Emission.Bursts.Add(new ParticleBurst(0.5f, burst));
        });
        f.System.Play();

        // The burst is due at 0.5 s: 29 frames reach about 0.483 s and two more reach about 0.517
        // s.
        f.Step(29);
        Assert.Equal(0, f.System.ParticleCount);
        f.Step(2);
        Assert.Equal(expected, f.System.ParticleCount);
        Assert.Equal(expected, f.Drawn.Count);
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndAFinishedSystemStopsPlaying()
    {
        var f = new ParticleFixture(p =>
        {
            p.Main.Loop = false;
            p.Main.Duration = 0.2f;
            p.Main.StartLifetime = 0.5f;
            p.Emission.Bursts.Add(new ParticleBurst(0f, 10));
        });
        f.System.Play();

        // 27 frames are 0.45 s, past the 0.2 s cycle but inside the 0.5 s lifetime; the next 6
        // bring it to 0.55 s, after which nothing is left to play.
        f.Step(27);
        Assert.Equal(10, f.System.ParticleCount);
        Assert.True(f.System.IsPlaying);
        Assert.False(f.System.IsEmitting); // the cycle has ended; the particles live on

        f.Step(6);
        Assert.Equal(0, f.System.ParticleCount);
        Assert.False(f.System.IsPlaying);
    }

    [Fact]
    public void StopEndsEmissionButLetsParticlesLiveOutTheirLives()
    {
        var f = new ParticleFixture(p =>
        {
            p.Emission.RateOverTime = 60f;
            p.Main.StartLifetime = 1f;
        });
        f.System.Play();
        f.Step(30);
        int alive = f.System.ParticleCount;
        // A rate of 60 for half a second gives 30 particles, with one either way allowed for
        // rounding at the frame edges.
        Assert.InRange(alive, 29, 31);

        f.System.Stop();
        // IsPlaying turns false at once although particles are still alive, unlike a system whose
        // cycle simply ran out, which plays on until its last particle dies.
        Assert.False(f.System.IsPlaying);
        f.Step();
        Assert.Equal(alive, f.System.ParticleCount);
        f.Step(62); // the youngest was a frame old when the system stopped
        Assert.Equal(0, f.System.ParticleCount);

        f.System.Play();
        f.Step(10);
        f.System.Clear();
        Assert.Equal(0, f.System.ParticleCount);
        Assert.True(f.System.IsEmitting); // Clear leaves playback alone
    }

    [Theory]
    [InlineData(true, 3 * 5 + 12, true)]
    [InlineData(false, 5 + 5, false)]
    public void LoopingStartsTheCycleAgainOtherwiseEmissionEndsAfterTheDuration(bool loop, int expected, bool emitting)
    {
        var f = new ParticleFixture(p =>
        {
            p.Main.Loop = loop;
            p.Main.Duration = 0.5f;
            p.Emission.RateOverTime = 10f;
            p.Emission.Bursts.Add(new ParticleBurst(0f, 5));
        });
        f.System.Play();

        f.Step(73); // 1.22 s: bursts at 0, 0.5 and 1.0 when looping, 12 particles of steady rate (5 in one cycle)

        // The quiet lifetime of 10 s outlasts the run, so the count is everything emitted: 15 + 12
        // = 27 when looping, 5 + 5 = 10 otherwise.
        Assert.Equal(expected, f.System.ParticleCount);
        Assert.Equal(emitting, f.System.IsEmitting);
        Assert.True(f.System.IsPlaying);
    }

    [Fact]
    public void MultipliersApplyToParticlesEmittedAfterTheyChange()
    {
        var f = new ParticleFixture(p =>
        {
            p.Emission.RateOverTime = 10f;
            p.Main.StartLifetime = 1f;
            p.Main.StartSize = 0.2f;
        });
        f.System.Play();
        f.Step(31);
        // 31 frames are about 0.517 s, which at 10 a second gives 5 whole particles.
        Assert.Equal(5, f.System.ParticleCount);

        f.System.Main.StartSizeMultiplier = 3f;
        f.System.Main.StartLifetimeMultiplier = 2f;
        f.System.Emission.RateOverTimeMultiplier = 3f;
        f.Step(30);
        // Half a second at 10 × 3 a second adds 15. The first five are still within their 1 s
        // here, and they keep size 0.2 while the new ones start at 0.2 × 3 = 0.6.
        Assert.Equal(5 + 15, f.System.ParticleCount);
        Assert.Equal(5, f.Drawn.Count(d => Math.Abs(d.Size - 0.2f) < 1e-5f));
        Assert.Equal(15, f.Drawn.Count(d => Math.Abs(d.Size - 0.6f) < 1e-5f));

        f.System.Stop();
        // 72 frames, or 1.2 s, have now passed since the multipliers changed.
        f.Step(42); // past the first particles' 1 s, within the later ones' 2 s
        Assert.Equal(15, f.System.ParticleCount);
        Assert.All(f.Drawn, d => Assert.Equal(0.6f, d.Size, 1e-5f));
    }

    [Fact]
    public void EmitAndPlayWorkWithoutRunningEmissionAndPlayDoesNotRestartAnEmittingCycle()
    {
        var f = new ParticleFixture(p => p.Emission.Bursts.Add(new ParticleBurst(0f, 3)));

        f.System.Emit(4);
        // Emit takes effect at once, before any frame is stepped, and does not put the system into
        // the playing state.
        Assert.Equal(4, f.System.ParticleCount);
        Assert.False(f.System.IsPlaying);

        f.System.Play();
        f.Step(10);
        f.System.Play(); // already emitting: the burst at 0 does not come again
        f.Step(10);
        Assert.Equal(4 + 3, f.System.ParticleCount);
    }
}
