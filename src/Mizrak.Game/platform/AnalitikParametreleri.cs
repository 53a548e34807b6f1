using System.Collections;

namespace Mizrak.Game.Platform;

/// <summary>One parameter value of an analytics event: a 32-bit integer or a text.</summary>
public readonly struct AnalitikDegeri : IEquatable<AnalitikDegeri>
{
    AnalitikDegeri(int sayi, string? metin)
    {
        Sayi = sayi;
        Metin = metin;
    }

    /// <summary>An integer value.</summary>
    public static AnalitikDegeri Tamsayi(int sayi) => new(sayi, null);

    /// <summary>A text value.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="metin"/> is null.</exception>
    public static AnalitikDegeri Yazi(string metin) => new(0, metin ?? throw new ArgumentNullException(nameof(metin)));

    /// <summary>True for a text value, false for an integer.</summary>
    public bool MetinMi => Metin != null;

    /// <summary>The integer (0 for a text value).</summary>
    public int Sayi { get; }

    /// <summary>The text, or null for an integer value.</summary>
    public string? Metin { get; }

    /// <inheritdoc/>
    public bool Equals(AnalitikDegeri other) => Sayi == other.Sayi && Metin == other.Metin;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is AnalitikDegeri d && Equals(d);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Sayi, Metin);

    /// <summary>The integer in the invariant culture, or the text.</summary>
    public override string ToString() => Metin ?? Sayi.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool operator ==(AnalitikDegeri a, AnalitikDegeri b) => a.Equals(b);
    public static bool operator !=(AnalitikDegeri a, AnalitikDegeri b) => !a.Equals(b);
}

/// <summary>
/// The parameter map of one analytics event: text keys, each once, with integer or text values, kept in the order
/// they were added so that a report lists them as the game wrote them.
/// </summary>
public sealed class AnalitikParametreleri : IReadOnlyList<KeyValuePair<string, AnalitikDegeri>>
{
    readonly List<KeyValuePair<string, AnalitikDegeri>> ogeler = new(4);

    /// <summary>Adds an integer parameter.</summary>
    /// <exception cref="ArgumentException">The key is empty or already there.</exception>
    public AnalitikParametreleri Ekle(string anahtar, int deger) => Ekle(anahtar, AnalitikDegeri.Tamsayi(deger));

    /// <summary>Adds a text parameter.</summary>
    /// <exception cref="ArgumentException">The key is empty or already there.</exception>
    public AnalitikParametreleri Ekle(string anahtar, string deger) => Ekle(anahtar, AnalitikDegeri.Yazi(deger));

    AnalitikParametreleri Ekle(string anahtar, AnalitikDegeri deger)
    {
        ArgumentException.ThrowIfNullOrEmpty(anahtar);
        for (int i = 0; i < ogeler.Count; i++)
            if (ogeler[i].Key == anahtar) throw new ArgumentException($"The parameter '{anahtar}' is already in the map; each key is given once.", nameof(anahtar));
        ogeler.Add(new KeyValuePair<string, AnalitikDegeri>(anahtar, deger));
        return this;
    }

    /// <summary>Number of parameters.</summary>
    public int Count => ogeler.Count;

    /// <summary>The parameter at <paramref name="index"/>, in the order added.</summary>
    public KeyValuePair<string, AnalitikDegeri> this[int index] => ogeler[index];

    /// <inheritdoc/>
    public IEnumerator<KeyValuePair<string, AnalitikDegeri>> GetEnumerator() => ogeler.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
