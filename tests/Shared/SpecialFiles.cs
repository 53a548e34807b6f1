using System.Diagnostics;

namespace Mizrak.Tests.Shared;

/// <summary>Paths that are not regular files, as a player's system can hold them where the game keeps its files
/// (shared by the test projects: each that needs it compiles this file).</summary>
internal static class SpecialFiles
{
    /// <summary>Makes <paramref name="what"/> at <paramref name="path"/>: "named pipe", "link to /dev/zero", "link to
    /// /dev/full" or "folder".</summary>
    public static void Make(string what, string path)
    {
        switch (what)
        {
            case "named pipe":
                NamedPipe(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/full":
                File.CreateSymbolicLink(path, "/dev/full");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException($"no such kind of path: {what}", nameof(what));
        }
    }

    /// <summary>Whether <paramref name="path"/> is still the <paramref name="what"/> that <see cref="Make"/> made.</summary>
    public static bool IsStill(string what, string path) => what switch
    {
        "named pipe" => Run("test", "-p", path) == 0,
        "folder" => Directory.Exists(path),
        _ => new FileInfo(path).LinkTarget == what["link to ".Length..],
    };

    public static void NamedPipe(string path)
    {
        int exit = Run("mkfifo", path);
        if (exit != 0)
            throw new InvalidOperationException($"mkfifo {path} failed with exit {exit}");
    }

    /// <summary>Runs <paramref name="action"/>, failing instead of hanging the test run when it blocks.</summary>
    public static T WithinSeconds<T>(int seconds, Func<T> action)
    {
        var task = Task.Run(action);
        if (!task.Wait(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException($"still blocked after {seconds} s");
        return task.Result;
    }

    static int Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        return process.ExitCode;
    }
}
