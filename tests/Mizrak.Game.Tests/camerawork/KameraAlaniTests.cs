using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Characters;
using Mizrak.Game.Content.Arena;
using Mizrak.Game.Tests.Characters;
using Mizrak.Game.Tests.Game;
using Mizrak.Game.Tests.Services;
using Xunit;

namespace Mizrak.Game.Tests.Camerawork;

public sealed class KameraAlaniTests
{
    static (OyunTestHost Oyun, Camera Kamera) Oyunda(int genislik, int yukseklik)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1), genislik, yukseklik);
        _ = new ReklamTestServisi(oyun.Runtime); // its banner covers 50 pixels of the bottom edge once shown
        oyun.Baslat();
        oyun.Tikla(oyun.Ok.startObje);
        oyun.Host.Step(2);
        return (oyun, KameraTakip.kt.GetComponent<Camera>()!);
    }

    [Fact]
    public void TheLevelsPictureEndsAtTheBannersTopEdgeAndWhatItShowsIsProjectedAboveIt()
    {
        var (oyun, kamera) = Oyunda(540, 960);
        Assert.Equal(50f, kamera.PixelRect.Y, 3);
        Assert.Equal(910f, kamera.PixelRect.Height, 3);
        // The followed player stands in the middle of the picture, not of the screen.
        var p = kamera.WorldToScreenPoint(oyun.Ok.oyuncu.Transform.Position);
        Assert.InRange(p.Y, 50f + 0.35f * 910f, 50f + 0.65f * 910f);
    }

    /// <summary>In the middle of the arena the picture is centred on the player; running along the wall the lens
    /// shifts, so the player moves toward the wall's side of the picture and more of the arena shows.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void NearTheWallTheLensShiftsTowardTheArenasCentre(int genislik, int yukseklik)
    {
        var (oyun, kamera) = Oyunda(genislik, yukseklik);
        oyun.Host.Run(1.5f);
        Assert.Equal(Vector2.Zero, kamera.LensShift);

        // The player put by the east wall, running south along it.
        var oyuncu = oyun.Ok.oyuncu.Transform;
        oyuncu.SetPositionAndRotation(new Vector3(ArenaKurucu.ZeminYaricapi - 4f, 1f, 12f), Euler.FromEuler(0f, 180f, 0f));
        oyun.Host.Run(2f);
        var p = kamera.WorldToViewportPoint(oyuncu.Position);
        var merkez = kamera.WorldToViewportPoint(new Vector3(0f, 1f, oyuncu.Position.Z));
        Assert.True(kamera.LensShift.X < -0.2f, $"lens shift {kamera.LensShift}");
        Assert.InRange(p.X, 0.6f, 0.9f);
        Assert.True(merkez.X < 0.5f, $"the arena's middle at {merkez}");
    }

    /// <summary>A bot just below the picture, where the banner is, is out of view: its arrow shows, on the picture's
    /// padded border above the banner, and its name label is left out.</summary>
    [Fact]
    public void ABotUnderTheBannerHasItsArrowShownAboveTheBannerAndNoLabel()
    {
        var (oyun, kamera) = Oyunda(540, 960);
        var bot = oyun.Botlar((0f, -30f, 180f))[0]; // facing the camera: its spear points down and away
        oyun.Host.Run(1.5f);
        var g = bot.gosterge!.GetComponent<Gosterge>()!;
        var etiket = bot.GetComponentInChildren<NickTakip>()!;
        // Kept on the ground point that shows 12 pixels up the screen, left of the player's run, under the picture, behind
        // the banner, while the camera follows the running player.
        for (int i = 0; i < 60; i++)
        {
            var isin = kamera.ScreenPointToRay(new Vector3(70f, 12f, 0f));
            var zemin = isin.GetPoint(-isin.Origin.Y / isin.Direction.Y);
            bot.Transform.Position = new Vector3(zemin.X, 1f, zemin.Z);
            oyun.Host.Step();
        }
        Assert.False(bot.oldu);
        Assert.True(g.gostergeImaj.Enabled);
        float yukari = g.gosterge.AnchoredPosition.Y + 480f;
        Assert.True(yukari >= 50f + g.padding - 0.5f, $"the arrow's middle {yukari} pixels up the screen, the banner is 50");
        Assert.False(etiket.yazi.Enabled);
    }
}
