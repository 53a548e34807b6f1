using Mizrak.Game.Shop;

namespace Mizrak.Game.Characters;

// A bot's switch to the body worn with the AmongUs skin (the switch itself is shared with the player).
public sealed partial class NPC_hareket
{
    /// <summary>Switches to the <see cref="Skinler.AmongUs"/> body, taking the spear along into its left hand.</summary>
    public void AmongUsGec()
    {
        mzk.mzc.MizrakEleAl();
        AmongUsBedeniniGiy(mizrakla: true);
    }
}
