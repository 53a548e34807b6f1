using System.Diagnostics;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// Where a start's time goes: each phase up to the first frame on screen is written as a debug line of the log file,
/// in milliseconds since the process started, so a slow start can be read from <c>mizrak.log</c> after the fact.
/// </summary>
internal sealed class StartupClock
{
    readonly long started = Stopwatch.GetTimestamp();
    readonly double before;
    Action<string>? output;
    double last;

    /// <summary>Starts at the program's entry; the runtime's own start (host, assembly loading) is read from the
    /// process's start time.</summary>
    public StartupClock()
    {
        using var self = Process.GetCurrentProcess();
        before = Math.Max(0, (DateTime.Now - self.StartTime).TotalMilliseconds);
        last = before;
    }

    /// <summary>Where the phases are written once the log is open; the program's entry is the first line.</summary>
    public void WriteTo(Action<string> debug)
    {
        output = debug;
        debug($"start-up: program entered at {before:0} ms");
    }

    /// <summary>Writes that <paramref name="phase"/> has just ended, with the methods the JIT has compiled so far (on
    /// every thread) and the time it took: what a start spends compiling rather than doing its work.</summary>
    public void Mark(string phase)
    {
        double now = before + Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        long methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        double compiling = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        output?.Invoke($"start-up: {phase} at {now:0} ms (+{now - last:0} ms; {methods} methods compiled so far, in {compiling:0} ms)");
        last = now;
    }
}
