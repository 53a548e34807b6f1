using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The start screen's round jackpot button, at the top right where the map's button stands at the top left,
/// with a red exclamation badge shown when the slot machine becomes spinnable.</summary>
public static class JackpotButonu
{
    /// <summary>The button's top right corner, from the top right of the screen, and its side.</summary>
    public static readonly Vector2 Konum = new(-40, -530);
    public const float Kenar = 150f;

    public static void Kur(Transform kok, OyunKontrol ok)
    {
        var dugme = Kutu("JackpotAcButon", kok, UstSag, Konum, new Vector2(Kenar, Kenar));
        var yuz = Dugme(dugme, JackpotEkrani.Govde, JackpotEkrani.GovdeKenar, "", 0, ok.JackpotAc).Transform;
        foreach (var r in dugme.GameObject.GetComponentsInChildren<Image>()) r.Sprite = Gorseller.Daire;
        // A little machine: a window of three cells, the middle one gold.
        Resim(Kutu("Pencere", yuz, Orta, new Vector2(0, 4), new Vector2(104, 56)), Color.White, 10);
        for (int i = 0; i < 3; i++)
            Resim(Kutu("Hucre" + i, yuz, Orta, new Vector2(-32 + 32 * i, 4), new Vector2(26, 40)), i == 1 ? Renkler.Para : JackpotEkrani.Govde, 6);
        Etiket("Yazi", yuz, AltOrta, new Vector2(0, 8), new Vector2(140, 40), "777", 34);

        var unlem = Kutu("Unlem", dugme.Transform, new Vector2(1, 1), new Vector2(-6, -6), new Vector2(70, 70), new Vector2(0.5f, 0.5f));
        Resim(unlem, Color.FromHex("#FF4D4D"), 35);
        Yazi(Kapla("Yazi", unlem.Transform), "!", 56);
        unlem.GameObject.SetActive(false);
        ok.jackpotAcButon = dugme.GameObject;
        ok.jackpotAcButonUnlemi = unlem.GameObject;
    }
}
