/*
 * Picks benchmarks by name, runs them one after another and prints their figures as one table at
 * the end. Main first deals with the balance worker, help and the bare window, which return before
 * any benchmark is chosen, then refuses unknown options and collects a row per figure for Print to
 * lay out. Its progress and error lines go to standard error, apart from the table on standard
 * output.
 */
using System.Globalization;
using Mizrak.Bench.Drawing;

namespace Mizrak.Bench;

/// <summary>Runs the benchmarks named on the command line (all of them when none is named) and prints a table.</summary>
public static class Program
{
    const string Usage = """
        Usage: Mizrak.Bench [NAME...]
               Mizrak.Bench --bare-window

        Runs the benchmarks whose name contains one of the NAMEs (all of them when none is given) and prints
        their figures. Build in Release for figures worth comparing. physics-step runs both physics tables: the
        made-up arena against the same arena in raw Jitter2, and physics-step-level, the game's 18-bot level
        copied into a plain Jitter2 world.

        Options:
          --help         show this help and exit
          --bare-window  open a bare window with the game's font, draw one frame and exit (what window-startup
                         compares the game's start with)

        Mizrak.Bench balance-worker LEVEL SEED ATTEMPTS plays one series of the balance benchmark in this process
        and prints a line per attempt; the balance benchmark starts these for the build it compares with.
        """;

    public static int Main(string[] args)
    {
        // Tested ahead of the help and option checks, so whatever follows the command word reaches
        // the worker untouched, even an argument with a leading dash.
        if (args.Length > 0 && args[0] == Game.BalanceWorker.Command) return Game.BalanceWorker.Run(args[1..]);
        if (Array.Exists(args, a => a is "--help" or "-h"))
        {
            Console.WriteLine(Usage);
            Console.WriteLine($"\nBenchmarks: {string.Join(", ", Benchmarks.All.Select(b => b.Name))}");
            return 0;
        }
        // Matches only as the sole argument; next to a benchmark name the switch falls through to
        // the dash check below and ends with exit code 2.
        if (args is [BareWindow.Switch]) return BareWindow.Run();
        var unknown = Array.Find(args, a => a.StartsWith('-'));
        if (unknown != null)
        {
            Console.Error.WriteLine($"Mizrak.Bench: unknown option '{unknown}'");
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // "PHYSICS-STEP" selects both physics-step and physics-step-level. A benchmark matched by
        // several names still runs once, and the order is that of Benchmarks.All, not of the
        // arguments.
        var chosen = Benchmarks.All.Where(b => args.Length == 0 || args.Any(n => b.Name.Contains(n, StringComparison.OrdinalIgnoreCase))).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"Mizrak.Bench: no benchmark matches {string.Join(", ", args)}; there are: {string.Join(", ", Benchmarks.All.Select(b => b.Name))}");
            return 2;
        }

        var rows = new List<(string Benchmark, Figure Figure)>();
        foreach (var benchmark in chosen)
        {
            Console.Error.WriteLine($"running {benchmark.Name} ...");
            foreach (var figure in benchmark.Run()) rows.Add((benchmark.Name, figure));
        }
        Print(rows);
        return 0;
    }

    static void Print(List<(string Benchmark, Figure Figure)> rows)
    {
        // Max throws on an empty sequence, so the widths below need at least one row.
        if (rows.Count == 0)
        {
            Console.WriteLine("no figures: every chosen benchmark was skipped");
            return;
        }
        // Used for both measuring and printing, so the widths fit the text: 1.23456 becomes 1.235
        // and 2 stays 2, with a decimal point in any culture.
        string Value(Figure f) => f.Value.ToString("0.###", CultureInfo.InvariantCulture);
        int nameWidth = Math.Max("benchmark".Length, rows.Max(r => r.Benchmark.Length));
        int figureWidth = Math.Max("figure".Length, rows.Max(r => r.Figure.Name.Length));
        int valueWidth = Math.Max("value".Length, rows.Max(r => Value(r.Figure).Length));
        Console.WriteLine($"{"benchmark".PadRight(nameWidth)}  {"figure".PadRight(figureWidth)}  {"value".PadLeft(valueWidth)}  unit");
        foreach (var (benchmark, figure) in rows)
            Console.WriteLine($"{benchmark.PadRight(nameWidth)}  {figure.Name.PadRight(figureWidth)}  {Value(figure).PadLeft(valueWidth)}  {figure.Unit}");
    }
}
