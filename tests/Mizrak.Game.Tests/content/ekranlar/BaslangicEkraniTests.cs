/*
 * Drives the start screen through a running test game: the nickname field, the start button, the
 * triple spear offer and the steering hint. Each test makes a save with Donen for a level, wraps
 * it in an OyunTestHost, calls Baslat and then acts with taps, typed characters and key presses.
 * Results are read from the objects that oyun.Ok exposes and, for the nickname and the ad, from
 * the save and the recorded analytics. Whatever the game must find at start, such as a played flag
 * or a service, is set before Baslat.
 */
using Mizrak.Engine.Input;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Spear;
using Mizrak.Game.Tests.Game;
using Mizrak.Game.Tests.Services;
using Xunit;

namespace Mizrak.Game.Tests.Content.Ekranlar;

public sealed class BaslangicEkraniTests
{
    /// <summary>
    /// Enters a name as a player would: a tap on the field, the characters one by one, a frame for
    /// the field to take them, then Enter to finish the edit.
    /// </summary>
    static void Yaz(OyunTestHost oyun, string metin)
    {
        oyun.Tikla(oyun.Ok.nickInputObje);
        foreach (char c in metin) oyun.Runtime.Input.TypeCharacter(c);
        oyun.Host.Step();
        oyun.Host.PressKey(Key.Enter);
    }

    /// <summary>
    /// Looks the player up afresh at each call, so after a reload it reads the label of the player
    /// then in the game.
    /// </summary>
    static string OyuncuIsmi(OyunTestHost oyun) => oyun.Ok.oyuncu.GetComponent<OyuncuCarpisma>()!.nickText.Value;

    [Fact]
    public void ATypedNicknameIsShownOnThePlayerStoredAndBackInTheFieldAfterAReload()
    {
        var kayit = BolumYasamiTests.Donen(3);
        var oyun = new OyunTestHost(kayit).Baslat();
        Yaz(oyun, "Deniz");
        Assert.Equal(("Deniz", "Deniz"), (OyuncuIsmi(oyun), kayit.GetString("Nick")));

        // Emptying the field changes nothing.
        oyun.Tikla(oyun.Ok.nickInputObje);
        // Five presses, one for each letter of "Deniz", so Enter arrives on an empty field.
        for (int i = 0; i < 5; i++) oyun.Host.PressKey(Key.Backspace);
        oyun.Host.PressKey(Key.Enter);
        Assert.Equal(("Deniz", "Deniz"), (OyuncuIsmi(oyun), kayit.GetString("Nick")));

        // The reload has only the save to take the name from, so both the label and the field are
        // checked again after it.
        oyun.Ok.BolumRestart();
        oyun.Host.Step(2);
        Assert.Equal("Deniz", OyuncuIsmi(oyun));
        Assert.Equal("Deniz", oyun.Ok.nickInputObje.GetComponentInChildren<InputField>()!.Text);
    }

    [Theory]
    [InlineData("Ada Lovelace", "Ada Lovelace")]
    [InlineData("Çağrı Şükür İz", "Çağrı Şükür İz")]      // Turkish letters
    [InlineData("Jürgen-Øst 7!", "Jürgen-Øst 7!")]        // other Latin letters, digits, marks
    [InlineData("Ёлка Ґанна", "Ёлка Ґанна")]              // Cyrillic
    [InlineData("Γιώργος", "Γιώργος")]                    // Greek with its accents
    [InlineData("שלום", "")]                              // Hebrew is refused
    [InlineData("Ali سلام", "Ali ")]                      // Arabic too, and what was taken stays
    [InlineData("Ece😀❤️!", "Ece!")]    // emoji and their variation marks
    [InlineData("Đạt 山田", "Đt ")]                        // letters the font has no glyph for
    public void TheNameFieldTakesLatinGreekAndCyrillicLettersAndRefusesOtherScriptsAsTheyAreTyped(string yazilan, string alinan)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        oyun.Tikla(oyun.Ok.nickInputObje);
        // The loop feeds UTF-16 units, so 😀 arrives as two halves, and each must be refused.
        // "Ece😀❤️!" is eight units, of which four stay.
        foreach (char c in yazilan) oyun.Runtime.Input.TypeCharacter(c);
        // Enter is not pressed, so the text read below was filtered while typing and not when the
        // edit ended.
        oyun.Host.Step();

