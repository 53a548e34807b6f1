namespace Mizrak.Game.Util;

/// <summary>
/// How wide the UI's heavy type (the shipped DejaVu Sans Bold) draws a line of text: the sum of its glyphs' advances,
/// as the window draws them (no kerning, no spacing). What a name label or a HUD text really covers of its rectangle
/// is worked out from this, so the labels and the arrows can keep out of the letters without keeping out of the
/// empty rest of the rectangle.
/// </summary>
public static class YaziOlcusu
{
    /// <summary>Advances of the printable ASCII characters (' ' to '~') from the font's horizontal metrics, in units
    /// of <see cref="Birim"/> thousandths of the font size, rounded up. Bytes are read in place from the assembly's
    /// data, so measuring allocates nothing.</summary>
    static ReadOnlySpan<byte> Ascii =>
    [
        70, 92, 105, 168, 140, 201, 175, 62, 92, 92, 105, 168, 76, 83, 76, 73,
        140, 140, 140, 140, 140, 140, 140, 140, 140, 140, 80, 80, 168, 168, 168, 116,
        200, 155, 153, 147, 166, 137, 137, 165, 168, 75, 75, 155, 128, 199, 168, 170,
        147, 170, 154, 144, 137, 163, 155, 221, 155, 145, 145, 92, 73, 92, 168, 100,
        100, 135, 144, 119, 144, 136, 87, 144, 143, 69, 69, 133, 69, 209, 143, 138,
        144, 144, 99, 119, 96, 143, 131, 185, 129, 131, 117, 143, 73, 143, 168,
    ];

    const int Birim = 5;

    /// <summary>Any other character counts as wide as the font size: the widest common letters are about that, so a
    /// name typed with them is never taken for narrower than it draws.</summary>
    const int Diger = 1000;

    /// <summary>The drawn width of the widest line of <paramref name="metin"/> at <paramref name="boyut"/> pixels.</summary>
    public static float Olc(string metin, float boyut)
    {
        int satir = 0, enGenis = 0;
        foreach (char c in metin)
        {
            if (c == '\n')
            {
                enGenis = Math.Max(enGenis, satir);
                satir = 0;
            }
            else if (c >= ' ' && c <= '~') satir += Ascii[c - ' '] * Birim;
            else if (c >= ' ') satir += Diger;
        }
        return Math.Max(enGenis, satir) * boyut / 1000f;
    }
}
