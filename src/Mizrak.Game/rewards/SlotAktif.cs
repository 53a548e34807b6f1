namespace Mizrak.Game.Rewards;

/// <summary>The prize kinds of the slot machine; the value is the prize id stored in the reel cells.</summary>
public enum SlotAktif
{
    /// <summary>A product from the controller's jackpot product list.</summary>
    skin = 0,
    /// <summary>400 money.</summary>
    para = 1,
    /// <summary>The triple spear.</summary>
    mizrak = 2,
}
