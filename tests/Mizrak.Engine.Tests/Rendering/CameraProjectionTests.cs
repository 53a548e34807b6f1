using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Xunit;

namespace Mizrak.Engine.Tests.Rendering; // not ".Rendering": other tests name the runtime's types as Engine.Rendering.X

public sealed class CameraProjectionTests
{
    static Camera CameraAt(Vector3 position, Vector3 euler, float fieldOfView, int width, int height, RenderTexture? target = null)
    {
        Camera? camera = null;
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        runtime.SetSceneBuilder(scene =>
        {
            var obj = scene.CreateObject("camera");
            obj.Transform.Position = position;
            obj.Transform.EulerAngles = euler;
            camera = obj.AddComponent<Camera>();
            camera.FieldOfView = fieldOfView;
            camera.TargetTexture = target;
        });
        runtime.Frame(1f / 60f);
        return camera!;
    }

    /// <summary>A camera at the origin with a 90 degree lens on a 100 x 100 screen: at depth d the picture spans
    /// -d to d both ways, so x = d lands on the right edge and y = d on the top edge. Turned 90 degrees to the right
    /// (yaw), it looks along +x and its right is -z: the world is left-handed.</summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 100f, 50f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 50f, 100f, 1f)]
    [InlineData(0f, -1f, -1f, 2f, 25f, 25f, 2f)]
    [InlineData(0f, 0f, 0f, 5f, 50f, 50f, 5f)]
    [InlineData(90f, 1f, 0f, -1f, 100f, 50f, 1f)]
    [InlineData(90f, 2f, 1f, 1f, 25f, 75f, 2f)]
    public void ASquareNinetyDegreeLensMapsDepthToTheEdges(float yaw, float x, float y, float z, float screenX, float screenY, float depth)
    {
        var camera = CameraAt(Vector3.Zero, new Vector3(0, yaw, 0), 90f, 100, 100);

        var p = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(screenX, p.X, 0.01f);
        Assert.Equal(screenY, p.Y, 0.01f);
        Assert.Equal(depth, p.Z, 0.001f);
        var viewport = camera.WorldToViewportPoint(new Vector3(x, y, z));
        Assert.Equal(screenX / 100f, viewport.X, 0.0001f);
        Assert.Equal(screenY / 100f, viewport.Y, 0.0001f);
    }

    /// <summary>The game's camera: at (0, 15, -12.5), pitched down 50 degrees, 60 degree lens, 540 x 960. Its forward
    /// is (0, -sin 50, cos 50) and its up (0, cos 50, sin 50); a point's depth and height in the camera are the dot
    /// products of its offset with them, and it lands at 270 + 270 x / (depth tan 30 * 540/960) and
    /// 480 + 480 y / (depth tan 30). For the origin: depth 15 sin 50 + 12.5 cos 50 = 19.5255, height
    /// -15 cos 50 + 12.5 sin 50 = -0.0663, so 3.6 px below the middle.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 270f, 477.179f, 19.5255f)]
    [InlineData(3f, 0f, 0f, 397.738f, 477.179f, 19.5255f)]
    [InlineData(-4f, 1f, 6f, 122.958f, 670.155f, 22.6162f)]
    [InlineData(0f, 0f, -12.5f, 270f, -217.614f, 11.4907f)]
    public void ThePitchedGameCameraProjectsPointsWhereTheGeometryPutsThem(float x, float y, float z, float screenX, float screenY, float depth)
    {
        var camera = CameraAt(new Vector3(0, 15, -12.5f), new Vector3(50, 0, 0), 60f, 540, 960);

        var p = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(screenX, p.X, 0.05f);
        Assert.Equal(screenY, p.Y, 0.05f);
        Assert.Equal(depth, p.Z, 0.001f);
    }

    [Fact]
    public void APointBehindTheCameraHasANegativeDepth()
    {
        var camera = CameraAt(new Vector3(0, 15, -12.5f), new Vector3(50, 0, 0), 60f, 540, 960);

        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 20, -20)).Z < 0);
    }

    /// <summary>A camera drawing into a texture projects into the texture's pixels, whatever the screen's size.</summary>
    [Fact]
    public void ACameraWithATargetTextureProjectsIntoTheTexture()
    {
        var camera = CameraAt(Vector3.Zero, Vector3.Zero, 90f, 540, 960, new RenderTexture(200, 100));

        var p = camera.WorldToScreenPoint(new Vector3(1, 0.5f, 1)); // aspect 2: x spans -2 to 2 at depth 1

        Assert.Equal((200, 100), (camera.PixelWidth, camera.PixelHeight));
        Assert.Equal(150f, p.X, 0.01f);
        Assert.Equal(75f, p.Y, 0.01f);
    }

    /// <summary>The ray through a pixel starts on the near plane and passes through every world point that projects
    /// onto that pixel.</summary>
    [Theory]
    [InlineData(270f, 480f)]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(100f, 800f)]
    public void TheRayThroughAPixelGoesBackThroughThePointsItShows(float screenX, float screenY)
    {
        var camera = CameraAt(new Vector3(2, 15, -12.5f), new Vector3(50, 20, 0), 60f, 540, 960);

        var ray = camera.ScreenPointToRay(new Vector3(screenX, screenY, 0));

        Assert.Equal(camera.Near, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 0.0001f);
        Assert.Equal(1f, ray.Direction.Length(), 0.0001f);
        foreach (float distance in new[] { 1f, 10f, 40f })
        {
            var p = camera.WorldToScreenPoint(ray.GetPoint(distance));
            Assert.Equal(screenX, p.X, 0.05f);
            Assert.Equal(screenY, p.Y, 0.05f);
        }
    }

    /// <summary>A picture that leaves the bottom 96 pixels to a banner and a lens shifted right and down: straight
    /// ahead lands left of and above the middle of the picture's part, by half the shift; a 90 degree lens spans its
    /// part's own aspect; and the ray through any pixel still goes back through what it shows.</summary>
    [Fact]
    public void APartOfTheScreenAndAShiftedLensMoveThePictureAndKeepItsRays()
    {
        var camera = CameraAt(Vector3.Zero, Vector3.Zero, 90f, 540, 960);
        camera.Rect = new Mizrak.Engine.UI.Rect(0f, 0.1f, 1f, 0.9f);
        camera.LensShift = new Vector2(0.5f, -0.2f);

        var ahead = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var top = camera.WorldToScreenPoint(new Vector3(0, 10 * (1f + -0.2f), 10)); // the shifted top edge at depth 10

        Assert.Equal((540, 864), (camera.PixelWidth, camera.PixelHeight));
        Assert.Equal(540f * (0.5f - 0.25f), ahead.X, 0.05f);
        Assert.Equal(96f + 864f * (0.5f + 0.1f), ahead.Y, 0.05f);
        Assert.Equal(960f, top.Y, 0.05f);
        foreach (var (x, y) in new[] { (10f, 100f), (270f, 500f), (530f, 950f) })
        {
            var ray = camera.ScreenPointToRay(new Vector3(x, y, 0));
            var p = camera.WorldToScreenPoint(ray.GetPoint(25f));
            Assert.Equal(x, p.X, 0.05f);
            Assert.Equal(y, p.Y, 0.05f);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.Rect = new Mizrak.Engine.UI.Rect(0f, 0.5f, 1f, 0.6f));
    }
}
