using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The win screen: the two-line title in the upper third and, after a moment, the green rewarded collect-150 button
/// (with a video mark) above the plain collect-50 button. Each button has its coins (5 and 10), hidden until the
/// collect routine shows them one by one.
/// </summary>
public static class KazanmaEkrani
{
    public static void Kur(Transform kok, OyunKontrol ok)
    {
        var ekran = Kutu("Win", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);
        ok.winText = Etiket("WinText", ekran.Transform, UstOrta, new Vector2(0, -560), new Vector2(1150, 380), "", 150);

        var butonlar = Kutu("Collect50", ekran.Transform, Orta, new Vector2(0, -260), new Vector2(800, 520));
        var c150 = Kutu("Collect150Buton", butonlar.Transform, Orta, new Vector2(0, 110), new Vector2(760, 210));
        Dugme(c150, Renkler.BaslatDugmesi, Renkler.BaslatDugmesiKenar, "COLLECT 150", 96, ok.Collect150);
        VideoIsareti.Ekle(c150);
        var c50 = Kutu("Collect50Buton", butonlar.Transform, Orta, new Vector2(0, -150), new Vector2(520, 140));
        Dugme(c50, Renkler.SonrakiLevelDairesi, Renkler.YaziKenar, "COLLECT 50", 70, ok.Collect50);
        butonlar.GameObject.SetActive(false);
        ok.collect50Obje = butonlar.GameObject;

        ok.collect50Paralar = Paralar("Collect50Paralar", ekran.Transform, 5);
        ok.collect150Paralar = Paralar("Collect150Paralar", ekran.Transform, 10);
        TekrarIzlemeIsareti.Ekle(ekran.Transform);

        ekran.GameObject.SetActive(false);
        ok.winObje = ekran.GameObject;
    }

    // The coins lie in a loose arc between the title and the buttons, each hidden until its turn.
    static GameObject Paralar(string ad, Transform parent, int adet)
    {
        var yuva = Kutu(ad, parent, Orta, new Vector2(0, 180), new Vector2(1000, 300));
        for (int i = 0; i < adet; i++)
        {
            float t = adet == 1 ? 0.5f : i / (float)(adet - 1);
            float x = (t - 0.5f) * 800f;
            float y = 60f * MathF.Sin(t * MathF.PI) + (i % 2 == 0 ? 0f : -50f);
            var para = Kutu("Para" + i, yuva.Transform, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(110, 110));
            Resim(para, Color.White, 0, Gorseller.Para);
            para.GameObject.SetActive(false);
        }
        return yuva.GameObject;
    }
}
