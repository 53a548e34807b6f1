namespace Mizrak.Game.Platform;

/// <summary>The haptics service of a host without a vibration motor (headless runs, tests): it keeps what was played,
/// in order.</summary>
public sealed class KayitliTitresim : ITitresim
{
    readonly List<TitresimTuru> oynananlar = new(16);

    /// <summary>Every preset played so far, oldest first.</summary>
    public IReadOnlyList<TitresimTuru> Oynananlar => oynananlar;

    /// <inheritdoc/>
    public void Oynat(TitresimTuru tur) => oynananlar.Add(tur);

    /// <summary>Forgets what was played.</summary>
    public void Temizle() => oynananlar.Clear();
}
