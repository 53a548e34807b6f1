using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content.Karakter;

/// <summary>Puts the player into the scene: its template on the controller (for the respawn) and one instance standing
/// at the arena centre, its feet on the floor.</summary>
public static class OyuncuYerlesimi
{
    /// <summary>Where the player's root stands: 1 unit above the floor at the centre.</summary>
    public static readonly Vector3 Baslangic = new(0f, 1f, 0f);

    public static void Kur(Scene sahne, OyunKontrol ok)
    {
        ok.oyuncuPref = KarakterSablonu.Oyuncu();
        ok.oyuncu = sahne.Instantiate(ok.oyuncuPref, Baslangic, Quaternion.Identity);
        // Before the canvas among the scene's roots, so that the screen UI stays the last root.
        ok.oyuncu.Transform.SetSiblingIndex(ok.Transform.GetSiblingIndex());
    }
}
