using Mizrak.Engine.Storage;

namespace Mizrak.Game.Game;

/// <summary>
/// The level-end bar's progress over the saved level: over each of six pairs of levels (1–2, 5–6, … 21–22) a product
/// of its own fills, from empty to half after the first level of the pair and from half to full after the second,
/// which offers the product. Other levels have no bar.
/// </summary>
public sealed class BarIlerlemesi
{
    /// <summary>The pairs start every this many levels.</summary>
    public const int Periyot = 4;
    /// <summary>The number of pairs, and of products the bar needs.</summary>
    public const int CiftAdet = 6;

    readonly IPreferenceStore kayit;

    public BarIlerlemesi(IPreferenceStore kayit)
    {
        ArgumentNullException.ThrowIfNull(kayit);
        this.kayit = kayit;
    }

    /// <summary>The saved level.</summary>
    public int Level => KayitliIlerleme.Level(kayit);

    /// <summary>The pair <paramref name="level"/> belongs to (0 for levels 1 and 2), or −1 for a level without a bar.</summary>
    public static int CiftSirasi(int level)
    {
        int sira = level - 1;
        if (sira < 0 || sira % Periyot >= 2) return -1;
        int cift = sira / Periyot;
        return cift < CiftAdet ? cift : -1;
    }

    /// <summary>The product of the saved level's pair from <paramref name="urunler"/> (in level order), or null.</summary>
    /// <exception cref="InvalidOperationException">The level has a bar and there are fewer products than pairs.</exception>
    public T? Urun<T>(IReadOnlyList<T> urunler) where T : class
    {
        ArgumentNullException.ThrowIfNull(urunler);
        int cift = CiftSirasi(Level);
        if (cift < 0) return null;
        if (urunler.Count < CiftAdet)
            throw new InvalidOperationException($"the level-end bar needs {CiftAdet} products in barUrunList, it has {urunler.Count}");
        return urunler[cift];
    }

    /// <summary>The second level of a pair fills the bar to full and offers its product; the first fills it to half.</summary>
    public static bool UrunuSunar(int level) => level % 2 == 0;

    /// <summary>The share of the picture filled when the panel of <paramref name="level"/> opens.</summary>
    public static float BaslangicDolgusu(int level) => UrunuSunar(level) ? 0.5f : 0f;

    /// <summary>The bar of a product offered from <paramref name="acilacakLevel"/> is behind a player at the saved level.</summary>
    public bool Gecildi(int acilacakLevel) => acilacakLevel < Level;
}
