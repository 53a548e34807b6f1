using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>One loaded font at one pixel size, with its glyph metrics copied out for fast lookup by character.</summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>Characters below this are found by array index; the rest through a small table.</summary>
    const int DirectRange = 0x250;

    readonly Font font;
    readonly bool owned;
    readonly short[] direct = new short[DirectRange]; // glyph index + 1; 0 means the font lacks the character
    readonly Dictionary<int, int> others = new();
    readonly int fallbackGlyph;

    public unsafe FontFace(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        int count = font.GlyphCount;
        Sources = new Rectangle[count];
        OffsetX = new float[count];
        OffsetY = new float[count];
        Advance = new float[count];
        int padding = font.GlyphPadding;
        for (int i = 0; i < count; i++)
        {
            var rec = font.Recs[i];
            var glyph = font.Glyphs[i];
            Sources[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
            OffsetX[i] = glyph.OffsetX - padding;
            OffsetY[i] = glyph.OffsetY - padding;
            Advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            if ((uint)glyph.Value < DirectRange) direct[glyph.Value] = (short)(i + 1);
            else others[glyph.Value] = i;
        }
        fallbackGlyph = Find('?') ?? 0;
        // The built-in bitmap font has tight advances; raylib spaces it by a tenth of the size.
        Spacing = owned ? 0f : font.BaseSize / 10f;
    }

    public Texture2D Texture => font.Texture;
    public int BaseSize => font.BaseSize;

    /// <summary>Extra space after each glyph at the base size.</summary>
    public float Spacing { get; }

    /// <summary>Per glyph: the atlas rectangle including padding, the offset of that rectangle from the pen position
    /// (top of the line) and the advance, all at the base size.</summary>
    public Rectangle[] Sources { get; }
    public float[] OffsetX { get; }
    public float[] OffsetY { get; }
    public float[] Advance { get; }

    /// <summary>True when the font has its own glyph for <paramref name="c"/>.</summary>
    public bool Has(char c) => Find(c) != null;

    /// <summary>The glyph for <paramref name="c"/>, or the glyph of '?' when the font lacks it.</summary>
    public int GlyphOf(char c) => Find(c) ?? fallbackGlyph;

    int? Find(int c)
    {
        if ((uint)c < DirectRange) return direct[c] == 0 ? null : direct[c] - 1;
        return others.TryGetValue(c, out int i) ? i : null;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
