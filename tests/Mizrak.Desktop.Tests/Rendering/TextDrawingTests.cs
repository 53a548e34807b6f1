/*
 * Measures how the desktop renderer draws text by reading back the pixels of a single label. Label
 * builds the item, DrawAlone draws it as the only UI item of a fresh list, and Bounds shrinks the
 * picture to the box around the matching pixels, which the layout tests compare with expected
 * ranges or with each other. The glyph test draws nothing and questions the font inside the
 * renderer through window.Run.
 */
using System.Globalization;
using System.Text;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Content.Ekranlar;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

[Collection(RenderWindowCollection.Name)]
public sealed class TextDrawingTests(RenderWindow window)
{
    static UiDrawItem Label(string text, TextAlignment alignment = TextAlignment.Center) => new()
    {
        Kind = UiDrawKind.Text,
        Center = new(270, 480),
        Size = new(500, 300),
        Color = Color.White,
        Text = text,
        FontSize = 40,
        Alignment = alignment,
    };

    /// <summary>The bounds (window pixels) of the pixels that lean to a colour, or null when there are none.</summary>
    static (int Left, int Right, int Top, int Bottom)? Bounds(PngImage picture, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        // The limits start inside out so that the first match sets all four. Every match raises
        // right to at least 0, so a right still at -1 means nothing matched.
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (match(picture[x, y]))
                {
                    left = Math.Min(left, x); right = Math.Max(right, x);
                    top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                }
        return right < 0 ? null : (left, right, top, bottom);
    }

    static bool White((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 200 && p.B > 200;

    PngImage DrawAlone(UiDrawItem item)
    {
        var list = new DrawList();
        list.Ui.Add(item);
        return window.Draw(list);
    }

    [Fact]
    public void TheShippedFontHasItsOwnGlyphForEveryCharacterTheNameFieldTakes()
    {
        var (builtIn, missing) = window.Run(r =>
        {
            var face = r.Fonts.Pick(40);
            var lacking = new List<string>();
            // Both ends of a range belong to it. The Rune constructor throws on a surrogate value,
            // so the ranges must hold none.
            foreach (var (first, last) in NickAlani.YazilanAraliklar)
                for (int c = first; c <= last; c++)
                    if (NickAlani.Yazilir(new Rune(c)) && !face.Has((char)c)) lacking.Add(c.ToString("X4", CultureInfo.InvariantCulture));
            return (r.Fonts.UsesBuiltIn, lacking);
        });

        Assert.False(builtIn, "the shipped font could not be loaded");
        Assert.Empty(missing);
    }

    /// <summary>
    /// The rectangle is 500 wide around x 270, so it spans 20 to 520. Each alignment gets a 100
    /// pixel band for the middle of the text, and the bands do not overlap, so a wrong alignment
    /// cannot pass.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 20, 120)]
    [InlineData(TextAlignment.Center, 220, 320)]
    [InlineData(TextAlignment.Right, 420, 520)]
    public void LinesArePlacedByTheirAlignmentInsideTheRectangle(TextAlignment alignment, int from, int to)
    {
        var picture = DrawAlone(Label("ĞIŞ", alignment));

        var box = Bounds(picture, White);
        Assert.NotNull(box);
        Assert.InRange((box.Value.Left + box.Value.Right) / 2, from, to);
        Assert.InRange((box.Value.Top + box.Value.Bottom) / 2, 480 - 25, 480 + 25); // centred vertically
    }

    [Fact]
    public void ALineBreakStartsALineBelowAndAnOutlineSurroundsTheGlyphs()
    {
        var one = Bounds(DrawAlone(Label("MIZRAK")), White)!.Value;
        var two = Bounds(DrawAlone(Label("MIZRAK\nMIZRAK")), White)!.Value;
        var outlined = DrawAlone(Label("MIZRAK") with { OutlineColor = new Color(1, 0, 0), OutlineWidth = 3 });

        int height = one.Bottom - one.Top;
        // The expected step is 46 pixels, inside the allowed 30 to 60. Both boxes are measured as
        // bottom minus top, so the missing one pixel cancels out.
        Assert.InRange(two.Bottom - two.Top, height + 30, height + 60); // a second line about 1.15 x 40 px lower
        Assert.Equal(one.Left, two.Left);
        var red = Bounds(outlined, p => Pixels.Leaning(p) == 'r')!.Value;
        Assert.True(red.Left < one.Left && red.Right > one.Right && red.Top < one.Top && red.Bottom > one.Bottom);
    }
}
