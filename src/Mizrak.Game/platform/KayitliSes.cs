namespace Mizrak.Game.Platform;

/// <summary>The sound service of a host without a speaker (tests): it keeps what was played, in order, and the music
/// switch it was given.</summary>
public sealed class KayitliSes : ISesServisi
{
    readonly List<SesTuru> calinanlar = new(64);

    /// <summary>Every sound played so far, oldest first.</summary>
    public IReadOnlyList<SesTuru> Calinanlar => calinanlar;

    /// <inheritdoc/>
    public bool MuzikAcik { get; set; }

    /// <inheritdoc/>
    public void Cal(SesTuru tur) => calinanlar.Add(tur);

    /// <summary>Forgets what was played.</summary>
    public void Temizle() => calinanlar.Clear();
}
