using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The jackpot screen: the slot machine (JackpotMakinesi.cs) over a dark backdrop that takes every press, the spin
/// panel, the countdown with the rewarded-ad button that ends it, the close button, and after a win the
/// congratulation, the prize preview and the claim button (JackpotOdulu.cs). Built after the other screens, so it lies
/// over them. The scene is in the cooling-down look (spin panel hidden, close button and countdown shown): only the
/// opening routine switches it to the spinnable look.
/// </summary>
public static class JackpotEkrani
{
    /// <summary>The machine's red and its darker rim (the start screen's button wears them too).</summary>
    public static readonly Color Govde = Color.FromHex("#D63A3A");
    public static readonly Color GovdeKenar = Color.FromHex("#8E1F1F");
    /// <summary>Opaque: the level's player stood faintly under the prize's coin through a backdrop that let a little through.</summary>
    static readonly Color Arkaplan = Color.FromHex("#141C30");

    /// <summary>The centre of the spin panel, and of the claim button in its place, from the screen's centre.</summary>
    public static readonly Vector2 AltPanelKonumu = new(0, -640);
    /// <summary>The centre of the rewarded-ad button under the countdown, from the screen's centre.</summary>
    public static readonly Vector2 ReklamButonuKonumu = AltPanelKonumu + new Vector2(0, -160);
    /// <summary>The close button's top left corner from the reference screen's top left, and its side.</summary>
    public static readonly Vector2 KapaKonumu = new(40, -50);
    public const float KapaKenari = 130f;
    /// <summary>Half the width of the spin, claim and ad buttons' faces.</summary>
    public const float DugmeYariGenisligi = 310f;

    public static void Kur(Scene sahne, Transform kok, OyunKontrol ok)
    {
        var ekran = Kutu("Jackpot", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ortu);
        var perde = Resim(ekran, Arkaplan);
        perde.RaycastTarget = true;
        var alan = Kutu("Icerik", ekran.Transform, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);

        var slot = JackpotMakinesi.Kur(alan.Transform, ok);
        ok.slotMakinesiScript = slot;

        var panel = Kutu("DondurmePaneli", alan.Transform, Orta, AltPanelKonumu, new Vector2(2 * DugmeYariGenisligi, 220));
        Dugme(panel, Renkler.BaslatDugmesi, Renkler.BaslatDugmesiKenar, "SPIN", 110, ok.JackpotDondur);
        panel.GameObject.SetActive(false);
        ok.jackpotDondurmePaneli = panel.GameObject;

        slot.kronometreText = Kronometre(alan.Transform, ok);

        // At the top left, over the hidden gear: the money counter at the top right stays in view (the 400 of a
        // money prize counts up there), and the button does not cover it.
        var kapa = Kutu("JackpotKapaButon", alan.Transform, UstSol, KapaKonumu, new Vector2(KapaKenari, KapaKenari));
        Dugme(kapa, Renkler.IkonKapali, GovdeKenar, "X", 80, ok.JackpotKapat);
        ok.jackpotKapaButon = kapa.GameObject;

        JackpotOdulu.Kur(sahne, kok, alan.Transform, ok, perde, Arkaplan);

        ekran.GameObject.SetActive(false);
        ok.jackpotObje = ekran.GameObject;
    }

    /// <summary>The countdown label, with the rewarded-ad button under it (they show and go together).</summary>
    static Text Kronometre(Transform alan, OyunKontrol ok)
    {
        var etiket = Etiket("Kronometre", alan, Orta, AltPanelKonumu + new Vector2(0, 70), new Vector2(800, 170), "", 140);
        EkranKlipleri.Ekle(etiket.GameObject, EkranKlipleri.KuculerekYokOlma());
        var reklam = Kutu("VideoOdulButon", etiket.Transform, Orta, ReklamButonuKonumu - AltPanelKonumu - new Vector2(0, 70), new Vector2(2 * DugmeYariGenisligi, 180));
        Dugme(reklam, Renkler.Teklif, Renkler.TeklifKenar, "OPEN NOW", 80, ok.JackpotVideoOdulButon);
        VideoIsareti.Ekle(reklam);
        ok.jackpotVideoOdulButon = reklam.GameObject;
        return etiket;
    }
}
