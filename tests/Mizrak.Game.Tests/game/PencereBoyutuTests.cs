/*
 * Resizes the screen while a pilot plays a level, plays on, then restarts the level and checks
 * that the aspect value was worked out again for the new size. An exception in a frame is what
 * would fail the stretch in between.
 */
using Mizrak.Game.Game;
using Mizrak.Game.Tools;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class PencereBoyutuTests
{
    [Theory]
    [InlineData(1600, 500)]   // very wide
    [InlineData(300, 1400)]   // very tall
    public void AWindowResizedDuringALevelPlaysOnAndTheNextLevelLaysItselfOutForTheNewSize(int genislik, int yukseklik)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        var pilot = new OtoPilot(oyun.Runtime);
        void Oyna(int kare)
        {
            for (int i = 0; i < kare; i++)
            {
                pilot.Adim();
                oyun.Host.Step();
            }
        }
        Oyna(180);
        int yukleme = oyun.Runtime.Scene.LoadCount;
        oyun.Runtime.Screen.Resize(genislik, yukseklik);
        Oyna(600); // the pilot plays on at the new size: steering, kills, the screens of an ending level

        oyun.Ok.BolumRestart();
        oyun.Host.Step(2);
        // Greater rather than exactly one more, because the 600 frames may have ended a level and
        // loaded the scene already.
        Assert.True(oyun.Runtime.Scene.LoadCount > yukleme);
        Assert.Equal(OyunKontrol.EkranOraniHesapla(genislik, yukseklik), OyunKontrol.ekranOrani);
        Oyna(300);
    }
}
