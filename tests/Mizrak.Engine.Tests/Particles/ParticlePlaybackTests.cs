/*
 * Checks particle playback as a whole: repeatability by seed, allocation, drawn appearance,
 * control of child systems, copying and validation of settings. Most tests build a scene through
 * ParticleFixture, step it and read either the system's state or the list of drawn items. Confetti
 * supplies a setup that draws on many random choices at once, which the seed and allocation tests
 * share. The template and settings tests also use objects created outside a scene, which can be
 * configured but do not simulate.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Particles;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Engine.Tests.Particles;

public sealed class ParticlePlaybackTests
{
    /// <summary>A busy looping effect: random ranges, a palette, a cone, gravity, curves over life and bursts.</summary>
    static void Confetti(ParticleSystem p)
    {
        p.Main.StartLifetime = new ValueRange(0.5f, 1.5f);
        p.Main.StartSpeed = new ValueRange(2f, 6f);
        p.Main.StartSize = new ValueRange(0.05f, 0.2f);
        p.Main.StartRotation = new ValueRange(0f, 360f);
        p.Main.StartColor = ColorChoice.RandomOf(Color.FromHex("#FF4D6D"), Color.FromHex("#FFD60A"), Color.FromHex("#4CC9F0"));
        p.Main.GravityModifier = 0.5f;
        p.Main.Duration = 1f;
        // In world space, particles already emitted do not follow the emitter, so the movement
        // applied by the callers spreads them out.
        p.Main.SimulationSpace = SimulationSpace.World;
        p.Shape.ShapeType = EmitterShape.Cone;
        p.Shape.Radius = 0.2f;
        p.Shape.Angle = 35f;
        p.Emission.RateOverTime = 80f;
        p.Emission.Bursts.Add(new ParticleBurst(0.25f, 30));
        p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        p.AlphaOverLifetime = AnimationCurve.Linear(0.5f, 1f, 1f, 0f);
        p.Sprite = ParticleSprite.Star;
    }

    static ParticleDrawItem[] RunConfetti(int seed)
    {
        var f = new ParticleFixture(Confetti, seed, playOnAwake: true);
        // 90 frames are 1.5 s, so the 1 s cycle starts again and its burst at 0.25 s comes twice,
        // which puts the restart under the repeatability check too.
        for (int i = 0; i < 90; i++)
        {
            f.Emitter.Transform.Position = new Vector3(i * 0.05f, 0f, 0f);
            f.Step();
        }
        return [.. f.Drawn];
    }

    [Fact]
    public void SameSeedRepeatsTheEffectExactlyAnotherSeedDoesNot()
    {
        var first = RunConfetti(7);
        var again = RunConfetti(7);
        var other = RunConfetti(8);

        Assert.NotEmpty(first);
        // Arrays are compared item by item and in order, so a repeat has to match in every drawn
        // value and in drawing order.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.All(first, d => Assert.Equal(ParticleSprite.Star, d.Sprite));
        // Alpha fades with age, so it is set to 1 before counting; otherwise one palette colour at
        // several ages would count as several colours.
        Assert.True(first.Select(d => d.Color with { A = 1f }).Distinct().Count() == 3, "every palette colour is picked");
    }

    [Fact]
    public void SteadyPlayAllocatesNothingPerFrame()
    {
        var f = new ParticleFixture(p =>
        {
            Confetti(p);
            var child = new GameObject("dust", p.Transform).AddComponent<ParticleSystem>();
            Confetti(child);
            // The child simulates in local space and its parent in world space, so both paths are
            // measured under a moving emitter.
            child.Main.SimulationSpace = SimulationSpace.Local;
        }, playOnAwake: true);
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                f.Emitter.Transform.Position = new Vector3(MathF.Sin(i * 0.1f), 0f, i * 0.01f);
                f.Step();
            }
        }
        // Three seconds are twice the longest lifetime of 1.5 s, enough for particles to be dying
        // and being replaced before anything is measured.
        Run(180); // the buffers and the draw list reach their size

        long allocated = Allocations.LeastOfWindows(() => Run(40));

        // Guards against passing with an idle effect. At 80 a second and a mean life of about 1 s,
        // each of the two systems holds around 80 particles, even without its burst.
        Assert.True(f.Drawn.Count > 100);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void SizeAndAlphaOverLifetimeShapeTheDrawnParticles()
    {
        var f = new ParticleFixture(p =>
        {
            p.Main.StartLifetime = 1f;
            p.Main.StartSize = 2f;
            p.Main.StartRotation = 45f;
            p.Main.StartColor = new Color(1f, 0.5f, 0f, 0.8f);
            p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.AlphaOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.Sprite = ParticleSprite.Square;
        });
        f.System.Emit(1);

        // At 0.5 s of a 1 s life both curves give 0.5, so size is 2 × 0.5 = 1 and alpha 0.8 × 0.5
        // = 0.4. The other colour channels and the rotation must come through unchanged.
        f.Step(30); // half its life

        var drawn = Assert.Single(f.Drawn);
        Assert.Equal(1f, drawn.Size, 1e-3f);
        Assert.Equal(0.4f, drawn.Color.A, 1e-3f);
        Assert.Equal((1f, 0.5f, 0f), (drawn.Color.R, drawn.Color.G, drawn.Color.B));
        Assert.Equal((45f, ParticleSprite.Square), (drawn.Rotation, drawn.Sprite));
    }

    [Fact]
    public void PlayStopAndClearReachTheChildSystemsUnlessToldNot()
    {
        var children = new List<ParticleSystem>();
        var f = new ParticleFixture(p =>
        {
            var star = new GameObject("star", p.Transform);
            var trail = new GameObject("trail", p.Transform);
            var spark = new GameObject("spark", trail.Transform); // a grandchild
            foreach (var o in new[] { star, trail, spark })
            {
                var c = o.AddComponent<ParticleSystem>();
                ParticleFixture.Quiet(c);
                // With waking ruled out as a cause, a child that plays can only have been started
                // by the call on its parent.
                c.PlayOnAwake = false;
                c.Emission.RateOverTime = 30f;
                children.Add(c);
            }
        });

        f.System.Play();
        f.Step(10);
        // The grandchild is in this list as well, so Play has to go down the whole hierarchy
        // rather than stop at direct children.
        Assert.All(children, c => Assert.True(c.IsPlaying && c.ParticleCount > 0));

        f.System.Stop(withChildren: false);
        Assert.False(f.System.IsPlaying);
        Assert.All(children, c => Assert.True(c.IsEmitting));

        // The parent has already stopped, but a second Stop must still be passed on to the
        // children, which are emitting.
        f.System.Stop();
        f.System.Clear();
        Assert.All(children, c => Assert.False(c.IsPlaying));
        Assert.All(children, c => Assert.Equal(0, c.ParticleCount));
    }

    [Fact]
    public void InstantiatedCopiesHaveTheirOwnSettingsAndParticlesAndReplayWhenActivatedAgain()
    {
        // The template belongs to no scene, so it stays an unplayed source whose settings can be
        // compared with those of the copy.
        var template = new GameObject("puff");
        var original = template.AddComponent<ParticleSystem>();
        ParticleFixture.Quiet(original);
        original.Emission.Bursts.Add(new ParticleBurst(0f, 6));
        original.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.5f);
        var f = new ParticleFixture();

        var copy = f.Runtime.Scene.Instantiate(template).GetComponent<ParticleSystem>()!;
        // Each change targets a different kind of setting: a plain value, the burst list and the
        // curve object. A copy that shared the list or the curve with its template would alter the
        // original, which the assertions below would catch.
        copy.Main.StartSizeMultiplier = 4f;
        copy.Emission.Bursts.Add(new ParticleBurst(0f, 1));
        copy.SizeOverLifetime!.AddKey(0.5f, 9f);
        f.Step();

        // The burst added after instantiation still counts, because the copy first emits in the
        // step above: 6 + 1 = 7.
        Assert.Equal(7, copy.ParticleCount); // played on waking
        Assert.Equal(0, original.ParticleCount);
        Assert.Equal(1f, original.Main.StartSizeMultiplier);
        Assert.Single(original.Emission.Bursts);
        Assert.Equal(2, original.SizeOverLifetime.Length);

        copy.GameObject.SetActive(false);
        // Deactivation clears the particles and ends playback immediately, with no frame in
        // between. Activating again therefore starts from time 0, and both bursts give 7 rather
        // than 14.
        Assert.Equal((0, false), (copy.ParticleCount, copy.IsPlaying));
        copy.GameObject.SetActive(true);
        f.Step();
        Assert.Equal(7, copy.ParticleCount);
    }

    [Fact]
    public void BadSettingsAreRefusedWhereTheyAreSet()
    {
        var p = new GameObject("effect").AddComponent<ParticleSystem>();

        // Each bad value has to throw at the assignment itself, where the stack trace still points
        // to the caller, and not later during a frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => p.Main.Duration = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => p.Main.MaxParticles = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => p.Main.StartLifetime = new ValueRange(-1f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => p.Main.StartSize = new ValueRange(2f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => p.Main.StartSizeMultiplier = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => p.Emission.RateOverTime = -5f);
        Assert.Throws<ArgumentOutOfRangeException>(() => p.Shape.Angle = 120f);
        // Assert.Throws accepts only the exact exception type, so an empty palette must give
        // ArgumentException itself and not a class derived from it.
        Assert.Throws<ArgumentException>(() => ColorChoice.RandomOf());
        // This system is in no scene, so Emit refuses, and the message has to tell the user to
        // instantiate the object.
        var e = Assert.Throws<InvalidOperationException>(() => p.Emit(3));
        Assert.Contains("instantiate", e.Message, StringComparison.Ordinal);
    }
}
