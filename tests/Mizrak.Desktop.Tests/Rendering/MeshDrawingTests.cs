using System.Numerics;
using Mizrak.Engine.Rendering;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

[Collection(RenderWindowCollection.Name)]
public sealed class MeshDrawingTests(RenderWindow window)
{
    static readonly Color Red = new(0.9f, 0.1f, 0.1f), Green = new(0.1f, 0.8f, 0.1f), Blue = new(0.1f, 0.2f, 0.9f);

    [Fact]
    public void PartsAppearWhereTheEngineCameraProjectsThemOverTheSky()
    {
        var redAt = new Vector3(-2, 0, -3);
        var blueAt = new Vector3(2.5f, 1, 4);
        var greenAt = new Vector3(0.5f, 3, 2);
        var hiddenAt = new Vector3(-1.5f, 2.5f, 0);
        var scene = new SceneFrame()
            .Add(MeshKind.Box, redAt, Red)
            .Add(MeshKind.Box, blueAt, Blue, new Vector3(1.5f))
            .Add(MeshKind.Sphere, greenAt, Green, new Vector3(1.2f))
            .Add(MeshKind.Box, hiddenAt, Red, Vector3.Zero);
        var (list, camera) = scene.Run();

        var picture = window.Draw(list);

        char LeaningAt(Vector3 world)
        {
            var (x, y) = SceneFrame.PixelOf(camera, world);
            return Pixels.Leaning(picture[x, y]);
        }
        Assert.Equal('r', LeaningAt(redAt));
        Assert.Equal('b', LeaningAt(blueAt));
        Assert.Equal('g', LeaningAt(greenAt));
        Assert.NotEqual('r', LeaningAt(hiddenAt)); // scaled to nothing: the sky shows through
        var top = picture[5, 0];
        Assert.InRange(top.B - top.R, 90, 130); // the sky's top colour (#8EC5FC), not its pale horizon
    }

    /// <summary>The faces the camera sees are the outside faces, lit from above: a mesh drawn inside out (wrong
    /// winding, or a mirror that was not accounted for) shows its dark inner bottom instead.</summary>
    [Theory]
    [InlineData(MeshKind.Box, 0.5f, false)]
    [InlineData(MeshKind.Box, 0.5f, true)]
    [InlineData(MeshKind.Cylinder, 1f, false)]
    [InlineData(MeshKind.Cylinder, 1f, true)]
    [InlineData(MeshKind.Sphere, 0.5f, false)]
    [InlineData(MeshKind.Sphere, 0.5f, true)]
    [InlineData(MeshKind.Capsule, 1f, false)]
    [InlineData(MeshKind.Capsule, 1f, true)]
    [InlineData(MeshKind.Cone, 0f, false)]
    [InlineData(MeshKind.Cone, 0f, true)]
    [InlineData(MeshKind.Disc, 0f, false)]
    [InlineData(MeshKind.Disc, 0f, true)]
    public void TheOutsideOfEachMeshFacesTheCameraAndIsLit(MeshKind mesh, float topY, bool mirrored)
    {
        var grey = new Color(0.8f, 0.8f, 0.8f);
        var scale = new Vector3(mirrored ? -2 : 2, 2, 2);
        var scene = new SceneFrame { CameraPosition = new Vector3(0, 6, -6) }.Add(mesh, Vector3.Zero, grey, scale);
        var (list, camera) = scene.Run();

        var picture = window.Draw(list);

        // A point on the upper surface seen by the camera (for the cone, on its flank facing the camera).
        var sample = mesh == MeshKind.Cone ? new Vector3(0, 0, -0.45f) : new Vector3(0, topY * 2, -0.2f);
        var (x, y) = SceneFrame.PixelOf(camera, sample);
        int lit = Pixels.Brightness(picture[x, y]);
        Assert.InRange(lit, 165, 220); // 0.8 grey at ambient + diffuse: about 190 to 210; an inner face about 110
    }

    /// <summary>See-through parts are drawn after every opaque part and the sky, whatever their place in the list:
    /// drawn first, a see-through part would write its depth and hide what is behind it, and over the sky it would
    /// blend with the colour the frame was cleared to instead of the sky's.</summary>
    [Fact]
    public void ASeeThroughPartShowsTheOpaquePartAndTheSkyBehindIt()
    {
        var glass = new Color(1f, 1f, 1f, 0.5f);
        var frontAt = new Vector3(0, 0, -2);
        var skyAt = new Vector3(0, 5, 6); // high in the picture, where the sky has its top colour
        var scene = new SceneFrame()
            .Add(MeshKind.Box, frontAt, glass, new Vector3(1.5f))
            .Add(MeshKind.Box, skyAt, glass, new Vector3(1.5f))
            .Add(MeshKind.Box, new Vector3(0, 0, 1), Blue, new Vector3(3f));
        var (list, camera) = scene.Run();

        var picture = window.Draw(list);

        var (fx, fy) = SceneFrame.PixelOf(camera, frontAt);
        var front = picture[fx, fy];
        Assert.InRange(front.B - front.R, 50, 150); // half the lit blue box behind (over the sky alone, about 30)
        var (sx, sy) = SceneFrame.PixelOf(camera, skyAt);
        var overSky = picture[sx, sy];
        Assert.InRange(overSky.B - overSky.R, 25, 90); // half the top colour (B - R about 110); the horizon's is about 11
        Assert.Equal(255, (int)overSky.A);
    }
}
