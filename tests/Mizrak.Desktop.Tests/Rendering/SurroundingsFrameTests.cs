using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game;
using Mizrak.Game.Camerawork;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

/// <summary>The game's own scene in the desktop's renderer, with the follow camera settled on a point near the arena's
/// rim: what the player sees past the rim.</summary>
[Collection(RenderWindowCollection.Name)]
public sealed class SurroundingsFrameTests(RenderWindow window)
{
    /// <summary>The sky is painted in a colour nothing else has, so every pixel of it can be counted.</summary>
    static readonly Color SkyMarker = new(1f, 0f, 1f);

    /// <summary>The share of the 3D picture (without the UI) that is sky, with the camera following a point at
    /// <paramref name="x"/>, <paramref name="z"/> with the spear's distance factor <paramref name="mesafe"/>.</summary>
    double SkyShare(float x, float z, float mesafe)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt("Level", 3);
        preferences.SetInt("Titresim", 0);
        preferences.SetInt("Adam", 2); // the default skin is stored, so the market's set-up does not reload the scene
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, ScreenWidth = RenderWindow.Width, ScreenHeight = RenderWindow.Height, Preferences = preferences });
        GameSetup.Install(runtime);
        var draw = new SceneDrawSystem();
        runtime.AddSystem(RuntimePhase.Draw, draw);
        for (int i = 0; i < 3; i++) runtime.Frame(1f / 60f);

        var camera = KameraTakip.kt;
        camera.OyunBasla();
        camera.takipEdilen = runtime.Scene.CreateObject("Point near the rim").Transform;
        camera.takipEdilen.Position = new Vector3(x, 0f, z);
        camera.mesafe = mesafe;
        var lens = camera.GetComponent<Camera>()!;
        lens.SkyTop = SkyMarker;
        lens.SkyBottom = SkyMarker;
        for (int i = 0; i < 400; i++) runtime.Frame(GameTime.FixedStep); // the camera eases there
        draw.DrawList.Ui.Clear();

        var picture = window.Draw(draw.DrawList);
        int sky = 0;
        for (int py = 0; py < picture.Height; py++)
            for (int px = 0; px < picture.Width; px++)
            {
                var p = picture[px, py];
                if (p.R > 245 && p.G < 10 && p.B > 245) sky++;
            }
        return sky / (double)(picture.Width * picture.Height);
    }

    [Theory]
    [InlineData(0f, 22f, 1.1f)]      // the far rim, with a short spear
    [InlineData(0f, 22f, 2.2f)]      // the longest spear: the camera is highest and farthest back
    [InlineData(22f, 0f, 2.2f)]      // the side rim
    [InlineData(-15.5f, 15.5f, 2.2f)]
    public void NearTheRimAtMostAQuarterOfThePictureIsSky(float x, float z, float mesafe)
    {
        double share = SkyShare(x, z, mesafe);

        TestContext.Current.TestOutputHelper?.WriteLine($"sky near ({x}, {z}) at distance factor {mesafe}: {share:P1}");
        Assert.True(share <= 0.25, $"{share:P1} of the picture is sky");
    }
}
