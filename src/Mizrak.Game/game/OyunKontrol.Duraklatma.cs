using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Characters;

namespace Mizrak.Game.Game;

// Pausing: from START until the next level loads (the win and lose screens included, where the respawn offer counts
// down), the world can be held still under the pause panel. The start screen, the market and the map have nothing
// that runs on without the player, so they do not pause.
public sealed partial class OyunKontrol
{
    /// <summary>The pause panel, shown while the game is paused.</summary>
    public GameObject duraklatmaObje = null!;

    /// <summary>The RESUME button of the pause panel.</summary>
    public Button devamButon = null!;

    /// <summary>True from START until the scene reloads.</summary>
    bool bolumBasladi;

    /// <summary>True from START until the scene reloads: the time in which the game can be paused.</summary>
    public bool BolumOynaniyor => bolumBasladi;

    /// <summary>True while the world is held still under the pause panel.</summary>
    public bool Duraklatildi => Runtime.Paused;

    /// <summary>Holds the world still and shows the pause panel; nothing outside a level.</summary>
    public void Duraklat()
    {
        if (!bolumBasladi || Runtime.Paused || Runtime.IsLoadPending) return;
        Runtime.Paused = true;
        duraklatmaObje.SetActive(true);
        DunyaEtiketleriniGoster(false);
        Runtime.Log("game paused");
    }

    /// <summary>Hides the pause panel and lets the world go on: bound to RESUME.</summary>
    public void DevamEt()
    {
        if (!Runtime.Paused) return;
        Runtime.Paused = false;
        duraklatmaObje.SetActive(false);
        DunyaEtiketleriniGoster(true);
        Runtime.Log("game resumed");
    }

    /// <summary>The name labels and the off-screen arrows follow the world, which stands still under the pause panel:
    /// they are put away with the world and come back, laid out for the screen as it is then (the window may have
    /// changed size meanwhile), in the frame play goes on.</summary>
    void DunyaEtiketleriniGoster(bool goster)
    {
        NickKatmani.Bul(Transform).GameObject.SetActive(goster);
        navigasyon.SetActive(goster);
    }

    /// <summary>Ends the program as closing its window does (progress is saved as it changes): bound to QUIT.</summary>
    public void OyundanCik()
    {
        Runtime.Log("quit from the pause panel");
        Runtime.RequestQuit();
    }
}
