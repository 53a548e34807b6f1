using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The pause panel: "PAUSED", a big RESUME button and a smaller QUIT button on an opaque backdrop. It is a canvas of its
/// own, sorted over every other one (a full-screen ad's too), and its backdrop hides all under it, so a lose screen or a
/// level-end bar paused under it shows none of its words or buttons; the backdrop takes every press while it is shown.
/// </summary>
public static class DuraklatmaPaneli
{
    /// <summary>Over every other canvas of the game and of its services.</summary>
    public const int CizimSirasi = 5000;

    /// <summary>Heights of the RESUME and QUIT buttons' centres above the screen's centre, in reference pixels.</summary>
    public const float DevamYuksekligi = 20f, CikisYuksekligi = -280f;

    public static GameObject Kur(Transform kok, OyunKontrol ok, float ekranOrani)
    {
        var tuval = Kutu("Duraklatma", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);
        tuval.GameObject.AddComponent<Canvas>().SortOrder = CizimSirasi;
        // A canvas of its own is laid out on the whole screen, not scaled with the controller's children: its
        // content takes the screen's UI scale here, and again whenever the window changes size.
        var panel = Kutu("Panel", tuval.Transform, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);
        panel.Transform.LocalScale = new Vector3(ekranOrani, ekranOrani, 1f);
        ok.olcegeBagliKurulum += oran => panel.Transform.LocalScale = new Vector3(oran, oran, 1f);
        Resim(Kutu("Ortu", panel.Transform, Orta, Vector2.Zero, ArayuzOlculeri.Ortu), Renkler.DuraklatmaOrtusu).RaycastTarget = true;
        Etiket("Baslik", panel.Transform, Orta, new Vector2(0, 380), new Vector2(1100, 240), "PAUSED", 170);
        ok.devamButon = Dugme(Kutu("Resume", panel.Transform, Orta, new Vector2(0, DevamYuksekligi), new Vector2(640, 200)),
            Renkler.BaslatDugmesi, Renkler.BaslatDugmesiKenar, "RESUME", 100, ok.DevamEt);
        Dugme(Kutu("Quit", panel.Transform, Orta, new Vector2(0, CikisYuksekligi), new Vector2(520, 140)),
            Renkler.SonrakiLevelDairesi, Renkler.YaziKenar, "QUIT", 70, ok.OyundanCik);
        tuval.GameObject.SetActive(false);
        return tuval.GameObject;
    }
}
