namespace Mizrak.Game.Camerawork;

/// <summary>Smooth one-dimensional gradient noise: a wobble that never repeats, changes gently and stays in [-1, 1].</summary>
public static class SarsintiGurultusu
{
    /// <summary>The noise at <paramref name="x"/>: 0 at every whole number, smooth in between.</summary>
    public static float Deger(float x)
    {
        float taban = MathF.Floor(x);
        int i = (int)taban;
        float f = x - taban;
        float a = Egim(i) * f;
        float b = Egim(i + 1) * (f - 1f);
        float u = f * f * f * (f * (f * 6f - 15f) + 10f);
        // One-dimensional gradient noise peaks at 0.5; doubled it spans the whole range.
        return Math.Clamp(2f * (a + (b - a) * u), -1f, 1f);
    }

    /// <summary>A slope in [-1, 1] for each whole number, from an integer hash (no table, the same on every run).</summary>
    static float Egim(int i)
    {
        uint h = unchecked((uint)i * 0x9E3779B1u);
        h ^= h >> 15;
        h = unchecked(h * 0x85EBCA77u);
        h ^= h >> 13;
        h = unchecked(h * 0xC2B2AE3Du);
        h ^= h >> 16;
        return h / 2147483647.5f - 1f;
    }
}
