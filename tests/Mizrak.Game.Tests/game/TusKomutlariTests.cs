/*
 * Presses keys and gamepad buttons through the test host and checks that each acts on the button
 * the open screen offers, or closes that screen. Each test first brings the game to one screen,
 * then presses, and reads the result from active objects, stored money, the scene's load count or
 * a pending reward callback. Bas and Geri turn a test parameter into the actual key or pad button.
 */
using Mizrak.Engine.Input;
using Mizrak.Game.Game;
using Mizrak.Game.Rewards;
using Mizrak.Game.Services;
using Mizrak.Game.Tests.Content.Ekranlar;
using Mizrak.Game.Tests.Rewards;
using Mizrak.Game.Tests.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class TusKomutlariTests
{
    public enum Onay { Enter, Space, Pad }

    static void Bas(OyunTestHost oyun, Onay onay)
    {
        if (onay == Onay.Pad) oyun.Host.PressButton(GamepadButton.FaceDown);
        else oyun.Host.PressKey(onay == Onay.Enter ? Key.Enter : Key.Space);
    }

    [Theory]
    [InlineData(Onay.Enter)]
    [InlineData(Onay.Space)]
    [InlineData(Onay.Pad)]
    public void TheConfirmKeysPressStart(Onay onay)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        Bas(oyun, onay);
        Assert.True(OyunKontrol.oyunda);
        Assert.False(oyun.Ok.startObje.ActiveSelf);
    }

    [Fact]
    public void SpaceAndEnterInTheNameFieldBelongToTheField()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        oyun.Tikla(oyun.Ok.nickInputObje);
        // A space reaches the game both as a typed character and as a key press, so both are sent
        // while the field is being edited.
        oyun.Runtime.Input.TypeCharacter(' ');
        oyun.Host.PressKey(Key.Space);
        oyun.Host.PressKey(Key.Enter); // ends the edit, and nothing more
        oyun.Host.Step(2);
        Assert.False(OyunKontrol.oyunda);
        // The edit is over now, so the same key reaches the start button.
        oyun.Host.PressKey(Key.Enter);
        Assert.True(OyunKontrol.oyunda);
    }

    [Fact]
    public void OnTheJackpotEnterSpinsAnOpenMachineAndClaimsItsPrize()
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        oyun.JackpotuAc();
        oyun.Host.Step(2);
        oyun.HepsiAyni(SlotAktif.para);
        oyun.Ok.jackpottaVerilebilecekSkinler.Clear(); // a guaranteed win can only be money
        oyun.Host.PressKey(Key.Enter);
        Assert.False(oyun.Ok.jackpotDondurmePaneli.ActiveSelf);
        // The second Enter can only claim once the spin has ended and the claim button is up,
        // hence the wait and the check before it.
        oyun.Bekle(4f);
        Assert.Equal((int)SlotAktif.para, oyun.Slot().verilecekOdulID);
        Assert.True(oyun.Ok.jackpotClaimButon.ActiveInHierarchy);
        oyun.Host.PressKey(Key.Enter);
        Assert.False(oyun.Ok.jackpotObje.ActiveSelf);
        Assert.Equal(400, oyun.Kayit.GetInt("Para"));
    }

    [Fact]
    public void OnTheBarPanelEnterPressesContinue()
    {
        var oyun = BarOyunu.Kazan(1);
        oyun.Host.Run(1f);
        Assert.True(oyun.Ok.barContinueObje.ActiveInHierarchy);
        oyun.Host.PressKey(Key.Enter);
        Assert.False(oyun.Ok.barPanelObje.ActiveSelf);
        Assert.True(oyun.Ok.winObje.ActiveSelf);
    }

    [Fact]
    public void OnTheWinScreenEnterCollectsTheFiftyOnce()
    {
        var oyun = KazanmaEkraniTests.Kazan();
        // Set after the win, so the expected sum is 7 + 50 = 57; a second collection would make it
        // 107.
        oyun.Kayit.SetInt("Para", 7);
        oyun.Host.PressKey(Key.Enter);
        Assert.True(oyun.Ok.skinMarket.butonBloklayici.ActiveInHierarchy);
        oyun.Host.PressKey(Key.Enter); // the blocker is up: a second press collects nothing more
        oyun.Host.Run(3f);
        Assert.Equal(57, oyun.Kayit.GetInt("Para"));
    }

    [Fact]
    public void OnTheLoseScreenEnterPressesRespawnWhileOfferedAndTheGiveUpButtonOnceTheOfferLapsed()
    {
        var oyun = EkranOyunu.Basla();
        EkranOyunu.Oldur(oyun, 18, 5);
        oyun.Host.Run(1f);
        // The reward callback serves as the sign that respawn was pressed. It is cleared first, so
        // a value found afterwards must come from the Enter.
        OdulluReklamScript.odulVerilecekMetot = null;
        oyun.Host.PressKey(Key.Enter);
        Assert.NotNull(OdulluReklamScript.odulVerilecekMetot);

        // Cleared again: if it is still null after the next Enter, that press did not go to
        // respawn.
        OdulluReklamScript.odulVerilecekMetot = null;
        oyun.Host.Run(5f);
        // Taken after the wait, so the one extra load counted below belongs to the key press.
        int yukleme = oyun.Runtime.Scene.LoadCount;
        oyun.Host.PressKey(Key.Enter);
        Assert.Null(OdulluReklamScript.odulVerilecekMetot);
        oyun.Host.Step(2);
        Assert.Equal(yukleme + 1, oyun.Runtime.Scene.LoadCount); // NO THANKS played the level again
    }

    [Theory]
    [InlineData("settings", false)]
    [InlineData("market", false)]
    [InlineData("map", true)]
    [InlineData("jackpot", false)]
    [InlineData("jackpot", true)]
    public void BeforeALevelEscapeOrThePadsBackButtonClosesTheOpenScreen(string ekran, bool pad)
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        var ok = oyun.Ok;
        // Pairs the button that opens a screen with the object that is active while it is open.
        // The last arm serves the jackpot.
        var (ac, acik) = ekran switch
        {
            "settings" => (ok.ayarlarAcButon, ok.ayarlarObje),
            "market" => (ok.skinMarketAcButon, ok.skinMarketObje),
            "map" => (ok.worldProgressionAcButon, ok.worldProgressionObje),
            _ => (ok.jackpotAcButon, ok.jackpotObje),
        };
        oyun.Bas(ac);
        if (ekran == "jackpot")
        {
            // Going back is tried twice on the jackpot: it must do nothing while a spin is open,
            // and close the screen once Kaybet has used the spin up.
            Geri(oyun, pad);
            Assert.True(acik.ActiveSelf); // a machine that can be spun has no close button
            oyun.Kaybet();
        }
        Assert.True(acik.ActiveSelf);

        Geri(oyun, pad);
        Assert.False(acik.ActiveSelf);
        // Closing must land on the start screen with its buttons reachable and the game not left
        // paused.
        Assert.True(ok.startObje.ActiveInHierarchy);
        Assert.True(ok.jackpotAcButon.ActiveInHierarchy);
        Assert.False(ok.Duraklatildi);
    }

    static void Geri(OyunTestHost oyun, bool pad)
    {
        if (pad) oyun.Host.PressButton(GamepadButton.FaceRight);
        else oyun.Host.PressKey(Key.Escape);
    }
}
