/*
 * Checks what a pause holds still, what still works during it and what brings the level back. The
 * tests start a level, pause it by key, pad button or loss of focus, let the host run on and
 * compare the world with values taken at the pause. The host goes on making frames while the game
 * is paused, so time has to be moved with Host.Run or Host.Step before a check means anything. The
 * later tests read the draw list and the screen layout instead of the game state.
 */
using System.Numerics;
using Mizrak.Engine.Input;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Characters;
using Mizrak.Game.Content;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Game;
using Mizrak.Game.Services;
using Mizrak.Game.Tests.Content.Ekranlar;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class DuraklatmaTests
{
    public enum Tus { Escape, P, PadStart }

    static void Bas(OyunTestHost oyun, Tus tus)
    {
        // The pad has its own call; of the keys, Escape is sent as itself and the remaining value
        // as P.
        if (tus == Tus.PadStart) oyun.Host.PressButton(GamepadButton.Start);
        else oyun.Host.PressKey(tus == Tus.Escape ? Key.Escape : Key.P);
    }

    static Vector3 BirBot(OyunTestHost oyun)
    {
        // FindAll fills the list given to it. The callers compare the first bot before and after,
        // so the level must hold at least one bot and the order must not change in between.
        var botlar = new List<NPC_hareket>();
        oyun.Runtime.Scene.FindAll(botlar);
        return botlar[0].Transform.Position;
    }

    [Theory]
    [InlineData(Tus.Escape)]
    [InlineData(Tus.P)]
    [InlineData(Tus.PadStart)]
    public void APausedLevelHoldsPhysicsAndDelayedCallsStillUntilTheSameKeyResumesIt(Tus tus)
    {
        var oyun = EkranOyunu.Basla();
        oyun.Host.Run(0.5f);
        oyun.Kayit.SetInt("Para", 0);
        // The call is due in 0.3 s and the pause comes first, so the 3 s run must leave Para at 0.
        // After the resume, 0.5 s is enough for it to fire once and add 10.
        oyun.Ok.Invoke(nameof(OyunKontrol.Collect50ParaYazdir), 0.3f);
        Bas(oyun, tus);
        Assert.True(oyun.Ok.Duraklatildi);
        Assert.True(oyun.Ok.duraklatmaObje.ActiveInHierarchy);
        // These values are read once the pause has set in, so they can be compared exactly, with
        // no tolerance.
        var oyuncu = oyun.Ok.oyuncu.Transform.Position;
        var bot = BirBot(oyun);
        long adim = oyun.Runtime.Time.FixedStepCount;

        oyun.Host.Run(3f);
        Assert.Equal((oyuncu, bot, adim), (oyun.Ok.oyuncu.Transform.Position, BirBot(oyun), oyun.Runtime.Time.FixedStepCount));
        Assert.Equal(0, oyun.Kayit.GetInt("Para"));

        Bas(oyun, tus);
        Assert.False(oyun.Ok.Duraklatildi || oyun.Ok.duraklatmaObje.ActiveInHierarchy);
        oyun.Host.Run(0.5f);
        Assert.NotEqual(oyuncu, oyun.Ok.oyuncu.Transform.Position);
        Assert.Equal(10, oyun.Kayit.GetInt("Para"));
    }

    [Fact]
    public void ThePausedRespawnOfferKeepsItsTimeLeftAndItsBarStill()
    {
        var oyun = EkranOyunu.Basla();
        EkranOyunu.Oldur(oyun, 18, 5);
        // One second of play leaves 0.5 s until the no-thanks button is due.
        oyun.Host.Run(1f);
        var bar = oyun.Ok.retryButonBarAnim.Transform;
        oyun.Host.PressKey(Key.Escape);
        var olcek = bar.LocalScale;

        // Ten seconds is longer than that 0.5 s and than the whole 5.5 s offer, so a timer that
        // ran on through the pause would show here.
        oyun.Host.Run(10f);
        Assert.Equal(olcek, bar.LocalScale);
        Assert.False(oyun.Ok.respawn_noThanksObje.ActiveSelf); // due 1.5 s after the death

        oyun.Host.PressKey(Key.Escape);
        oyun.Host.Run(1f);
        Assert.True(oyun.Ok.respawn_noThanksObje.ActiveSelf);
        Assert.NotEqual(olcek, bar.LocalScale);
        // The callback is static, so it is cleared first; a value found afterwards can only come
        // from this press.
        OdulluReklamScript.odulVerilecekMetot = null;
        EkranOyunu.Bas(oyun, oyun.Ok.respawn_respawnObje);
        Assert.NotNull(OdulluReklamScript.odulVerilecekMetot); // 2 s of the 5.5 s have passed
    }

    [Fact]
    public void ThePanelResumesByPointerEnterOrThePadsBackButtonAndQuitAsksTheHostToEnd()
    {
        var oyun = EkranOyunu.Basla();
        oyun.Host.PressKey(Key.Escape);
        // No scene load happens below, so this one reference serves for both Resume and Quit.
        var panel = oyun.Ok.duraklatmaObje.Transform.Find("Panel")!;
        EkranOyunu.Bas(oyun, panel.Find("Resume")!.GameObject);
        Assert.False(oyun.Ok.Duraklatildi);

        oyun.Host.PressKey(Key.P);
        oyun.Host.PressKey(Key.Enter);
        Assert.False(oyun.Ok.Duraklatildi);
        Assert.True(OyunKontrol.oyunda);

        Bas(oyun, Tus.PadStart);
        oyun.Host.PressButton(GamepadButton.FaceRight);
        Assert.False(oyun.Ok.Duraklatildi);

        oyun.Host.PressKey(Key.Escape);
        // Reading the flag before the press shows that none of the pauses and resumes above asked
        // the host to end.
        Assert.False(oyun.Runtime.QuitRequested);
        EkranOyunu.Bas(oyun, panel.Find("Quit")!.GameObject);
        Assert.True(oyun.Runtime.QuitRequested);
    }

    [Fact]
    public void LosingTheFocusPausesALevelButNotTheStartScreen()
    {
        // Baslat stops at the start screen, where neither Escape nor a lost focus may pause.
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        oyun.Host.PressKey(Key.Escape);
        oyun.Runtime.Input.SetFocused(false);
        oyun.Host.Step(2);
        Assert.False(oyun.Ok.Duraklatildi);
        // The focus is given back before the level starts, so that the loss below is a new change
        // and not the old state carried over.
        oyun.Runtime.Input.SetFocused(true);
        oyun.Host.Step();

        oyun.Tikla(oyun.Ok.startObje);
        oyun.Host.Step(2);
        Assert.True(OyunKontrol.oyunda);
        oyun.Runtime.Input.SetFocused(false);
        oyun.Host.Step();
        Assert.True(oyun.Ok.Duraklatildi);
        // The focus coming back leaves the choice to the player.
        oyun.Runtime.Input.SetFocused(true);
        oyun.Host.Step(3);
        Assert.True(oyun.Ok.Duraklatildi);
    }

    /// <summary>
    /// The list is filled as frames are drawn, so a test has to add the system before the frame it
    /// wants to read.
    /// </summary>
    static SceneDrawSystem Cizim(OyunTestHost oyun)
    {
        var cizim = new SceneDrawSystem();
        oyun.Runtime.AddSystem(RuntimePhase.Draw, cizim);
        return cizim;
    }

    [Fact]
    public void OverTheLoseScreenThePanelsOpaqueBackdropHidesAllUnderItAndTakesEveryPress()
    {
        var oyun = EkranOyunu.Basla();
        var cizim = Cizim(oyun);
        EkranOyunu.Oldur(oyun, 18, 5);
        oyun.Host.Run(1f);
        // The button's centre is taken while it can still be pressed, for the tap at the same spot
        // under the panel later.
        var respawn = oyun.Ok.respawn_respawnObje.GetComponentInChildren<Button>()!.GameObject.GetComponent<RectTransform>()!.ScreenCenter;
        oyun.Host.PressKey(Key.Escape);
        oyun.Host.Step();

        // From the backdrop on, only the panel's own pieces are drawn, and the backdrop covers the screen opaquely.
        var ui = cizim.DrawList.Ui;
        // The list is in drawing order, so whatever comes after this index lies over the backdrop.
        // The last match is taken, and -1 for no match is caught below before it is used as an
        // index.
        int ortu = ui.FindLastIndex(i => i.Kind == UiDrawKind.Image && i.Color.R == Renkler.DuraklatmaOrtusu.R && i.Size.X >= 540 && i.Size.Y >= 960);
        Assert.True(ortu >= 0, "no backdrop drawn");
        Assert.Equal(1f, ui[ortu].Color.A);
        var ustteki = ui.Skip(ortu + 1).Where(i => i.Kind == UiDrawKind.Text).Select(i => i.Text).ToList();
        Assert.Equal(["PAUSED", "RESUME", "QUIT"], ustteki);
        // Neither labels nor arrows are drawn at all while the world stands still.
        Assert.DoesNotContain(ui, i => i.Sprite == NavigasyonOku.Resim);
        Assert.False(NickKatmani.Bul(oyun.Ok.Transform).GameObject.ActiveInHierarchy);

        OdulluReklamScript.odulVerilecekMetot = null;
        // The tap goes to a place on the screen, not to an object, so whatever lies on top there
        // receives it.
        oyun.Host.Tap(respawn);
        Assert.Null(OdulluReklamScript.odulVerilecekMetot);
        Assert.True(oyun.Ok.Duraklatildi);
    }

    [Fact]
    public void AWindowResizedWhilePausedHasLabelsAndArrowsAtTheirBotsInTheFrameItResumes()
    {
        var oyun = EkranOyunu.Basla();
        oyun.Host.Run(1f);
        oyun.Host.PressKey(Key.Escape);
        oyun.Runtime.Screen.Resize(1280, 720);
        oyun.Host.Step(3);
        // The panel itself fits the new window while the world stands still.
        Assert.Equal(OyunKontrol.EkranOraniHesapla(1280, 720), oyun.Ok.duraklatmaObje.Transform.Find("Panel")!.LocalScale.X, 5);
        // No Host.Step follows this press: labels and arrows must already be right in the frame
        // that resumes.
        oyun.Host.PressKey(Key.Escape);
        Assert.False(oyun.Ok.Duraklatildi);

        var kamera = AnaKamera.Bul(oyun.Runtime.Scene)!;
        var etiketler = new List<NickTakip>();
        oyun.Runtime.Scene.FindAll(etiketler);
        int yerinde = 0;
        foreach (var e in etiketler)
        {
            // Hidden labels are not compared. yerinde counts the ones that were, so that a run
            // which skipped them all fails.
            if (!e.yazi.Enabled || !e.nickCanvas.ActiveInHierarchy) continue;
            var p = kamera.WorldToScreenPoint(e.Transform.Position);
            // The point compared is the label's centre moved by half its height: a centre at y 300
            // with height 40 gives y 320.
            var asili = e.mTextOverHead.ScreenCenter + new Vector2(0, e.mTextOverHead.ScreenSize.Y / 2);
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), asili) < 1f, $"{e.yazi.Value} hangs at {asili}, its character is at {p}");
            yerinde++;
        }
        Assert.True(yerinde > 0, "no label drawn to look at");
        var oklar = new List<Gosterge>();
        oyun.Runtime.Scene.FindAll(oklar);
        foreach (var g in oklar)
        {
            var c = g.gosterge.ScreenCenter;
            Assert.True(c.X > 0 && c.X < 1280 && c.Y > 0 && c.Y < 720, $"an arrow at {c} is off the new screen");
            // Exact equality shows that the arrow stands at its target already and is not still on
            // its way.
            Assert.Equal(g.gidilecekKonum, g.gosterge.AnchoredPosition);
        }
    }
}
