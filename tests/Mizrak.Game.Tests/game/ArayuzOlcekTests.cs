using System.Numerics;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class ArayuzOlcekTests
{
    static List<(string Ad, Vector2 Konum, Vector3 Olcek)> Cocuklar(int genislik, int yukseklik)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1), genislik, yukseklik).Baslat();
        var kok = oyun.Ok.Transform;
        var list = new List<(string, Vector2, Vector3)>();
        for (int i = 0; i < kok.ChildCount; i++)
        {
            var c = kok.GetChild(i);
            // The arrows' container is set back to scale 1 by the arrows themselves: their offsets are screen pixels.
            if (c.GameObject == oyun.Ok.navigasyon) continue;
            list.Add((c.Name, c.GameObject.GetComponent<RectTransform>()!.AnchoredPosition, c.LocalScale));
        }
        return list;
    }

    [Fact]
    public void ScreenOf1080PixelsDrawsEveryScreenAtHalfScaleAndHalfOffset()
    {
        var referans = Cocuklar(1215, 2160);
        Assert.Equal(1f, OyunKontrol.ekranOrani);
        var yarim = Cocuklar(608, 1080);
        Assert.Equal(0.5f, OyunKontrol.ekranOrani);
        Assert.Equal(referans.Count, yarim.Count);
        Assert.Contains(referans, c => c.Konum != Vector2.Zero); // the comparison is not vacuous
        for (int i = 0; i < referans.Count; i++)
        {
            Assert.Equal(referans[i].Ad, yarim[i].Ad);
            Assert.True(referans[i].Konum * 0.5f == yarim[i].Konum, $"{yarim[i].Ad}: {referans[i].Konum} at 2160, {yarim[i].Konum} at 1080");
            Assert.True(referans[i].Olcek * 0.5f == yarim[i].Olcek, $"{yarim[i].Ad}: scale {referans[i].Olcek} at 2160, {yarim[i].Olcek} at 1080");
        }
    }

    [Theory]
    [InlineData(1280, 720, 720f / 2160)]   // wide: the height sets the scale
    [InlineData(400, 1000, 400f / 1215)]   // taller than 9:16: the width does, so the sides are not cut off
    public void TheScaleFollowsTheSideThatLimitsTheReferenceScreen(int genislik, int yukseklik, float beklenen)
    {
        Cocuklar(genislik, yukseklik);
        Assert.Equal(beklenen, OyunKontrol.ekranOrani, 1e-6f);
    }
}
