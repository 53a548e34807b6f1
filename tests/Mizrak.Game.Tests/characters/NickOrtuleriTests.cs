using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Characters;

/// <summary>The world's name labels under the HUD and the screens, and clear of an upright spear.</summary>
public sealed class NickOrtuleriTests
{
    static (OyunTestHost Oyun, SceneDrawSystem Cizim) Sahne()
    {
        var oyun = Bos();
        var cizim = new SceneDrawSystem();
        oyun.Runtime.AddSystem(RuntimePhase.Draw, cizim);
        return (oyun, cizim);
    }

    static int Sira(SceneDrawSystem cizim, string metin) => cizim.DrawList.Ui.FindIndex(i => i.Kind == UiDrawKind.Text && i.Text == metin);

    /// <summary>A bot straight ahead whose label's hanging point projects onto the screen height <paramref name="y"/>.</summary>
    static NPC_hareket BotEkranYuksekliginde(OyunTestHost oyun, float y)
    {
        var kamera = oyun.Runtime.Scene.Find("Main Camera")!.GetComponent<Camera>()!;
        float z = 0f;
        while (kamera.WorldToScreenPoint(new Vector3(0f, 1f + Mizrak.Game.Content.Karakter.KarakterOlculeri.NickYuksekligi, z)).Y < y) z += 0.05f;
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
        var ortada = oyun.Botlar((-3f, 4f, 90f))[0];
        SetNick(altta, "Alttaki");
        SetNick(ortada, "Ortadaki");
        oyun.Adim(2);
        Assert.True(Sira(cizim, oyun.Ok.kalanOyuncuText.Value) >= 0);

        var t = altta.GetComponentInChildren<NickTakip>()!;
        Assert.True(-1 == Sira(cizim, "Alttaki"), $"{t.mTextOverHead.ScreenCenter} {t.mTextOverHead.ScreenSize} {kalan.ScreenCenter} {kalan.ScreenSize} {t.nickCanvas.ActiveInHierarchy} {t.yazi.Enabled}");
        // An end screen takes the whole screen: no label shows through it.
        oyun.BolumuBaslat();
        oyun.Adim(2);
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
        float yari = NickOrtuleri.YaziGenisligi(etiket, takip.yazi) / 2;
        Assert.True(takip.yazi.Enabled, $"{etiket.ScreenCenter} {etiket.ScreenSize} tip {uc}");
        Assert.True(uc.Y < etiket.ScreenCenter.Y + etiket.ScreenSize.Y / 2 && uc.Y > etiket.ScreenCenter.Y - etiket.ScreenSize.Y, "the tip is not at the label's height: the check is vacuous");
        Assert.True(MathF.Abs(uc.X - etiket.ScreenCenter.X) > yari, $"the label's letters ({etiket.ScreenCenter.X} ± {yari}) cover the tip at {uc.X}");
    }

    static Engine.UI.Rect Harfler(NickTakip t) => NickOrtuleri.Kapsam(t.mTextOverHead, t.yazi);

    static NickTakip Etiketi(NPC_hareket bot) => bot.GetComponentInChildren<NickTakip>()!;

    /// <summary>Moves <paramref name="bot"/> by <paramref name="adim"/> a frame at a time until its label's letters
    /// meet <paramref name="kosul"/>.</summary>
    static void Yuru(OyunTestHost oyun, NPC_hareket bot, Vector3 adim, Func<Engine.UI.Rect, bool> kosul)
    {
        for (int i = 0; i < 400 && !kosul(Harfler(Etiketi(bot))); i++)
        {
            bot.Transform.Position += adim;
            oyun.Adim(1);
        }
        Assert.True(kosul(Harfler(Etiketi(bot))), $"the label never got there: {Harfler(Etiketi(bot))}");
    }

    [Fact]
    public void LabelsAreDrawnOnlyWholeOnTheScreenNeverOverOneAnotherAndThePlayersComesFirst()
    {
        var (oyun, _) = Sahne();
        oyun.Oyuncu().GetComponentInChildren<NickTakip>()!.yazi.Value = "Kartal";
        var botlar = oyun.Botlar((0f, 6f, 180f), (0.3f, 6f, 180f), (-2f, 3f, 180f));
        for (int i = 0; i < botlar.Length; i++) SetNick(botlar[i], "Bot" + i);
        oyun.BolumuBaslat();
        // The world holds still: only the labels are looked at.
        foreach (var b in botlar) (b.Enabled, b.rb.IsKinematic) = (false, true);
        (oyun.OyuncuHareket().Enabled, oyun.OyuncuHareket().rb.IsKinematic) = (false, true);
        oyun.Adim(2);

        // Two bots side by side: their labels would cross, so one of them is left out.
        Assert.True(NickOrtuleri.Kesisir(Harfler(Etiketi(botlar[0])), Harfler(Etiketi(botlar[1]))));
        Assert.True(Etiketi(botlar[0]).yazi.Enabled ^ Etiketi(botlar[1]).yazi.Enabled);

        // A bot's label on the player's: the player's stays. The bot walks across the picture, to the screen's right.
        var kamera = oyun.Runtime.Scene.Find("Main Camera")!.GetComponent<Camera>()!;
        var sag = Vector3.Normalize(kamera.Transform.Right with { Y = 0f });
        var oyuncuEtiketi = oyun.Oyuncu().GetComponentInChildren<NickTakip>()!;
        Assert.True(oyuncuEtiketi.yazi.Enabled);
        botlar[2].Transform.Position = oyun.Oyuncu().Transform.Position - sag * 3f;
        Yuru(oyun, botlar[2], sag * 0.05f, k => NickOrtuleri.Kesisir(k, Harfler(oyuncuEtiketi)));
        Assert.True(oyuncuEtiketi.yazi.Enabled);
        Assert.False(Etiketi(botlar[2]).yazi.Enabled);

        // At the screen's edge: drawn while whole, left out once the edge would cut it.
        Yuru(oyun, botlar[2], sag * -0.1f, k => k.X < 10f);
        Yuru(oyun, botlar[2], sag * 0.02f, k => k.X >= 0f);
        Assert.True(Etiketi(botlar[2]).yazi.Enabled);
        Yuru(oyun, botlar[2], sag * -0.02f, k => k.X < 0f);
        Assert.False(Etiketi(botlar[2]).yazi.Enabled);
    }

