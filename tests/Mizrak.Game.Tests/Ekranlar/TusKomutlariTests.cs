/*
 * Checks that Enter, and on the start screen also Space and the gamepad's lower face button, press
 * the main button of whichever screen is up. Each test brings the game to one screen through the
 * helpers of that screen's own tests, sends the key, and looks at what the button would have done.
 * The name field, the input blocker and a lapsed offer are the cases where the key must do nothing
 * or reach a different button.
 */
using Mizrak.Engine.Input;
using Mizrak.Game.Tests.Bar;
using Mizrak.Game.Tests.Jackpot;
using Mizrak.Game.Tests.Oyun;
using Xunit;

namespace Mizrak.Game.Tests.Ekranlar;

[Collection("Game")]
public sealed class TusKomutlariTests
{
    public enum Onay { Enter, Space, Pad }

    /// <summary>
    /// The pad button is held for one frame and released for the next, which makes a single full
    /// press and leaves nothing held for later frames.
    /// </summary>
    static void Bas(OyunTestHost oyun, Onay onay)
    {
        if (onay == Onay.Pad)
        {
            oyun.Runtime.Input.SetButtonHeld(GamepadButton.FaceDown, true);
            oyun.Host.Step();
            oyun.Runtime.Input.SetButtonHeld(GamepadButton.FaceDown, false);
            oyun.Host.Step();
        }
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
        // A real space bar gives both a character and a key press, so both are sent. Neither may
        // start the level while the field is being edited.
        oyun.Runtime.Input.TypeCharacter(' ');
        oyun.Host.PressKey(Key.Space);
        oyun.Host.PressKey(Key.Enter); // ends the edit, and nothing more
        oyun.Host.Step(2);
        Assert.False(OyunKontrol.oyunda);
        // With the edit over, the same key now reaches the start button, which shows that the
        // field took the first Enter.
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
        oyun.Bekle(4f);
        Assert.Equal((int)SlotAktif.para, oyun.Slot().verilecekOdulID);
        Assert.True(oyun.Ok.jackpotClaimButon.ActiveInHierarchy);
        oyun.Host.PressKey(Key.Enter);
        Assert.False(oyun.Ok.jackpotObje.ActiveSelf);
        // The store had no money before the spin, so the balance is the 400 prize alone.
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
        // Set after the win, so the expected 57 is these 7 plus a single collection of 50; a
        // second one would give 107.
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
        OdulluReklamScript.odulVerilecekMetot = null;
        oyun.Host.PressKey(Key.Enter);
        Assert.NotNull(OdulluReklamScript.odulVerilecekMetot);

        OdulluReklamScript.odulVerilecekMetot = null;
        // With the second already run this makes six, past the five and a half the offer lasts, so
        // Enter must now reach the give-up button.
        oyun.Host.Run(5f);
        // The scene's load count is taken before the press, because a reload of the same level
        // would otherwise be hard to tell from no reload.
        int yukleme = oyun.Runtime.Scene.LoadCount;
        oyun.Host.PressKey(Key.Enter);
        Assert.Null(OdulluReklamScript.odulVerilecekMetot);
        oyun.Host.Step(2);
        Assert.Equal(yukleme + 1, oyun.Runtime.Scene.LoadCount); // NO THANKS played the level again
    }
}
