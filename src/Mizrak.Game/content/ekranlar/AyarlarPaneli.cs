using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The settings: a gear button at the top left of the start screen, where a phone game keeps its vibration switch,
/// and the panel it opens beside it with four switches (sound, music, vibration, replays). The panel lies over a dim cover of
/// the whole screen: a press outside the panel closes it, so nothing under it is pressed by mistake. Like the gear it
/// hangs from the screen's top left corner, so it opens to the right of the gear in every window shape, clear of the
/// world map's button under the gear; it is opaque, so nothing of the level reads through it.
/// </summary>
public static class AyarlarPaneli
{
    /// <summary>Where the gear sits (the top left corner of the reference screen) and its size, in reference pixels.</summary>
    public static readonly Vector2 DisliKonumu = new(40, -50);
    public static readonly Vector2 DisliBoyutu = new(130, 130);
    /// <summary>The panel's top left corner from the screen's top left corner, beside the gear, and its size.</summary>
    public static readonly Vector2 PencereKonumu = new(200, -50);
    public static readonly Vector2 PencereBoyutu = new(780, 780);
    const float SatirYuksekligi = 130f;
    const float SatirAraligi = 30f;
    const float BaslikYuksekligi = 120f;
    const float YanPayi = 36f;
    const float AdGenisligi = 360f;
    static readonly Vector2 AnahtarBoyutu = new(170, 84);
    static readonly Color Ortu = Color.Black.WithAlpha(0.35f);

    /// <summary>The gear button, built where the vibration switch used to be in the top elements' drawing order.</summary>
    public static void DisliKur(Transform kok, OyunKontrol ok)
    {
        var disli = Kutu("AyarlarAcButon", kok, UstSol, DisliKonumu, DisliBoyutu);
        var resim = disli.GameObject.AddComponent<Image>();
        resim.Sprite = AyarGorselleri.Disli;
        resim.RaycastTarget = true;
        disli.GameObject.AddComponent<Button>().OnClick.AddListener(ok.AyarlarButon);
        ok.ayarlarAcButon = disli.GameObject;
    }

    /// <summary>The panel and its cover, hidden; built over the start screen and the world map. Its root hangs from
    /// the screen's top left corner (as the gear does); the cover spreads from there over any window.</summary>
    public static void Kur(Transform kok, OyunKontrol ok)
    {
        var panel = Kutu("AyarlarPaneli", kok, UstSol, Vector2.Zero, Vector2.Zero);
        var ortu = Kutu("Ortu", panel.Transform, UstSol, Vector2.Zero, 2 * ArayuzOlculeri.Ortu, Orta);
        Resim(ortu, Ortu).RaycastTarget = true;
        ortu.GameObject.AddComponent<Button>().OnClick.AddListener(ok.AyarlarKapat);

        var pencere = Kutu("Pencere", panel.Transform, UstSol, PencereKonumu, PencereBoyutu);
        // The window takes the presses that miss its switches; it is not under the cover's button, so they do not
        // close it.
        Resim(pencere, Renkler.KoyuPanel.WithAlpha(1f), 40).RaycastTarget = true;
        Etiket("Baslik", pencere.Transform, UstOrta, new Vector2(0, -24), new Vector2(PencereBoyutu.X, 80), "SETTINGS", 64);

        ok.sesAnahtari = Satir(pencere.Transform, 0, "SOUND", ok.SesButon, out _);
        ok.muzikAnahtari = Satir(pencere.Transform, 1, "MUSIC", ok.MuzikButon, out _);
        ok.titresimAnahtari = Satir(pencere.Transform, 2, "VIBRATION", ok.TitresimAnahtarButon, out var titresimIkonu);
        ok.tekrarAnahtari = Satir(pencere.Transform, 3, "REPLAYS", ok.TekrarButon, out var tekrarIkonu);
        ok.sesIkonu = ok.sesAnahtari.Transform.Parent!.GetChild(0).GameObject.GetComponent<Image>()!;
        ok.muzikIkonu = ok.muzikAnahtari.Transform.Parent!.GetChild(0).GameObject.GetComponent<Image>()!;
        ok.tekrarIkonu = tekrarIkonu.GetComponent<Image>()!;
        // The vibration icon keeps the part the vibration switch had: its picture shows the setting.
        ok.titresimObje = titresimIkonu;
        ok.titresimAcikResim = Gorseller.TitresimAcik;
        ok.titresimKapaliResim = Gorseller.TitresimKapali;

        panel.GameObject.SetActive(false);
        ok.ayarlarObje = panel.GameObject;
    }

    /// <summary>One row: an icon, its name and an on/off switch; a press anywhere on the row flips it. Returns the
    /// switch's face (its image shows the state, its child text says ON or OFF).</summary>
    static Image Satir(Transform pencere, int sira, string ad, Action degistir, out GameObject ikon)
    {
        float y = -BaslikYuksekligi - sira * (SatirYuksekligi + SatirAraligi);
        var satir = Kutu(ad, pencere, UstSol, new Vector2(YanPayi, y), new Vector2(PencereBoyutu.X - 2 * YanPayi, SatirYuksekligi));
        Resim(satir, Color.Clear).RaycastTarget = true;
        satir.GameObject.AddComponent<Button>().OnClick.AddListener(degistir);

        var ikonKutu = Kutu("Ikon", satir.Transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(SatirYuksekligi, SatirYuksekligi), new Vector2(0, 0.5f));
        var ikonResim = ikonKutu.GameObject.AddComponent<Image>();
        ikonResim.Sprite = Gorseller.TitresimAcik;
        ikonResim.RaycastTarget = true;
        ikonKutu.GameObject.AddComponent<Button>().OnClick.AddListener(degistir);
        ikon = ikonKutu.GameObject;

        Yazi(Kutu("Ad", satir.Transform, new Vector2(0, 0.5f), new Vector2(SatirYuksekligi + 24, 0), new Vector2(AdGenisligi, 90), new Vector2(0, 0.5f)),
            ad, 50, TextAlignment.Left);

        var anahtar = Kutu("Anahtar", satir.Transform, new Vector2(1, 0.5f), Vector2.Zero, AnahtarBoyutu, new Vector2(1, 0.5f));
        var yuz = Resim(anahtar, Renkler.Nane, AnahtarBoyutu.Y * 0.5f);
        Yazi(Kapla("Yazi", anahtar.Transform), "ON", 48);
        return yuz;
    }
}
