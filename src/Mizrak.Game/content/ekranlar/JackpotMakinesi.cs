using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Mizrak.Game.Rewards;
using Mizrak.Game.Shop;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The slot machine of the jackpot screen: a red body with a sign, a window through which three reels of picture
/// cells show (clipped to the window, the pay line marked across its middle), lights round the body and a lever at its
/// side. Each strip holds its cells one spacing apart upwards from cell 0 below the pay line, so at rest cell 1 is on
/// the line and moving the strip down brings later cells to it.
/// </summary>
public static class JackpotMakinesi
{
    /// <summary>Cell spacing and side, and the number of cells per reel.</summary>
    public const float HucreAraligi = 170f;
    const float HucreKenari = 150f;
    public const int HucreSayisi = 99;
    const float SeritGenisligi = 196f, SeritArasi = 216f;

    /// <summary>Each reel spins for its own time, the last one longest.</summary>
    public static readonly float[] DonmeSureleri = [2.5f, 3f, 3.5f];

    /// <summary>Where each reel may stop: far enough down the strip for a long run of cells to pass, and differently
    /// per reel so the reels never look alike.</summary>
    public static readonly SlotSeritDurmaAraligi[] DurmaAraliklari = [new(40, 90), new(46, 94), new(52, 98)];

    /// <summary>The picture a skin cell shows.</summary>
    const Skinler HucreSkini = Skinler.Komando;

    static readonly Vector2 GovdeBoyutu = new(920, 1120);
    static readonly Vector2 GovdeKonumu = new(0, 190);
    static readonly Vector2 PencereKonumu = new(0, -60);
    const int LedSayisi = 24;
    const float LedCapi = 46f;
    /// <summary>The lights' first change interval, as after a spin.</summary>
    const float IlkLedAraligi = JackpotLedleri.YavasAralik;

    static readonly Color Tabela = Color.FromHex("#2B1B3F");
    static readonly Color Pencere = Color.FromHex("#FFF6E0");
    static readonly Color OdemeCizgisi = Color.FromHex("#FF3B3BCC");
    static readonly Color SonukLed = Color.FromHex("#6E2626");
    static readonly Color YanikLed = Color.FromHex("#FFE45C");
    static readonly Color Metal = Color.FromHex("#B8C2CC");

    public const string KolKlibi = "JackpotKol";

    public static SlotMakinesi Kur(Transform alan, OyunKontrol ok)
    {
        var makine = Kutu("Makine", alan, Orta, GovdeKonumu, GovdeBoyutu);
        EkranKlipleri.Ekle(makine.GameObject, EkranKlipleri.KuculerekYokOlma());
        ok.jackpotYedeklenen = makine.GameObject;

        Kol(makine.Transform, ok);
        Resim(Kutu("Kenar", makine.Transform, Orta, Vector2.Zero, GovdeBoyutu + new Vector2(24, 24)), JackpotEkrani.GovdeKenar, 80);
        Resim(Kutu("Govde", makine.Transform, Orta, Vector2.Zero, GovdeBoyutu), JackpotEkrani.Govde, 70);
        var tabela = Kutu("Tabela", makine.Transform, UstOrta, new Vector2(0, -90), new Vector2(660, 170));
        Resim(tabela, Tabela, 40);
        Yazi(Kapla("Yazi", tabela.Transform), "JACKPOT", 120).Color = Renkler.Para;

        var slot = makine.GameObject.AddComponent<SlotMakinesi>();
        slot.imagelarArasiMesafe = HucreAraligi;
        slot.seritElemanSayisi = HucreSayisi;
        slot.OdulImagePrefablar.AddRange([SkinResimleri.Resim(HucreSkini), Gorseller.Para, Gorseller.UcluMizrak]);
        slot.seritDonmeSureleri.AddRange(DonmeSureleri);
        slot.seritDurmaAraliklari.AddRange(DurmaAraliklari);
        Makaralar(makine.Transform, slot);
        ok.jackpotLedleri = Ledler(makine.Transform);
        ok.jackpotLedleri.slot = slot;
        return slot;
    }

