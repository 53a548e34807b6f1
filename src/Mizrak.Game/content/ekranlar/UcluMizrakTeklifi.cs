using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The triple-spear offer of the start screen: a square button at the right edge, above the start control,
/// whose video mark says it costs an ad.</summary>
public static class UcluMizrakTeklifi
{
    public static GameObject Kur(Transform kok, OyunKontrol ok)
    {
        var dugme = Kutu("UcluMizrakAcButon", kok, new Vector2(1, 0), new Vector2(-60, BaslangicEkrani.BaslatYuksekligi + 330),
            new Vector2(300, 300), new Vector2(1, 0));
        var yuz = Dugme(dugme, Renkler.Teklif, Renkler.TeklifKenar, "", 0, ok.UcluMizrakAc).Transform;
        // A square badge, not a pill: a smaller corner than the start control's.
        foreach (var resim in dugme.GameObject.GetComponentsInChildren<Image>()) resim.CornerRadius = 64;
        Resim(Kutu("Ikon", yuz, new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(190, 190), new Vector2(0.5f, 1f)),
            Color.White, 0, Gorseller.UcluMizrak);
        Etiket("Yazi", yuz, new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(290, 80), "3X SPEAR", 58);
        VideoIsareti.Ekle(dugme);
        return dugme.GameObject;
    }
}
