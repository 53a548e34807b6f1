using System.Numerics;
using Mizrak.Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// Draws text items glyph by glyph from the font atlas: lines split at '\n', each line placed by the item's
/// alignment, the block centred vertically in the item's rectangle, and an outline made of the text drawn at eight
/// offsets underneath; text wider than its rectangle is scaled down to fit. Reads the string in place, so drawing
/// allocates nothing.
/// </summary>
internal sealed class TextPainter
{
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    const float LineSpacing = 1.15f;

    static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    readonly FontLibrary fonts;
    float[] lineWidths = new float[8];

    public TextPainter(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>Draws a text item whose rectangle is centred on <paramref name="center"/> in window pixels (the
    /// caller has applied any rotation about that point).</summary>
    public void Draw(in UiDrawItem item, Vector2 center)
    {
        string? text = item.Text;
        if (string.IsNullOrEmpty(text) || !(item.FontSize > 0)) return;
        float size = item.FontSize;
        var face = fonts.Pick(size);
        float scale = size / face.BaseSize;
        int lines = MeasureLines(text, face, scale);
        // Text wider than its rectangle (a long name, a very large sum) is drawn smaller so that it fits, never cut.
        float widest = 0;
        for (int i = 0; i < lines; i++) widest = MathF.Max(widest, lineWidths[i]);
        if (item.Size.X > 0 && widest > item.Size.X)
        {
            float fit = item.Size.X / widest;
            size *= fit;
            face = fonts.Pick(size);
            scale = size / face.BaseSize;
            lines = MeasureLines(text, face, scale);
        }
        float lineHeight = size * LineSpacing;
        float top = center.Y - lines * lineHeight / 2f + (lineHeight - size) / 2f;

        float outlineWidth = item.OutlineWidth * size / item.FontSize;
        if (outlineWidth > 0 && item.OutlineColor.A > 0)
        {
            var outline = RaylibColors.From(item.OutlineColor);
            foreach (var d in OutlineDirections)
                DrawLines(text, face, scale, item, center + d * outlineWidth, top + d.Y * outlineWidth, lineHeight, outline);
        }
        if (item.Color.A > 0) DrawLines(text, face, scale, item, center, top, lineHeight, RaylibColors.From(item.Color));
    }

    int MeasureLines(string text, FontFace face, float scale)
    {
        int line = 0;
        float width = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                if (line == lineWidths.Length) Array.Resize(ref lineWidths, line * 2);
                lineWidths[line++] = width;
                width = 0;
            }
            else if (Shows(text[i])) width += (face.Advance[face.GlyphOf(text[i])] + face.Spacing) * scale;
        }
        return line;
    }

    void DrawLines(string text, FontFace face, float scale, in UiDrawItem item, Vector2 center, float top, float lineHeight, RColor color)
    {
        float half = item.Size.X / 2f;
        int line = 0;
        float x = LineStart(item.Alignment, center.X, half, lineWidths[0]);
        float y = top;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                line++;
                x = LineStart(item.Alignment, center.X, half, lineWidths[line]);
                y += lineHeight;
                continue;
            }
            if (!Shows(c)) continue;
            int g = face.GlyphOf(c);
            if (c != ' ')
            {
                var src = face.Sources[g];
                var dst = new Rectangle(x + face.OffsetX[g] * scale, y + face.OffsetY[g] * scale, src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(face.Texture, src, dst, Vector2.Zero, 0f, color);
            }
            x += (face.Advance[g] + face.Spacing) * scale;
        }
    }

    static float LineStart(TextAlignment alignment, float centerX, float halfWidth, float lineWidth) => alignment switch
    {
        TextAlignment.Left => centerX - halfWidth,
        TextAlignment.Right => centerX + halfWidth - lineWidth,
        _ => centerX - lineWidth / 2f,
    };

    // Carriage returns and the second half of a surrogate pair take no room; the first half draws as the fallback.
    static bool Shows(char c) => c != '\r' && !char.IsLowSurrogate(c);
}
