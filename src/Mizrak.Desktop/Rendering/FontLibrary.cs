using Mizrak.Game.Content.Ekranlar;
using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// The UI font, rasterised at a few pixel sizes so that text is always drawn from a size at or just above the one asked
/// for: scaling a large atlas far down aliases. The sizes are rasterised on workers from the moment the library is
/// made, which needs no window, so making it before the window opens hides most of that work; a size reaches the GPU on
/// first use. Falls back to the window library's built-in font when no font file is found or it cannot be loaded.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112, 160];

    readonly string? path;
    readonly FontFace?[] faces = new FontFace?[Sizes.Length];
    readonly Task<FontRaster?>[]? rasters;
    readonly Action<string> report;
    FontFace? builtIn;
    int next;

    /// <param name="path">The TTF file, or null for the built-in font.</param>
    /// <param name="report">Receives a line when the font file cannot be used.</param>
    public FontLibrary(string? path, Action<string> report)
    {
        this.path = path;
        this.report = report;
        if (path == null) return;
        var file = Task.Run(() => Read(path));
        var codepoints = Codepoints();
        rasters = new Task<FontRaster?>[Sizes.Length];
        for (int slot = 0; slot < Sizes.Length; slot++)
        {
            int size = Sizes[slot];
            rasters[slot] = file.ContinueWith(f => f.Result is { } bytes ? FontRaster.Rasterise(bytes, size, codepoints) : null,
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>True when text is drawn with the built-in font because the font file could not be used.</summary>
    public bool UsesBuiltIn => builtIn != null;

    /// <summary>Brings the next size not yet on the GPU there (the window must be open); false once every size is, or
    /// once the built-in font took over. The window calls it once a frame after its first, so the first frame waits
    /// only for the sizes it draws. Left to first use instead, a size makes that frame late by up to tens of
    /// milliseconds, and text that grows in a pop passes through several sizes during play.</summary>
    public bool LoadNext()
    {
        for (; next < Sizes.Length && builtIn == null; next++)
        {
            if (faces[next] != null) continue;
            Load(next++);
            return true;
        }
        return false;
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
        if (rasters != null)
        {
            using var raster = rasters[slot].Result;
            if (raster != null)
            {
                var font = raster.Upload();
                if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
                {
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                    return faces[slot] = new FontFace(font, owned: true);
                }
                Raylib.UnloadFont(font);
            }
            report($"the font '{path}' could not be loaded; using the built-in font");
        }
        return builtIn = new FontFace(Raylib.GetFontDefault(), owned: false);
    }

    static byte[]? Read(string path)
    {
        try { return File.ReadAllBytes(path) is { Length: > 0 } bytes ? bytes : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Every character a typed name may hold (Latin, Greek and Cyrillic: see
    /// <see cref="NickAlani.YazilanAraliklar"/>) and a few typographic marks the screens use. Anything else draws as
    /// the font's fallback glyph.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in NickAlani.YazilanAraliklar)
            for (int c = first; c <= last; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x20BA, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715]);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var face in faces) face?.Dispose();
        Array.Clear(faces);
        // Sizes never brought to the GPU (the built-in font took over first) still hold their glyphs.
        if (rasters != null)
            foreach (var raster in rasters) raster.Result?.Dispose();
    }
}
