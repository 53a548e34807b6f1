/*
 * Checks where particles appear in world space for a given emitter pose, simulation space, gravity
 * and emission shape. Each test configures a ParticleFixture in its callback, starts the system
 * with Play or Emit, steps frames and reads positions from Drawn. The expected numbers rest on
 * sixty frames to a second, and two of the tests also on Drawn keeping its order from one frame to
 * the next.
 */
using System.Numerics;
using Mizrak.Engine.Particles;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Particles;

public sealed class ParticleSpaceTests
{
    /// <summary>
    /// Both rows fly one unit along the emitter's +z. The late turn of 90 degrees about y takes +z
    /// to +x, so the local particle ends at x = 10 + 1 = 11, while the world particle stays on its
    /// old path at z = 1.
    /// </summary>
    [Theory]
    [InlineData(SimulationSpace.World, 0f, 0f, 1f)]
    [InlineData(SimulationSpace.Local, 11f, 0f, 0f)]
    public void MovingTheEmitterLeavesWorldParticlesBehindAndCarriesLocalOnes(SimulationSpace space, float x, float y, float z)
    {
        var f = new ParticleFixture(p =>
        {
            p.Main.SimulationSpace = space;
            p.Main.StartSpeed = 1f;
            p.Shape.ShapeType = EmitterShape.Cone;
            p.Shape.Radius = 0f;
            p.Shape.Angle = 0f; // straight along the emitter's +z
            p.Emission.Bursts.Add(new ParticleBurst(0f, 1));
        });
        f.System.Play();
        f.Step(59); // with the frame below, one second of flight since the burst

        f.Emitter.Transform.SetPositionAndRotation(new Vector3(10f, 0f, 0f), Euler.FromEuler(0f, 90f, 0f));
        f.Step();

        var drawn = Assert.Single(f.Drawn);
        Assert.Equal(x, drawn.Position.X, 0.02f);
        Assert.Equal(y, drawn.Position.Y, 0.02f);
        Assert.Equal(z, drawn.Position.Z, 0.02f);
    }

    [Fact]
    public void WorldSpaceSpreadsAFramesParticlesAlongTheEmittersPath()
    {
        var f = new ParticleFixture(p =>
        {
            p.Main.SimulationSpace = SimulationSpace.World;
            p.Emission.RateOverTime = 600f; // ten a frame
        });
        f.System.Play();
        f.Step();

        f.Emitter.Transform.Position = new Vector3(1f, 0f, 0f);
        f.Step();

        // The first ten were born while the emitter stood at the origin. The second frame's ten
        // should lie 0.1 apart, from x = 0.1 to x = 1; born all at the final position, they would
        // not be distinct.
        var xs = f.Drawn.Skip(10).Select(d => d.Position.X).Order().ToArray();
        Assert.Equal(10, xs.Length);
        Assert.Equal(10, xs.Distinct().Count());
        Assert.InRange(xs[0], 0.05f, 0.15f);
        Assert.Equal(1f, xs[^1], 1e-4f);
    }

    [Fact]
    public void GravityPullsParticlesDownInTheWorldWhicheverWayTheEmitterFaces()
    {
        var f = new ParticleFixture(p =>
        {
            p.Main.GravityModifier = 1f;
            p.Emission.Bursts.Add(new ParticleBurst(0f, 1));
        });
        // After this turn, gravity applied in the emitter's own frame would show up as movement on
        // x.
        f.Emitter.Transform.Rotation = Euler.FromEuler(0f, 0f, 90f);
        f.System.Play();

        f.Step(30);

        var drawn = Assert.Single(f.Drawn);
        Assert.Equal(0f, drawn.Position.X, 1e-3f);
        // Thirty frames are half a second, so the fall is about 1.23 units, with ten percent
        // either way for stepwise integration. Both bounds are negative, so the longer fall comes
        // first.
        Assert.InRange(drawn.Position.Y, -0.5f * 9.81f * 0.25f * 1.1f, -0.5f * 9.81f * 0.25f * 0.9f);
    }

    [Theory]
    [InlineData(EmitterShape.Sphere)]
    [InlineData(EmitterShape.Cone)]
    [InlineData(EmitterShape.Box)]
    public void ShapesStartInsideTheirVolumeAndSetOffTheirWay(EmitterShape shape)
    {
        var f = new ParticleFixture(p =>
        {
            p.Shape.ShapeType = shape;
            p.Shape.Radius = 0.5f;
            p.Shape.Angle = 30f;
            p.Shape.BoxSize = new Vector3(2f, 1f, 0.5f);
            p.Main.StartSpeed = 1f;
            p.Main.MaxParticles = 200;
        });
        f.System.Emit(200);
        f.Step(); // draws them, one frame on
        var starts = f.Drawn.Select(d => d.Position).ToArray();
        f.Step(60);
        var later = f.Drawn.Select(d => d.Position).ToArray();

        for (int i = 0; i < starts.Length; i++)
        {
            // The same index must mean the same particle in both lists. Sixty frames of straight
            // flight divided by 60 give one frame's travel, which the first draw already includes.
            var start = starts[i] - (later[i] - starts[i]) / 60f; // back to the emission point
            var direction = Vector3.Normalize(later[i] - starts[i]);
            switch (shape)
            {
                case EmitterShape.Sphere:
                    Assert.InRange(start.Length(), 0f, 0.5f + 1e-4f);
                    if (start.Length() > 0.01f) // outward from the centre
                        Assert.True(Vector3.Dot(direction, Vector3.Normalize(start)) > 0.999f);
                    break;
                case EmitterShape.Cone:
                    Assert.InRange(new Vector2(start.X, start.Y).Length(), 0f, 0.5f + 1e-4f);
                    Assert.Equal(0f, start.Z, 1e-4f);
                    Assert.True(direction.Z >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f);
                    break;
                default:
                    Assert.True(MathF.Abs(start.X) <= 1f && MathF.Abs(start.Y) <= 0.5f && MathF.Abs(start.Z) <= 0.25f + 1e-4f);
                    Assert.Equal(Vector3.UnitZ, direction);
                    break;
            }
        }
    }
}