    /// <summary>The window and its three strips; the window clips them.</summary>
    static void Makaralar(Transform makine, SlotMakinesi slot)
    {
        var cerceve = Kutu("PencereKenari", makine, Orta, PencereKonumu, new Vector2(3 * SeritArasi + 40, 3 * HucreAraligi + 40));
        Resim(cerceve, Tabela, 36);
        var pencere = Kutu("Pencere", makine, Orta, PencereKonumu, new Vector2(3 * SeritArasi, 3 * HucreAraligi));
        Resim(pencere, Tabela, 20);
        pencere.GameObject.AddComponent<RectMask>();
        for (int r = 0; r < SlotMakinesi.seritSayisi; r++)
        {
            float x = (r - 1) * SeritArasi;
            Resim(Kutu("Kulvar" + r, pencere.Transform, Orta, new Vector2(x, 0), new Vector2(SeritGenisligi, 3 * HucreAraligi)), Pencere, 14);
            var serit = Kutu("Serit" + r, pencere.Transform, Orta, new Vector2(x, 0), new Vector2(SeritGenisligi, HucreAraligi));
            serit.Transform.LocalPosition = new Vector3(x, 0, 0);
            serit.GameObject.AddComponent<SeritKonumu>();
            for (int k = 0; k < HucreSayisi; k++)
                Resim(Kutu("Hucre" + k, serit.Transform, Orta, new Vector2(0, (k - 1) * HucreAraligi), new Vector2(HucreKenari, HucreKenari)), Color.White);
            var oynatici = serit.GameObject.AddComponent<ClipPlayer>();
            oynatici.PlayAutomatically = false;
            oynatici.AddClip(new AnimationClip(SlotMakinesi.KulvarKlipAdi(r)), SlotMakinesi.KulvarKlipAdi(r));
            slot.seritler.Add(serit.Transform);
            slot.animasyonlar.Add(oynatici);
        }
        // The pay line across the middle row, with a marker at each end outside the window.
        Resim(Kutu("OdemeCizgisi", makine, Orta, PencereKonumu, new Vector2(3 * SeritArasi + 30, 8)), OdemeCizgisi, 4);
        foreach (float yan in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var isaret = Kutu("OdemeIsareti", makine, Orta, PencereKonumu + new Vector2(yan * (1.5f * SeritArasi + 34), 0), new Vector2(40, 40));
            Resim(isaret, Renkler.Para, 0, Gorseller.Daire);
        }
    }

    /// <summary>The lights on a ring round the body's edge: each a dark disc with its lit disc over it, hidden.</summary>
    static JackpotLedleri Ledler(Transform makine)
    {
        var kok = Kapla("Ledler", makine);
        var ledler = kok.GameObject.AddComponent<JackpotLedleri>();
        ledler.beklemeSuresi = IlkLedAraligi;
        var yol = GovdeBoyutu - new Vector2(70, 70);
        float cevre = 2 * (yol.X + yol.Y);
        for (int i = 0; i < LedSayisi; i++)
        {
            var yer = CevredeNokta(yol, (i + 0.5f) * cevre / LedSayisi);
            var led = Kutu("Led" + i, kok.Transform, Orta, yer, new Vector2(LedCapi, LedCapi));
            Resim(led, SonukLed, 0, Gorseller.Daire);
            var isik = Kutu("Isik", led.Transform, Orta, Vector2.Zero, new Vector2(LedCapi, LedCapi));
            Resim(isik, YanikLed, 0, Gorseller.Daire);
            isik.GameObject.SetActive(false);
            ledler.ledler.Add(isik.GameObject);
        }
        return ledler;
    }

    /// <summary>The point <paramref name="d"/> along the edge of a centred rectangle of <paramref name="boyut"/>,
    /// clockwise from its top left corner.</summary>
    static Vector2 CevredeNokta(Vector2 boyut, float d)
    {
        float w = boyut.X, h = boyut.Y;
        var ust = new Vector2(-w / 2, h / 2);
        if (d < w) return ust + new Vector2(d, 0);
        d -= w;
        if (d < h) return new Vector2(w / 2, h / 2 - d);
        d -= h;
        if (d < w) return new Vector2(w / 2 - d, -h / 2);
        d -= w;
        return new Vector2(-w / 2, -h / 2 + d);
    }

    /// <summary>The lever right of the body: a rod with a knob, pulled down to its hub and let go on a spin.</summary>
    static void Kol(Transform makine, OyunKontrol ok)
    {
        const float RodBoyu = 330f;
        var kol = Kutu("Kol", makine, new Vector2(1, 0.5f), new Vector2(40, 0), new Vector2(70, RodBoyu + 60), new Vector2(0, 0));
        Resim(Kutu("Yuva", makine, new Vector2(1, 0.5f), new Vector2(-10, -50), new Vector2(80, 120), new Vector2(0, 0.5f)), Metal, 20);
        var cubuk = Kutu("Cubuk", kol.Transform, AltOrta, Vector2.Zero, new Vector2(22, RodBoyu), AltOrta);
        Resim(cubuk, Metal, 10);
        var topuz = Kutu("Topuz", kol.Transform, AltOrta, new Vector2(0, RodBoyu), new Vector2(80, 80), new Vector2(0.5f, 0.5f));
        Resim(topuz, Renkler.IkonKapali, 0, Gorseller.Daire);
        var klip = new AnimationClip(KolKlibi);
        klip.SetCurve("Cubuk", typeof(RectTransform), AnimatedProperty.SizeDeltaY,
            new AnimationCurve(new Keyframe(0f, RodBoyu), new Keyframe(0.2f, 30f), new Keyframe(0.6f, RodBoyu)));
        klip.SetCurve("Topuz", typeof(RectTransform), AnimatedProperty.AnchoredPositionY,
            new AnimationCurve(new Keyframe(0f, RodBoyu), new Keyframe(0.2f, 30f), new Keyframe(0.6f, RodBoyu)));
        var oynatici = kol.GameObject.AddComponent<ClipPlayer>();
        oynatici.PlayAutomatically = false;
        oynatici.AddClip(klip, KolKlibi);
        oynatici.Clip = klip;
        ok.jackpotKolAnim = oynatici;
    }
}
