/*
 * Checks that a scrollbar's value follows drags and presses, and that a scroll area drives its bar
 * through drags and the wheel. Each class has a Make method that builds the scene and returns the
 * parts a test needs; the test then feeds the runtime's input in screen pixels and steps a frame
 * before reading the bar. The expected values come from the geometry: pointer movement divided by
 * the handle's travel for a bar, and by the surface's scale and Travel for an area.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Xunit;

namespace Mizrak.Engine.Tests.UI;

public sealed class ScrollbarTests
{
    // A 400 x 40 bar across the middle of the screen, x 300 to 700; its handle covers a quarter, so it travels 300 px.
    static (UiFixture Ui, Scrollbar Bar, RectTransform Handle) Make()
    {
        Scrollbar bar = null!;
        RectTransform handle = null!;
        var ui = new UiFixture(canvas =>
        {
            var track = UiFixture.Box("Bar", canvas, new(0.5f, 0.5f), Vector2.Zero, new(400, 40));
            UiFixture.Paint(track, Color.Black);
            var area = UiFixture.Fill("Area", track.Transform);
            handle = UiFixture.Fill("Handle", area.Transform);
            UiFixture.Paint(handle, Color.White);
            bar = track.GameObject.AddComponent<Scrollbar>();
            // A quarter of 400 px makes the handle 100 px long, so its centre runs from x 350 at
            // value 0 to x 650 at value 1.
            bar.Size = 0.25f;
            bar.Handle = handle;
        });
        return (ui, bar, handle);
    }

    [Fact]
    public void DraggingTheHandleMovesTheValueWithThePointer()
    {
        var (ui, bar, handle) = Make();
        var values = new List<float>();
        bar.OnValueChanged.AddListener(values.Add);
        Approx.Equal(new Vector2(350, 1000), handle.ScreenCenter);

        var input = ui.Runtime.Input;
        input.PressPointer(new Vector2(360, 1000)); // on the handle, 10 px right of its centre: no jump
        ui.Step();
        Assert.Empty(values);
        // The 10 px grip offset is kept, so the handle's centre goes to 500 and the value is (500
        // - 350) / 300 = 0.5.
        input.MovePointer(new Vector2(510, 1000));
        ui.Step();
        Assert.Equal(0.5f, bar.Value, 4);
        Approx.Equal(new Vector2(500, 1000), handle.ScreenCenter);
        input.MovePointer(new Vector2(900, 1000)); // past the end
        ui.Step();
        input.ReleasePointer(new Vector2(900, 1000));
        ui.Step();
        Assert.Equal(1f, bar.Value);
        // One change came from each move. The press, and the release at an unchanged position,
        // must not report a value.
        Assert.Equal(2, values.Count);
    }

    [Fact]
    public void PressBesideTheHandleBringsItsCentreToThePointer()
    {
        var (ui, bar, handle) = Make();
        // Outside the handle there is no grip offset to keep: (575 - 350) / 300 = 0.75.
        ui.Tap(new Vector2(575, 1000));
        Assert.Equal(0.75f, bar.Value, 4);
        Approx.Equal(new Vector2(575, 1000), handle.ScreenCenter);
    }
}

public sealed class ScrollAreaTests
{
    // A 400 x 800 surface scaled by 2 (800 x 1600 on the screen) scrolling a vertical bar; its content travels 1000
    // of the surface's units over the whole scroll. A button on the surface, and the bar beside it.
    static (UiFixture Ui, ScrollArea Area, Scrollbar Bar, RectTransform Button) Make()
    {
        ScrollArea area = null!;
        Scrollbar bar = null!;
        RectTransform button = null!;
        var ui = new UiFixture(canvas =>
        {
            var surface = UiFixture.Box("Surface", canvas, new(0.5f, 0.5f), Vector2.Zero, new(400, 800));
            // On the screen the surface spans x 100 to 900 and y 200 to 1800, which the points
            // used in the tests rely on.
            surface.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 1f);
            UiFixture.Paint(surface, Color.Black);
            var track = UiFixture.Box("Bar", surface.Transform, new(1f, 0.5f), Vector2.Zero, new(40, 800), new(1f, 0.5f));
            UiFixture.Paint(track, Color.Black);
            var handle = UiFixture.Fill("Handle", UiFixture.Fill("Slide", track.Transform).Transform);
            UiFixture.Paint(handle, Color.White);
            bar = track.GameObject.AddComponent<Scrollbar>();
            bar.Direction = ScrollbarDirection.BottomToTop;
            bar.Handle = handle;
            // Starts halfway so that the value has room to move both ways.
            bar.Value = 0.5f;
            button = UiFixture.Box("Button", surface.Transform, new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
            UiFixture.Paint(button, Color.White);
            button.GameObject.AddComponent<Button>();
            area = surface.GameObject.AddComponent<ScrollArea>();
            area.Scrollbar = bar;
            area.Travel = 1000f;
            area.WheelStep = 0.1f;
        });
        return (ui, area, bar, button);
    }

    [Fact]
    public void ADragOnTheSurfaceMovesTheValueSoThatTheContentFollowsThePointerInTheSurfacesUnits()
    {
        var (ui, _, bar, _) = Make();
        var input = ui.Runtime.Input;
        // Clear of both the button at the centre and the bar at the right edge, so the surface
        // itself takes the drag.
        input.PressPointer(new Vector2(300, 1400));
        ui.Step();
        // A press alone moves nothing; only the drag that follows does.
        Assert.Equal(0.5f, bar.Value);
        // 200 screen pixels down are 100 units of the surface: the content, at −value × 1000, goes down 100 too.
        input.MovePointer(new Vector2(320, 1200));
        ui.Step();
        // 100 units of a 1000 unit travel add 0.1 to the 0.5 at the press. The 20 px sideways do
        // not count.
        Assert.Equal(0.6f, bar.Value, 4);
        input.MovePointer(new Vector2(320, 1400));
        ui.Step();
        input.ReleasePointer(new Vector2(320, 1400));
        ui.Step();
        Assert.Equal(0.5f, bar.Value, 4);
        // A drag beyond the end holds the value at its end.
        input.PressPointer(new Vector2(300, 1700));
        ui.Step();
        input.MovePointer(new Vector2(300, 300));
        ui.Step();
        // 1400 px down are 700 units, which would bring 0.5 to 1.2, so the value stops at 1.
        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void TheWheelScrollsOverAnyPartOfTheSurfaceItsControlsIncludedButNotOverOtherThingsOrWhenDisabled()
    {
        var (ui, area, bar, button) = Make();
        var input = ui.Runtime.Input;
        // Moves the pointer first, because the wheel acts on what is under it. The value changes
        // by 2 × notches × WheelStep, so one notch gives 0.2.
        void Turn(Vector2 at, float notches)
        {
            input.MovePointer(at);
            input.TurnWheel(notches);
            input.TurnWheel(notches); // two reports before one frame add up
            ui.Step();
        }
        Turn(new Vector2(300, 1400), 1f);
        Assert.Equal(0.7f, bar.Value, 4);
        Turn(button.ScreenCenter, -1f);
        Assert.Equal(0.5f, bar.Value, 4);
        // The handle's centre is read at the time of the call, since the handle has moved with the
        // value.
        Turn(bar.Handle!.ScreenCenter, -0.5f);
        Assert.Equal(0.4f, bar.Value, 4);
        ui.Step();
        Assert.Equal(0f, input.WheelDelta); // one frame only
        Turn(new Vector2(20, 20), 1f); // off the surface
        Assert.Equal(0.4f, bar.Value, 4);
        area.Enabled = false;
        Turn(new Vector2(300, 1400), 1f);
        Assert.Equal(0.4f, bar.Value, 4);
        // A NaN that got into the sum would spread to the value, so the report has to be dropped.
        input.TurnWheel(float.NaN);
        ui.Step();
        Assert.Equal(0f, input.WheelDelta);
    }
}