    [Fact]
    public void InPlayNoLabelCoversThePlayersSpearTipAndThePlayersOwnStepsAsideFromIt()
    {
        var (oyun, _) = Sahne();
        var oyuncuEtiketi = oyun.Oyuncu().GetComponentInChildren<NickTakip>()!;
        oyuncuEtiketi.yazi.Value = "Kartal";
        var bot = oyun.Botlar((0f, -3f, 0f))[0];
        SetNick(bot, "Yakin");
        oyun.BolumuBaslat();
        // The bot is only a name over a body that goes where it is put.
        bot.Enabled = false;
        bot.rb.IsKinematic = true;
        oyun.Sure(1f);
        // The player stops where it is, its spear held as it runs.
        oyun.OyuncuHareket().Enabled = false;
        oyun.OyuncuHareket().rb.IsKinematic = true;
        var kamera = oyun.Runtime.Scene.Find("Main Camera")!.GetComponent<Camera>()!;
        Vector2 Uc()
        {
            var q = kamera.WorldToScreenPoint(oyuncuEtiketi.mizrakUcu!.Position);
            return new Vector2(q.X, q.Y);
        }

        // A spear broken short, the player running up the screen: the tip comes to lie where the label hangs.
        var mizrak = oyun.Oyuncu().Mizrak();
        var kirik = Camerawork.DunyaSahnesi.Nokta(oyun, "Kirik", Vector3.Lerp(mizrak.mizrakBas.Position, mizrak.mizrakUc.Position, 0.4f));
        oyun.Cercevede(() => mizrak.Kirilma(kirik));
        bool Ustunde()
        {
            var uc = Uc();
            var p = kamera.WorldToScreenPoint(oyuncuEtiketi.Transform.Position);
            float boy = oyuncuEtiketi.mTextOverHead.ScreenSize.Y;
            return uc.Y < p.Y && uc.Y > p.Y - boy && MathF.Abs(uc.X - p.X) < Harfler(oyuncuEtiketi).Width / 2;
        }
        float yaw = -60f;
        for (; yaw <= 60f && !Ustunde(); yaw += 2f)
        {
            oyun.Oyuncu().Transform.Rotation = Euler.FromEuler(0f, yaw, 0f);
            oyun.Adim(1);
        }
        Assert.True(Ustunde(), "no heading up the screen puts the tip where the label hangs: the check is vacuous");
        var uc = Uc();
        var etiket = Harfler(oyuncuEtiketi);
        Assert.True(oyuncuEtiketi.yazi.Enabled);
        Assert.False(etiket.Contains(uc), $"the player's label {etiket} covers its spear's tip at {uc}");

        // A bot's label over the tip is left out.
        var tip = oyuncuEtiketi.mizrakUcu!.Position;
        var ileri = Vector3.Normalize(kamera.Transform.Forward with { Y = 0f });
        bot.Transform.Position = new Vector3(tip.X, 1f, tip.Z) + ileri * 3f;
        oyun.Adim(1);
        Yuru(oyun, bot, ileri * -0.02f, k => k.Contains(uc));
        Assert.False(Etiketi(bot).yazi.Enabled);
    }

    [Fact]
    public void ARespawnedPlayerKeepsItsNameAndItsLabelShows()
    {
        var (oyun, _) = Sahne();
        var bot = oyun.Botlar((0f, 12f, 180f))[0];
        oyun.BolumuBaslat();
        oyun.Sure(0.5f);
        var eski = oyun.Oyuncu();
        eski.GetComponentInChildren<NickTakip>()!.yazi.Value = "Kartal";
        oyun.Cercevede(() => bot.Mizrak().BotCarpisma(eski.Transform.ForTipZone(bot)));
        oyun.Sure(1f);
        oyun.Cercevede(oyun.Ok.ReklamdanSonraRespawn);
        oyun.Adim(2);
        var etiket = oyun.Oyuncu().GetComponentInChildren<NickTakip>()!;
        Assert.Equal("Kartal", etiket.yazi.Value);
        Assert.True(etiket.nickCanvas.ActiveInHierarchy && etiket.yazi.Enabled, $"the label at {Harfler(etiket)} is not drawn");
    }
}
