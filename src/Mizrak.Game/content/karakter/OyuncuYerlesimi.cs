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

    /// <summary>The player's template of this run: built on the first load and kept, since copying never changes it
    /// (the one reference into the scene it carries, the market preview's skin switcher, every load sets again).</summary>
    sealed class Bellek
    {
        public GameObject? sablon;
    }

    public static void Kur(Scene sahne, OyunKontrol ok)
    {
        var bellek = OyunDurumu.Of(sahne.Runtime).Parca<Bellek>();
        ok.oyuncuPref = bellek.sablon ??= KarakterSablonu.Oyuncu();
        ok.oyuncu = sahne.Instantiate(ok.oyuncuPref, Baslangic, Quaternion.Identity);
        // Before the canvas among the scene's roots, so that the screen UI stays the last root.
        ok.oyuncu.Transform.SetSiblingIndex(ok.Transform.GetSiblingIndex());
    }
}
