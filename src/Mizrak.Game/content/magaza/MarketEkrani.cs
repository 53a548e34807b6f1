using System.Globalization;
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Magaza;

/// <summary>
/// The market screen: the upper part of the screen stays open for the preview model standing in front of the
/// camera; the lower part is a panel with the three tabs and, under them, the open section: a grid of product
/// buttons, and the random-buy and ad buttons of the common and rare sections. The close button is a screen element
/// of its own, in the top left corner.
/// </summary>
public static class MarketEkrani
{
    /// <summary>Height of the panel's top above the bottom of the screen.</summary>
    const float PanelUstu = 1320f;
    const float SekmeYuksekligi = PanelUstu - 100f;
    const float IzgaraUstu = PanelUstu - 250f;
    const int Sutun = 5;

    /// <summary>Height of the centres of the random-buy and ad buttons above the bottom of the screen.</summary>
    public const float AltButonYuksekligi = 300f;

    /// <summary>How far the random-buy button's centre lies left of the middle (the ad button's, right of it).</summary>
    public const float AltButonAraligi = 270f;

    /// <summary>The close button's top left corner, from the top left of the screen, and its side.</summary>
    public static readonly Vector2 KapaKonumu = new(40, -500);
    public const float KapaKenari = 150f;
    const float Aralik = 24f;
    const float SatirPayi = 60f;

    static readonly Color Panel = Color.FromHex("#26324D");
    static readonly Color Sekme = Color.FromHex("#5A6B85");
    static readonly Color Rozet = Color.FromHex("#FF4D4D");

    public static void Kur(Transform kok, OyunKontrol ok)
    {
        var ekran = Kutu("SkinMarket", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);
        // Presses over the open part go nowhere: the start screen's elements under it are not the market's.
        Resim(Kutu("Perde", ekran.Transform, Orta, Vector2.Zero, ArayuzOlculeri.Ortu), Color.Clear).RaycastTarget = true;
        var market = ekran.GameObject.AddComponent<Market>();
        ok.skinMarket = market;
        ok.skinMarketObje = ekran.GameObject;

        var arkaplan = Kutu("MarketArkaplan", ekran.Transform, new Vector2(0.5f, 0f), new Vector2(0, PanelUstu), new Vector2(ArayuzOlculeri.Ortu.X, 5000), new Vector2(0.5f, 1f));
        Resim(arkaplan, Panel, 60).RaycastTarget = true;
        market.marketArkaplan = arkaplan.Transform;

        market.commonButon = SekmeKur("CommonButon", "COMMON", -380, ekran.Transform, market);
        market.rareButon = SekmeKur("RareButon", "RARE", 0, ekran.Transform, market);
        market.epicButon = SekmeKur("EpicButon", "EPIC", 380, ekran.Transform, market);
        var rozet = Kutu("EpicTask", market.epicButon, new Vector2(1, 1), new Vector2(10, 10), new Vector2(70, 70), new Vector2(0.5f, 0.5f));
        Resim(rozet, Rozet, 35);
        Yazi(Kapla("Yazi", rozet.Transform), "!", 56);
        market.epicTask = MarketKlipleri.Oynatici(rozet.GameObject, true, MarketKlipleri.Nabiz());

        market.randomButonAcikImage = MarketGorselleri.RandomAcik;
        market.randomButonKapaliImage = MarketGorselleri.RandomKapali;
        market.randomVideoButonAcikImage = MarketGorselleri.VideoAcik;
        market.randomVideoButonKapaliImage = MarketGorselleri.VideoKapali;
        market.commonSkinFiyat = MarketUrunleri.CommonFiyat;
        market.rareSkinFiyat = MarketUrunleri.RareFiyat;

        market.commonBolumu = CommonBolumu(ekran.Transform, market);
        market.rareBolumu = RareBolumu(ekran.Transform, market);
        market.epicBolumu = EpicBolumu(ekran.Transform, ok, market);
        ekran.GameObject.SetActive(false);

        // Under the level's labels, beside the preview model.
        var kapa = Kutu("SkinMarketKapaButon", kok, UstSol, KapaKonumu, new Vector2(KapaKenari, KapaKenari));
        Dugme(kapa, Rozet, Color.FromHex("#A82828"), "X", 90, ok.SkinMarketKapat);
        foreach (var resim in kapa.GameObject.GetComponentsInChildren<Image>()) resim.CornerRadius = 75;
        kapa.GameObject.SetActive(false);
        ok.skinMarketKapaButon = kapa.GameObject;
    }

