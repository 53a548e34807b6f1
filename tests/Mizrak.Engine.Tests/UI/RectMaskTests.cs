using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Xunit;

namespace Mizrak.Engine.Tests.UI;

public sealed class RectMaskTests
{
    // A 200 x 100 window at (400..600, 950..1050) of a 1000 x 2000 screen, scaled by 2 from a 100 x 50 box, with a
    // tall strip of three cells moving under it; a second mask inside clips to both.
    static (UiFixture ui, RectMask mask, RectTransform strip) Window()
    {
        RectMask mask = null!;
        RectTransform strip = null!;
        var ui = new UiFixture(canvas =>
        {
            var window = UiFixture.Box("window", canvas, new(0.5f, 0.5f), Vector2.Zero, new(100, 50));
            window.Transform.LocalScale = new Vector3(2, 2, 1);
            UiFixture.Paint(window, Color.Black); // the frame on the mask itself
            mask = window.GameObject.AddComponent<RectMask>();
            strip = UiFixture.Box("strip", window.Transform, new(0.5f, 0.5f), Vector2.Zero, new(100, 150));
            for (int i = 0; i < 3; i++)
            {
                var cell = UiFixture.Paint(UiFixture.Box("cell" + i, strip.Transform, new(0.5f, 0f), new(0, 50 * i), new(100, 50), new(0.5f, 0f)), new Color(i / 2f, 1, 0));
                cell.RaycastTarget = true;
            }
        });
        return (ui, mask, strip);
    }

    [Fact]
    public void GraphicsBelowAMaskAreCutToItsScreenBoxAndThoseWhollyOutsideAreLeftOut()
    {
        var (ui, _, _) = Window();
        // The frame, then the middle cell only: the cells above and below lie outside the window.
        Assert.Equal(2, ui.Items.Count);
        Assert.False(ui.Items[0].Clipped);
        Assert.True(ui.Items[1].Clipped);
        Approx.Equal(new Rect(400, 950, 200, 100), ui.Items[1].Clip);
        Assert.Equal(new Color(0.5f, 1, 0), ui.Items[1].Color);
    }

    [Fact]
    public void AStripMovedHalfACellShowsTwoCellsAndPressesOutsideTheWindowMissThem()
    {
        var (ui, _, strip) = Window();
        strip.AnchoredPosition = new Vector2(0, 25);
        ui.Step();
        Assert.Equal(3, ui.Items.Count);
        // Cell 0 now reaches below the window's bottom edge on screen, but a press there is outside the mask.
        Assert.Null(ui.Ui.Raycast(new Vector2(500, 940)));
        Assert.Equal("cell0", ui.Ui.Raycast(new Vector2(500, 960))!.GameObject.Name);
    }

    [Fact]
    public void NestedMasksClipToBothAndADisabledMaskClipsNothing()
    {
        var (ui, mask, strip) = Window();
        var inner = UiFixture.Box("inner", strip.Transform, new(0.5f, 0.5f), new(40, 0), new(60, 150));
        inner.GameObject.AddComponent<RectMask>();
        UiFixture.Paint(UiFixture.Fill("paint", inner.Transform), Color.White);
        ui.Step();
        var painted = ui.Items.Single(i => i.Color == Color.White);
        // The inner box spans x 60..120 of the strip, screen 520..640, past the window's right edge at 600: it is cut
        // to both boxes.
        Approx.Equal(new Rect(520, 950, 80, 100), painted.Clip);

        mask.Enabled = false;
        ui.Step();
        Assert.Equal(3, ui.Items.Count(i => i.Color != Color.White && i.Color != Color.Black));
        Assert.All(ui.Items.Where(i => i.Color != Color.White), i => Assert.False(i.Clipped));
    }
}
