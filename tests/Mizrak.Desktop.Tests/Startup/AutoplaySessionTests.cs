using System.Text.Json;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

/// <summary>The built program left to the pilot for a long session, with the ads on their default settings.</summary>
public sealed class AutoplaySessionTests
{
    const int Frames = 20 * 60 * 60; // 20 minutes of game time at 60 frames a second

    [Fact]
    public void TwentyMinutesOfAutoplayPlayManyLevelsAndShopAndTheSavedProgressAgreesWithTheEventLog()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        using var game = GameProcess.Launch(display: null, "--headless", "--autoplay", "--seed", "5", "--data-dir", data,
            "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture));

        int status = game.WaitForExit(timeoutSeconds: 600);

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.DoesNotContain("stopped because of an error", game.Errors);
        var events = File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var finishes = events.Where(e => Name(e) == "level_finish").ToList();
        Assert.True(finishes.Count >= 20, $"only {finishes.Count} levels ended in 20 minutes");

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        int level = prefs.RootElement.GetProperty("Level").GetInt32();
        int money = prefs.RootElement.GetProperty("Para").GetInt32();

        // Every won level has moved "Level" on by one, except a last one still collecting its coins when the run
        // stopped; each settled win stored its 50 coins, or 150 when its rewarded ad was watched.
        int wins = finishes.Count(f => Result(f) == "win");
        bool lastUnsettled = level == wins;
        Assert.True(level == wins + 1 || lastUnsettled && Result(finishes[^1]) == "win", $"Level {level} after {wins} wins");
        int settled = level - 1;
        int lastFinish = events.FindLastIndex(e => Name(e) == "level_finish");
        int rewarded = events.Where((e, i) => Name(e) == "150_money_ads" && !(lastUnsettled && i > lastFinish)).Count();
        int collected = 150 * rewarded + 50 * (settled - rewarded);

        // The market: each product is stored under its skin's name, exactly one as in use; the counters of what is
        // left to sell agree with what is owned. Common products come from a random buy or from a watched common ad,
        // rare ones only from a random buy.
        var root = prefs.RootElement;
        int Stored(Skinler skin) => root.TryGetProperty(SkinIsimleri.Isim(skin), out var v) ? v.GetInt32() : 0;
        Assert.Equal(1, Enum.GetValues<Skinler>().Count(s => Stored(s) == 2));
        int commons = MarketUrunleri.Common.Count(s => Stored(s) >= 1);
        int rares = MarketUrunleri.Rare.Count(s => Stored(s) >= 1);
        int epics = MarketUrunleri.Epic.Count(s => Stored(s) >= 1);
        Assert.True(commons + rares >= 1, "no skin was bought in 20 minutes");
        Assert.Equal(OyunKontrol.CommonAdet - commons, root.GetProperty("kalanCommon").GetInt32());
        Assert.Equal(OyunKontrol.RareAdet - rares, root.GetProperty("kalanRare").GetInt32());
        Assert.Equal(OyunKontrol.EpicAdet - epics, root.GetProperty("kalanEpic").GetInt32());
        int commonAds = events.Count(e => Name(e) == "common_ads_watched");
        int money200 = events.Count(e => Name(e) == "200_money_ads");
        int spent = MarketUrunleri.CommonFiyat * (commons - commonAds) + MarketUrunleri.RareFiyat * rares;
        int coins = money - collected - 200 * money200 + spent;
        // A common ad after which no level started may have had its hop cut off by the end of the run: then it gave
        // nothing, and one more common product was paid for.
        int lastCommonAd = events.FindLastIndex(e => Name(e) == "common_ads_watched");
        bool adMayBeCut = lastCommonAd >= 0 && events.FindLastIndex(e => Name(e) == "level_start") < lastCommonAd;
        if (adMayBeCut && coins < 0) coins += MarketUrunleri.CommonFiyat;

        // The rest of the money is coins picked up in the levels (and part of a collect cut off by the end of the run):
        // never less than nothing, and far fewer than a thousand a level.
        Assert.InRange(coins, 0, 1000 * finishes.Count);
        // Every level attempt was started, and each respawn brought its level back once.
        int starts = events.Count(e => Name(e) == "level_start");
        int respawns = events.Count(e => Name(e) == "revive_ads_watched");
        Assert.InRange(finishes.Count, starts + respawns - 1, starts + respawns);
    }

    static string? Name(JsonElement e) => e.GetProperty("event").GetString();

    static string? Result(JsonElement finish) => finish.GetProperty("parameters").GetProperty("result").GetString();
}
