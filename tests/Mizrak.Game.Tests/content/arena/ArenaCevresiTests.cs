using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Tests.Camerawork;
using Mizrak.Game.Tests.Game;
using Xunit;

namespace Mizrak.Game.Tests.Content.Arena;

public sealed class ArenaCevresiTests
{
    [Fact]
    public void TheSurroundingsAreDrawnOnlyWithNothingInThemThatCollides()
    {
        var oyun = DunyaSahnesi.Oyun();
        var cevre = oyun.Runtime.Scene.Find("Cevre");

        Assert.NotNull(cevre);
        var cizimler = cevre.GetComponentsInChildren<MeshRenderer>();
        foreach (var ad in new[] { "Deniz", "SigSu", "Kumsal" })
            Assert.Contains(cizimler, c => c.GameObject.Name == ad);
        Assert.Contains(cizimler, c => c.GameObject.Name.StartsWith("Kaya", StringComparison.Ordinal));
        Assert.Contains(cizimler, c => c.GameObject.Name.StartsWith("Agac", StringComparison.Ordinal));
        Assert.Empty(cevre.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(cevre.GetComponentsInChildren<Rigidbody>(includeInactive: true));
    }

    /// <summary>The follow camera of a level, settled on a point at the rim with the spear's distance factor, and the
    /// sea's height and radius.</summary>
    static (Camera Kamera, float DenizY, float DenizYaricapi) RimdekiKamera(int genislik, int yukseklik, Vector3 yer, float mesafe)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3), genislik, yukseklik).Baslat();
        var kt = KameraTakip.kt;
        kt.OyunBasla();
        kt.takipEdilen = oyun.Nokta("Oyuncu", yer);
        kt.mesafe = mesafe;
        oyun.Adim(400);
        var deniz = oyun.Runtime.Scene.Find("Deniz")!.Transform;
        return (kt.GetComponent<Camera>()!, deniz.Position.Y, deniz.LossyScale.X / 2f);
    }

    /// <summary>Where a character runs along the rim, a little inside the bumpers, straight out and diagonally.</summary>
    const float Kenar = Mizrak.Game.Content.Arena.ArenaKurucu.ZeminYaricapi - 2f, Capraz = Kenar * 0.70710677f;

    [Theory]
    [InlineData(540, 960, 0f, Kenar, 1.1f)]     // portrait, the far rim, a short spear
    [InlineData(540, 960, 0f, Kenar, 2.2f)]     // the longest spear puts the camera highest and farthest back
    [InlineData(540, 960, Kenar, 0f, 2.2f)]     // the side rim
    [InlineData(1280, 720, 0f, Kenar, 2.2f)]    // a landscape window sees farther to the sides
    [InlineData(1280, 720, -Capraz, Capraz, 2.2f)]
    public void NearTheRimTheTopOfTheScreenShowsTheSeaNotTheSky(int genislik, int yukseklik, float x, float z, float mesafe)
    {
        var (kamera, denizY, yaricap) = RimdekiKamera(genislik, yukseklik, new Vector3(x, 0f, z), mesafe);

        foreach (float sx in new[] { 0f, genislik / 2f, genislik - 1f })
        {
            var ray = kamera.ScreenPointToRay(new Vector3(sx, yukseklik - 1f, 0f));
            Assert.True(ray.Direction.Y < 0f, $"the top of the screen at x = {sx} looks above the horizon");
            var nokta = ray.GetPoint((denizY - ray.Origin.Y) / ray.Direction.Y);
            float uzaklik = new Vector2(nokta.X, nokta.Z).Length();
            Assert.True(uzaklik < yaricap, $"the top of the screen at x = {sx} sees the water plane {uzaklik:F0} from the centre, past the sea's {yaricap:F0}");
        }
    }
}
