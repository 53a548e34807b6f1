using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Shop;

/// <summary>What the market shows the player: what it hides of the level behind it, which tab is chosen, which tile
/// the model tries on, and why a random buy is refused.</summary>
public sealed class MarketGorunumuTests
{
    [Fact]
    public void TheOpenMarketHidesTheLevelsLabelsAndThePlayerBehindItsModelAndClosingBringsThemBack()
    {
        var kayit = MarketOyunu.Kayit();
        kayit.SetInt(SkinIsimleri.Isim(Skinler.Avci), 1); // owned, not worn
        var oyun = new OyunTestHost(kayit).Baslat();
        var ok = oyun.Ok;
        var cizilen = GorunenParcalar(ok);
        Assert.NotEmpty(cizilen);
        oyun.MarketiAc();
        Assert.False(ok.kalanOyuncuText.GameObject.ActiveInHierarchy || ok.levelNumaralariObje.ActiveInHierarchy);
        Assert.True(ok.skinMarket.onizlemeModeli!.GameObject.ActiveSelf);
        Assert.Empty(GorunenParcalar(ok));
        // A product put on while the market is open, hat and all, stays hidden with the rest of the player.
        oyun.Host.Run(0.5f); // the tiles pop in
        oyun.Bas(oyun.Urun(Skinler.Avci).GameObject);
        Assert.Equal(Skinler.Avci, oyun.Giyilen().Oyuncu);
        Assert.Empty(GorunenParcalar(ok));

        oyun.Bas(ok.skinMarketKapaButon);
        Assert.True(ok.kalanOyuncuText.GameObject.ActiveInHierarchy && ok.levelNumaralariObje.ActiveInHierarchy);
        Assert.False(ok.skinMarket.onizlemeModeli.GameObject.ActiveSelf);
        var sonra = GorunenParcalar(ok);
        Assert.Contains(sonra, p => p.StartsWith("Avci/", StringComparison.Ordinal));
        Assert.Equal(cizilen.Count(p => !p.StartsWith("Adam/", StringComparison.Ordinal)), sonra.Count(p => !p.StartsWith("Avci/", StringComparison.Ordinal)));
    }

    [Fact]
    public void ThePressedTabIsWhiteAndUntintedNotGreyedAsADisabledControl()
    {
        var oyun = new OyunTestHost(MarketOyunu.Kayit()).Baslat();
        oyun.MarketiAc();
        var market = oyun.Ok.skinMarket;
        oyun.Bas(market.rareButon.GameObject);
        var secili = market.rareButon.GameObject.GetComponent<Button>()!;
        Assert.False(secili.Interactable);
        Assert.Equal((Color.White, Color.White), (market.rareButon.GameObject.GetComponent<Image>()!.Color, secili.DisabledTint));
        Assert.True(MarketOyunu.Acik(market.commonButon));
    }

    [Fact]
    public void TheTileTriedOnIsFramedUntilAnotherIsTriedOrItIsPutOn()
    {
        var kayit = MarketOyunu.Kayit();
        kayit.SetInt(SkinIsimleri.Isim(MarketUrunleri.Common[1]), 1); // owned, not worn
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.MarketiAc();
        var varsayilan = oyun.Urun(MarketUrunleri.Varsayilan);
        var sahipsiz = oyun.Urun(MarketUrunleri.Common[0]);
        var sahipli = oyun.Urun(MarketUrunleri.Common[1]);
        Assert.All(new[] { varsayilan, sahipsiz, sahipli }, u => Assert.False(u.denemeCercevesi!.ActiveSelf));
        oyun.Host.Run(0.5f); // the tiles pop in

        oyun.Bas(sahipsiz.GameObject);
        Assert.Equal((MarketUrunleri.Varsayilan, sahipsiz.skin), oyun.Giyilen());
        Assert.True(sahipsiz.denemeCercevesi!.ActiveInHierarchy);
        // Putting an owned one on frames it as worn, and the tried-on frame goes.
        oyun.Bas(sahipli.GameObject);
        Assert.False(sahipsiz.denemeCercevesi.ActiveSelf || sahipli.denemeCercevesi!.ActiveSelf);
        Assert.True(sahipli.CerceveResmi.Enabled);
        oyun.Bas(sahipsiz.GameObject);
        Assert.True(sahipsiz.denemeCercevesi.ActiveSelf);
        // Reopening shows the product in use again, framed as worn only.
        oyun.Bas(oyun.Ok.skinMarketKapaButon);
        oyun.MarketiAc();
        Assert.False(sahipsiz.denemeCercevesi.ActiveSelf);
        Assert.Equal((sahipli.skin, sahipli.skin), oyun.Giyilen());
    }

