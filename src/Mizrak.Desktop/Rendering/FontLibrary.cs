using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// The UI font, rasterised at a few pixel sizes (each on first use) so that text is always drawn from a size at or
/// just above the one asked for: scaling a large atlas far down aliases. Falls back to the window library's built-in
/// font when no font file is found or it cannot be loaded.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112, 160];

    readonly string? path;
    readonly FontFace?[] faces = new FontFace?[Sizes.Length];
    readonly int[] codepoints = Codepoints();
    readonly Action<string> report;
    FontFace? builtIn;

    /// <param name="path">The TTF file, or null for the built-in font.</param>
    /// <param name="report">Receives a line when the font file cannot be used.</param>
    public FontLibrary(string? path, Action<string> report)
    {
        this.path = path;
        this.report = report;
    }

    /// <summary>True when text is drawn with the built-in font because the font file could not be used.</summary>
    public bool UsesBuiltIn => builtIn != null;

    /// <summary>Rasterises every size now (a tenth of a second or so in all). Loaded on first use instead, a size makes
    /// that frame late by up to tens of milliseconds, and text that grows in a pop passes through several sizes during
    /// play.</summary>
    public void LoadAll()
    {
        for (int slot = 0; slot < Sizes.Length && builtIn == null; slot++)
            if (faces[slot] == null) Load(slot);
    }

    /// <summary>The face to draw text of <paramref name="pixelSize"/> with.</summary>
    public FontFace Pick(float pixelSize)
    {
        if (builtIn != null) return builtIn;
        int slot = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize) { slot = i; break; }
        return faces[slot] ?? Load(slot);
    }

    FontFace Load(int slot)
    {
        if (path != null)
        {
            var font = Raylib.LoadFontEx(path, Sizes[slot], codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return faces[slot] = new FontFace(font, owned: true);
            }
            report($"the font '{path}' could not be loaded; using the built-in font");
        }
        return builtIn = new FontFace(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A (all Turkish letters and most European names), the
    /// Greek, Cyrillic, Hebrew and Arabic letters a typed nickname may use, and a few typographic marks. Anything else
    /// (an emoji) draws as the font's fallback glyph.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c < 0x7F; c++) list.Add(c);
        for (int c = 0xA0; c < 0x180; c++) list.Add(c);
        for (int c = 0x391; c <= 0x3C9; c++) list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++) list.Add(c);
        for (int c = 0x5D0; c <= 0x5EA; c++) list.Add(c);
        for (int c = 0x621; c <= 0x64A; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x20BA, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715]);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var face in faces) face?.Dispose();
        Array.Clear(faces);
    }
}
