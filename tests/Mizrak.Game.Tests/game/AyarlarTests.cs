/*
 * Drives the settings panel through real presses on a hosted game and checks the switches in three
 * places: the fields of the screen, the saved values and the recording sound service. Oyun builds
 * the game on a given store, so a second call with the same store acts as a restart. Satir presses
 * a row of the open panel, Yazisi reads a switch's label and Kutu gives a control's screen box.
 * The last test uses a real file to show how an unreadable value is replaced.
 */
using System.Numerics;
using Mizrak.Engine.Storage;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class AyarlarTests
{
    /// <summary>A returning player's game with a recording sound service registered before the scene is built.</summary>
    static (OyunTestHost, KayitliSes) Oyun(IPreferenceStore kayit)
    {
        // The order matters: the service has to be registered before Baslat builds the scene, so
        // that the saved music state reaches it from the start.
        var oyun = new OyunTestHost(kayit);
        var ses = new KayitliSes();
        oyun.Runtime.Services.Set<ISesServisi>(ses);
        oyun.Baslat();
        return (oyun, ses);
    }

    /// <summary>Presses a switch row of the open panel by its name (SOUND, MUSIC, VIBRATION).</summary>
    static void Satir(OyunTestHost oyun, string ad)
    {
        // Searches active children, so the panel must be open; Single fails if the name is missing
        // or occurs twice.
        var satir = oyun.Ok.ayarlarObje.GetComponentsInChildren<RectTransform>().Single(r => r.GameObject.Name == ad);
        // On the name, away from the icon and the switch: the whole row takes the press.
        oyun.Host.Tap(satir.ScreenCenter);
    }

    /// <summary>
    /// Includes inactive objects, so a label can be read while the panel is closed.
    /// </summary>
    static string Yazisi(Image anahtar) => anahtar.GetComponentInChildren<Text>(includeInactive: true)!.Value;

    [Fact]
    public void TheGearOpensThePanelAPressOutsideClosesItWithoutPressingWhatIsUnderAndTheMapButtonStaysClear()
    {
        var (oyun, ses) = Oyun(BolumYasamiTests.Donen(4));
        var ok = oyun.Ok;
        Assert.False(ok.ayarlarObje.ActiveSelf);
        oyun.Tikla(ok.ayarlarAcButon);
        Assert.True(ok.ayarlarObje.ActiveInHierarchy);
        Assert.Equal([SesTuru.Buton], ses.Calinanlar);

        // The start control lies under the cover: the press only closes the panel.
        oyun.Tikla(ok.startObje);
        Assert.False(ok.ayarlarObje.ActiveSelf);
        Assert.False(OyunKontrol.oyunda);

        var pencere = ok.ayarlarObje.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == "Pencere");
        // Shown just long enough to measure its window, then hidden again so that the press on the
        // map button meets no cover.
        ok.ayarlarObje.SetActive(true);
        var (pMin, pMax) = Kutu(pencere);
        var (hMin, hMax) = Kutu(ok.worldProgressionAcButon.GetComponent<RectTransform>()!);
        ok.ayarlarObje.SetActive(false);
        // Two boxes overlap when their ranges cross on both axes; being apart on one axis is
        // enough to pass.
        Assert.False(pMin.X < hMax.X && hMin.X < pMax.X && pMin.Y < hMax.Y && hMin.Y < pMax.Y, "the panel covers the map button");
        oyun.Tikla(ok.worldProgressionAcButon);
        Assert.True(ok.worldProgressionObje.ActiveSelf);

        // The map is left through its last button in hierarchy order, which must leave the start
        // control free to press.
        oyun.Tikla(ok.worldProgressionObje.GetComponentsInChildren<Button>().Last().GameObject);
        oyun.Tikla(ok.startObje);
        Assert.True(OyunKontrol.oyunda);
        Assert.False(ok.ayarlarAcButon.ActiveSelf);
    }

    [Fact]
    public void TheSwitchesAreSavedRestoredAndSilenceTheSoundService()
    {
        var kayit = BolumYasamiTests.Donen(2);
        var (oyun, ses) = Oyun(kayit);
        var ok = oyun.Ok;
        Assert.Equal((true, true, true), (ok.sesAcik, ok.muzikAcik, ses.MuzikAcik));
        Assert.Equal(("ON", "ON", "ON"), (Yazisi(ok.sesAnahtari), Yazisi(ok.muzikAnahtari), Yazisi(ok.titresimAnahtari)));

        oyun.Tikla(ok.ayarlarAcButon);
        Satir(oyun, "MUSIC");
        // The saved number is the reverse of the field: 1 is stored for off and 0 for on.
        Assert.Equal((false, 1, false), (ok.muzikAcik, kayit.GetInt("Muzik"), ses.MuzikAcik));
        Satir(oyun, "VIBRATION");
        Assert.Equal((false, 1), (ok.titresimAciklik, kayit.GetInt("Titresim")));
        Assert.Same(ok.titresimKapaliResim, ok.titresimObje.GetComponent<Image>()!.Sprite);
        Satir(oyun, "SOUND");
        Assert.Equal((false, 1), (ok.sesAcik, kayit.GetInt("Ses")));
        Assert.Equal(("OFF", "OFF", "OFF"), (Yazisi(ok.sesAnahtari), Yazisi(ok.muzikAnahtari), Yazisi(ok.titresimAnahtari)));

        // With sound off nothing reaches the service: not the button, not a coin.
        ses.Temizle();
        oyun.Tikla(ok.ayarlarAcButon);
        oyun.Host.Step();
        Services.KareIcinde.Calistir(oyun.Runtime, () => Ses.Cal(ok, SesTuru.Para));
        Assert.Empty(ses.Calinanlar);

        // A second game on the same store must come up with the switches off, the music state of
        // its service included.
        var (sonraki, sonrakiSes) = Oyun(kayit);
        Assert.Equal((false, false, false, false), (sonraki.Ok.sesAcik, sonraki.Ok.muzikAcik, sonraki.Ok.titresimAciklik, sonrakiSes.MuzikAcik));
        Assert.Equal("OFF", Yazisi(sonraki.Ok.sesAnahtari));
        sonraki.Tikla(sonraki.Ok.ayarlarAcButon);
        Satir(sonraki, "SOUND");
        Satir(sonraki, "MUSIC");
        Assert.Equal((0, 0, true), (kayit.GetInt("Ses"), kayit.GetInt("Muzik"), sonrakiSes.MuzikAcik));
        // Three presses, two sounds: opening the panel is silent because sound is still off, the
        // SOUND press is heard because it has just turned sound on, and the MUSIC press follows
        // with it on.
        Assert.Equal([SesTuru.Buton, SesTuru.Buton], sonrakiSes.Calinanlar);
    }

    [Fact]
    public void AFirstRunHasEverySwitchOn()
    {
        var (oyun, ses) = Oyun(new MemoryPreferenceStore());
        Assert.Equal((true, true, true, true), (oyun.Ok.sesAcik, oyun.Ok.muzikAcik, oyun.Ok.titresimAciklik, ses.MuzikAcik));
    }

    /// <summary>
    /// The cases are whole numbers other than 0 and 1, a fraction, a string and a boolean.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("2.5")]
    [InlineData("\"off\"")]
    [InlineData("true")]
    public void ASavedSwitchTheGameCannotReadIsReportedSwitchedOnAndRewrittenKeepingTheFileAsItWas(string json)
    {
        var klasor = Directory.CreateTempSubdirectory("mizrak-ayar-");
        try
        {
            // The neighbours hold readable values: Muzik is 1, so music must stay off while the
            // bad Ses falls back to on.
            string ilkHali = $"{{\"Level\": 2, \"Para\": 0, \"Titresim\": 0, \"Ses\": {json}, \"Muzik\": 1}}";
            File.WriteAllText(Path.Combine(klasor.FullName, "prefs.json"), ilkHali);
            var mesajlar = new List<string>();
            var kayit = new FilePreferenceStore(klasor.FullName, mesajlar.Add);
            var (oyun, _) = Oyun(kayit);
            Assert.Equal((true, false), (oyun.Ok.sesAcik, oyun.Ok.muzikAcik));
            // The bad value has been replaced by 0, the number for on.
            Assert.Equal(0, kayit.GetInt("Ses"));
            Assert.Contains(mesajlar, m => m.Contains("'Ses'", StringComparison.Ordinal) && m.Contains("prefs.json", StringComparison.Ordinal));
            Assert.DoesNotContain(mesajlar, m => m.Contains("'Muzik'", StringComparison.Ordinal));
            // The copy must match the first text exactly, so what the player's file held is not
            // lost by the rewrite.
            var kopya = Assert.Single(klasor.GetFiles("prefs.json.replaced-*"));
            Assert.Equal(ilkHali, File.ReadAllText(kopya.FullName));
        }
        finally
        {
            klasor.Delete(recursive: true);
        }
    }

    static (Vector2 Min, Vector2 Max) Kutu(RectTransform rect)
    {
        // Takes the smallest and largest of the four corners, so the result does not depend on the
        // order they come in.
        Span<Vector2> koseler = stackalloc Vector2[4];
        rect.GetScreenCorners(koseler);
        Vector2 min = Vector2.Min(Vector2.Min(koseler[0], koseler[1]), Vector2.Min(koseler[2], koseler[3]));
        Vector2 max = Vector2.Max(Vector2.Max(koseler[0], koseler[1]), Vector2.Max(koseler[2], koseler[3]));
        return (min, max);
    }
}
