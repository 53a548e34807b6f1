using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit;
using Xunit.v3;

namespace Mizrak.Desktop.Tests.Support;

/// <summary>
/// The X display the window tests use: the one in <c>DISPLAY</c> when it is set, else a private Xvfb started on a
/// free display number for this test process; a test class marked <see cref="OwnDisplayAttribute"/> gets an Xvfb of
/// its own. Each Xvfb is stopped when the process ends. Without Xvfb the tests are skipped, except on CI, where a
/// missing Xvfb is a broken set-up and fails them.
/// </summary>
public static class XServer
{
    static readonly Lazy<(string? Display, string? Problem)> shared = new(StartShared);
    static readonly ConcurrentDictionary<Type, Lazy<(string? Display, string? Problem)>> ownDisplays = new();
    static readonly ConcurrentBag<Process> started = [];

    static XServer() => AppDomain.CurrentDomain.ProcessExit += (_, _) => { foreach (var xvfb in started) Stop(xvfb); };

    /// <summary>The display name (such as ":99") of the calling test; skips or fails the test when there is none.</summary>
    public static string Display
    {
        get
        {
            if (TryGetDisplay(out var display, out var problem)) return display;
            Unavailable(problem);
            return "";
        }
    }

    /// <summary>The display, or why there is none, without skipping.</summary>
    public static bool TryGetDisplay(out string display, out string problem)
    {
        var server = ServerOfTheCallingTest().Value;
        (display, problem) = (server.Display ?? "", server.Problem ?? "");
        return server.Display != null;
    }

    static Lazy<(string? Display, string? Problem)> ServerOfTheCallingTest()
    {
        Type? type = (TestContext.Current.TestClass as IXunitTestClass)?.Class;
        if (type == null || !type.IsDefined(typeof(OwnDisplayAttribute), inherit: false)) return shared;
        return ownDisplays.GetOrAdd(type, _ => new Lazy<(string?, string?)>(StartXvfb));
    }

    /// <summary>Skips the calling test because something it needs is missing; on CI fails it instead.</summary>
    public static void Unavailable(string problem)
    {
        if (IsCi) Assert.Fail(problem);
        Assert.Skip(problem);
    }

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindProgram(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    static (string?, string?) StartShared()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(existing) ? StartXvfb() : (existing, null);
    }

    static (string?, string?) StartXvfb()
    {
        string? program = FindProgram("Xvfb");
        if (program == null)
            return (null, "Xvfb is not installed (apt-get install xvfb xauth), and DISPLAY is not set or the test needs a display of its own");

        // -displayfd makes Xvfb pick a free display number itself and print it once it accepts clients.
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var xvfb = Process.Start(start)!;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(xvfb);
            return (null, "Xvfb did not start within 20 s");
        }
        started.Add(xvfb);
        return (":" + line.Result.Trim(), null);
    }

    static void Stop(Process xvfb)
    {
        try
        {
            if (xvfb is { HasExited: false }) xvfb.Kill();
        }
        catch (InvalidOperationException)
        {
            // it ended on its own
        }
    }
}
