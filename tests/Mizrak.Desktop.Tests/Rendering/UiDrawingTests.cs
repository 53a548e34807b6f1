/*
 * Checks where image items land on screen by drawing them and sampling single points whose colour
 * decides the result. Points and items share engine pixels, with y growing upward. The first test
 * takes one item from Case and probes a point it must cover and a point it must not. The second
 * draws a two-coloured sprite, whole and half filled, then edits its texture and draws the same
 * list again.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

[Collection(RenderWindowCollection.Name)]
public sealed class UiDrawingTests(RenderWindow window)
{
    static readonly Color Red = new(1, 0, 0);

    static UiDrawItem Rect(Vector2 center, Vector2 size) =>
        new() { Kind = UiDrawKind.Image, Center = center, Size = size, Color = Red, Fill = 1 };

    /// <summary>Each case: one image item, a point (engine pixels) it must cover and one it must leave alone.</summary>
    static (UiDrawItem Item, Vector2 Inside, Vector2 Outside) Case(string name) => name switch
    {
        "bottom left" => (Rect(new(60, 60), new(40, 40)), new(60, 60), new(60, RenderWindow.Height - 60)),
        "rotated counter-clockwise" => (Rect(new(270, 480), new(200, 16)) with { Rotation = 30 }, new(270 + 69, 480 + 40), new(270 + 69, 480 - 40)),
        "filled from the left" => (Rect(new(270, 300), new(200, 40)) with { Fill = 0.5f }, new(200, 300), new(340, 300)),
        "filled from the bottom" => (Rect(new(270, 600), new(40, 200)) with { Fill = 0.25f, FillVertical = true }, new(270, 520), new(270, 650)),
        "rounded" => (Rect(new(270, 800), new(200, 100)) with { CornerRadius = 50 }, new(270, 800), new(173, 753)),
        "empty fill" => (Rect(new(270, 480), new(100, 100)) with { Fill = 0 }, new(-1, -1), new(270, 480)),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The probe points follow from the geometry. The bar turned by 30 degrees is probed 80 pixels
    /// along its length: 80 x cos 30 is about 69 and 80 x sin 30 is 40, and the mirrored point
    /// would be red if it turned the other way. The quarter fill covers y 500 to 550 of 500 to 700,
    /// so 520 is red and 650 is not. For the rounded corner, (173, 753) lies about 66 pixels from
    /// the arc's centre (220, 800), beyond the radius of 50.
    /// </summary>
    [Theory]
    [InlineData("bottom left")]
    [InlineData("rotated counter-clockwise")]
    [InlineData("filled from the left")]
    [InlineData("filled from the bottom")]
    [InlineData("rounded")]
    [InlineData("empty fill")]
    public void ImagesCoverTheirRectangleInEngineScreenSpace(string name)
    {
        var (item, inside, outside) = Case(name);
        var list = new DrawList();
        list.Ui.Add(item);

        var picture = window.Draw(list);

        // A negative x marks a case with no point to cover, which is how the empty fill is tested
        // for drawing nothing.
        if (inside.X >= 0) Assert.Equal('r', Pixels.Leaning(Pixels.At(picture, inside.X, inside.Y)));
        Assert.NotEqual('r', Pixels.Leaning(Pixels.At(picture, outside.X, outside.Y)));
    }

    [Fact]
    public void SpritesStandTheRightWayUpAreCutByTheirFillAndFollowChangesToTheirPixels()
    {
        var texture = new Texture2D(8, 8, "halves");
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) texture.SetPixel(x, y, y < 4 ? new Color(1, 0, 0) : new Color(0, 1, 0));
        texture.Apply();
        var sprite = new Sprite(texture);
        var whole = new UiDrawItem { Kind = UiDrawKind.Image, Center = new(150, 480), Size = new(100, 100), Color = Color.White, Sprite = sprite, Fill = 1 };
        // The item spans y 430 to 530, so half a vertical fill ends at 480: 450 shows the red half
        // and 510 stays empty.
        var half = whole with { Center = new(390, 480), Fill = 0.5f, FillVertical = true };
        var list = new DrawList();
        list.Ui.Add(whole);
        list.Ui.Add(half);

        var picture = window.Draw(list);

        Assert.Equal('g', Pixels.Leaning(Pixels.At(picture, 150, 510))); // rows from the bottom: green is the upper half
        Assert.Equal('r', Pixels.Leaning(Pixels.At(picture, 150, 450)));
        Assert.Equal('r', Pixels.Leaning(Pixels.At(picture, 390, 450)));
        Assert.Equal('-', Pixels.Leaning(Pixels.At(picture, 390, 510)));

        // Texture, sprite and list stay the same objects, so blue can appear only if the renderer
        // takes up the changed pixels instead of reusing what it drew first.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 8; x++) texture.SetPixel(x, y, new Color(0, 0, 1));
        texture.Apply();
        picture = window.Draw(list);

        Assert.Equal('b', Pixels.Leaning(Pixels.At(picture, 150, 450)));
    }
}