    /// <summary>A tab: its image and button on its own object, its label its first child; bound with its own transform.</summary>
    static Transform SekmeKur(string ad, string metin, float x, Transform ekran, Market market)
    {
        var sekme = Kutu(ad, ekran, new Vector2(0.5f, 0f), new Vector2(x, SekmeYuksekligi), new Vector2(340, 130), new Vector2(0.5f, 0.5f));
        var resim = Resim(sekme, Sekme, 40);
        resim.RaycastTarget = true;
        Yazi(Kapla("Yazi", sekme.Transform), metin, 64);
        var t = sekme.Transform;
        var buton = sekme.GameObject.AddComponent<Button>();
        buton.OnClick.AddListener(() => market.MarketButon(t));
        // The pressed tab is not interactable (pressing it again does nothing), but it is the chosen one, not a
        // disabled one: it keeps the white face and coloured label the market gives it, untinted.
        buton.DisabledTint = Color.White;
        MarketKlipleri.Oynatici(sekme.GameObject, false, MarketKlipleri.Basilma(), MarketKlipleri.BasilmaGeri());
        return t;
    }

    static GameObject CommonBolumu(Transform ekran, Market market)
    {
        var (bolum, izgara) = Bolum("CommonBolumu", ekran);
        var skinler = new List<Skinler> { MarketUrunleri.Varsayilan };
        skinler.AddRange(MarketUrunleri.Common);
        for (int i = 0; i < skinler.Count; i++)
        {
            var urun = UrunButonu.Kur(i == 0 ? "" : KayitAnahtarlari.KalanCommon, skinler[i], izgara, Yer(i), market);
            if (i == 0) market.varsayilanSkin = urun;
        }
        market.commonFiyatText = AlmaButonu("RandomCommonAl", bolum.Transform, market, market.commonSkinFiyat, market.RandomCommonAl);
        market.commonRandomVideo = ReklamButonu("CommonVideo", bolum.Transform, "FREE", market.CommonVideo);
        return bolum;
    }

    static GameObject RareBolumu(Transform ekran, Market market)
    {
        var (bolum, izgara) = Bolum("RareBolumu", ekran);
        for (int i = 0; i < MarketUrunleri.Rare.Length; i++)
            market.rareList.Add(UrunButonu.Kur(KayitAnahtarlari.KalanRare, MarketUrunleri.Rare[i], izgara, Yer(i), market));
        market.rareFiyatText = AlmaButonu("RandomRareAl", bolum.Transform, market, market.rareSkinFiyat, market.RandomRareAl);
        market.rareRandomVideo = ReklamButonu("RareVideo", bolum.Transform,
            "+" + Market.RareReklamParasi.ToString(CultureInfo.InvariantCulture), market.RareVideo);
        return bolum;
    }

    static GameObject EpicBolumu(Transform ekran, OyunKontrol ok, Market market)
    {
        var (bolum, izgara) = Bolum("EpicBolumu", ekran);
        int reklamli = OyunKontrol.IlkEpikReklamAdetleri.Length;
        for (int i = 0; i < MarketUrunleri.Epic.Length; i++)
        {
            var urun = UrunButonu.Kur(KayitAnahtarlari.KalanEpic, MarketUrunleri.Epic[i], izgara, Yer(i), market);
            bool bar = i >= reklamli;
            UrunButonu.EpikYap(urun, bar ? 0 : OyunKontrol.IlkEpikReklamAdetleri[i], bar ? MarketUrunleri.BarLevelleri[i - reklamli] : 0);
            ok.skinEpicUrunList.Add(urun);
            if (bar) ok.barUrunList.Add(urun);
        }
        Etiket("Ipucu", bolum.Transform, new Vector2(0.5f, 0f), new Vector2(0, 180), new Vector2(1100, 80), "WATCH ADS TO UNLOCK", 56);
        return bolum;
    }

