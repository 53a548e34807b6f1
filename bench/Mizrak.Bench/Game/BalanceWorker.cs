using System.Globalization;
using Mizrak.Game.Game;
using Mizrak.Game.Tools;

namespace Mizrak.Bench.Game;

/// <summary>One series of the balance run, played on the calling thread (every game keeps its state in its own
/// runtime, so series play side by side in one process). The local ad network answers the pilot's ads
/// (<see cref="BenchAds"/>). As a worker process (for another build's game) it prints one line per attempt (see
/// <see cref="BalanceAttempt"/>).</summary>
internal static class BalanceWorker
{
    public const string Command = "balance-worker";
    /// <summary>Products the market sells: common, rare and epic ones still to own on a first run.</summary>
    const int MarketUrunleri = 8 + 6 + 12;

    public static int Run(string[] args)
    {
        if (args.Length != 3 || !int.TryParse(args[0], CultureInfo.InvariantCulture, out int level) || level < 1
            || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int seed)
            || !int.TryParse(args[2], CultureInfo.InvariantCulture, out int attempts) || attempts < 1)
        {
            Console.Error.WriteLine($"Usage: Mizrak.Bench {Command} LEVEL SEED ATTEMPTS");
            return 2;
        }
        foreach (var a in Play(level, seed, attempts)) Console.WriteLine(a.ToLine());
        return 0;
    }

    /// <summary>Plays a series of <paramref name="attempts"/> attempts from <paramref name="level"/> on
    /// <paramref name="seed"/>.</summary>
    public static List<BalanceAttempt> Play(int level, int seed, int attempts)
    {
        var played = new List<BalanceAttempt>(attempts);
        var kayit = new ParaIzleyenKayit(Dayaniklilik.YeniKayit(level));
        kayit.SetInt(KayitAnahtarlari.Para, BalanceBenchmark.StartMoney(level));
        int spins = 0, prizes = 0, bar = 0;
        long earned = 0, spent = 0;
        void Oku(string line)
        {
            if (line.StartsWith("jackpot spin:", StringComparison.Ordinal)) spins++;
            else if (line.StartsWith("jackpot prize claimed:", StringComparison.Ordinal)) prizes++;
            else if (line.StartsWith("level-end bar: an ad watched", StringComparison.Ordinal)) bar++;
        }
        void Bitti(SoakBolumu s)
        {
            // A saved game from before the market reloads once to set it up, without play: not an attempt.
            if (s.OynanisSaniyesi > 0) Yaz(s);
            earned = kayit.Kazanilan;
            spent = kayit.Harcanan;
            spins = prizes = bar = 0;
        }
        void Yaz(SoakBolumu s)
        {
            played.Add(new BalanceAttempt(s.Level, s.Kazanildi, s.OynanisSaniyesi, s.OlumSaniyesi, kayit.Kazanilan - earned,
                kayit.Harcanan - spent, SkinsOwned(kayit), spins, prizes, bar, s.BotAdet, s.ErkenOlenBot));
        }
        // One attempt more for that setup reload.
        Dayaniklilik.Oyna(seed, attempts + 1, kayit, r =>
        {
            r.LogWritten += Oku;
            BenchAds.Install(r, seed);
        }, Bitti);
        return played;
    }

    static int SkinsOwned(ParaIzleyenKayit kayit)
    {
        int kalan = 0;
        foreach (var key in (ReadOnlySpan<string>)[KayitAnahtarlari.KalanCommon, KayitAnahtarlari.KalanRare, KayitAnahtarlari.KalanEpic])
            kalan += kayit.HasKey(key) ? kayit.GetInt(key) : 0;
        return kayit.HasKey(KayitAnahtarlari.KalanCommon) ? MarketUrunleri - kalan : 0;
    }
}

/// <summary>One attempt of the balance run: the level, its outcome and length, the player's first death (NaN when
/// none), the money earned and spent, the market products owned after it, the slot machine's spins and prizes and the
/// bar products taken during it, and the level's bots with those dead in the opening.</summary>
internal readonly record struct BalanceAttempt(int Level, bool Won, float PlaySeconds, float DeathSeconds, long Earned,
    long Spent, int SkinsOwned, int Spins, int Prizes, int BarTaken, int Bots, int EarlyBotDeaths)
{
    const string Prefix = "attempt";

    public string ToLine() => string.Join(' ', Prefix, Level, Won ? 1 : 0, PlaySeconds.ToString("R", CultureInfo.InvariantCulture),
        DeathSeconds.ToString("R", CultureInfo.InvariantCulture), Earned, Spent, SkinsOwned, Spins, Prizes, BarTaken, Bots,
        EarlyBotDeaths);

    public static bool TryParse(string line, out BalanceAttempt attempt)
    {
        attempt = default;
        var p = line.Split(' ');
        if (p.Length != 13 || p[0] != Prefix) return false;
        var c = CultureInfo.InvariantCulture;
        int I(int i) => int.Parse(p[i + 1], c);
        attempt = new BalanceAttempt(I(0), I(1) == 1, float.Parse(p[3], c), float.Parse(p[4], c), long.Parse(p[5], c),
            long.Parse(p[6], c), I(6), I(7), I(8), I(9), I(10), I(11));
        return true;
    }
}
