using System.Globalization;
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Content.Ekranlar;

public sealed class KazanmaEkraniTests
{
    /// <summary>Wins level 3 with <paramref name="para"/> money and waits for the collect buttons.</summary>
    internal static OyunTestHost Kazan(int para = 0)
    {
        var oyun = EkranOyunu.Basla();
        oyun.Kayit.SetInt("Para", para);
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
        Assert.True(oyun.Ok.skinMarket.butonBloklayici.ActiveInHierarchy);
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

    public enum Durma { EkranAcikken, Collect50Sirasinda, Collect150Sirasinda, GecGelenParayla, BarPaneliAcikken }

    [Theory]
    [InlineData(Durma.EkranAcikken, 57)]
    [InlineData(Durma.BarPaneliAcikken, 57)] // level 2: its bar panel comes before the win screen
    [InlineData(Durma.Collect50Sirasinda, 57)] // two coins of the five are in: the rest are credited
    [InlineData(Durma.Collect150Sirasinda, 157)] // the 150 the ad paid were stored with its reward, whatever the coins show
    [InlineData(Durma.GecGelenParayla, 58)] // a coin that lands after the win adds to it
    public void AGameStoppedOnTheWinScreenStartsAgainAtTheNextLevelWithTheWinsMoney(Durma durma, int beklenenPara)
    {
        int level = durma == Durma.BarPaneliAcikken ? 2 : 3;
        var oyun = durma == Durma.BarPaneliAcikken ? Game.BarOyunu.Kazan(2, Para(Game.BolumYasamiTests.Donen(2), 7)) : Kazan(para: 7);
        var kayit = oyun.Kayit;
        switch (durma)
        {
            case Durma.BarPaneliAcikken:
                Assert.True(oyun.Ok.barPanelObje.ActiveInHierarchy);
                break;
            case Durma.Collect50Sirasinda:
                EkranOyunu.Bas(oyun, oyun.Ok.collect50Obje.Transform.Find("Collect50Buton")!.GameObject);
                while (kayit.GetInt("Para") < 27) oyun.Host.Step();
                break;
            case Durma.Collect150Sirasinda:
                oyun.Ok.ReklamdanSonra150Para();
                Assert.Equal(157, kayit.GetInt("Para"));
                while (oyun.Ok.paraText.Value != "97") oyun.Host.Step(); // six of the ten coins counted
                break;
            case Durma.GecGelenParayla:
                oyun.Ok.StartCoroutine(oyun.Ok.UI_ParaToplamaAnim());
                oyun.Host.Run(0.6f);
                break;
        }
        // Until the screen is left, "Level" is the level just won: the title, the events and the bar read it.
        Assert.Equal((level, level), (kayit.GetInt("Level"), kayit.GetInt("KazanilanLevel")));

        // The game stops here (no more frames) and starts again on what was saved.
        var sonraki = new OyunTestHost(kayit).Baslat();
        Assert.Equal((level + 1, beklenenPara, 0), (kayit.GetInt("Level"), kayit.GetInt("Para"), kayit.GetInt("KazanilanLevel")));
        Assert.Equal(((level + 1).ToString(CultureInfo.InvariantCulture), (level + 2).ToString(CultureInfo.InvariantCulture)),
            (sonraki.Ok.mevcutLevelText.Value, sonraki.Ok.sonrakiLevelText.Value));
        Assert.Equal(beklenenPara.ToString(CultureInfo.InvariantCulture), sonraki.Ok.paraText.Value);
        Assert.True(sonraki.Ok.startObje.ActiveInHierarchy);

        // A start after that one plays the same level: the win was counted once.
        new OyunTestHost(kayit).Baslat();
        Assert.Equal((level + 1, beklenenPara), (kayit.GetInt("Level"), kayit.GetInt("Para")));
    }

    static MemoryPreferenceStore Para(MemoryPreferenceStore kayit, int para)
    {
        kayit.SetInt("Para", para);
        return kayit;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AStartStoppedWhileItFinishesAWinIsFinishedByTheNextStartWithTheSameResult(int kaydedilenYazma)
    {
        var oyun = Kazan(para: 7);
        var kayit = oyun.Kayit;
        // The start that finishes the win is itself stopped after its first writes.
        new OyunTestHost(new KesilenKayit(kayit, kaydedilenYazma)).Host.Step();

        // Every later start plays level 4 with the win's money, however far the stopped one got.
        for (int baslangic = 0; baslangic < 2; baslangic++)
        {
            new OyunTestHost(kayit).Baslat();
            Assert.Equal((4, 57), (kayit.GetInt("Level"), kayit.GetInt("Para")));
        }
    }

    [Fact]
    public void AWinStoppedBeforeItIsCommittedLeavesTheLevelToPlayAgainAndLeavingTheScreenSettlesIt()
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt("Level", 6);
        kayit.SetInt("Para", 20);
        // Stopped between the money the win guarantees and the won level: nothing is won.
        KayitliIlerleme.KazanmayiSakla(new KesilenKayit(kayit, 1), 50);
        KayitliIlerleme.YarimKalanKazanmayiTamamla(kayit);
        Assert.Equal((6, 20), (kayit.GetInt("Level"), kayit.GetInt("Para")));

        // Saved and then left through the screen: the next level, and the stored win no longer counts.
        KayitliIlerleme.KazanmayiSakla(kayit, 50);
        kayit.SetInt("Para", 70);
        KayitliIlerleme.SonrakiLevel(new KesilenKayit(kayit, 1)); // stopped before the won level is cleared
        KayitliIlerleme.YarimKalanKazanmayiTamamla(kayit);
        Assert.Equal((7, 70), (kayit.GetInt("Level"), kayit.GetInt("Para")));
    }
}
