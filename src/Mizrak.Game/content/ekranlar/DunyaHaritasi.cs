using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The world progression map and the start screen's round button that opens it. The map is a tall picture of a
/// winding path of markers seen through a window; its scroll bar moves the picture so that the marker the scroll
/// value points at stands at the same height of the window for every value. Built after the other screens: it lies
/// over all of them, and its backdrop takes every press while it is open.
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

    public static void Kur(Transform kok, OyunKontrol ok)
    {
        ok.worldProgressionAcButon = AcButonu(kok, ok);

        var ekran = Kutu("WorldProgression", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ortu);
        Resim(ekran, Arkaplan).RaycastTarget = true;
        var alan = Kutu("Icerik", ekran.Transform, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);

        var pencere = Kutu("Pencere", alan.Transform, Orta, PencereKonumu, PencereBoyutu);
        Resim(pencere, Renkler.Nane, 40);
        var resim = Kutu("Resim", pencere.Transform, AltOrta, Vector2.Zero, new Vector2(PencereBoyutu.X, Taban + Aralik * OyunKontrol.HaritaIsaretSayisi));
        ok.worldProgressionGoruntu = Yolu(resim);

        // No clipping in the UI: the backdrop's colour over and under the window hides the picture outside it.
        Resim(Kutu("UstOrtu", pencere.Transform, UstOrta, Vector2.Zero, ArayuzOlculeri.Ortu, AltOrta), Arkaplan);
        Resim(Kutu("AltOrtu", pencere.Transform, AltOrta, Vector2.Zero, ArayuzOlculeri.Ortu, UstOrta), Arkaplan);

        ok.worldProgressionScroll = Kaydirma(alan.Transform, resim);
        Etiket("Baslik", alan.Transform, UstOrta, new Vector2(0, -120), new Vector2(900, 130), "WORLD MAP", 96);
        var kapa = Kutu("Kapat", alan.Transform, UstSag, new Vector2(-40, -50), new Vector2(130, 130));
        Dugme(kapa, Renkler.IkonKapali, Color.FromHex("#B8452B"), "X", 80, ok.ProgressionKapat);
        ok.worldProgressionKapaButon = kapa.GameObject;

        ekran.GameObject.SetActive(false);
        ok.worldProgressionObje = ekran.GameObject;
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

    /// <summary>The path's dots and dim markers, then the bright markers over them as the children of the returned
    /// transform, all hidden.</summary>
    static Transform Yolu(RectTransform resim)
    {
        for (int i = 0; i < OyunKontrol.HaritaIsaretSayisi; i++)
        {
            if (i > 0)
                for (int n = 1; n <= 2; n++)
                    Resim(Kutu("Nokta", resim.Transform, AltOrta, Konum(i - 1 + n / 3f), new Vector2(NoktaCapi, NoktaCapi), new Vector2(0.5f, 0.5f)),
                        Color.White.WithAlpha(0.75f), 0, Gorseller.Daire);
            Isaret(resim.Transform, "Sonuk", i, Renkler.SonrakiLevelDairesi);
        }
        var isaretler = Kapla("Isaretler", resim.Transform);
        for (int i = 0; i < OyunKontrol.HaritaIsaretSayisi; i++)
            Isaret(isaretler.Transform, "Isaret", i, Renkler.CubukDolgu).GameObject.SetActive(false);
        return isaretler.Transform;
    }

    /// <summary>A marker: a coloured disc on a dark rim.</summary>
    static RectTransform Isaret(Transform parent, string ad, int sira, Color renk)
    {
        var isaret = Kutu(ad + sira, parent, AltOrta, Konum(sira), new Vector2(IsaretCapi, IsaretCapi), new Vector2(0.5f, 0.5f));
        Resim(isaret, Renkler.YaziKenar, 0, Gorseller.Daire);
        Resim(Kutu("Ic", isaret.Transform, Orta, Vector2.Zero, new Vector2(IsaretCapi - 22, IsaretCapi - 22)), renk, 0, Gorseller.Daire);
        return isaret;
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
