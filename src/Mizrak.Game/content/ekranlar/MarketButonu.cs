using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The start screen's market button: a square at the left edge above the start control, opposite the
/// triple-spear offer, with a red exclamation badge shown while the money pays for a random buy.</summary>
public static class MarketButonu
{
    /// <summary>The button's bottom left corner, from the bottom left of the screen, and its side.</summary>
    public static readonly Vector2 Konum = new(60, BaslangicEkrani.BaslatYuksekligi + 330);
    public const float Kenar = 300f;

    public static void Kur(Transform kok, OyunKontrol ok)
    {
        var dugme = Kutu("SkinMarketAcButon", kok, new Vector2(0, 0), Konum, new Vector2(Kenar, Kenar), new Vector2(0, 0));
        var yuz = Dugme(dugme, Renkler.LevelDairesi, Color.FromHex("#B8452B"), "", 0, ok.SkinMarketAc).Transform;
        foreach (var resim in dugme.GameObject.GetComponentsInChildren<Image>()) resim.CornerRadius = 64;
        Resim(Kutu("Ikon", yuz, new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(190, 190), new Vector2(0.5f, 1f)),
            Color.White, 0, MarketGorselleri.Tisort);
        Etiket("Yazi", yuz, new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(290, 80), "SKINS", 58);

        var unlem = Kutu("Unlem", dugme.Transform, new Vector2(1, 1), new Vector2(14, 14), new Vector2(90, 90), new Vector2(0.5f, 0.5f));
        Resim(unlem, Color.FromHex("#FF4D4D"), 45);
        Yazi(Kapla("Yazi", unlem.Transform), "!", 70);
        unlem.GameObject.SetActive(false);
        ok.skinMarketAcButon = dugme.GameObject;
        ok.skinMarketAcButonUnlemi = unlem.GameObject;
    }
}
