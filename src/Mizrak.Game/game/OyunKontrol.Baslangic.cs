using Mizrak.Engine;

namespace Mizrak.Game;

// Before the first frame: the between-level features and the start screen.
public sealed partial class OyunKontrol
{
    protected override void Start()
    {
        // The first-run set-up ends with a reload, so the player meets the start screen as a returning player.
        if (ilkOturum) BolumRestart();
        UI_StartDuzeni();
    }
}
