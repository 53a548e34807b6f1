using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Tools;

// The pilot on the level-end bar panel: CONTINUE after the first level of a pair; after the second it takes the
// product for an ad on about half the panels (letting it go when no ad comes after a while) and lets it go on the others.
public sealed partial class OtoPilot
{
    /// <summary>Frames the pilot keeps pressing GET IT for an ad to come before it lets the product go.</summary>
    const int BarSabirKaresi = 120;

    /// <summary>This panel's choice: -1 not drawn yet, 0 take the product, 1 let it go.</summary>
    int barKarari = -1;
    int barKare;

    /// <summary>Answers the bar panel; false when it is not up (and forgets the last panel's choice).</summary>
    bool BarPaneliniCevapla(OyunKontrol ok)
    {
        if (!ok.barPanelObje.ActiveInHierarchy)
        {
            barKarari = -1;
            barKare = 0;
            return false;
        }
        if (ok.barContinueObje.ActiveInHierarchy) { BasilacakDugme(ok.barContinueObje); return true; }
        if (!ok.barGetItObje.ActiveInHierarchy) return true; // still filling
        if (barKarari < 0) barKarari = secim.Range(0, 2);
        if (barKarari == 0 && ++barKare < BarSabirKaresi) BasilacakDugme(ok.barGetItObje);
        else if (ok.barLoseItOjbe.ActiveInHierarchy) BasilacakDugme(ok.barLoseItOjbe);
        return true;
    }

    void BasilacakDugme(GameObject obje)
    {
        if (obje.GetComponentInChildren<Button>() is { } dugme) Bas(dugme);
    }
}
