using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The level bar at the top centre: a rounded bar whose fill grows with every bot killed, between two circles with
/// the current and the next level number. The circles are an element of their own so that they also show on the
/// start screen, where the bar itself is hidden.
/// </summary>
public static class LevelCubugu
{
    const float Ust = -300f;
    static readonly Vector2 CubukBoyutu = new(700, 60);

    public static void Kur(Transform kok, OyunKontrol ok)
    {
        var cubuk = Kutu("Level", kok, UstOrta, new Vector2(0, Ust), CubukBoyutu, new Vector2(0.5f, 0.5f));
        Resim(cubuk, Renkler.CubukZemin, 30);
        cubuk.GameObject.AddComponent<ClipPlayer>();
        var dolgu = Kutu("LevelFill", cubuk.Transform, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(684, 44), new Vector2(0, 0.5f));
        Resim(dolgu, Renkler.CubukDolgu, 22);
        dolgu.Transform.LocalScale = new Vector3(0, 1, 1);
        var dolguAnim = dolgu.GameObject.AddComponent<ClipPlayer>();
        dolguAnim.PlayAutomatically = false; // the bar keeps its fill when the HUD is shown again
        dolguAnim.AddClip(new AnimationClip("LevelFill"), "LevelFill");
        ok.levelObje = cubuk.GameObject;
        ok.levelFill = dolgu;

        var numaralar = Kutu("LevelNumaralari", kok, UstOrta, new Vector2(0, Ust), new Vector2(1000, 150), new Vector2(0.5f, 0.5f));
        ok.mevcutLevelText = Daire(numaralar.Transform, "MevcutLevel", -425, Renkler.LevelDairesi);
        ok.sonrakiLevelText = Daire(numaralar.Transform, "SonrakiLevel", 425, Renkler.SonrakiLevelDairesi);
        ok.levelNumaralariObje = numaralar.GameObject;
    }

    static Text Daire(Transform parent, string ad, float x, Color renk)
    {
        // A dark rim under a coloured disc: the parent draws first, its children over it.
        var daire = Kutu(ad, parent, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(150, 150));
        Resim(daire, Renkler.YaziKenar, 0, Gorseller.Daire);
        EtiketOrtusu.Ekle(daire.GameObject);
        var ic = Kutu("Ic", daire.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(128, 128));
        Resim(ic, renk, 0, Gorseller.Daire);
        return Yazi(Kapla("Numara", ic.Transform), "", 70);
    }
}
