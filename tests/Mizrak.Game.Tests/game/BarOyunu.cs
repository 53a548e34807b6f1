using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Mizrak.Game.Tests.Services;
using Xunit;

namespace Mizrak.Game.Tests.Game;

/// <summary>A returning player's level won at the press of its start button, up to the moment the bar panel opens
/// (2 s after the win: the level bar and the praise word shrink away first).</summary>
internal static class BarOyunu
{
    /// <summary>Seconds from the win to the panel.</summary>
    public const float PaneleKadar = 2f;

    /// <summary>Starts <paramref name="level"/> (on <paramref name="kayit"/> when given), with the test ad service
    /// when <paramref name="reklam"/> is wanted, and wins it; frames run until just after the panel opens.</summary>
    public static OyunTestHost Kazan(int level, MemoryPreferenceStore? kayit = null, bool reklam = false)
    {
        var oyun = new OyunTestHost(kayit ?? BolumYasamiTests.Donen(level));
        if (reklam) _ = new ReklamTestServisi(oyun.Runtime);
        oyun.Baslat();
        Assert.Equal(level, oyun.Kayit.GetInt("Level"));
        return Kazan(oyun);
    }

    /// <summary>Wins the level whose start screen <paramref name="oyun"/> shows; frames run until just after the
    /// panel would open.</summary>
    public static OyunTestHost Kazan(OyunTestHost oyun)
    {
        oyun.Tikla(oyun.Ok.startObje);
        oyun.Host.Step(2);
        oyun.BotlariKaldir();
        OyunKontrol.dusmanAdet = 1;
        OyunKontrol.kalanDusmanAdet = 1;
        oyun.Ok.KalanOyuncuYazdir();
        oyun.Host.Run(PaneleKadar - 0.05f);
        Assert.False(oyun.Ok.barPanelObje.ActiveInHierarchy || oyun.Ok.winObje.ActiveInHierarchy);
        oyun.Host.Run(0.07f);
        return oyun;
    }

    public static ReklamTestServisi Reklam(this OyunTestHost oyun) => oyun.Runtime.GetSystem<ReklamTestServisi>()!;

    /// <summary>The product the bar offers over the levels of <paramref name="cift"/>th pair (0 for levels 1–2).</summary>
    public static Urun Urun(this OyunTestHost oyun, int cift) => oyun.Ok.barUrunList[cift];
}
