using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Tools;

// The pilot's visits to the skin market from the start screen, made as a player would: it buys a random common or
// rare product while it can pay (pressing the section's tab first), and otherwise now and then asks for the free
// common product's ad or an epic product's ad, or taps a product (an owned one is put on, an unowned one previewed);
// then it closes the market. Every press waits for the lit frame's hops (the input blocker) to end.
public sealed partial class OtoPilot
{
    enum MarketIsi { Yok, CommonAl, RareAl, CommonReklam, EpikReklam, Dokun, Kapat }

    /// <summary>One start screen in this many the pilot looks into the market even when it cannot pay for a buy.</summary>
    const int MarketMerakOrani = 3;
    /// <summary>The most things the pilot does in one visit before it closes the market.</summary>
    const int EnCokMarketIsi = 3;
    /// <summary>Frames between two presses in the market: a look at what changed (a section popping in, an ad
    /// coming up, its reward arriving) before the next one.</summary>
    const int MarketBeklemeKaresi = 30;

    readonly List<Urun> urunler = new(16);
    bool marketeBakildi;
    bool marketeGidecek;
    int kalanMarketIsi;
    int marketBekleme;
    MarketIsi marketIsi;
    Transform? istenenSekme;

    /// <summary>A new start screen: the pilot decides afresh whether to visit the market.</summary>
    void MarketiUnut()
    {
        marketeBakildi = false;
        marketeGidecek = false;
        marketIsi = MarketIsi.Yok;
    }

    /// <summary>On a start screen, before anything else: true while the pilot is on its way into the market. It goes
    /// whenever it can pay for a random buy, otherwise, once past the first level, one start screen in
    /// <see cref="MarketMerakOrani"/>; on the first level without the money it draws nothing, so the game's first
    /// level is played just as it was before the market.</summary>
    bool MarketeGit(OyunKontrol ok)
    {
        var market = ok.skinMarket;
        if (!marketeBakildi)
        {
            marketeBakildi = true;
            bool odeyebilir = CommonAlinabilir(market) || RareAlinabilir(market);
            bool merak = KayitliIlerleme.Level(runtime.Preferences) > 1 && secim.Range(0, MarketMerakOrani) == 0;
            marketeGidecek = ok.skinMarketAcButon.ActiveInHierarchy && (odeyebilir || merak);
            if (marketeGidecek) kalanMarketIsi = 1 + secim.Range(0, EnCokMarketIsi);
            marketBekleme = MarketBeklemeKaresi;
            marketIsi = MarketIsi.Yok;
        }
        if (!marketeGidecek) return false;
        var ac = ok.skinMarketAcButon.GetComponentInChildren<Button>();
        if (ac == null) { marketeGidecek = false; return false; }
        Bas(ac);
        if (!tiklamaBasili) marketeGidecek = false; // the click is complete: the market opens
        return true;
    }

    /// <summary>One frame in the open market.</summary>
    void Markette(OyunKontrol ok)
    {
        var market = ok.skinMarket;
        if (tiklamaBasili) { Tikla(tiklamaNoktasi); return; } // the release of the last press
        if (market.butonBloklayici.ActiveInHierarchy) return; // the lit frame is hopping
        if (--marketBekleme > 0) return;
        if (marketIsi == MarketIsi.Yok) IsSec(market);
        var sekme = istenenSekme;
        if (sekme != null && market.basiliButon != sekme)
        {
            if (!Basildi(sekme.GameObject.GetComponent<Button>())) marketIsi = MarketIsi.Yok;
            return;
        }
        var dugme = marketIsi switch
        {
            MarketIsi.CommonAl => market.commonFiyatText.Transform.Parent!.GameObject.GetComponent<Button>(),
            MarketIsi.RareAl => market.rareFiyatText.Transform.Parent!.GameObject.GetComponent<Button>(),
            MarketIsi.CommonReklam => market.commonRandomVideo.GameObject.GetComponent<Button>(),
            MarketIsi.EpikReklam => EpikReklamButonu(ok),
            MarketIsi.Dokun => DokunulacakUrun(market),
            _ => ok.skinMarketKapaButon.GetComponentInChildren<Button>(),
        };
        Basildi(dugme);
        marketIsi = MarketIsi.Yok;
    }

    /// <summary>Presses <paramref name="dugme"/> when it can be pressed, and starts the wait before the next press;
    /// false when there was nothing to press.</summary>
    bool Basildi(Button? dugme)
    {
        marketBekleme = MarketBeklemeKaresi;
        if (dugme == null || !dugme.Interactable || !dugme.IsActiveAndEnabled) return false;
        Bas(dugme);
        return true;
    }

    /// <summary>The next thing to do: a buy while the player can pay, otherwise an ad or a tap; closing once the
    /// visit's count is used up. Also picks the tab the thing needs.</summary>
    void IsSec(Market market)
    {
        bool common = CommonAlinabilir(market), rare = RareAlinabilir(market);
        if (kalanMarketIsi-- <= 0) marketIsi = MarketIsi.Kapat;
        else if (common && rare) marketIsi = secim.Range(0, 2) == 0 ? MarketIsi.CommonAl : MarketIsi.RareAl;
        else if (common) marketIsi = MarketIsi.CommonAl;
        else if (rare) marketIsi = MarketIsi.RareAl;
        else marketIsi = secim.Range(0, 4) switch { 0 => MarketIsi.CommonReklam, 1 => MarketIsi.EpikReklam, _ => MarketIsi.Dokun };
        istenenSekme = marketIsi switch
        {
            MarketIsi.CommonAl or MarketIsi.CommonReklam => market.commonButon,
            MarketIsi.RareAl => market.rareButon,
            MarketIsi.EpikReklam => market.epicButon,
            MarketIsi.Dokun => secim.Range(0, 3) switch { 0 => market.commonButon, 1 => market.rareButon, _ => market.epicButon },
            _ => null,
        };
    }

    bool CommonAlinabilir(Market market) =>
        Para() >= market.commonSkinFiyat && runtime.Preferences.GetInt(KayitAnahtarlari.KalanCommon) > 0;

    bool RareAlinabilir(Market market) =>
        Para() >= market.rareSkinFiyat && runtime.Preferences.GetInt(KayitAnahtarlari.KalanRare) > 0;

    int Para() => runtime.Preferences.GetInt(KayitAnahtarlari.Para);

    /// <summary>The ad button of a random epic product that still offers one, if any.</summary>
    Button? EpikReklamButonu(OyunKontrol ok)
    {
        urunler.Clear();
        foreach (var urun in ok.skinEpicUrunList)
            if (urun.reklamAdetText != null && urun.reklamAdetText.Transform.Parent!.GameObject.ActiveInHierarchy) urunler.Add(urun);
        if (urunler.Count == 0) return null;
        return urunler[secim.Range(0, urunler.Count)].reklamAdetText!.Transform.Parent!.GameObject.GetComponent<Button>();
    }

    /// <summary>A random product of the open section that can be tapped, if any.</summary>
    Button? DokunulacakUrun(Market market)
    {
        urunler.Clear();
        market.acikBolum.GetComponentsInChildren(urunler);
        for (int i = urunler.Count - 1; i >= 0; i--)
            if (urunler[i].GetComponent<Button>() is not { Interactable: true }) urunler.RemoveAt(i);
        if (urunler.Count == 0) return null;
        return urunler[secim.Range(0, urunler.Count)].GetComponent<Button>();
    }
}