    /// <summary>A section filling the panel, with a grid holder whose children are only the product buttons (their
    /// places there set the pop-in order).</summary>
    static (GameObject Bolum, Transform Izgara) Bolum(string ad, Transform ekran)
    {
        var bolum = Kutu(ad, ekran, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(ArayuzOlculeri.Ekran.X, PanelUstu), new Vector2(0.5f, 0f));
        var izgara = Kutu("Izgara", bolum.Transform, new Vector2(0.5f, 0f), new Vector2(0, IzgaraUstu), new Vector2(Sutun * UrunButonu.Kenar + (Sutun - 1) * Aralik, 900), new Vector2(0.5f, 1f));
        return (bolum.GameObject, izgara.Transform);
    }

    /// <summary>The centre of the <paramref name="i"/>th button of a grid, rows from the top.</summary>
    static Vector2 Yer(int i)
    {
        float adim = UrunButonu.Kenar + Aralik;
        int satir = i / Sutun, sutun = i % Sutun;
        // Rows leave room under each tile for an epic product's ad button.
        return new Vector2((sutun - (Sutun - 1) / 2f) * adim, -UrunButonu.Kenar / 2f - satir * (adim + SatirPayi));
    }

    /// <summary>A random-buy button; its price label is returned (its parent is the button).</summary>
    static Text AlmaButonu(string ad, Transform bolum, Market market, int fiyat, Action tiklaninca)
    {
        var dugme = AltButon(ad, bolum, -AltButonAraligi, market.randomButonAcikImage, tiklaninca);
        Etiket("Baslik", dugme.Transform, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(440, 70), "RANDOM", 52);
        Resim(Kutu("ParaIkon", dugme.Transform, new Vector2(0.5f, 0f), new Vector2(-80, 18), new Vector2(64, 64), new Vector2(0.5f, 0f)), Color.White, 0, Gorseller.Para);
        var fiyatYazi = Etiket("Fiyat", dugme.Transform, new Vector2(0.5f, 0f), new Vector2(40, 14), new Vector2(200, 72), fiyat.ToString(CultureInfo.InvariantCulture), 60);
        dugme.GameObject.GetComponent<Button>()!.OnRefused.AddListener(() => market.RandomReddedildi(fiyatYazi));
        return fiyatYazi;
    }

    /// <summary>An ad button: it carries a clip player (its pulse), which is what makes the market treat it as one.</summary>
    static Transform ReklamButonu(string ad, Transform bolum, string metin, Action tiklaninca)
    {
        var dugme = AltButon(ad, bolum, AltButonAraligi, MarketGorselleri.VideoAcik, tiklaninca);
        Etiket("Yazi", dugme.Transform, Orta, Vector2.Zero, new Vector2(440, 100), metin, 76);
        VideoIsareti.Ekle(dugme);
        MarketKlipleri.Oynatici(dugme.GameObject, true, MarketKlipleri.Nabiz());
        return dugme.Transform;
    }

    static RectTransform AltButon(string ad, Transform bolum, float x, Sprite sprite, Action tiklaninca)
    {
        var dugme = Kutu(ad, bolum, new Vector2(0.5f, 0f), new Vector2(x, AltButonYuksekligi), new Vector2(480, 180), new Vector2(0.5f, 0.5f));
        var resim = Resim(dugme, Color.White, 0, sprite);
        resim.RaycastTarget = true;
        dugme.GameObject.AddComponent<Button>().OnClick.AddListener(tiklaninca);
        return dugme;
    }
}
