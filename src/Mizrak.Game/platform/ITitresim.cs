namespace Mizrak.Game.Platform;

/// <summary>The feelings the game asks the haptics service for.</summary>
public enum TitresimTuru
{
    /// <summary>Something went well: a level won.</summary>
    Basari,
    /// <summary>Something went wrong: the player died.</summary>
    Basarisizlik,
    /// <summary>A light impact: the player's spear touched a character, a pole or a crate.</summary>
    HafifDarbe,
}

/// <summary>
/// The haptics service of the platform. Scripts do not call it directly: they go through <see cref="Titresim.Oynat"/>,
/// which plays nothing while the player has vibration switched off.
/// </summary>
public interface ITitresim
{
    /// <summary>Plays one preset at once.</summary>
    void Oynat(TitresimTuru tur);
}
