using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Game;
using Mizrak.Game.Rewards;
using Mizrak.Game.Shop;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// What a jackpot win shows: the congratulation, the prize preview (the jackpot's own character model wearing the won
/// skin, the coins of the money prize, or the triple spear) and the claim button; and the 15 coins of the money prize,
/// a screen element of their own because they come up after the claim, over the start screen. The products the jackpot
/// may give are common and rare ones of the market, none of the level-end bar's or the epic ones earned with ads.
/// </summary>
public static class JackpotOdulu
{
    /// <summary>The products the jackpot may give, by skin.</summary>
    public static readonly Skinler[] Urunler =
        [Skinler.Avci, Skinler.Bey, Skinler.Hirsiz, Skinler.Komando, Skinler.Band, Skinler.Ginger, Skinler.Noel, Skinler.Cadi];

    /// <summary>How far in front of the camera the model stands: about half way to the player, whom it hides.</summary>
    const float ModelUzakligi = 5f;
    /// <summary>How far above the middle of the view the model's centre stands: in the preview's place on the screen.</summary>
    const float ModelYuksekligi = 0.3f;

    public static void Kur(Scene sahne, Transform kok, Transform alan, OyunKontrol ok, Image perde, Color perdeRengi)
    {
        var tebrik = Etiket("TebrikMesaji", alan, UstOrta, new Vector2(0, -300), new Vector2(1150, 200), "CONGRATULATIONS!", 120);
        tebrik.Color = Renkler.Para;
        tebrik.GameObject.SetActive(false);
        ok.jackpotTebrikMesaji = tebrik.GameObject;

        var onizleme = Kutu("OdulOnizleme", alan, Orta, new Vector2(0, 120), new Vector2(900, 900));
        var slot = onizleme.GameObject.AddComponent<SlotOnileme>();
        slot.skin = Secenek(onizleme.Transform, "Skin", null, "NEW SKIN!");
        slot.para = Secenek(onizleme.Transform, "Para", Gorseller.Para, "+" + OyunKontrol.JackpotParaOdulu.ToString(System.Globalization.CultureInfo.InvariantCulture));
        slot.mizrak = Secenek(onizleme.Transform, "Mizrak", Gorseller.UcluMizrak, "3X SPEAR");
        slot.perde = perde;
        slot.perdeRengi = perdeRengi;
        (slot.skinDegis, slot.onizlemeModeli) = Model(sahne, ok);
        onizleme.GameObject.SetActive(false);
        ok.jackpotOdulOnizleme = onizleme.GameObject;
        ok.slotOnizleme = slot;

        var claim = Kutu("ClaimButon", alan, Orta, JackpotEkrani.AltPanelKonumu, new Vector2(2 * JackpotEkrani.DugmeYariGenisligi, 220));
        Dugme(claim, Renkler.BaslatDugmesi, Renkler.BaslatDugmesiKenar, "CLAIM", 110, ok.JackpotClaim);
        claim.GameObject.SetActive(false);
        ok.jackpotClaimButon = claim.GameObject;

        ok.jackpotAnimatifParalarParent = Paralar(kok);
        var urunler = ok.skinMarket.GameObject.GetComponentsInChildren<Urun>(includeInactive: true);
        foreach (var skin in Urunler)
            foreach (var urun in urunler)
                if (urun.skin == skin) ok.jackpottaVerilebilecekSkinler.Add(urun);
    }

    /// <summary>One prize's view: a picture (none for the skin, which the model shows) over its label; hidden.</summary>
    static GameObject Secenek(Transform onizleme, string ad, Sprite? resim, string yazi)
    {
        var secenek = Kapla(ad, onizleme);
        if (resim != null) Resim(Kutu("Resim", secenek.Transform, Orta, new Vector2(0, 80), new Vector2(520, 520)), Color.White, 0, resim);
        Etiket("Yazi", secenek.Transform, AltOrta, new Vector2(0, 20), new Vector2(900, 150), yazi, 110);
        secenek.GameObject.SetActive(false);
        return secenek.GameObject;
    }

    /// <summary>The jackpot's preview model: a normal body of its own wearing every skin, stood in front of the
    /// camera while a skin prize shows.</summary>
    static (SkinDegistirme, OnizlemeModeli) Model(Scene sahne, OyunKontrol ok)
    {
        var kok = sahne.CreateObject("JackpotOnizleme");
        // Before the canvas among the scene's roots, so that the screen UI stays the last root.
        kok.Transform.SetSiblingIndex(ok.Transform.GetSiblingIndex());
        var beden = NormalBeden.Kur(kok.Transform);
        beden.Model.Transform.LocalPosition = Vector3.Zero;
        SkinKatalogu.Giydir(beden);
        var model = kok.AddComponent<OnizlemeModeli>();
        model.uzaklik = ModelUzakligi;
        model.yukari = ModelYuksekligi;
        return (beden.Skin!, model);
    }

    /// <summary>The money prize's coins in a loose arc under the money counter, each hidden until its turn.</summary>
    static Transform Paralar(Transform kok)
    {
        var yuva = Kutu("JackpotParalari", kok, Orta, new Vector2(0, 260), new Vector2(1000, 500));
        for (int i = 0; i < OyunKontrol.JackpotParaAdedi; i++)
        {
            float t = i / (float)(OyunKontrol.JackpotParaAdedi - 1);
            float x = (t - 0.5f) * 860f;
            float y = 120f * MathF.Sin(t * MathF.PI) + (i % 2 == 0 ? 0f : -70f);
            var para = Kutu("Para" + i, yuva.Transform, Orta, new Vector2(x, y), new Vector2(110, 110));
            Resim(para, Color.White, 0, Gorseller.Para);
            para.GameObject.SetActive(false);
        }
        return yuva.Transform;
    }
}
