using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The world progression map and the start screen's round button that opens it. The map is a tall picture of a
/// land (DunyaManzarasi.cs) with a winding road of numbered markers, each showing the level that lights it, seen
/// through a window; a pin marks where the player is (the start before the first marker). Its scroll bar moves the
/// picture so that the marker the scroll value points at stands at the same height of the window for every value;
/// dragging anywhere on the screen and the mouse wheel move the same scroll bar. Its backdrop takes every press while
/// it is open. The button is built with the scene; the screen the first time it is used (most levels never open it),
/// in the place among the canvas's children it would have had, so it lies over the same screens.
/// </summary>
public static class DunyaHaritasi
{
    /// <summary>The open button: under the vibration switch and the current level's circle, left of the name field.</summary>
    static readonly Vector2 ButonKonumu = new(40, -530);
    const float ButonKenari = 150f;

    static readonly Vector2 PencereBoyutu = new(960, 1500);
    static readonly Vector2 PencereKonumu = new(-50, -80);
    const float ScrollGenisligi = 70f;

    /// <summary>Height between two markers along the path, and the height of the first marker in the picture.</summary>
    const float Aralik = 120f;
    const float Taban = 1000f;
    /// <summary>How far the path swings to each side of the window's centre.</summary>
    const float Salinim = 300f;
    const float IsaretCapi = 110f;
    const float NoktaCapi = 30f;

    /// <summary>How far the picture moves over the whole scroll: a marker step per level, so marker k stands at the
    /// first marker's height when the value is k over the map's levels.</summary>
    const float Yol = Aralik * OyunKontrol.HaritaLevelSayisi;

    static readonly Color Arkaplan = Color.FromHex("#2B3A5C");
    static readonly Color PencereKenari = Color.FromHex("#1F2A44");
    static readonly Color SonukNumara = Color.FromHex("#C9D1DE");

    /// <summary>The scroll per wheel notch: two markers.</summary>
    const float TekerlekAdimi = 2f / OyunKontrol.HaritaLevelSayisi;

    public static void Kur(Transform kok, OyunKontrol ok)
    {
        ok.worldProgressionAcButon = AcButonu(kok, ok);
        int yer = kok.ChildCount;
        ok.worldProgressionKurucu = () => EkranKur(kok, yer, ok);
    }

    /// <summary>The map screen, made the <paramref name="yer"/>th child of <paramref name="kok"/>, hidden.</summary>
    static HaritaEkrani EkranKur(Transform kok, int yer, OyunKontrol ok)
    {
        var ekran = Kutu("WorldProgression", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ortu);
        ekran.Transform.SetSiblingIndex(yer);
        var harita = ekran.GameObject.AddComponent<HaritaEkrani>();
        Resim(ekran, Arkaplan).RaycastTarget = true;
        var alan = Kutu("Icerik", ekran.Transform, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);

        // A rounded rim round a square window: the land's regions are square and the UI does not clip.
        Resim(Kutu("PencereKenari", alan.Transform, Orta, PencereKonumu, PencereBoyutu + new Vector2(28, 28)), PencereKenari, 30);
        var pencere = Kutu("Pencere", alan.Transform, Orta, PencereKonumu, PencereBoyutu);
        Resim(pencere, Renkler.Nane);
        float yukseklik = Taban + Aralik * OyunKontrol.HaritaIsaretSayisi;
        var resim = Kutu("Resim", pencere.Transform, AltOrta, Vector2.Zero, new Vector2(PencereBoyutu.X, yukseklik));
        DunyaManzarasi.Kur(resim, PencereBoyutu.X, yukseklik, OyunKontrol.HaritaIsaretSayisi, Konum);
        harita.goruntu = Yolu(resim);
        harita.burasi = Burasi(resim.Transform);

        // No clipping in the UI: the backdrop's colour over and under the window hides the picture outside it.
        Resim(Kutu("UstOrtu", pencere.Transform, UstOrta, Vector2.Zero, ArayuzOlculeri.Ortu, AltOrta), Arkaplan);
        Resim(Kutu("AltOrtu", pencere.Transform, AltOrta, Vector2.Zero, ArayuzOlculeri.Ortu, UstOrta), Arkaplan);

        harita.scroll = Kaydirma(alan.Transform, resim);
        var surukleme = ekran.GameObject.AddComponent<ScrollArea>();
        surukleme.Scrollbar = harita.scroll;
        surukleme.Travel = Yol;
        surukleme.WheelStep = TekerlekAdimi;
        Etiket("Baslik", alan.Transform, UstOrta, new Vector2(0, -120), new Vector2(900, 130), "WORLD MAP", 96);
        var kapa = Kutu("Kapat", alan.Transform, UstSag, new Vector2(-40, -50), new Vector2(130, 130));
        Dugme(kapa, Renkler.IkonKapali, Color.FromHex("#B8452B"), "X", 80, ok.ProgressionKapat);
        harita.kapaButon = kapa.GameObject;

        ekran.GameObject.SetActive(false);
        // The world's name labels wait while the map is up, as they do under every whole screen.
        NickKatmani.Bul(kok).GameObject.GetComponent<NickOrtuleri>()!.OrtuEkle(EtiketOrtusu.Ekle(ekran.GameObject, tumEkran: true));
        return harita;
    }

