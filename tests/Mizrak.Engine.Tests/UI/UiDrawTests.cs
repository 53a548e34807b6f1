/*
 * Checks the list of draw items the UI produces each frame: which graphics get in, in what order,
 * and with what size, colour, fill and text settings. The tests build a canvas in the UiFixture
 * callback and read Items, stepping a frame again after each later change because the list
 * reflects the last frame. Two tests go beyond the list's content: one measures that steady frames
 * allocate no memory, and one samples an animation clip and reads the animated components
 * directly.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Engine.Tests.UI;

public sealed class UiDrawTests
{
    /// <summary>
    /// Only a, its child a1 and b may show. The rest each have one reason to be left out: inactive,
    /// disabled, fully clear, empty text, or a parent without a rectangle.
    /// </summary>
    [Fact]
    public void ItemsComeInHierarchyOrderWithParentsUnderChildrenAndHiddenOnesLeftOut()
    {
        var ui = new UiFixture(canvas =>
        {
            var a = UiFixture.Paint(UiFixture.Box("a", canvas, new(0.5f, 0.5f), Vector2.Zero, new(100, 100)), new Color(1, 0, 0));
            var a1 = UiFixture.Box("a1", a.Transform, new(0.5f, 0.5f), Vector2.Zero, new(50, 50)).GameObject.AddComponent<Text>();
            a1.Value = "a1";
            UiFixture.Paint(UiFixture.Box("gone", canvas, Vector2.Zero, Vector2.Zero, new(10, 10)), Color.White).GameObject.SetActive(false);
            UiFixture.Paint(UiFixture.Box("off", canvas, Vector2.Zero, Vector2.Zero, new(10, 10)), Color.White).Enabled = false;
            UiFixture.Paint(UiFixture.Box("clear", canvas, Vector2.Zero, Vector2.Zero, new(10, 10)), Color.Clear);
            UiFixture.Box("empty", canvas, Vector2.Zero, Vector2.Zero, new(10, 10)).GameObject.AddComponent<Text>();
            var loose = new GameObject("no rectangle", canvas); // neither it nor anything under it is UI
            UiFixture.Paint(UiFixture.Fill("under loose", loose.Transform), Color.White);
            UiFixture.Paint(UiFixture.Box("b", canvas, new(0, 0), Vector2.Zero, new(10, 10)), new Color(0, 0, 1));
        });
        Assert.Equal([UiDrawKind.Image, UiDrawKind.Text, UiDrawKind.Image], ui.Items.Select(i => i.Kind));
        // The black entry is the text's default colour, as a1 is never given one.
        Assert.Equal([new Color(1, 0, 0), Color.Black, new Color(0, 0, 1)], ui.Items.Select(i => i.Color));
        Assert.Equal("a1", ui.Items[1].Text);
    }

    [Fact]
    public void ItemsCarryFillCornersFontAndOutlineScaledWithTheirRectangle()
    {
        Image bar = null!;
        var ui = new UiFixture(canvas =>
        {
            var root = UiFixture.Box("root", canvas, new(0.5f, 0.5f), Vector2.Zero, new(800, 400));
            // The scale sits on the parent, so the halved values below show that lengths follow
            // the whole chain of transforms and not just the item's own.
            root.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            bar = UiFixture.Paint(UiFixture.Box("bar", root.Transform, new(0.5f, 0.5f), Vector2.Zero, new(700, 60)), Color.White);
            bar.CornerRadius = 20;
            bar.FillMethod = FillMethod.Vertical;
            // Above the range on purpose: the item must carry 1.
            bar.FillAmount = 1.5f;
            var pill = UiFixture.Paint(UiFixture.Box("pill", root.Transform, new(0.5f, 0.5f), Vector2.Zero, new(100, 20)), Color.White);
            // Far more than the pill can hold. On the screen it is 50 x 10, so the radius ends at
            // 5 instead of 25.
            pill.CornerRadius = 50;
            var icon = UiFixture.Paint(UiFixture.Box("icon", root.Transform, new(0.5f, 0.5f), Vector2.Zero, new(200, 100)), Color.White);
            icon.Sprite = new Sprite(new Texture2D(4, 2));
            icon.CornerRadius = 10;
            var text = UiFixture.Box("text", root.Transform, new(0.5f, 0.5f), Vector2.Zero, new(400, 100)).GameObject.AddComponent<Text>();
            text.Value = "12";
            text.FontSize = 70;
            text.OutlineColor = Color.Black;
            text.OutlineWidth = 6;
            text.Alignment = TextAlignment.Right;
        });
        var (b, p, i, t) = (ui.Items[0], ui.Items[1], ui.Items[2], ui.Items[3]);
        Assert.Equal((1f, true, 10f), (b.Fill, b.FillVertical, b.CornerRadius));
        Assert.Equal(5f, p.CornerRadius);             // never more than half the shorter side
        Assert.Equal((0f, true), (i.CornerRadius, i.Sprite != null)); // sprites are not rounded
        // 70 and 6 are halved with the rectangle; if only the size were scaled, the text would no
        // longer fit its box as laid out.
        Assert.Equal((35f, 3f, TextAlignment.Right), (t.FontSize, t.OutlineWidth, t.Alignment));
        Approx.Equal(new Vector2(200, 50), t.Size);

        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;
        ui.Step();
        Assert.Equal((0.25f, false), (ui.Items[0].Fill, ui.Items[0].FillVertical));
        bar.FillAmount = 0f;
        // With a fill of 0 the bar's item is dropped rather than drawn empty, so pill, icon and
        // text remain.
        ui.Step();
        Assert.Equal(3, ui.Items.Count); // nothing of it shows
    }

    /// <summary>
    /// A 4 x 2 sprite in a 200 x 200 box keeps its 2:1 shape and shrinks to 200 x 100. The spare
    /// height is shared out by the pivot, so a pivot at the bottom left leaves all of it above.
    /// </summary>
    [Fact]
    public void PreservedAspectFitsTheSpriteAtThePivot()
    {
        var ui = new UiFixture(canvas =>
        {
            var rect = UiFixture.Box("icon", canvas, Vector2.Zero, Vector2.Zero, new(200, 200), Vector2.Zero);
            var icon = UiFixture.Paint(rect, Color.White);
            icon.Sprite = new Sprite(new Texture2D(4, 2));
            icon.PreserveAspect = true;
        });
        Approx.Equal(new Vector2(200, 100), ui.Items[0].Size);
        Approx.Equal(new Vector2(100, 50), ui.Items[0].Center); // kept at the bottom-left pivot
    }

    /// <summary>
    /// Covers rotation, rounded corners, outlines, buttons and a focused field at once, so an
    /// allocation in any of these paths fails the test.
    /// </summary>
    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var ui = new UiFixture(canvas =>
        {
            for (int i = 0; i < 20; i++)
            {
                var row = UiFixture.Box("row", canvas, new(0.5f, 1), new(0, -100 * i), new(600, 80));
                row.Transform.LocalEulerAngles = new Vector3(0, 0, i);
                UiFixture.Paint(row, Color.White).CornerRadius = 12;
                var label = UiFixture.Fill("label", row.Transform).GameObject.AddComponent<Text>();
                label.Value = "row";
                label.OutlineColor = Color.Black;
                label.OutlineWidth = 2;
                row.GameObject.AddComponent<Button>();
            }
            // Created after the rows, so it lies over those that reach down to the same place and
            // the tap below gets to it.
            var field = UiFixture.Box("field", canvas, new(0.5f, 0), new(0, 100), new(600, 80));
            UiFixture.Paint(field, Color.White);
            var input = field.GameObject.AddComponent<InputField>();
            input.TextComponent = UiFixture.Fill("text", field.Transform).GameObject.AddComponent<Text>();
            input.Text = "name";
        });
        ui.Tap(new Vector2(500, 140));     // focus the field: its caret blinks during the measured frames
        // The first row spans y 1920 to 2000 and is not turned, so this is its centre.
        ui.Runtime.Input.PressPointer(new Vector2(500, 1960)); // and hold a button down, moving over it
        // Lets first-time work, such as buffers growing, finish before the measuring starts.
        ui.Step(60);
        // Declared outside the measured action, so it counts on if that runs more than once and
        // the pointer is at a new place each frame.
        int moved = 0;
        long allocated = Allocations.LeastOfWindows(() =>
        {
            for (int i = 0; i < 30; i++, moved++)
            {
                ui.Runtime.Input.MovePointer(new Vector2(400 + moved, 1960));
                ui.Runtime.Frame(UiFixture.Frame);
            }
        });
        Assert.Equal(0, allocated);
        // Shows that the frames really drew the scene: 20 rows with a label each are 40 items, and
        // the field with its text makes 42.
        Assert.Equal(42, ui.Items.Count);
    }

    /// <summary>
    /// Each curve ends at a value of its own, so a curve applied to the wrong property shows up as
    /// a wrong number.
    /// </summary>
    [Fact]
    public void ClipsDriveRectangleColourAndFill()
    {
        RectTransform rect = null!;
        Image image = null!;
        Text text = null!;
        ClipPlayer player = null!;
        _ = new UiFixture(canvas =>
        {
            rect = UiFixture.Box("bar", canvas, new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
            image = UiFixture.Paint(rect, Color.White);
            text = UiFixture.Fill("label", rect.Transform).GameObject.AddComponent<Text>();
            player = rect.GameObject.AddComponent<ClipPlayer>();
            var clip = new AnimationClip("show");
            // An empty path addresses the object that holds the player, while "label" further down
            // addresses its child by name.
            clip.SetCurve("", typeof(RectTransform), AnimatedProperty.AnchoredPositionX, AnimationCurve.Linear(0, 0, 1, 40));
            clip.SetCurve("", typeof(RectTransform), AnimatedProperty.AnchoredPositionY, AnimationCurve.Linear(0, 0, 1, 50));
            clip.SetCurve("", typeof(RectTransform), AnimatedProperty.SizeDeltaX, AnimationCurve.Linear(0, 0, 1, 60));
            clip.SetCurve("", typeof(RectTransform), AnimatedProperty.SizeDeltaY, AnimationCurve.Linear(0, 0, 1, 70));
            clip.SetCurve("", typeof(Image), AnimatedProperty.ColorR, AnimationCurve.Linear(0, 0, 1, 0.1f));
            clip.SetCurve("", typeof(Image), AnimatedProperty.ColorG, AnimationCurve.Linear(0, 0, 1, 0.2f));
            clip.SetCurve("", typeof(Image), AnimatedProperty.ColorB, AnimationCurve.Linear(0, 0, 1, 0.3f));
            clip.SetCurve("", typeof(Image), AnimatedProperty.FillAmount, AnimationCurve.Linear(0, 0, 1, 0.4f));
            clip.SetCurve("label", typeof(Text), AnimatedProperty.ColorA, AnimationCurve.Linear(0, 0, 1, 0.5f));
            player.AddClip(clip, "show");
        });
        // At time 1 each curve is at its end value. The results are read without stepping a frame,
        // so Sample has to write them itself.
        Assert.True(player.Sample("show", 1f));
        Assert.Equal(new Vector2(40, 50), rect.AnchoredPosition);
        Assert.Equal(new Vector2(60, 70), rect.SizeDelta);
        // No curve touches the image's alpha, so it keeps the 1 it had from white.
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), image.Color);
        Assert.Equal(0.4f, image.FillAmount);
        Assert.Equal(0.5f, text.Color.A);
    }
}
