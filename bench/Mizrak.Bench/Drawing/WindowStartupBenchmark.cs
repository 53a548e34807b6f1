using System.Diagnostics;
using Mizrak.Bench.Game;
using Mizrak.Desktop.Startup;

namespace Mizrak.Bench.Drawing;

/// <summary>
/// How long a player waits for the window: the game started several times, each a new process, timed from the
/// process's start to the <c>first frame shown</c> line on its standard error. Each turn starts it from a fresh data
/// folder (the first start on a machine) and then again on that folder (every later start, which has the last start's
/// compilation profile), and a bare window with the font (<see cref="BareWindow"/>) the same way. The target is
/// under 0.45 s.
/// </summary>
public sealed class WindowStartupBenchmark : IBenchmark
{
    const int Starts = 7;

    /// <summary>The line both processes write once their first frame is on screen.</summary>
    public const string ShownLine = "first frame shown";

    public string Name => "window-startup";

    public IReadOnlyList<Figure> Run()
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            Console.Error.WriteLine($"{Name} skipped: no display can be opened (run under Xvfb)");
            return [];
        }
        string game = typeof(DesktopApp).Assembly.Location, bench = typeof(WindowStartupBenchmark).Assembly.Location;
        var firstTimes = new List<double>(Starts);
        var laterTimes = new List<double>(Starts);
        var bareTimes = new List<double>(Starts);
        for (int i = 0; i < Starts; i++)
        {
            string data = Directory.CreateTempSubdirectory("mizrak-startup-").FullName;
            try
            {
                string[] arguments = [game, "--data-dir", data, "--frames", "2", "--seed", "1"];
                firstTimes.Add(TimeToFirstFrame(arguments));
                laterTimes.Add(TimeToFirstFrame(arguments));
            }
            finally { Directory.Delete(data, recursive: true); }
            bareTimes.Add(TimeToFirstFrame([bench, BareWindow.Switch]));
        }
        firstTimes.Sort();
        laterTimes.Sort();
        bareTimes.Sort();
        return
        [
            new("starts", Starts, "processes each"),
            new("median first start", GameBench.Percentile(firstTimes, 0.5), "ms"),
            new("slowest first start", firstTimes[^1], "ms"),
            new("median later start", GameBench.Percentile(laterTimes, 0.5), "ms"),
            new("slowest later start", laterTimes[^1], "ms"),
            new("median bare window", GameBench.Percentile(bareTimes, 0.5), "ms"),
            new("slowest bare window", bareTimes[^1], "ms"),
        ];
    }

    /// <summary>Milliseconds from starting <c>dotnet</c> with <paramref name="arguments"/> to its shown line.</summary>
    static double TimeToFirstFrame(string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        long begin = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        double? shown = null;
        while (process.StandardError.ReadLine() is { } line)
            if (shown == null && line == ShownLine) shown = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
        process.WaitForExit();
        return shown ?? throw new InvalidOperationException($"'{string.Join(' ', arguments)}' ended (status {process.ExitCode}) without showing a frame");
    }

    /// <summary>The dotnet host running the bench when it is one, else the one on PATH.</summary>
    static string DotnetHost =>
        Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
}
