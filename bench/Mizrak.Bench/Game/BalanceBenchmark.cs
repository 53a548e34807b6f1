using System.Diagnostics;
using System.Globalization;
using Mizrak.Game.Level;
using Mizrak.Game.Tools;

namespace Mizrak.Bench.Game;

/// <summary>
/// The game's balance as the pilot meets it, over levels 1 to 40: for every band of four levels, series of
/// <see cref="Attempts"/> attempts start on the band's first level on <see cref="Seeds"/> seeds, the series side by side
/// on threads of this process (<see cref="BalanceWorker"/>), all cores busy. A series starts from a saved game with the money of
/// the plain collect for every level before (<see cref="StartMoney"/>) and nothing else bought; the pilot then plays
/// everything between levels too (market, jackpot, level-end bar, map), with the local ad network answering its ads.
/// Prints one row per band, then the opening's figures for every bot count the levels have: deaths of the player
/// early in play and bots dead in the first seconds. Short series from the first level of each bot count add
/// attempts there, so the 6- and 12-bot levels are not judged on a handful.
/// </summary>
/// <remarks>With <see cref="BeforeVariable"/> naming another build's Mizrak.Bench.dll (the game before a change), its
/// worker processes (its game is another assembly of the same names) play the same series, interleaved with this build's, and each opening figure is shown before and after.
/// The runs are seeded and the game's physics deterministic, so the figures of a build repeat exactly; only the
/// wall time depends on the load of the machine.</remarks>
public sealed class BalanceBenchmark : IBenchmark
{
    const int Bands = 10, BandWidth = 4, Seeds = 8, Attempts = 12;
    /// <summary>Series started on the first level of each bot count, and their length.</summary>
    const int OpeningSeeds = 120, OpeningAttempts = 2;
    /// <summary>A player's death this early in play counts as a death in the opening, in seconds.</summary>
    const float OpeningDeath = 5f;
    /// <summary>The environment variable naming the Mizrak.Bench.dll of the build to compare with.</summary>
    public const string BeforeVariable = "MIZRAK_BALANCE_BEFORE";

    public string Name => "balance";

    /// <summary>The money of a saved game on <paramref name="level"/>: the plain collect of 50 for every level won.</summary>
    public static int StartMoney(int level) => 50 * (level - 1);