    [Theory]
    [InlineData(MarketUrunleri.CommonFiyat - 1, 1, true)]
    [InlineData(MarketUrunleri.CommonFiyat, 0, false)]
    public void ARefusedRandomBuyShakesItsPriceInRedWhenTheMoneyFallsShortOrTheButtonWhenNothingIsLeft(int para, int kalan, bool fiyatSallanir)
    {
        var kayit = MarketOyunu.Kayit(para);
        // The counter of what is left must agree with what is owned, or the start repairs it.
        int sahipsiz = MarketUrunleri.Common.Count(s => kayit.GetInt(SkinIsimleri.Isim(s)) == 0);
        foreach (var skin in MarketUrunleri.Common)
            if (sahipsiz > kalan && kayit.GetInt(SkinIsimleri.Isim(skin)) == 0)
            {
                kayit.SetInt(SkinIsimleri.Isim(skin), 1);
                sahipsiz--;
            }
        kayit.SetInt(KayitAnahtarlari.KalanCommon, kalan);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.MarketiAc();
        var market = oyun.Ok.skinMarket;
        var fiyat = market.commonFiyatText;
        var buton = fiyat.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        var fiyatKutusu = fiyat.GameObject.GetComponent<RectTransform>()!;
        var (renk, fiyatYeri, butonYeri) = (fiyat.Color, fiyatKutusu.AnchoredPosition, buton.AnchoredPosition);
        Assert.False(MarketOyunu.Acik(buton.Transform));

        oyun.Bas(buton.GameObject);
        var sallanan = fiyatSallanir ? fiyatKutusu : buton;
        var duran = fiyatSallanir ? buton : fiyatKutusu;
        var yerler = new HashSet<float>();
        for (int kare = 0; kare < 20; kare++)
        {
            yerler.Add(sallanan.AnchoredPosition.X);
            Assert.Equal(fiyatSallanir ? Mizrak.Game.Shop.Market.RedRengi : renk, fiyat.Color);
            oyun.Host.Step();
        }
        Assert.True(yerler.Count > 5, "it does not shake");
        Assert.Equal(fiyatSallanir ? butonYeri : fiyatYeri, duran.AnchoredPosition);
        oyun.Host.Run(Mizrak.Game.Shop.Market.RedSuresi);
        Assert.Equal((renk, fiyatYeri, butonYeri), (fiyat.Color, fiyatKutusu.AnchoredPosition, buton.AnchoredPosition));
        Assert.Equal((para, kalan), (kayit.GetInt("Para"), kayit.GetInt(KayitAnahtarlari.KalanCommon)));
        Assert.False(market.butonBloklayici.ActiveSelf);

        // Closed while it shakes, the market puts the price back as it was.
        oyun.Bas(buton.GameObject);
        oyun.Bas(oyun.Ok.skinMarketKapaButon);
        Assert.Equal((renk, fiyatYeri, butonYeri), (fiyat.Color, fiyatKutusu.AnchoredPosition, buton.AnchoredPosition));
    }

    /// <summary>The player's parts the camera draws: each enabled renderer of an active part, named with its holder
    /// (a skin's accessories hang in a holder named after the skin).</summary>
    static List<string> GorunenParcalar(OyunKontrol ok) =>
        ok.oyuncu.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled).Select(r => $"{r.Transform.Parent!.Name}/{r.GameObject.Name}").ToList();
}
