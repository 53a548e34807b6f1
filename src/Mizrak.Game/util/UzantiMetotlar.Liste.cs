namespace Mizrak.Game.Util;

// Random picks from lists, drawn from the runtime's one random source so that a seeded run repeats.
public static partial class UzantiMetotlar
{
    /// <summary>An element at a uniformly random index; the list is unchanged.</summary>
    /// <exception cref="InvalidOperationException">The list is empty.</exception>
    public static T RastgeleElemanSec<T>(List<T> kaynakListesi)
    {
        ArgumentNullException.ThrowIfNull(kaynakListesi);
        return kaynakListesi[RastgeleIndeks(kaynakListesi.Count, nameof(RastgeleElemanSec))];
    }

    /// <summary>Picks an element at a uniformly random index, removes the first element equal to it and returns it.</summary>
    /// <exception cref="InvalidOperationException">The list is empty.</exception>
    public static T RastgeleElemanSecVeSil<T>(List<T> kaynakListesi)
    {
        ArgumentNullException.ThrowIfNull(kaynakListesi);
        var secilen = kaynakListesi[RastgeleIndeks(kaynakListesi.Count, nameof(RastgeleElemanSecVeSil))];
        kaynakListesi.Remove(secilen); // List.Remove takes the first equal element (EqualityComparer<T>.Default)
        return secilen;
    }

    /// <summary>As <see cref="RastgeleElemanSecVeSil{T}(List{T})"/>, drawing from <paramref name="zar"/>: for a
    /// feature whose draws must not shift the game's own stream.</summary>
    /// <exception cref="InvalidOperationException">The list is empty.</exception>
    public static T RastgeleElemanSecVeSil<T>(List<T> kaynakListesi, Mizrak.Engine.Loop.GameRandom zar)
    {
        ArgumentNullException.ThrowIfNull(kaynakListesi);
        ArgumentNullException.ThrowIfNull(zar);
        if (kaynakListesi.Count == 0) throw new InvalidOperationException($"{nameof(RastgeleElemanSecVeSil)}: the list is empty, there is nothing to pick.");
        var secilen = kaynakListesi[zar.Range(0, kaynakListesi.Count)];
        kaynakListesi.Remove(secilen);
        return secilen;
    }

    static int RastgeleIndeks(int adet, string yardimci)
    {
        if (adet == 0) throw new InvalidOperationException($"{yardimci}: the list is empty, there is nothing to pick.");
        return GecerliRuntime(yardimci).Random.Range(0, adet);
    }
}