    public IReadOnlyList<Figure> Run()
    {
        string? before = Environment.GetEnvironmentVariable(BeforeVariable);
        if (before is { Length: 0 }) before = null;
        if (before != null && !File.Exists(before)) throw new FileNotFoundException($"{BeforeVariable} names no file", before);
        string self = typeof(BalanceBenchmark).Assembly.Location;
        var builds = before == null ? [self] : new[] { before, self };

        // Every series has a seed of its own: a seed lays out its first level the same whatever the level's number,
        // so series that shared seeds would count the same openings again.
        var series = new List<(int Level, int Seed, int Attempts, bool Band)>();
        for (int b = 0; b < Bands; b++)
            for (int s = 1; s <= Seeds; s++) series.Add((b * BandWidth + 1, b * Seeds + s, Attempts, true));
        foreach (int level in FirstLevelOfEachBotCount())
            for (int s = 1; s <= OpeningSeeds; s++) series.Add((level, level * 1000 + s, OpeningAttempts, false));
        // Interleaved: the two builds share the machine's load evenly.
        var jobs = series.SelectMany(s => builds.Select(dll => (Dll: dll, s.Level, s.Seed, s.Attempts, s.Band))).ToList();

        var results = builds.ToDictionary(b => b, _ => (Bands: new List<BalanceAttempt>(), All: new List<BalanceAttempt>()));
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            var played = job.Dll == self ? BalanceWorker.Play(job.Level, job.Seed, job.Attempts)
                : RunWorker(job.Dll, job.Level, job.Seed, job.Attempts);
            var r = results[job.Dll];
            lock (r.All)
            {
                if (job.Band) r.Bands.AddRange(played);
                r.All.AddRange(played);
            }
        });
        PrintTable(results[self].Bands);

        var figures = new List<Figure>();
        foreach (int bots in results[self].All.Select(a => a.Bots).Distinct().Order())
            foreach (var dll in builds)
            {
                string label = before == null ? $"{bots}-bot" : $"{bots}-bot {(dll == self ? "after" : "before")}";
                var g = results[dll].All.Where(a => a.Bots == bots).ToList();
                if (g.Count == 0) continue;
                var won = g.Where(a => a.Won).ToList();
                figures.Add(new($"{label} attempts", g.Count, "levels"));
                figures.Add(new($"{label} player dead in the first {OpeningDeath:0} s", 100.0 * g.Count(DiedEarly) / g.Count, "% of attempts"));
                figures.Add(new($"{label} player dead in the first {OpeningDeath:0} s", g.Count(DiedEarly), "attempts"));
                figures.Add(new($"{label} bots dead in the first {Dayaniklilik.ErkenSaniye:0} s",
                    100.0 * g.Sum(a => a.EarlyBotDeaths) / g.Sum(a => a.Bots), "% of bots"));
                figures.Add(new($"{label} share won", 100.0 * won.Count / g.Count, "%"));
                figures.Add(new($"{label} share won without a respawn", 100.0 * won.Count(a => float.IsNaN(a.DeathSeconds)) / g.Count, "%"));
                figures.Add(new($"{label} won: median length", Median(won.Select(a => (double)a.PlaySeconds)), "s of play"));
            }
        return figures;
    }

    /// <summary>Level 1 and every level whose bot count differs from the level before, up to the last band's end.</summary>
    static IEnumerable<int> FirstLevelOfEachBotCount()
    {
        for (int level = 1; level <= Bands * BandWidth; level++)
            if (level == 1 || BolumUretim.BotAdedi(level) != BolumUretim.BotAdedi(level - 1)) yield return level;
    }

    static bool DiedEarly(BalanceAttempt a) => a.DeathSeconds < OpeningDeath;

    static List<BalanceAttempt> RunWorker(string dll, int level, int seed, int attempts)
    {
        string exe = Environment.ProcessPath!;
        // A worker runs as "dotnet Mizrak.Bench.dll", which serves another build's assembly as well as this one's.
        var start = new ProcessStartInfo
        {
            FileName = Path.GetFileNameWithoutExtension(exe) == "dotnet" ? exe : "dotnet",
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var arg in (string[])[BalanceWorker.Command, Str(level), Str(seed), Str(attempts)]) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var series = new List<BalanceAttempt>(attempts);
        while (process.StandardOutput.ReadLine() is { } line)
            if (BalanceAttempt.TryParse(line, out var a)) series.Add(a);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"balance worker of {dll} for level {level}, seed {seed} exited with {process.ExitCode}");
        return series;
    }

    static string Str(int i) => i.ToString(CultureInfo.InvariantCulture);

    static void PrintTable(List<BalanceAttempt> attempts)
    {
        string[] head = ["levels", "attempts", "won %", "won: median s", $"dead <{OpeningDeath:0} s %", "earned/won", "spent/attempt",
            "skins owned", "spins", "prizes", "bar taken"];
        var rows = new List<string[]> { head };
        for (int b = 0; b < Bands; b++)
        {
            int lo = b * BandWidth + 1, hi = lo + BandWidth - 1;
            var g = attempts.Where(a => a.Level >= lo && a.Level <= hi).ToList();
            if (g.Count == 0) continue;
            var won = g.Where(a => a.Won).ToList();
            var c = CultureInfo.InvariantCulture;
            rows.Add([$"{lo}-{hi}", Str(g.Count), (100.0 * won.Count / g.Count).ToString("0", c),
                Median(won.Select(a => (double)a.PlaySeconds)).ToString("0.0", c),
                (100.0 * g.Count(DiedEarly) / g.Count).ToString("0.0", c),
                (won.Count == 0 ? 0 : won.Sum(a => a.Earned) / (double)won.Count).ToString("0", c),
                (g.Sum(a => a.Spent) / (double)g.Count).ToString("0", c),
                g.Average(a => a.SkinsOwned).ToString("0.0", c),
                Str(g.Sum(a => a.Spins)), Str(g.Sum(a => a.Prizes)), Str(g.Sum(a => a.BarTaken))]);
        }
        int[] width = [.. Enumerable.Range(0, head.Length).Select(i => rows.Max(r => r[i].Length))];
        Console.WriteLine($"balance: {Seeds} seeds x {Attempts} attempts from the first level of each band");
        foreach (var r in rows)
            Console.WriteLine("| " + string.Join(" | ", r.Select((cell, i) => i == 0 ? cell.PadRight(width[i]) : cell.PadLeft(width[i]))) + " |");
    }

    static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToList();
        if (v.Count == 0) return 0;
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }
}
