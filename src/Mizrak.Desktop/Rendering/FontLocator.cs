using System.Diagnostics;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// Finds the UI font: the bold sans the game ships next to its executable (so text looks the same on every machine),
/// else the one fontconfig chooses, else none (the window library's built-in font).
/// </summary>
internal static class FontLocator
{
    /// <summary>The shipped font's file name, under <c>fonts/</c> in the program's folder.</summary>
    public const string ShippedName = "DejaVuSans-Bold.ttf";

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "fonts", ShippedName);

    /// <summary>The font file to use; a missing shipped file is reported with what is used instead.</summary>
    public static string? Find(Action<string> report) => Find(ShippedPath, FindSystemFont, report);

    internal static string? Find(string shipped, Func<string?> system, Action<string> report)
    {
        if (File.Exists(shipped)) return shipped;
        string? found = system();
        report(found != null
            ? $"the game's font '{shipped}' is missing; using '{found}' found through fontconfig"
            : $"the game's font '{shipped}' is missing and fontconfig finds no bold sans font; using the built-in font");
        return found;
    }

    /// <summary>The bold sans font file fontconfig chooses, or null when there is none.</summary>
    public static string? FindSystemFont()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans:bold");
            using var process = Process.Start(start);
            if (process == null) return null;
            string file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) { process.Kill(); return null; }
            return process.ExitCode == 0 && file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
