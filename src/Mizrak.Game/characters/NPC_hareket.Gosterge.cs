using Mizrak.Game.Camerawork;
using Mizrak.Game.Game;

namespace Mizrak.Game.Characters;

// The bot's off-screen arrow on the HUD.
public sealed partial class NPC_hareket
{
    /// <summary>Creates this bot's arrow under the controller's indicator container, aimed at the bot's spear.</summary>
    void GostergeUret()
    {
        var ok = OyunKontrol.ok;
        gosterge = Instantiate(ok.gosterge, ok.navigasyon.Transform);
        var isaret = gosterge.GetComponent<Gosterge>()!;
        isaret.hedef = mzk.Transform;
        isaret.oyuncu = ok.oyuncu?.Transform;
    }
}
