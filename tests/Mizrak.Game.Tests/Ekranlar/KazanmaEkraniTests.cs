using Xunit;

namespace Mizrak.Game.Tests.Ekranlar;

[Collection("Game")]
public sealed class KazanmaEkraniTests
{
    static OyunTestHost Kazan()
    {
        var oyun = EkranOyunu.Basla();
        oyun.BotlariKaldir();
        OyunKontrol.dusmanAdet = 1;
        OyunKontrol.kalanDusmanAdet = 1;
        oyun.Ok.KalanOyuncuYazdir();
        Assert.False(OyunKontrol.oyunda);
        Assert.Equal("LEVEL 3\nCOMPLETED", oyun.Ok.winText.Value);
        oyun.Host.Run(2.9f);
        Assert.True(oyun.Ok.winObje.ActiveInHierarchy);
        Assert.False(oyun.Ok.collect50Obje.ActiveInHierarchy); // the buttons follow the title after a second
        oyun.Host.Run(0.2f);
        Assert.True(oyun.Ok.collect50Obje.ActiveInHierarchy);
        return oyun;
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 150)]
    public void CollectingStoresAllTheMoneyBeforeTheNextLevelLoads(bool odullu, int beklenen)
    {
        var oyun = Kazan();
        oyun.Kayit.SetInt("Para", 7);
        var dugmeler = oyun.Ok.collect50Obje.Transform;
        if (odullu)
        {
            // No ad is ready on this host: the press only makes the offer, and the ad's reward is granted by hand.
            EkranOyunu.Bas(oyun, dugmeler.Find("Collect150Buton")!.GameObject);
            Assert.Equal(7, oyun.Kayit.GetInt("Para"));
            oyun.Ok.ReklamdanSonra150Para();
        }
        else
        {
            EkranOyunu.Bas(oyun, dugmeler.Find("Collect50Buton")!.GameObject);
        }
        Assert.True(oyun.Ok.butonBloklayici.ActiveInHierarchy);
        // A second press lands on the blocker and collects nothing more.
        EkranOyunu.Bas(oyun, dugmeler.Find("Collect50Buton")!.GameObject);

        int sonPara = 7;
        for (int kare = 0; kare < 600 && oyun.Kayit.GetInt("Level") == 3; kare++)
        {
            sonPara = oyun.Kayit.GetInt("Para");
            oyun.Host.Step();
        }
        Assert.Equal(4, oyun.Kayit.GetInt("Level"));
        Assert.Equal(7 + beklenen, sonPara);
        oyun.Host.Step(2);
        Assert.Equal(7 + beklenen, oyun.Kayit.GetInt("Para"));
    }
}
