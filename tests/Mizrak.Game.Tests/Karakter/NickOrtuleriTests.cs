/*
 * Draws the game scene with a SceneDrawSystem and judges name labels by the UI draw list it fills,
 * so hiding and stacking are checked on what is drawn. Sahne builds the scene and hooks the
 * drawing in, SetNick gives a label a text that can be told apart, frames are run, and Sira then
 * looks that text up. The order matters: a name or a screen change shows in the list only after a
 * later frame.
 */
using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Xunit;
using static Mizrak.Game.Tests.Karakter.KarakterSahnesi;

namespace Mizrak.Game.Tests.Karakter;

/// <summary>The world's name labels under the HUD and the screens, and clear of an upright spear.</summary>
[Collection("Game")]
public sealed class NickOrtuleriTests
{
    static (OyunTestHost Oyun, SceneDrawSystem Cizim) Sahne()
    {
        var oyun = Bos();
        var cizim = new SceneDrawSystem();
        // The tests keep this same instance because its DrawList holds the result of the Draw
        // phase. Sahne runs no frame after adding it, so the caller must do so before reading the
        // list.
        oyun.Runtime.AddSystem(RuntimePhase.Draw, cizim);
        return (oyun, cizim);
    }

    /// <summary>
    /// The index stands for draw order: a higher one is drawn later and so lies on top. FindIndex
    /// gives -1 when no text item matches, which the tests read as "not drawn".
    /// </summary>
    static int Sira(SceneDrawSystem cizim, string metin) => cizim.DrawList.Ui.FindIndex(i => i.Kind == UiDrawKind.Text && i.Text == metin);

    /// <summary>A bot straight ahead whose label's hanging point projects onto the screen height <paramref name="y"/>.</summary>
    static NPC_hareket BotEkranYuksekliginde(OyunTestHost oyun, float y)
    {
        var kamera = oyun.Runtime.Scene.Find("Main Camera")!.GetComponent<Camera>()!;
        // Walks away from the origin in steps of 0.05 until the projected height reaches y, so the
        // result overshoots by less than one step. The loop has no other exit: y must be a height
        // the projection can reach.
        float z = 0f;
        while (kamera.WorldToScreenPoint(new Vector3(0f, 1f + Content.Karakter.KarakterOlculeri.NickYuksekligi, z)).Y < y) z += 0.05f;
        return oyun.Botlar((0f, z, 180f))[0];
    }

    [Fact]
    public void ALabelCrossingTheHudIsNotDrawnAndEveryLabelIsDrawnUnderTheHud()
    {
        var (oyun, cizim) = Sahne();
        oyun.Adim(2);
        var kalan = oyun.Ok.kalanOyuncuText.GameObject.GetComponent<Engine.UI.RectTransform>()!;
        // Its hanging point just above the bots-left label: the label hangs down across it.
        var altta = BotEkranYuksekliginde(oyun, kalan.ScreenCenter.Y + kalan.ScreenSize.Y * 0.3f);
        var ortada = oyun.Botlar((-6f, 8f, 90f))[0];
        SetNick(altta, "Alttaki");
        SetNick(ortada, "Ortadaki");
        oyun.Adim(2);
        // The HUD text has to be in the list first; otherwise the missing label below would also
        // pass if nothing had been drawn.
        Assert.True(Sira(cizim, oyun.Ok.kalanOyuncuText.Value) >= 0);

        var t = altta.GetComponentInChildren<NickTakip>()!;
        Assert.True(-1 == Sira(cizim, "Alttaki"), $"{t.mTextOverHead.ScreenCenter} {t.mTextOverHead.ScreenSize} {kalan.ScreenCenter} {kalan.ScreenSize} {t.nickCanvas.ActiveInHierarchy} {t.yazi.Enabled}");
        // An end screen takes the whole screen: no label shows through it.
        oyun.BolumuBaslat();
        oyun.Adim(2);
        // Both indices come from one frame's list. A missing HUD text would give -1 and fail the
        // comparison too.
        int etiket = Sira(cizim, "Ortadaki"), hud = Sira(cizim, oyun.Ok.kalanOyuncuText.Value);
        Assert.True(etiket >= 0 && hud > etiket, $"label drawn at {etiket}, the bots-left label at {hud}");
        oyun.Ok.UI_LoseDuzeni();
        oyun.Adim(2);
        Assert.Equal(-1, Sira(cizim, "Ortadaki"));
    }

    static void SetNick(NPC_hareket bot, string isim) => bot.GetComponentInChildren<NickTakip>()!.yazi.Value = isim;

    [Fact]
    public void OnTheStartScreenThePlayersLabelStandsClearOfItsUprightSpearsTip()
    {
        var (oyun, _) = Sahne();
        var takip = oyun.Oyuncu().GetComponentInChildren<NickTakip>()!;
        takip.yazi.Value = "Kartal";
        oyun.Adim(2);
        var kamera = oyun.Runtime.Scene.Find("Main Camera")!.GetComponent<Camera>()!;
        var uc = kamera.WorldToScreenPoint(takip.mizrakUcu!.Position);
        var etiket = takip.mTextOverHead;
        // Half the width of the letters, not of the label's rectangle, is what must stay clear of
        // the tip.
        float yari = NickOrtuleri.YaziGenisligi(etiket, takip.yazi) / 2;
        Assert.True(takip.yazi.Enabled, $"{etiket.ScreenCenter} {etiket.ScreenSize} tip {uc}");
        // With a label centred at Y 600 and 40 high, the tip must lie between 560 and 620. Outside
        // that band the sideways distance checked next would prove nothing.
        Assert.True(uc.Y < etiket.ScreenCenter.Y + etiket.ScreenSize.Y / 2 && uc.Y > etiket.ScreenCenter.Y - etiket.ScreenSize.Y, "the tip is not at the label's height: the check is vacuous");
        Assert.True(MathF.Abs(uc.X - etiket.ScreenCenter.X) > yari, $"the label's letters ({etiket.ScreenCenter.X} ± {yari}) cover the tip at {uc.X}");
    }
}
