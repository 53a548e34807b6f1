using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Xunit;

namespace Mizrak.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    // Screen 1000 x 2000. Each row: anchor min, anchor max, pivot, anchored position, size delta -> expected rectangle.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // Point anchors: the pivot sits at the anchor plus the anchored position.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(400, 950, 200, 100) },
        { new(0, 1), new(0, 1), new(0, 1), new(40, -50), new(130, 130), new Rect(40, 1820, 130, 130) },
        { new(1, 0), new(1, 0), new(1, 0), new(-10, 20), new(300, 50), new Rect(690, 20, 300, 50) },
        { new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f), new(0, -170), new(700, 60), new Rect(150, 1800, 700, 60) },
        // Stretched anchors: the span between them plus the size delta, placed from the point between them at the pivot.
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 1000, 2000) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(10, 20), new(-100, -200), new Rect(60, 120, 900, 1800) },
        { Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 30), new(-40, 80), new Rect(20, 30, 960, 80) },
        { new(0.25f, 0.5f), new(0.75f, 0.5f), Vector2.Zero, Vector2.Zero, new(0, 100), new Rect(250, 1000, 500, 100) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void RectangleFollowsAnchorsPivotPositionAndSize(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        RectTransform rect = null!;
        var ui = new UiFixture(canvas =>
        {
            rect = UiFixture.Stretch("r", canvas, min, max, sizeDelta);
            rect.Pivot = pivot;
            rect.AnchoredPosition = position;
            UiFixture.Paint(rect, Engine.Rendering.Color.White);
        });
        Approx.Equal(expected, rect.Rect);
        Approx.Equal(expected.Center, rect.ScreenCenter);
        Approx.Equal(expected.Size, rect.ScreenSize);
        Approx.Equal(expected.Center, ui.Items[0].Center);
        Approx.Equal(expected.Size, ui.Items[0].Size);
    }

    [Fact]
    public void ChildRectangleIsInItsParentsPixelsAndCanvasIsTheScreen()
    {
        RectTransform parent = null!, child = null!;
        var ui = new UiFixture(canvas =>
        {
            parent = UiFixture.Box("p", canvas, new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
            child = UiFixture.Box("c", parent.Transform, Vector2.One, new(-10, -10), new(50, 20));
        });
        Approx.Equal(new Rect(140, 70, 50, 20), child.Rect);
        Approx.Equal(new Vector2(565, 1030), child.ScreenCenter);
        Approx.Equal(new Rect(0, 0, 1000, 2000), ui.Runtime.Scene.Roots[0].GetComponent<RectTransform>()!.Rect);

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 80);
        Assert.Equal(80, child.SizeDelta.X);
        var stretched = UiFixture.Stretch("s", parent.Transform, Vector2.Zero, Vector2.One, Vector2.Zero);
        stretched.SetSizeWithCurrentAnchors(RectAxis.Vertical, 60);
        Assert.Equal(-40, stretched.SizeDelta.Y); // 100 of span, 40 less
        Assert.Equal(60, stretched.Rect.Height, 3);
    }

    [Theory]
    [InlineData(0f, 1f, 650, 1150, 100, 0f)]    // unscaled: the top-right corner of the parent
    [InlineData(0f, 0.5f, 575, 1075, 50, 0f)]   // halved about the parent's pivot: half size, half as far out
    [InlineData(90f, 1f, 350, 1150, 100, 90f)]  // a quarter turn counter-clockwise carries the child round with it
    public void ParentScaleAndRotationCarryOverToChildren(float turn, float scale, float x, float y, float size, float rotation)
    {
        RectTransform child = null!;
        var ui = new UiFixture(canvas =>
        {
            var parent = UiFixture.Box("p", canvas, new(0.5f, 0.5f), Vector2.Zero, new(400, 400));
            parent.Transform.LocalScale = new Vector3(scale, scale, 1);
            parent.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            child = UiFixture.Box("c", parent.Transform, Vector2.One, Vector2.Zero, new(100, 100));
            UiFixture.Paint(child, Engine.Rendering.Color.White);
        });
        var item = ui.Items[0];
        Approx.Equal(new Vector2(x, y), item.Center);
        Approx.Equal(new Vector2(size, size), item.Size);
        Assert.Equal(rotation, item.Rotation, 3);
        Approx.Equal(new Vector2(x, y), child.ScreenCenter);
        // The three read at once agree with each read alone.
        child.GetScreenPlacement(out var center, out var placed, out var own);
        Approx.Equal(child.ScreenCenter, center);
        Approx.Equal(child.ScreenSize, placed);
        Approx.Equal(child.Rect.Size, own);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 590, 1000, true)]
    [InlineData(0f, 1f, 1f, 500, 1030, false)]
    [InlineData(90f, 1f, 1f, 500, 1080, true)]   // turned upright, the long side runs up the screen
    [InlineData(90f, 1f, 1f, 580, 1000, false)]
    [InlineData(0f, 0.5f, 1f, 580, 1000, false)] // scaled down on x, the old right end is outside
    [InlineData(0f, 0f, 1f, 500, 1000, false)]   // scaled to nothing, nothing is inside
    public void ContainsScreenPointHonoursScaleAndRotation(float turn, float scaleX, float scaleY, float x, float y, bool inside)
    {
        RectTransform rect = null!;
        _ = new UiFixture(canvas =>
        {
            rect = UiFixture.Box("r", canvas, new(0.5f, 0.5f), Vector2.Zero, new(200, 40));
            rect.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
            rect.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        });
        Assert.Equal(inside, rect.ContainsScreenPoint(new Vector2(x, y)));
    }

    // A layout made for a screen 2160 pixels high, as the game lays its screens out.
    static void ReferenceLayout(Transform canvas)
    {
        var top = UiFixture.Box("top", canvas, new(0.5f, 1), new(0, -170), new(700, 60), new(0.5f, 0.5f));
        UiFixture.Paint(top, Engine.Rendering.Color.White);
        var label = UiFixture.Box("label", top.Transform, new(0, 0.5f), new(8, 0), new(300, 44), new(0, 0.5f));
        label.GameObject.AddComponent<Text>().Value = "12";
        var corner = UiFixture.Box("corner", canvas, new(1, 1), new(-40, -50), new(340, 110));
        UiFixture.Paint(corner, Engine.Rendering.Color.White);
        var bottom = UiFixture.Box("bottom", canvas, new(0.5f, 0), new(0, 560), new(640, 200), new(0.5f, 0.5f));
        UiFixture.Paint(bottom, Engine.Rendering.Color.White);
        UiFixture.Paint(UiFixture.Fill("face", bottom.Transform), Engine.Rendering.Color.White);

        float k = canvas.GameObject.Scene!.Runtime.Screen.Height / 2160f;
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var child = canvas.GetChild(i);
            child.GameObject.GetComponent<RectTransform>()!.AnchoredPosition *= k;
            child.LocalScale *= k;
        }
    }

    /// <summary>Each item's centre measured from the anchor point of the canvas child it belongs to, and its size.</summary>
    static List<(Vector2 Offset, Vector2 Size, float Font)> Drawn(int width, int height)
    {
        var ui = new UiFixture(ReferenceLayout, width, height);
        var screen = new Vector2(width, height);
        // Items in order: top, label (under top), corner, bottom, face (under bottom).
        Vector2[] anchors = [new(0.5f, 1), new(0.5f, 1), new(1, 1), new(0.5f, 0), new(0.5f, 0)];
        var result = new List<(Vector2, Vector2, float)>();
        for (int i = 0; i < ui.Items.Count; i++)
            result.Add((ui.Items[i].Center - anchors[i] * screen, ui.Items[i].Size, ui.Items[i].FontSize));
        return result;
    }

    [Fact]
    public void ReferenceLayoutScaledToTheScreenHeightDrawsAtHalfSizeAndHalfOffsetOnHalfTheHeight()
    {
        var reference = Drawn(1215, 2160);
        var half = Drawn(608, 1080);
        Assert.Equal(5, reference.Count);
        Approx.Equal(new Vector2(0, -170), reference[0].Offset); // at the reference height nothing changes
        Approx.Equal(new Vector2(700, 60), reference[0].Size);
        Approx.Equal(new Vector2(-210, -105), reference[2].Offset);
        Approx.Equal(new Vector2(640, 200), reference[4].Size);
        Assert.Equal(5, half.Count);
        for (int i = 0; i < reference.Count; i++)
        {
            Approx.Equal(reference[i].Offset * 0.5f, half[i].Offset);
            Approx.Equal(reference[i].Size * 0.5f, half[i].Size);
            Assert.Equal(reference[i].Font * 0.5f, half[i].Font, 3);
        }
    }
}
