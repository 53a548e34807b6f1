/*
 * Drives the engine's input through a headless host or a bare runtime and checks what game code
 * would read in each frame. A test reports device state between frames with calls such as HoldKey,
 * SetAxis or SetButtonHeld, then steps the host so that the frame picks the report up. Down edges
 * last one frame and held state lasts until release, so the number of steps between a report and
 * its assertion matters.
 */
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Input;
using Mizrak.Engine.Loop;
using Mizrak.Engine.UI;
using Xunit;

namespace Mizrak.Engine.Tests.Input;

public sealed class HeldInputTests
{
    static HeadlessHost Host()
    {
        // The empty builder gives the first step a scene to load, so each test starts its input on
        // an ordinary later frame.
        var host = new HeadlessHost(new Runtime());
        host.Runtime.SetSceneBuilder(_ => { });
        host.Step();
        return host;
    }

    [Fact]
    public void AHeldKeyIsDownOnceAndHeldUntilReleased()
    {
        var host = Host();
        var input = host.Runtime.Input;
        host.HoldKey(Key.Left);
        host.Step();
        Assert.True(input.GetKeyDown(Key.Left) && input.GetKey(Key.Left));
        host.Step(3);
        Assert.True(!input.GetKeyDown(Key.Left) && input.GetKey(Key.Left));
        Assert.False(input.GetKey(Key.Right));
        host.ReleaseKey(Key.Left);
        host.Step();
        Assert.False(input.GetKey(Key.Left));
    }

    [Fact]
    public void ATapBetweenTwoFramesCountsAsHeldForOneFrame()
    {
        var host = Host();
        // Nothing releases the key here: PressKey alone makes it held for the next frame, and the
        // second step ends it.
        host.Runtime.Input.PressKey(Key.W);
        host.Step();
        Assert.True(host.Runtime.Input.GetKey(Key.W));
        host.Step();
        Assert.False(host.Runtime.Input.GetKey(Key.W));
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    [InlineData(-7f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void AxesAreClampedToTheUnitRange(float reported, float seen)
    {
        // Infinite or merely large reports are limited by sign, so -7 reads as -1, while NaN has
        // no nearest bound and reads as 0.
        var host = Host();
        host.Runtime.Input.SetAxis(GamepadAxis.LeftStickY, reported);
        host.Step();
        Assert.Equal(seen, host.Runtime.Input.GetAxis(GamepadAxis.LeftStickY));
        Assert.Equal(0f, host.Runtime.Input.GetAxis(GamepadAxis.LeftStickX));
    }

    [Fact]
    public void AGamepadButtonHasADownEdgeInTheFrameItWentDownOnly()
    {
        var host = Host();
        var input = host.Runtime.Input;
        input.SetButtonHeld(GamepadButton.Start, true);
        host.Step();
        Assert.True(input.GetButtonDown(GamepadButton.Start) && input.GetButton(GamepadButton.Start));
        host.Step();
        Assert.True(!input.GetButtonDown(GamepadButton.Start) && input.GetButton(GamepadButton.Start));
        input.SetButtonHeld(GamepadButton.Start, false);
        // The frame between release and second press lets the input see the button up, which is
        // what makes the next press a new down edge.
        host.Step();
        Assert.False(input.GetButton(GamepadButton.Start));
        input.SetButtonHeld(GamepadButton.Start, true);
        host.Step();
        Assert.True(input.GetButtonDown(GamepadButton.Start));
    }

    [Fact]
    public void FocusIsTheLastReportedState()
    {
        var host = Host();
        Assert.True(host.Runtime.Input.Focused);
        host.Runtime.Input.SetFocused(false);
        host.Step();
        Assert.False(host.Runtime.Input.Focused);
    }

    [Fact]
    public void PressingAButtonClicksItOnlyWhenItCouldBeClicked()
    {
        Button? button = null;
        var rt = new Runtime();
        rt.SetSceneBuilder(s => button = s.CreateObject("b").AddComponent<Button>());
        rt.Frame(HeadlessHost.FrameTime);
        int clicks = 0;
        button!.OnClick.AddListener(() => clicks++);
        Assert.True(button.Press());
        button.Interactable = false;
        Assert.False(button.Press());
        button.Interactable = true;
        button.GameObject.SetActive(false);
        Assert.False(button.Press());
        // Three presses give one click: the refused ones, while not interactable and while
        // inactive, must not reach the listener.
        Assert.Equal(1, clicks);
    }
}
