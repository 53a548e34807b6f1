using Mizrak.Game.Shop;

namespace Mizrak.Game.Characters;

// The player's switch to the body worn with the AmongUs skin (the switch itself is shared with the bots).
public sealed partial class OyuncuHareket
{
    /// <summary>
    /// Switches to the <see cref="Skinler.AmongUs"/> body. A respawn (<paramref name="respawnMi"/>) only swaps the bodies,
    /// the spear staying where it is. Otherwise the spear goes along into the new left hand; when it is not in the hand
    /// yet, the switch waits for the first frame (and the spear keeps its pose until it is in the hand).
    /// </summary>
    public void AmongUsGec(bool respawnMi)
    {
        if (respawnMi) AmongUsBedeniniGiy(mizrakla: false);
        else if (solEl.ChildCount == 0) amongUsGec = true;
        else AmongUsBedeniniGiy(mizrakla: true);
        amongOldu = true;
    }

    // The hands are released to where the worn body holds them at rest, taken before they are first pinned.
    protected override void BedenGiyildi() => ElKonumlariniAl();

    void ElKonumlariniAl()
    {
        sagLocalPos = sagEl.LocalPosition;
        solLocalPos = solEl.LocalPosition;
    }
}
