using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The start screen: the big start control in the lower third. The screen stands on the bottom of the
/// window, so that in a window taller than 9:16 the control keeps its height above the bottom, as the market button
/// and the triple-spear offer (anchored to the bottom corners) keep theirs, and never slides into them.</summary>
public static class BaslangicEkrani
{
    /// <summary>Where the start control's centre sits, in reference pixels above the bottom of the screen.</summary>
    public const float BaslatYuksekligi = 560f;

    public static GameObject Kur(Transform kok, OyunKontrol ok)
    {
        var ekran = Kutu("Start", kok, AltOrta, Vector2.Zero, ArayuzOlculeri.Ekran);
        var baslat = Kutu("StartButon", ekran.Transform, AltOrta, new Vector2(0, BaslatYuksekligi), new Vector2(640, 200), new Vector2(0.5f, 0.5f));
        Dugme(baslat, Renkler.BaslatDugmesi, Renkler.BaslatDugmesiKenar, "START", 110, ok.BolumStart);
        Etiket("Ipucu", ekran.Transform, AltOrta, new Vector2(0, BaslatYuksekligi - 200), new Vector2(1000, 80), "TAP TO PLAY", 56);
        return ekran.GameObject;
    }
}
