using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The always-present top elements: the bots-left label, the money counter, the vibration switch, and the
/// hint shown while playing.</summary>
public static class UstBilgiler
{
    public static void Kur(Transform kok, OyunKontrol ok)
    {
        ok.kalanOyuncuText = Etiket("KalanOyuncu", kok, UstOrta, new Vector2(0, -420), new Vector2(1000, 90), "", 64);

        var para = Kutu("Para", kok, UstSag, new Vector2(-40, -50), new Vector2(340, 110));
        Resim(para, Renkler.KoyuPanel, 55);
        Resim(Kutu("ParaIkon", para.Transform, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(90, 90), new Vector2(0, 0.5f)),
            Color.White, 0, Gorseller.Para);
        ok.paraText = Yazi(Kutu("ParaText", para.Transform, new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(210, 100), new Vector2(1, 0.5f)),
            "0", 70, TextAlignment.Right);
        ok.paraObje = para.GameObject;

        var titresim = Kutu("Titresim", kok, UstSol, new Vector2(40, -50), new Vector2(130, 130));
        var ikon = titresim.GameObject.AddComponent<Image>();
        ikon.Sprite = Gorseller.TitresimAcik;
        ikon.RaycastTarget = true;
        titresim.GameObject.AddComponent<Button>().OnClick.AddListener(ok.TitresimButon);
        ok.titresimObje = titresim.GameObject;
        ok.titresimAcikResim = Gorseller.TitresimAcik;
        ok.titresimKapaliResim = Gorseller.TitresimKapali;

        ok.infoObje = Etiket("Info", kok, AltOrta, new Vector2(0, 300), new Vector2(1100, 80), "DRAG TO STEER", 56).GameObject;
    }
}
