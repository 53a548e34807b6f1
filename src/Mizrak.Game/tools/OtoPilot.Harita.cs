using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Tools;

// The pilot's looks at the world map from the start screen: now and then, past the first level, it opens the map,
// looks at it for a moment and closes it.
public sealed partial class OtoPilot
{
    /// <summary>One start screen in this many the pilot looks at the map.</summary>
    const int HaritaOrani = 5;
    /// <summary>Frames the pilot looks at the open map before it closes it.</summary>
    const int HaritaBakmaKaresi = 60;

    readonly List<Button> haritaDugmeleri = new(2);
    bool haritayaBakildi;
    bool haritayaGidecek;
    int haritadaKare;

    /// <summary>A new start screen: the pilot decides afresh whether to look at the map.</summary>
    void HaritayiUnut()
    {
        haritayaBakildi = false;
        haritayaGidecek = false;
    }

    /// <summary>On a start screen: true while the pilot is on its way to the map. The first level draws nothing, so it
    /// plays as it did before the map.</summary>
    bool HaritayaGit(OyunKontrol ok)
    {
        if (!haritayaBakildi)
        {
            haritayaBakildi = true;
            haritayaGidecek = ok.worldProgressionAcButon.ActiveInHierarchy
                && KayitliIlerleme.Level(runtime.Preferences) > 1 && secim.Range(0, HaritaOrani) == 0;
            haritadaKare = 0;
        }
        if (!haritayaGidecek) return false;
        var ac = ok.worldProgressionAcButon.GetComponentInChildren<Button>();
        if (ac == null) { haritayaGidecek = false; return false; }
        Bas(ac);
        if (!tiklamaBasili) haritayaGidecek = false; // the click is complete: the map opens
        return true;
    }

    /// <summary>One frame on the open map: a look, then its close button.</summary>
    void Haritada(OyunKontrol ok)
    {
        if (tiklamaBasili) { Tikla(tiklamaNoktasi); return; } // the release of the last press
        if (++haritadaKare < HaritaBakmaKaresi) return;
        haritaDugmeleri.Clear();
        ok.worldProgressionObje.GetComponentsInChildren(haritaDugmeleri);
        if (haritaDugmeleri.Count > 0) Bas(haritaDugmeleri[0]);
    }
}
