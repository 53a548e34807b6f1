namespace Mizrak.Game.Characters;

/// <summary>The tags every contact rule tests.</summary>
public static class Etiketler
{
    /// <summary>The living player's root; also marks a spear owned by the player.</summary>
    public const string Player = "Player";
    /// <summary>A living bot's root.</summary>
    public const string NPC = "NPC";
    /// <summary>An obstacle pole: breaks any spear that touches it.</summary>
    public const string Direk = "Direk";
    /// <summary>The breakable model of a money crate.</summary>
    public const string Kasa = "Kasa";
    /// <summary>A collectible coin.</summary>
    public const string Para = "Para";
    /// <summary>A loose spear piece.</summary>
    public const string MizrakParca = "MizrakParca";
}
