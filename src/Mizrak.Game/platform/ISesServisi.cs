namespace Mizrak.Game.Platform;

/// <summary>The sound effects the game asks the sound service for.</summary>
public enum SesTuru
{
    /// <summary>The player's spear impaled a bot.</summary>
    Saplama,
    /// <summary>The praise word of a kill by the player popped up.</summary>
    Ovgu,
    /// <summary>The player's spear broke.</summary>
    Kirilma,
    /// <summary>The player's spear smashed a crate.</summary>
    KasaPatlama,
    /// <summary>The player picked up a coin.</summary>
    Para,
    /// <summary>A spear piece joined the player's spear.</summary>
    Parca,
    /// <summary>The player threw the spear at the end of a won level.</summary>
    Atis,
    /// <summary>The player's character started its victory dance.</summary>
    Dans,
    /// <summary>The player was impaled.</summary>
    Olum,
    /// <summary>One second of the respawn offer went by.</summary>
    GeriSayim,
    /// <summary>A button was pressed.</summary>
    Buton,
    /// <summary>One step of the money counter counting up or down.</summary>
    ParaSayma,
}

/// <summary>
/// The sound service of the platform. Scripts do not call <see cref="Cal"/> directly: they go through
/// <see cref="Ses.Cal"/>, which plays nothing while the player has sound switched off.
/// </summary>
public interface ISesServisi
{
    /// <summary>Plays one sound effect at once, over whatever else is playing. Allocates nothing.</summary>
    void Cal(SesTuru tur);

    /// <summary>Whether the music loop plays; the game sets it from the player's music switch.</summary>
    bool MuzikAcik { get; set; }
}
