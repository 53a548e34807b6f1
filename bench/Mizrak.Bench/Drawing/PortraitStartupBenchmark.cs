using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Mizrak.Bench.Game;
using Mizrak.Desktop.Startup;

namespace Mizrak.Bench.Drawing;

/// <summary>
/// The skin portraits as a player meets them: the game started in a real window from a fresh data folder, several
/// times, each a new process (the portraits are taken once per process, with the runtime still compiling), the time
/// read from the line the game writes to its log file. The target is under 1 s.
/// </summary>
public sealed partial class PortraitStartupBenchmark : IBenchmark
{
    const int Starts = 5;

    public string Name => "window-portraits";

    public IReadOnlyList<Figure> Run()
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            Console.Error.WriteLine($"{Name} skipped: no display can be opened (run under Xvfb)");
            return [];
        }
        string program = typeof(DesktopApp).Assembly.Location;
        var times = new List<double>(Starts);
        for (int i = 0; i < Starts; i++)
        {
            string data = Directory.CreateTempSubdirectory("mizrak-portraits-").FullName;
            try
            {
                var start = new ProcessStartInfo(DotnetHost) { RedirectStandardError = true, UseShellExecute = false };
                foreach (var a in new[] { program, "--data-dir", data, "--frames", "3", "--seed", "1" }) start.ArgumentList.Add(a);
                using var game = Process.Start(start)!;
                game.StandardError.ReadToEnd();
                game.WaitForExit();
                var taken = Taken().Match(File.ReadAllText(Path.Combine(data, "mizrak.log")));
                if (!taken.Success) throw new InvalidOperationException("the game did not log its portraits");
                times.Add(double.Parse(taken.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            finally { Directory.Delete(data, recursive: true); }
        }
        times.Sort();
        return
        [
            new("starts", times.Count, "processes"),
            new("median portraits", GameBench.Percentile(times, 0.5), "ms"),
            new("slowest portraits", times[^1], "ms"),
        ];
    }

    /// <summary>The dotnet host running the bench when it is one, else the one on PATH.</summary>
    static string DotnetHost =>
        Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";

    [GeneratedRegex(@"skin portraits: \d+ taken in (\d+) ms")]
    private static partial Regex Taken();
}
