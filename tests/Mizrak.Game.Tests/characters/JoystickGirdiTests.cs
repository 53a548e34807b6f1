/*
 * Drives the on-screen joystick with simulated pointer input and checks the steering it yields,
 * where its centre and knob lie, and when it is visible. JoyVektoru belongs to the current touch,
 * while the static hareketDegeri keeps the last direction after it ends. Oyunda builds a host,
 * finds the joystick under the last scene root and starts the level, without which presses have no
 * effect.
 */
using System.Numerics;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Tests.Game;
using Xunit;

namespace Mizrak.Game.Tests.Characters;

public sealed class JoystickGirdiTests
{
    static (OyunTestHost Oyun, JoystickGirdi Joy) Oyunda(bool sabit = true, int genislik = 540, int yukseklik = 960)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1), genislik, yukseklik).Baslat();
        var joy = oyun.Runtime.Scene.Roots[^1].Transform.Find("Joystick")!.GameObject.GetComponent<JoystickGirdi>()!;
        // True keeps the centre where the finger landed; false lets the centre trail a finger that
        // leaves the radius.
        joy.sabitJoy = sabit;
        oyun.Ok.BolumStart();
        return (oyun, joy);
    }

    [Fact]
    public void BeforeAnyInputTheSteeringPointsBackward()
    {
        var (_, joy) = Oyunda();
        Yakin(new Vector2(0, -1), JoystickGirdi.hareketDegeri);
        Assert.False(joy.bir.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DragFarBeyondTheRadiusGivesAUnitVectorInTheFingersDirection(bool sabit)
    {
        var (oyun, joy) = Oyunda(sabit);
        var basla = new Vector2(200, 300);
        float r = joy.Yaricap;
        Assert.Equal(100f * OyunKontrol.ekranOrani, r, 3);
        oyun.Runtime.Input.PressPointer(basla);
        // A frame between press and move makes the joystick record the landing point before it
        // sees the drag.
        oyun.Host.Step();
        Assert.True(joy.bir.GameObject.ActiveSelf);
        oyun.Runtime.Input.MovePointer(basla + new Vector2(3 * r, 0));
        oyun.Host.Step();
        Assert.Equal(1f, joy.JoyVektoru.Length(), 4);
        Yakin(new Vector2(1, 0), JoystickGirdi.hareketDegeri);
        if (sabit)
        {
            // The finger is 3r from the start. A fixed centre stays and the knob is clamped at r;
            // a trailing centre moves to 2r, so the knob sits under the finger, still r away.
            Yakin(basla, joy.ilkNokta);
            Assert.Equal(basla + new Vector2(r, 0), joy.ikincikNokta);
        }
        else
        {
            Assert.Equal(basla + new Vector2(2 * r, 0), joy.ilkNokta);
            Assert.Equal(basla + new Vector2(3 * r, 0), joy.ikincikNokta);
        }
    }

    [Fact]
    public void LiftingTheFingerOrTappingKeepsTheLastDirection()
    {
        var (oyun, joy) = Oyunda();
        oyun.Host.Drag(new Vector2(300, 300), new Vector2(300, 400), 5);
        Yakin(new Vector2(0, 1), JoystickGirdi.hareketDegeri);
        Assert.False(joy.bir.GameObject.ActiveSelf); // hidden while nothing is held
        // A tap has no travel, so the touch vector becomes zero, yet that zero must not overwrite
        // the stored direction.
        oyun.Host.Tap(new Vector2(100, 100));
        Assert.Equal(Vector2.Zero, joy.JoyVektoru);
        Yakin(new Vector2(0, 1), JoystickGirdi.hareketDegeri);
    }

    [Fact]
    public void APressBeforeTheLevelShowsNothingEvenWhenTheLevelStartsWhileHeld()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1)).Baslat();
        var joy = oyun.Runtime.Scene.Roots[^1].Transform.Find("Joystick")!.GameObject.GetComponent<JoystickGirdi>()!;
        oyun.Runtime.Input.PressPointer(new Vector2(100, 100));
        oyun.Host.Step();
        oyun.Runtime.Input.MovePointer(new Vector2(100, 300));
        oyun.Host.Step();
        Assert.Equal(Vector2.Zero, joy.JoyVektoru);
        Assert.False(joy.bir.GameObject.ActiveSelf);
        // The pointer is still down here, so a press made before the level must not turn into
        // steering once it starts.
        oyun.Ok.BolumStart();
        oyun.Host.Step();
        Assert.False(joy.bir.GameObject.ActiveSelf);
    }

    [Fact]
    public void OddScreenRestsTheKnobOnWholePixelsAndCentresOnExactHalves()
    {
        var (oyun, joy) = Oyunda(genislik: 1081, yukseklik: 2339);
        oyun.Host.Step();
        // Half of 1081 by 2339 keeps its .5, whereas the resting knob drops it: x goes from 540.5
        // to 540.
        Assert.Equal(new Vector2(540.5f, 1169.5f), joy.fark);
        Yakin(new Vector2(540, 584), joy.ikincikNokta);
    }

    static void Yakin(Vector2 beklenen, Vector2 gercek) =>
        Assert.True(Vector2.Distance(beklenen, gercek) < 1e-3f, $"expected {beklenen}, got {gercek}");
}
