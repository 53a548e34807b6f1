/*
 * Checks that keys, D-pad and left stick steer like the on-screen joystick, by reading the
 * direction they leave in the static JoystickGirdi.hareketDegeri. Oyunda starts a level, the test
 * holds or releases inputs, and the host is stepped so they are read. The value is a unit vector
 * that outlives the input: with nothing held, the last direction stays.
 */
using System.Numerics;
using Mizrak.Engine.Input;
using Mizrak.Game.Characters;
using Mizrak.Game.Tests.Game;
using Xunit;

namespace Mizrak.Game.Tests.Characters;

public sealed class TusYonuTests
{
    /// <summary>
    /// The level must have started before input counts; the step after BolumStart lets play begin
    /// before a test presses anything.
    /// </summary>
    static OyunTestHost Oyunda(int seed = 1)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1), seed: seed).Baslat();
        oyun.Ok.BolumStart();
        oyun.Host.Step();
        return oyun;
    }

    [Theory]
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.Left, Key.Down }, -0.70710677f, -0.70710677f)]
    public void KeysSteerInTheirDirectionAsAUnitJoystickValue(Key[] tuslar, float x, float y)
    {
        var oyun = Oyunda();
        // All keys go down before the step, so a pair is read as a diagonal at once: W and D give
        // (1, 1), scaled by 1/√2 to 0.707 each.
        foreach (var t in tuslar) oyun.Host.HoldKey(t);
        oyun.Host.Step();
        Yakin(new Vector2(x, y), JoystickGirdi.hareketDegeri);
    }

    [Fact]
    public void LettingGoOrPressingOppositeKeysKeepsTheLastDirection()
    {
        var oyun = Oyunda();
        oyun.Host.HoldKey(Key.Right);
        oyun.Host.Step(3);
        oyun.Host.ReleaseKey(Key.Right);
        oyun.Host.Step(3);
        Yakin(new Vector2(1, 0), JoystickGirdi.hareketDegeri);
        // Up and Down cancel to no direction, which is treated like letting go, so (1, 0) stays.
        oyun.Host.HoldKey(Key.Up);
        oyun.Host.HoldKey(Key.Down);
        oyun.Host.Step(3);
        Yakin(new Vector2(1, 0), JoystickGirdi.hareketDegeri);
    }

    /// <summary>Fingers never lift at once: the second key of a diagonal comes up a few frames after the first.</summary>
    [Theory]
    [InlineData(Key.Up, Key.Left, 0)]
    [InlineData(Key.Up, Key.Left, 3)]   // 50 ms apart
    [InlineData(Key.Down, Key.Right, 2)]
    [InlineData(Key.S, Key.D, 6)]       // 100 ms apart
    public void ADiagonalLetGoKeyByKeyWithinAMomentStays(Key ilk, Key ikinci, int aradakiKare)
    {
        var oyun = Oyunda();
        oyun.Host.HoldKey(ilk);
        oyun.Host.HoldKey(ikinci);
        oyun.Host.Step(10);
        var capraz = JoystickGirdi.hareketDegeri;
        Assert.True(MathF.Abs(capraz.X) > 0.7f && MathF.Abs(capraz.Y) > 0.7f, $"held keys gave {capraz}");

        oyun.Host.ReleaseKey(ilk);
        // With 0 frames between, both keys come up together and there is no moment with a single
        // key held.
        oyun.Host.Step(aradakiKare);
        oyun.Host.ReleaseKey(ikinci);
        // Sixty frames outlast the grace time, so a late change to a straight direction would
        // show, and they give the character time to turn.
        oyun.Host.Step(60);
        Yakin(capraz, JoystickGirdi.hareketDegeri);
        var yon = oyun.Ok.oyuncu.Transform.Forward;
        // The joystick's y corresponds to world z, hence the comparison with (X, Z) of the
        // heading.
        Assert.True(Vector2.Distance(Vector2.Normalize(new Vector2(yon.X, yon.Z)), capraz) < 0.05f, $"the character runs along {yon}");
    }

    [Fact]
    public void AKeyLeftHeldFromADiagonalSteersStraightAfterTheMoment()
    {
        var oyun = Oyunda();
        oyun.Host.HoldKey(Key.Up);
        oyun.Host.HoldKey(Key.Right);
        oyun.Host.Step(5);
        oyun.Host.ReleaseKey(Key.Right);
        // Waits just past the grace time, after which the key still held counts alone and (0.707,
        // 0.707) becomes (0, 1).
        oyun.Host.Run(TusYonu.BirakmaPayi + 0.05f);
        Yakin(new Vector2(0, 1), JoystickGirdi.hareketDegeri);
    }

    [Theory]
    [InlineData(0.1f, 0.15f, 1f, 0f)]   // inside the dead zone: the last direction stays
    [InlineData(0f, 0.6f, 0f, 1f)]      // stick up is away from the camera, as on the joystick
    [InlineData(-0.3f, -0.3f, -0.70710677f, -0.70710677f)]
    public void TheLeftStickSteersOutsideItsDeadZone(float eksenX, float eksenY, float x, float y)
    {
        var oyun = Oyunda();
        // Leaves (1, 0) as the last direction, which is what the dead-zone row expects to find
        // unchanged. The row (-0.3, -0.3) is outside the zone and is stretched to unit length.
        oyun.Host.HoldKey(Key.D);
        oyun.Host.Step();
        oyun.Host.ReleaseKey(Key.D);
        oyun.Runtime.Input.SetAxis(GamepadAxis.LeftStickX, eksenX);
        oyun.Runtime.Input.SetAxis(GamepadAxis.LeftStickY, eksenY);
        oyun.Host.Step(2);
        Yakin(new Vector2(x, y), JoystickGirdi.hareketDegeri);
    }

    [Fact]
    public void TheDPadSteersAndOutranksTheStick()
    {
        var oyun = Oyunda();
        oyun.Runtime.Input.SetAxis(GamepadAxis.LeftStickX, 1f);
        oyun.Runtime.Input.SetButtonHeld(GamepadButton.DPadUp, true);
        oyun.Host.Step();
        // A blend of the two inputs would give about (0.707, 0.707); the D-pad alone gives (0, 1).
        Yakin(new Vector2(0, 1), JoystickGirdi.hareketDegeri);
    }

    [Fact]
    public void KeysDoNotSteerBeforeTheLevel()
    {
        // Built without Oyunda, so no level starts, and the value keeps its default of (0, -1),
        // the -z run of a player without input.
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1)).Baslat();
        oyun.Host.HoldKey(Key.Right);
        oyun.Host.Step(3);
        Yakin(new Vector2(0, -1), JoystickGirdi.hareketDegeri);
    }

    [Fact]
    public void TheCharacterTurnsTheSameWithTheRightKeyAsWithTheJoystickDraggedRight()
    {
        // Both runs use the same seed, so the input device is the difference between them.
        var fare = Oyunda(seed: 5);
        var basla = new Vector2(270, 300);
        fare.Runtime.Input.PressPointer(basla);
        fare.Host.Step();
        fare.Runtime.Input.MovePointer(basla + new Vector2(400, 0));
        fare.Host.Step(40);
        // Read before the second game is created, because the joystick value is static and shared
        // by both.
        var fareYonu = fare.Ok.oyuncu.Transform.Forward;

        var tus = Oyunda(seed: 5);
        // Matches the frame the joystick run spent on its press, so both characters have turned
        // for the same 40 frames.
        tus.Host.Step();
        tus.Host.HoldKey(Key.Right);
        tus.Host.Step(40);
        var tusYonu = tus.Ok.oyuncu.Transform.Forward;

        Assert.True(fareYonu.X > 0.9f, $"the joystick turned the character to {fareYonu}");
        Assert.True(Vector3.Distance(fareYonu, tusYonu) < 1e-4f, $"joystick {fareYonu}, key {tusYonu}");
    }

    static void Yakin(Vector2 beklenen, Vector2 gercek) =>
        Assert.True(Vector2.Distance(beklenen, gercek) < 1e-3f, $"expected {beklenen}, got {gercek}");
}
