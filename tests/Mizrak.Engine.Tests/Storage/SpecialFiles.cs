using System.Diagnostics;

namespace Mizrak.Engine.Tests.Storage;

/// <summary>Makes the kinds of file that are not regular files, as a player's system can hold them.</summary>
internal static class SpecialFiles
{
    /// <summary>The things a settings path can name, each made at a path by its action.</summary>
    public static readonly IReadOnlyDictionary<string, Action<string>> Makers = new Dictionary<string, Action<string>>
    {
        ["named pipe"] = NamedPipe,
        ["link to /dev/zero"] = path => File.CreateSymbolicLink(path, "/dev/zero"),
        ["link to /dev/full"] = path => File.CreateSymbolicLink(path, "/dev/full"),
        ["folder"] = path => Directory.CreateDirectory(path),
    };

    public static void NamedPipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
            throw new InvalidOperationException($"mkfifo {path} failed with exit {mkfifo.ExitCode}");
    }

    /// <summary>Runs <paramref name="action"/>, failing instead of hanging the test run when it blocks.</summary>
    public static T WithinSeconds<T>(int seconds, Func<T> action)
    {
        var task = Task.Run(action);
        if (!task.Wait(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException($"still blocked after {seconds} s");
        return task.Result;
    }
}
