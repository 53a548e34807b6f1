
namespace Mizrak.Game.Game;

// Before the first frame: the between-level features, the start screen and the slot machine.
public sealed partial class OyunKontrol
{
    protected override void Start()
    {
        // First of all: a first launch writes the market's keys there and reloads, so the player meets the start
        // screen as a returning player.
        MarketAyari();
        // A machine whose cooldown has ended, or that was never spun, opens at once; otherwise at the stored time. A
        // prize an earlier run drew and never claimed waits for its claim instead.
        if (!BekleyenJackpotOdulunuGoster()) AcilisBaslat();
        UI_StartDuzeni();
        KazanilmisUcluMizragiVer();
        slotMakinesiScript.Doldur();
        slotOnizleme.ModelAyari(false);
    }
}
