/*
 * Checks that a character's name label follows its holder's projected screen point, disappears
 * with the character, and is not drawn when the holder is behind the camera or far outside the
 * picture. The tests place bots through the KarakterSahnesi helpers and compare the camera's
 * projection with the label's state.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Tests.Game;
using Xunit;

namespace Mizrak.Game.Tests.Characters;

public sealed class NickTakipTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2160)]
    public void TheLabelHangsFromTheHoldersScreenPointInTheScaledHudAndGoesWithItsCharacter(int genislik, int yukseklik)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3), genislik, yukseklik).Baslat();
        var bot = oyun.Botlar((6, 6, 0))[0];
        oyun.BolumuBaslat();
        oyun.Sure(0.5f);
        var takip = bot.GetComponentInChildren<NickTakip>()!;
        var kap = takip.nickCanvas.Transform.Parent!;
        Assert.Same(oyun.Ok.Transform, kap.Parent);
        Assert.Equal(OyunKontrol.ekranOrani, kap.LocalScale.X, 5);
        var kamera = oyun.Runtime.Scene.Find("Main Camera")!.GetComponent<Camera>()!;
        var p = kamera.WorldToScreenPoint(takip.Transform.Position);
        // Adding half the height to the centre gives the label's top middle, the point it hangs
        // from; it must lie within one pixel of the projection.
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), takip.mTextOverHead.ScreenCenter + new Vector2(0, takip.mTextOverHead.ScreenSize.Y / 2)) < 1f);

        // The label's canvas sits under the HUD, not under the bot, so destroying the bot does not
        // remove it through the hierarchy.
        Component.Destroy(bot.GameObject);
        oyun.Adim(2);
        Assert.False(takip.nickCanvas.IsAlive);
    }

    [Fact]
    public void ALabelBehindTheCameraOrFarOffThePictureIsNotDrawn()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3), 540, 960).Baslat();
        var botlar = oyun.Botlar((6, 6, 0), (-30, 30, 0), (30, -30, 0));
        oyun.BolumuBaslat();
        oyun.Sure(0.5f);
        var kamera = oyun.Runtime.Scene.Find("Main Camera")!.GetComponent<Camera>()!;
        var ileri = kamera.Transform.Forward with { Y = 0f };
        var yana = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(ileri));
        // One behind the camera, and one far to one side of the picture.
        float arkada = 10f;
        // Reads arkada on each call, so the loop below pushes the point back 10 at a time until
        // its depth is under -1, clearly behind the camera. Keeping the bot's own height means
        // only the horizontal place changes.
        Vector3 Arkada() => kamera.Transform.Position with { Y = botlar[1].Transform.Position.Y } - ileri * arkada;
        while (kamera.WorldToScreenPoint(Arkada()).Z > -1f) arkada += 10f;
        botlar[1].Transform.Position = Arkada();
        botlar[2].Transform.Position = botlar[0].Transform.Position + yana * 200f;
        oyun.Adim(1);

        bool Gorunur(NPC_hareket bot) => bot.GetComponentInChildren<NickTakip>()!.yazi.Enabled;
        // The bot left in view is the control: without it, labels that were never drawn would pass
        // the other two checks.
        Assert.True(Gorunur(botlar[0]));
        Assert.False(Gorunur(botlar[1]));
        Assert.False(Gorunur(botlar[2]));
    }
}
