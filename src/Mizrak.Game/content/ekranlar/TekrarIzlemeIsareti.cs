using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The small watch-again icon in the bottom left corner of an end screen, above the banner and clear of the
/// screen's buttons: a round button with a looping arrow.</summary>
public static class TekrarIzlemeIsareti
{
    public static void Ekle(Transform ekran)
    {
        var kutu = Kutu("TekrarIzle", ekran, new Vector2(0, 0), new Vector2(60, 300), new Vector2(150, 150), new Vector2(0, 0));
        var dugmesi = kutu.GameObject.AddComponent<TekrarIzlemeDugmesi>();
        var button = Dugme(kutu, Renkler.SonrakiLevelDairesi, Renkler.YaziKenar, "", 0, dugmesi.Izle);
        var yuz = button.GameObject.GetComponent<RectTransform>()!.Transform;
        // A ring with an arrow head at its top: the loop of a replay.
        Resim(Kutu("Halka", yuz, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(86, 86)), Color.White, 43);
        Resim(Kutu("HalkaIci", yuz, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(58, 58)), Renkler.SonrakiLevelDairesi, 29);
        var uc = Kutu("OkUcu", yuz, new Vector2(0.5f, 0.5f), new Vector2(18, 40), new Vector2(34, 34));
        uc.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        Resim(uc, Color.White, 4);
    }
}
