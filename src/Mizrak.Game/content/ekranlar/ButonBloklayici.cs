using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>An invisible cover over the whole screen that takes every press while it is shown: the market's, held
/// up while its lit frame hops, and the win screen's, so that a collect button cannot be pressed twice. Built last:
/// the last child lies over all the others.</summary>
public static class ButonBloklayici
{
    public static void Kur(Transform kok, OyunKontrol ok)
    {
        var ortu = Kutu("ButonBloklayici", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ortu);
        Resim(ortu, Color.Clear).RaycastTarget = true;
        ortu.GameObject.SetActive(false);
        ok.skinMarket.butonBloklayici = ortu.GameObject;
    }
}
