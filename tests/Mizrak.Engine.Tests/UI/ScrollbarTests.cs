/*
 * Checks that a Scrollbar turns pointer presses and drags into a value and places its handle to
 * match. Both tests start from the bar that Make builds, at value 0 with the handle's centre at x
 * 350. The centre can travel to x 650, so the value is (centre - 350) / 300.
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
        // The 10 px between pointer and centre are kept during the drag: 510 puts the centre at
        // 500, and 150 / 300 = 0.5.
        input.MovePointer(new Vector2(510, 1000));
        ui.Step();
        Assert.Equal(0.5f, bar.Value, 4);
        Approx.Equal(new Vector2(500, 1000), handle.ScreenCenter);
        input.MovePointer(new Vector2(900, 1000)); // past the end
        ui.Step();
        input.ReleasePointer(new Vector2(900, 1000));
        ui.Step();
        Assert.Equal(1f, bar.Value);
        // One change for each move; the release adds none.
        Assert.Equal(2, values.Count);
    }

    [Fact]
    public void PressBesideTheHandleBringsItsCentreToThePointer()
    {
        var (ui, bar, handle) = Make();
        // The handle covers x 300 to 400, so this press misses it: (575 - 350) / 300 = 0.75.
        ui.Tap(new Vector2(575, 1000));
        Assert.Equal(0.75f, bar.Value, 4);
        Approx.Equal(new Vector2(575, 1000), handle.ScreenCenter);
    }
}
