namespace Mizrak.Desktop.Startup;

/// <summary>Finds and creates the folder of saved progress: <c>--data-dir</c>, else <c>$XDG_DATA_HOME/mizrak</c>,
/// else <c>~/.local/share/mizrak</c>.</summary>
internal static class DataFolder
{
    const string FolderName = "mizrak";

    /// <summary>The full path of the data folder, or null when no home folder is known either.</summary>
    /// <param name="option">The value of <c>--data-dir</c>, if given.</param>
    /// <param name="environment">Reads an environment variable (null or empty when unset).</param>
    public static string? Resolve(string? option, Func<string, string?> environment)
    {
        if (option != null) return Path.GetFullPath(option);
        // The base-directory convention ignores relative values of XDG_DATA_HOME.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, FolderName);
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) return null;
        return Path.Combine(Path.GetFullPath(home), ".local", "share", FolderName);
    }

    /// <summary>Creates the folder; returns why it cannot be used, or null when it is there.</summary>
    public static string? Create(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
