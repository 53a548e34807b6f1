using Mizrak.Engine.Loop;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Services;

/// <summary>
/// The one place that reports analytics events: one class-wide operation per kind of event. Each builds the event's
/// parameter map in a fixed order, reports it and asks the service to send at once. The event names and parameter keys
/// are the contract with the analytics side and are spelled as that side expects ("world_progres_click" included).
/// Every caller passes the current saved level. On a host without an analytics service, or outside a frame of the
/// runtime, nothing is reported.
/// </summary>
public static class AnalitikScript
{
    /// <summary>The "result" of a won level.</summary>
    public const string Kazanildi = "win";

    /// <summary>The "result" of a lost level.</summary>
    public const string Kaybedildi = "lose";

    /// <summary>A level starts: "level_start".</summary>
    public static void LevelStarted(int level) => Seviyeli("level_start", level);

    /// <summary>
    /// A level ends: "level_finish" with "level", "result" (<see cref="Kazanildi"/> or <see cref="Kaybedildi"/>),
    /// "time" (<paramref name="time"/> seconds since the level started, rounded to the nearest integer, halves to
    /// even) and "progress" (100 on a win, the truncated percentage of bots killed on a loss).
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="result"/> is neither "win" nor "lose".</exception>
    public static void LevelFinished(int level, string result, float time, int progress)
    {
        if (result is not (Kazanildi or Kaybedildi))
            throw new ArgumentException($"A level ends with \"{Kazanildi}\" or \"{Kaybedildi}\", not \"{result}\".", nameof(result));
        Bildir("level_finish", new AnalitikParametreleri()
            .Ekle("level", level)
            .Ekle("result", result)
            .Ekle("time", (int)Math.Round((double)time, MidpointRounding.ToEven))
            .Ekle("progress", progress));
    }

    /// <summary>The triple spear is given (after its ad, or as a jackpot prize): "3xSpear_ads_watched".</summary>
    public static void Mizrak(int level) => Seviyeli("3xSpear_ads_watched", level);

    /// <summary>The ad that makes the slot machine spinnable at once was watched: "jackpot_ads_watched".</summary>
    public static void Slotizle(int level) => Seviyeli("jackpot_ads_watched", level);

    /// <summary>A slot machine spin starts: "jackpot_turn".</summary>
    public static void SlotCevir(int level) => Seviyeli("jackpot_turn", level);

    /// <summary>The player came back after a rewarded ad: "revive_ads_watched".</summary>
    public static void Restart(int level) => Seviyeli("revive_ads_watched", level);

    /// <summary>The world progression screen was opened: "world_progres_click".</summary>
    public static void Dunya(int level) => Seviyeli("world_progres_click", level);

    /// <summary>The ad for a free common product was watched: "common_ads_watched".</summary>
    public static void Common(int level) => Seviyeli("common_ads_watched", level);

    /// <summary>An ad was watched toward an epic product: "epic_ads_watched" with "level"; <see cref="EfsaneSkin"/>
    /// follows it.</summary>
    public static void EfsaneLevel(int level) => Seviyeli("epic_ads_watched", level);

    /// <summary>The second "epic_ads_watched" of an ad watched toward an epic product, with "skin": the name of the
    /// product's skin.</summary>
    public static void EfsaneSkin(string skinAd)
    {
        ArgumentNullException.ThrowIfNull(skinAd);
        Bildir("epic_ads_watched", new AnalitikParametreleri().Ekle("skin", skinAd));
    }

    /// <summary>The 150-money reward of the win screen: "150_money_ads".</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "Event reporters keep their names from the design vocabulary.")]
    public static void para150(int level) => Seviyeli("150_money_ads", level);

    /// <summary>The 200-money reward of the market: "200_money_ads".</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "Event reporters keep their names from the design vocabulary.")]
    public static void para200(int level) => Seviyeli("200_money_ads", level);

    static void Seviyeli(string olayAdi, int level) => Bildir(olayAdi, new AnalitikParametreleri().Ekle("level", level));

    static void Bildir(string olayAdi, AnalitikParametreleri parametreler)
    {
        // The service of the runtime whose frame runs; game code always runs inside one.
        if (Runtime.Current is not { } runtime || !runtime.Services.TryGet<IAnalitikServisi>(out var servis)) return;
        servis.LogEvent(olayAdi, parametreler);
        servis.SendNow();
    }
}
