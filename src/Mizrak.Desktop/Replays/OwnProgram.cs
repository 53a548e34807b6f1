using System.Diagnostics;

namespace Mizrak.Desktop.Replays;

/// <summary>Starts this same program again with other arguments: the way a replay is watched or exported beside the
/// run that asked for it.</summary>
internal static class OwnProgram
{
    /// <summary>The start of this program with <paramref name="arguments"/>, its output going where this one's goes.</summary>
    public static ProcessStartInfo With(params string[] arguments)
    {
        string host = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is not known.");
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        // Run through the dotnet host, the program is its first argument
        // (a single-file package has no assembly path: its program is the executable itself).
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(OwnProgram).Assembly.GetName().Name + ".dll"));
        foreach (string a in arguments) start.ArgumentList.Add(a);
        return start;
    }
}