        Assert.Equal(alinan, oyun.Ok.nickInputObje.GetComponentInChildren<InputField>()!.Text);
    }

    [Fact]
    public void StartHidesTheNicknameFieldAndTheTripleSpearOffer()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        // Both must be showing first, or the check after the press would prove nothing.
        Assert.True(oyun.Ok.nickInputObje.ActiveSelf && oyun.Ok.ucluMizrakAcButon.ActiveSelf);
        oyun.Tikla(oyun.Ok.startObje);
        Assert.False(oyun.Ok.nickInputObje.ActiveSelf || oyun.Ok.ucluMizrakAcButon.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]  // first attempt of level 5: everyone is an impostor, so no name to type
    [InlineData(false, true)]  // a retry of level 5 is a normal level
    public void OnAnAllImpostorLevelTheNicknameFieldStaysHidden(bool ilkDeneme, bool alanGorunur)
    {
        var kayit = BolumYasamiTests.Donen(5);
        // Marks level 5 as played before the host is built, which turns the coming start into a
        // retry.
        if (!ilkDeneme) kayit.SetInt(KayitAnahtarlari.Oynandi(5), 1);
        var oyun = new OyunTestHost(kayit).Baslat();
        Assert.Equal(alanGorunur, oyun.Ok.nickInputObje.ActiveSelf);
        // Compares in both directions: the first attempt must give this name and the retry must
        // not.
        Assert.Equal(ilkDeneme, OyuncuIsmi(oyun) == "Imposter 0");
    }

    [Fact]
    public void TheTripleSpearIsGivenOnlyWhenItsAdIsWatchedToTheEnd()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(4));
        var servis = new ReklamTestServisi(oyun.Runtime);
        var kaydedici = new AnalitikKaydedici();
        // The ad service and the recorder are in place before Baslat, so the game starts with
        // them.
        oyun.Runtime.Services.Set<IAnalitikServisi>(kaydedici);
        oyun.Baslat();
        var uclu = oyun.Ok.oyuncu.GetComponent<MizrakKontrol>()!.ucluMizrakSistem!;

        servis.OdulluHazir = true;
        oyun.Tikla(oyun.Ok.ucluMizrakAcButon);
        // The press only asks for the ad; the spear must wait for the reward.
        Assert.Equal(1, servis.OdulluGosterimi);
        servis.OdulluKapandi(); // closed early: nothing
        Assert.False(uclu.ActiveSelf);
        Assert.True(oyun.Ok.ucluMizrakAcButon.ActiveSelf);

        // The early close left the offer standing, so the same button can ask for a second ad.
        oyun.Tikla(oyun.Ok.ucluMizrakAcButon);
        KareIcinde.Calistir(oyun.Runtime, servis.OdulKazanildi); // ad events reach the game inside a frame
        Assert.True(uclu.ActiveSelf);
        Assert.False(oyun.Ok.ucluMizrakAcButon.ActiveSelf);
        Assert.Contains("3xSpear_ads_watched level=4", kaydedici.Kayit);
    }

    [Fact]
    public void TheSteeringHintStaysUntilThePlayerSteersThenFadesAway()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        var ipucu = oyun.Ok.infoObje.GetComponent<Text>()!;
        oyun.Tikla(oyun.Ok.startObje);
        // A second of play without steering must leave the hint nearly opaque.
        oyun.Host.Run(1f);
        Assert.True(oyun.Ok.infoObje.ActiveSelf);
        Assert.True(ipucu.Color.A > 0.9f);

        // The drag spreads 60 pixels right and 60 down over 60 frames, which gives the fade time
        // to reach exactly zero.
        oyun.Host.Drag(new System.Numerics.Vector2(270, 700), new System.Numerics.Vector2(330, 640), frames: 60);
        Assert.Equal(0f, ipucu.Color.A);
    }
}
