using System.Diagnostics;
using System.Globalization;

namespace Mizrak.Bench.Game;

/// <summary>
/// The game's balance as the pilot meets it, over levels 1 to 40: for every band of four levels, series of
/// <see cref="Attempts"/> attempts start on the band's first level on <see cref="Seeds"/> seeds, each series in its own
/// worker process (<see cref="BalanceWorker"/>), all cores busy. A series starts from a saved game with the money of
/// the plain collect for every level before (<see cref="StartMoney"/>) and nothing else bought; the pilot then plays
/// everything between levels too (market, jackpot, level-end bar, map). Prints one row per band; the figures are the
/// opening's: deaths of the player early in play and bots dead in the first seconds.
/// </summary>
public sealed class BalanceBenchmark : IBenchmark
{
    const int Bands = 10, BandWidth = 4, Seeds = 8, Attempts = 12;
    /// <summary>A player's death this early in play counts as a death in the opening, in seconds.</summary>
    const float OpeningDeath = 5f;

    public string Name => "balance";

    /// <summary>The money of a saved game on <paramref name="level"/>: the plain collect of 50 for every level won.</summary>
    public static int StartMoney(int level) => 50 * (level - 1);

    public IReadOnlyList<Figure> Run()
    {
        var jobs = new List<(int Level, int Seed)>();
        for (int b = 0; b < Bands; b++)
            for (int seed = 1; seed <= Seeds; seed++) jobs.Add((b * BandWidth + 1, seed));
        var attempts = new List<BalanceAttempt>();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            var series = RunWorker(job.Level, job.Seed);
            lock (attempts) attempts.AddRange(series);
        });
        PrintTable(attempts);

        var figures = new List<Figure>();
        foreach (var group in attempts.GroupBy(a => a.Bots).OrderBy(g => g.Key))
        {
            var g = group.ToList();
            figures.Add(new($"{group.Key}-bot attempts", g.Count, "levels"));
            figures.Add(new($"{group.Key}-bot player dead in the first {OpeningDeath:0} s", 100.0 * g.Count(DiedEarly) / g.Count, "% of attempts"));
            figures.Add(new($"{group.Key}-bot bots dead in the first {Mizrak.Game.Dayaniklilik.ErkenSaniye:0} s",
                100.0 * g.Sum(a => a.EarlyBotDeaths) / g.Sum(a => a.Bots), "% of bots"));
            figures.Add(new($"{group.Key}-bot share won", 100.0 * g.Count(a => a.Won) / g.Count, "%"));
            figures.Add(new($"{group.Key}-bot won: median length", Median(g.Where(a => a.Won).Select(a => (double)a.PlaySeconds)), "s of play"));
        }
        return figures;
    }

    static bool DiedEarly(BalanceAttempt a) => a.DeathSeconds < OpeningDeath;

    static List<BalanceAttempt> RunWorker(int level, int seed)
    {
        string exe = Environment.ProcessPath!;
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        // Run as "dotnet Mizrak.Bench.dll" the host is dotnet itself, which needs the assembly first.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") start.ArgumentList.Add(typeof(BalanceBenchmark).Assembly.Location);
        start.FileName = exe;
        foreach (var arg in (string[])[BalanceWorker.Command, Str(level), Str(seed), Str(Attempts)]) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var series = new List<BalanceAttempt>(Attempts);
        while (process.StandardOutput.ReadLine() is { } line)
            if (BalanceAttempt.TryParse(line, out var a)) series.Add(a);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"balance worker for level {level}, seed {seed} exited with {process.ExitCode}");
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
