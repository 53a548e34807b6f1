/*
 * Checks the exact text of the analytics events that AnalitikScript reports. Its methods are
 * static and are given no service, so Kur registers a recorder in a fresh runtime and KareIcinde
 * runs the call inside a frame of that runtime. The recorder's list then has to hold the event
 * line followed by "send", or stay empty when the call is refused.
 */
using Mizrak.Engine.Loop;
using Mizrak.Game.Platform;
using Mizrak.Game.Services;
using Xunit;

namespace Mizrak.Game.Tests.Services;

public sealed class AnalitikOlaylariTests
{
    /// <summary>
    /// Names, keys and key order are compared letter for letter, so renaming or reordering a
    /// parameter fails its row. Times are rounded to whole seconds with halves going to the even
    /// number: 37.5 gives 38 but 36.5 gives 36. EfsaneLevel and EfsaneSkin share one event name and
    /// differ only in their key.
    /// </summary>
    public static TheoryData<string, Action, string> Olaylar => new()
    {
        { "LevelStarted", () => AnalitikScript.LevelStarted(3), "level_start level=3" },
        { "LevelFinished won", () => AnalitikScript.LevelFinished(4, "win", 37.5f, 100), "level_finish level=4;result=\"win\";time=38;progress=100" },
        { "LevelFinished half to even", () => AnalitikScript.LevelFinished(4, "win", 36.5f, 100), "level_finish level=4;result=\"win\";time=36;progress=100" },
        { "LevelFinished lost", () => AnalitikScript.LevelFinished(2, "lose", 12.2f, 75), "level_finish level=2;result=\"lose\";time=12;progress=75" },
        { "Mizrak", () => AnalitikScript.Mizrak(5), "3xSpear_ads_watched level=5" },
        { "Slotizle", () => AnalitikScript.Slotizle(6), "jackpot_ads_watched level=6" },
        { "SlotCevir", () => AnalitikScript.SlotCevir(7), "jackpot_turn level=7" },
        { "Restart", () => AnalitikScript.Restart(8), "revive_ads_watched level=8" },
        { "Dunya", () => AnalitikScript.Dunya(9), "world_progres_click level=9" },
        { "Common", () => AnalitikScript.Common(10), "common_ads_watched level=10" },
        { "EfsaneLevel", () => AnalitikScript.EfsaneLevel(11), "epic_ads_watched level=11" },
        { "EfsaneSkin", () => AnalitikScript.EfsaneSkin("AmongUs"), "epic_ads_watched skin=\"AmongUs\"" },
        { "para150", () => AnalitikScript.para150(12), "150_money_ads level=12" },
        { "para200", () => AnalitikScript.para200(13), "200_money_ads level=13" },
    };

    [Theory]
    [MemberData(nameof(Olaylar))]
    public void EachOperationReportsItsEventWithItsKeysInOrderAndSendsAtOnce(string islem, Action bildir, string beklenen)
    {
        var (runtime, kaydedici) = Kur();
        KareIcinde.Calistir(runtime, bildir);
        Assert.True(kaydedici.Kayit.SequenceEqual([beklenen, "send"]), $"{islem}: {string.Join(" | ", kaydedici.Kayit)}");
    }

    [Fact]
    public void ALevelEndsOnlyWithWinOrLose()
    {
        var (runtime, kaydedici) = Kur();
        Exception? hata = null;
        // The exception is caught inside the frame and carried out in a variable, so the test
        // judges the call itself and not how the runtime treats a failing system. The empty record
        // shows that the result is checked before anything is reported.
        KareIcinde.Calistir(runtime, () => hata = Record.Exception(() => AnalitikScript.LevelFinished(1, "draw", 10f, 0)));
        Assert.IsType<ArgumentException>(hata);
        Assert.Empty(kaydedici.Kayit);
    }

    /// <summary>
    /// The scene builder adds nothing, so no game object can report events of its own and the
    /// record holds only what the tested call produced.
    /// </summary>
    static (Runtime, AnalitikKaydedici) Kur()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.SetSceneBuilder(static _ => { });
        var kaydedici = new AnalitikKaydedici();
        runtime.Services.Set<IAnalitikServisi>(kaydedici);
        return (runtime, kaydedici);
    }
}
