using System.Numerics;

namespace Mizrak.Game.Camerawork;

/// <summary>
/// One shake: a noise wobble whose strength rises linearly from 0 to its magnitude over the fade-in, then falls
/// linearly back to 0 over the fade-out, after which it is over.
/// </summary>
public struct Sarsinti
{
    /// <summary>Strength at the peak: degrees of turn and (scaled by the camera's influence) units of movement.</summary>
    public float Buyukluk;
    /// <summary>Noise cycles per second.</summary>
    public float Puruzluluk;
    /// <summary>Seconds from nothing to full strength.</summary>
    public float GirisSuresi;
    /// <summary>Seconds from full strength back to nothing.</summary>
    public float CikisSuresi;
    /// <summary>Seconds since the shake began.</summary>
    public float Gecen;
    /// <summary>Where in the noise the shake is (grows with time × roughness).</summary>
    public float GurultuZamani;

    /// <summary>A shake that begins now, reading the noise from <paramref name="tohum"/> on so that shakes differ.</summary>
    public Sarsinti(float buyukluk, float puruzluluk, float girisSuresi, float cikisSuresi, float tohum)
    {
        Buyukluk = buyukluk;
        Puruzluluk = puruzluluk;
        GirisSuresi = MathF.Max(0f, girisSuresi);
        CikisSuresi = MathF.Max(0f, cikisSuresi);
        Gecen = 0f;
        GurultuZamani = tohum;
    }

    /// <summary>Seconds the whole shake lasts.</summary>
    public readonly float Sure => GirisSuresi + CikisSuresi;

    /// <summary>True once the fade-out has ended.</summary>
    public readonly bool Bitti => Gecen >= Sure;

    /// <summary>The share of the magnitude at this moment, 0 to 1.</summary>
    public readonly float Guc
    {
        get
        {
            if (Gecen < GirisSuresi) return Gecen / GirisSuresi;
            if (CikisSuresi <= 0f) return 0f;
            return MathF.Max(0f, 1f - (Gecen - GirisSuresi) / CikisSuresi);
        }
    }

    /// <summary>Moves the shake on by <paramref name="saniye"/>.</summary>
    public void Ilerle(float saniye)
    {
        Gecen += saniye;
        GurultuZamani += saniye * Puruzluluk;
    }

    /// <summary>Three independent wobbles, each in [-magnitude, magnitude] × strength; <paramref name="kanal"/> picks
    /// another three (0 for the movement, 1 for the turn).</summary>
    public readonly Vector3 Sapma(int kanal)
    {
        float k = Buyukluk * Guc;
        if (k == 0f) return Vector3.Zero;
        // Channels read the noise far apart, so the six axes do not move together.
        float t = GurultuZamani + kanal * 311.7f;
        return new Vector3(
            SarsintiGurultusu.Deger(t),
            SarsintiGurultusu.Deger(t + 97.3f),
            SarsintiGurultusu.Deger(t + 194.9f)) * k;
    }
}