    static GameObject AcButonu(Transform kok, OyunKontrol ok)
    {
        var dugme = Kutu("WorldProgressionAcButon", kok, UstSol, ButonKonumu, new Vector2(ButonKenari, ButonKenari));
        var yuz = Dugme(dugme, Renkler.Nane, Renkler.NaneKenar, "", 0, ok.ProgressionAc).Transform;
        foreach (var r in dugme.GameObject.GetComponentsInChildren<Image>()) r.Sprite = Gorseller.Daire;
        // A little path of three steps climbing to a bright one.
        for (int i = 0; i < 4; i++)
        {
            var nokta = Kutu("Adim" + i, yuz, Orta, new Vector2(-39 + 26 * i, -39 + 26 * i + (i % 2 == 0 ? 0 : 10)), new Vector2(30, 30));
            Resim(nokta, i == 3 ? Renkler.CubukDolgu : Color.White, 0, Gorseller.Daire);
        }
        return dugme.GameObject;
    }

    /// <summary>The start sign, the path's dots and dim markers, then the bright markers over them as the children of
    /// the returned transform, all hidden. Every marker shows the level that lights it.</summary>
    static Transform Yolu(RectTransform resim)
    {
        var tabela = Kutu("Baslangic", resim.Transform, AltOrta, Konum(-1f) + new Vector2(0, -70), new Vector2(230, 70), Orta);
        Resim(tabela, PencereKenari, 24);
        Yazi(Kapla("Yazi", tabela.Transform), "START", 44);
        for (int i = 0; i < OyunKontrol.HaritaIsaretSayisi; i++)
        {
            if (i > 0)
                for (int n = 1; n <= 2; n++)
                    Resim(Kutu("Nokta", resim.Transform, AltOrta, Konum(i - 1 + n / 3f), new Vector2(NoktaCapi, NoktaCapi), new Vector2(0.5f, 0.5f)),
                        Color.White.WithAlpha(0.75f), 0, Gorseller.Daire);
            Isaret(resim.Transform, "Sonuk", i, Renkler.SonrakiLevelDairesi).Color = SonukNumara;
        }
        var isaretler = Kapla("Isaretler", resim.Transform);
        for (int i = 0; i < OyunKontrol.HaritaIsaretSayisi; i++)
            Isaret(isaretler.Transform, "Isaret", i, Renkler.CubukDolgu).Transform.Parent!.Parent!.GameObject.SetActive(false);
        return isaretler.Transform;
    }

    /// <summary>A marker: a coloured disc on a dark rim with the number of the level that lights it; returns the number.</summary>
    static Text Isaret(Transform parent, string ad, int sira, Color renk)
    {
        var isaret = Kutu(ad + sira, parent, AltOrta, Konum(sira), new Vector2(IsaretCapi, IsaretCapi), new Vector2(0.5f, 0.5f));
        Resim(isaret, Renkler.YaziKenar, 0, Gorseller.Daire);
        var ic = Kutu("Ic", isaret.Transform, Orta, Vector2.Zero, new Vector2(IsaretCapi - 22, IsaretCapi - 22));
        Resim(ic, renk, 0, Gorseller.Daire);
        return Yazi(Kapla("Numara", ic.Transform), IsaretLeveli(sira).ToString(System.Globalization.CultureInfo.InvariantCulture), 46);
    }

    /// <summary>The first level at which marker <paramref name="sira"/> is lit.</summary>
    internal static int IsaretLeveli(int sira)
    {
        int level = 1;
        while (OyunKontrol.SonIsaret(level) < sira) level++;
        return level;
    }

    /// <summary>How far beside its marker the pin stands, toward the middle of the window, clear of the next marker.</summary>
    public const float BurasiAraligi = 165f;

    /// <summary>The pin that marks the player's place: a pulsing "YOU" beside the start sign until the controller puts
    /// it beside the last marker reached (whose disc it colours as the start screen's current level).</summary>
    static RectTransform Burasi(Transform resim)
    {
        var baslangic = Konum(-1f);
        var pin = Kutu("Burasi", resim, AltOrta, baslangic + new Vector2(baslangic.X > 0 ? -BurasiAraligi : BurasiAraligi, 0), new Vector2(170, 76), Orta);
        Resim(pin, Renkler.LevelDairesi, 34);
        Yazi(Kapla("Yazi", pin.Transform), "YOU", 50);
        Magaza.MarketKlipleri.Oynatici(pin.GameObject, true, Magaza.MarketKlipleri.Nabiz());
        return pin;
    }

    /// <summary>Where the path is at step <paramref name="adim"/> (fractions between markers), from the picture's
    /// bottom centre.</summary>
    static Vector2 Konum(float adim) => new(Salinim * MathF.Sin(adim * 0.55f), Taban + Aralik * adim);

    /// <summary>The scroll bar right of the window; its value moves the picture down by up to <see cref="Yol"/>.</summary>
    static Scrollbar Kaydirma(Transform alan, RectTransform resim)
    {
        var ray = Kutu("Scroll", alan, Orta, PencereKonumu + new Vector2((PencereBoyutu.X + ScrollGenisligi) / 2 + 20, 0),
            new Vector2(ScrollGenisligi, PencereBoyutu.Y));
        Resim(ray, Renkler.KoyuPanel, ScrollGenisligi / 2).RaycastTarget = true;
        var tutamak = Kapla("Tutamak", Kapla("Kayma", ray.Transform).Transform);
        Resim(tutamak, Renkler.CubukDolgu, ScrollGenisligi / 2);
        var scroll = ray.GameObject.AddComponent<Scrollbar>();
        scroll.Direction = ScrollbarDirection.BottomToTop;
        scroll.Handle = tutamak;
        scroll.OnValueChanged.AddListener(deger => resim.AnchoredPosition = new Vector2(0, -deger * Yol));
        return scroll;
    }
}
