using Mizrak.Engine;

namespace Mizrak.Game;

// Before the first frame: the between-level features and the start screen.
public sealed partial class OyunKontrol
{
    protected override void Start()
    {
        // First of all: a first launch writes the market's keys there and reloads, so the player meets the start
        // screen as a returning player.
        MarketAyari();
        WorldProgressionAyar();
        UI_StartDuzeni();
    }
}
