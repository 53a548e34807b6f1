using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Game;

// The skin market: prepared before the first frame (on a first launch its keys are written and the scene reloads),
// opened and closed from the start screen.
public sealed partial class OyunKontrol
{
    /// <summary>The ads needed by the epic products earned with ads, in the order of <see cref="skinEpicUrunList"/>.</summary>
    public static readonly int[] IlkEpikReklamAdetleri = MarketAlimi.IlkEpikReklamAdetleri;

    /// <summary>Common, rare and epic products not yet owned after the first launch.</summary>
    public const int CommonAdet = MarketAlimi.CommonAdet, RareAdet = MarketAlimi.RareAdet, EpicAdet = MarketAlimi.EpicAdet;

    /// <summary>The names the money counts are started by.</summary>
    public const string ParaAnimAdi = nameof(ParaYazdirAnim), EksiParaAnimAdi = nameof(EksiParaYazdirAnim);

    /// <summary>The market screen.</summary>
    public GameObject skinMarketObje = null!;
    /// <summary>The start screen's button that opens the market.</summary>
    public GameObject skinMarketAcButon = null!;
    /// <summary>The market's close button.</summary>
    public GameObject skinMarketKapaButon = null!;
    /// <summary>The exclamation badge on the market button: the player can pay for a random buy.</summary>
    public GameObject skinMarketAcButonUnlemi = null!;
    /// <summary>The market.</summary>
    public Market skinMarket = null!;
    /// <summary>The player's skin switcher.</summary>
    public SkinDegistirme skinDegistirme = null!;
    /// <summary>The epic products, in a fixed order: the first ones are earned with ads.</summary>
    public List<Urun> skinEpicUrunList = new();

    /// <summary>
    /// Prepares the market: its products come to life from the stored state, a first launch (or a saved game from
    /// before the market) writes the market's keys and reloads, stored values that cannot be right are repaired,
    /// the default product is put on when none is in use, the common tab opens, the badge shows when the money
    /// pays for a random buy, and the level-end bar picks this level's product.
    /// </summary>
    public void MarketAyari()
    {
        skinMarketObje.SetActive(true);
        var market = skinMarket;
        if (ilkOturum) IlkOturumAyari();
        else if (!market.Alimlar.Kuruldu(market.varsayilanSkin.Name)) EskiOyuncuAyari();
        else MarketKayitlari.Onar(market, Runtime.Preferences);
        if (market.kullanilanSkin == null)
        {
            UrunIslemleri.Kullan(market.varsayilanSkin);
            market.SkinOnizle(market.varsayilanSkin);
            market.kullanilanSkin = market.varsayilanSkin;
        }
        market.rareBolumu.SetActive(false);
        market.epicBolumu.SetActive(false);
        market.MarketButon(market.commonButon);
        market.SatinAlmaButonuKapanmaAyari();
        skinMarketObje.SetActive(false);
        MarketUnlemiAyari(Cuzdan.Para);
        if (BarUrunKontrol() is { } barUrunu) barAlinacakUrun = barUrunu;
    }

    /// <summary>The market button's badge follows the money: shown while <paramref name="para"/> pays for a random
    /// buy, except while the market is open (opening it hides the badge). Run whenever the money changes, so money
    /// won on the start screen (the jackpot's) shows it at once rather than from the next level on.</summary>
    void MarketUnlemiAyari(int para)
    {
        if (skinMarketObje.ActiveSelf) return;
        skinMarketAcButonUnlemi.SetActive(MarketAlimi.Unlem(para, skinMarket.commonSkinFiyat, skinMarket.rareSkinFiyat));
    }

    /// <summary>The first launch: the default product owned and in use, the counters of what is left to sell, the
    /// needs of the epic products earned with ads; then a reload, after which every product is made from the store.</summary>
    public void IlkOturumAyari()
    {
        var varsayilan = skinMarket.varsayilanSkin;
        skinMarket.kullanilanSkin = varsayilan;
        varsayilan.sahiplik = true;
        skinMarket.Alimlar.IlkOturum(varsayilan.Name, skinEpicUrunList.ConvertAll(u => u.Name));
        UrunIslemleri.SahiplikDurumu(varsayilan);
        UrunIslemleri.Kullan(varsayilan);
        skinMarket.SkinOnizle(varsayilan);
        BolumRestart();
    }

    /// <summary>A saved game from before the market: the first-launch set-up, and an offer of one ad for every bar
    /// product whose level the player has passed.</summary>
    public void EskiOyuncuAyari()
    {
        IlkOturumAyari();
        foreach (var urun in barUrunList)
            if (BarIlerlemesi.Gecildi(urun.acilacakLevel)) urun.SonradanReklamButonuAc();
    }

    /// <summary>Opens the market: bound to the start screen's market button. The nickname field and the map and jackpot
    /// buttons go with the start screen: the field and the jackpot button would stand beside the preview model, the map
    /// button where the market's close button is.</summary>
    public void SkinMarketAc()
    {
        startObje.SetActive(false);
        nickInputObje.SetActive(false);
        worldProgressionAcButon.SetActive(false);
        jackpotAcButon.SetActive(false);
        BaslangicBilgileri(false);
        skinMarketObje.SetActive(true);
        skinMarketKapaButon.SetActive(true);
        skinMarketAcButonUnlemi.SetActive(false);
    }

    /// <summary>Closes the market: bound to its close button.</summary>
    public void SkinMarketKapat()
    {
        startObje.SetActive(true);
        nickInputObje.SetActive(true);
        worldProgressionAcButon.SetActive(true);
        jackpotAcButon.SetActive(true);
        BaslangicBilgileri(true);
        skinMarketObje.SetActive(false);
        skinMarketKapaButon.SetActive(false);
    }
}
