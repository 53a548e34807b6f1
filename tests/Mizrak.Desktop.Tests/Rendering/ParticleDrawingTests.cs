using System.Numerics;
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Rendering;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

[Collection(RenderWindowCollection.Name)]
public sealed class ParticleDrawingTests(RenderWindow window)
{
    static readonly Color Red = new(0.9f, 0.1f, 0.1f), Green = new(0.1f, 0.8f, 0.1f), Blue = new(0.1f, 0.2f, 0.9f);

    static ParticleDrawItem Particle(Vector3 at, Color color, float size = 1f, ParticleSprite sprite = ParticleSprite.SoftDot, float rotation = 0f) =>
        new() { Position = at, Color = color, Size = size, Sprite = sprite, Rotation = rotation };

    static (byte R, byte G, byte B, byte A) At(PngImage picture, Camera camera, Vector3 world)
    {
        var (x, y) = SceneFrame.PixelOf(camera, world);
        return picture[x, y];
    }

    [Fact]
    public void MeshesHideTheParticlesBehindThemAndParticlesInFrontShowTheirColour()
    {
        var (list, camera) = new SceneFrame().Add(MeshKind.Box, Vector3.Zero, Red, new Vector3(2)).Run();
        var towardEye = Vector3.Normalize(camera.Transform.Position);
        var behind = -towardEye * 3f; // straight behind the box's centre
        var inFront = new Vector3(0.5f, 0, 0) + towardEye * 4f;
        var aside = new Vector3(-2.2f, 0, 0);
        list.Particles.Add(Particle(behind, Green, 1.5f));
        list.Particles.Add(Particle(inFront, Blue, 0.5f));
        list.Particles.Add(Particle(aside, Green, 0.8f));

        var picture = window.Draw(list);

        Assert.Equal('r', Pixels.Leaning(At(picture, camera, behind)));
        Assert.Equal('b', Pixels.Leaning(At(picture, camera, inFront)));
        Assert.Equal('g', Pixels.Leaning(At(picture, camera, aside)));
    }

    /// <summary>A translucent particle drawn before an opaque one behind it must still end up over it: drawn in
    /// list order the far one would cover the near one, and with depth writes on the near one would cut it away.</summary>
    [Fact]
    public void TranslucentParticlesBlendOverThoseBehindThemWhateverTheirOrder()
    {
        var (list, camera) = new SceneFrame().Run();
        var towardEye = Vector3.Normalize(camera.Transform.Position);
        list.Particles.Add(Particle(towardEye * 2f, Blue.WithAlpha(0.5f), 1f, ParticleSprite.Square));
        list.Particles.Add(Particle(Vector3.Zero, Red, 2f, ParticleSprite.Square));

        var picture = window.Draw(list);

        var p = At(picture, camera, Vector3.Zero);
        Assert.InRange(p.R, 95, 140); // half of the red
        Assert.InRange(p.B, 95, 140); // half of the blue
        Assert.InRange(p.G, 0, 50);
    }

    /// <summary>Points on a big particle, given in fractions of its half size along the camera's right and up.</summary>
    [Theory]
    [InlineData(ParticleSprite.Square, 0f, 0.85f, 0.85f, true)]
    [InlineData(ParticleSprite.Square, 45f, 0.85f, 0.85f, false)]
    [InlineData(ParticleSprite.Square, 45f, 0f, 1.2f, true)]
    [InlineData(ParticleSprite.SoftDot, 0f, 0f, 0f, true)]
    [InlineData(ParticleSprite.SoftDot, 0f, 0.85f, 0.85f, false)]
    [InlineData(ParticleSprite.Star, 0f, 0f, 0.8f, true)]
    [InlineData(ParticleSprite.Star, 0f, 0f, -0.8f, false)]
    [InlineData(ParticleSprite.Star, 180f, 0f, -0.8f, true)]
    [InlineData(ParticleSprite.Star, 0f, 0.6f, 0.6f, false)]
    public void EachPictureHasItsShapeTurnedByTheRotation(ParticleSprite sprite, float rotation, float right, float up, bool covered)
    {
        var (list, camera) = new SceneFrame().Run();
        const float size = 4f;
        list.Particles.Add(Particle(Vector3.Zero, Green, size, sprite, rotation));

        var picture = window.Draw(list);

        var point = (camera.Transform.Right * right + camera.Transform.Up * up) * (size / 2f);
        Assert.Equal(covered ? 'g' : '-', Pixels.Leaning(At(picture, camera, point)));
    }

    /// <summary>Read back from a render texture, a picture with translucent particles over the sky stays opaque.</summary>
    [Fact]
    public void ParticlesAreDrawnIntoRenderTexturesWithoutMakingThemSeeThrough()
    {
        var (list, camera) = new SceneFrame().Run();
        list.Particles.Add(Particle(Vector3.Zero, Green.WithAlpha(0.5f), 6f, ParticleSprite.Square));
        var target = new RenderTexture(32, 32);
        var pixels = new byte[32 * 32 * 4];

        window.Run(r =>
        {
            using var backend = new TextureRenderer(r.Scene);
            backend.Render(list, target, pixels);
            return 0;
        });

        int centre = (16 * 32 + 16) * 4;
        Assert.True(pixels[centre + 1] > pixels[centre] + 40, "the particle's green is not in the picture");
        Assert.Equal(255, pixels[centre + 3]);
    }
}
