namespace Mizrak.Desktop.Startup;

/// <summary>
/// Saves from before the game kept them in the system's own place (on Windows and macOS they were under
/// <c>~/.local/share/mizrak</c>): the first start that finds them there and nothing in the new place moves the whole
/// folder over, so the player keeps the progress, and says so in the log. When the move fails, the old folder is used
/// where it is, and the next start tries again.
/// </summary>
internal static class FormerDataFolder
{
    /// <summary>The folder to use and the line for the log, or null when there was nothing to move.</summary>
    /// <param name="former">Where older versions kept the data on this system, or null when it is the same place.</param>
    /// <param name="target">The system's own place.</param>
    public static (string Folder, string? Report) Adopt(string? former, string target)
    {
        if (former == null || !Directory.Exists(former) || SamePath(former, target)) return (target, null);
        // Data in the new place wins: the old folder is then a leftover and stays as it is.
        if (Directory.Exists(target) && Directory.EnumerateFileSystemEntries(target).Any()) return (target, null);
        try
        {
            if (Directory.Exists(target)) Directory.Delete(target);
            string? parent = Path.GetDirectoryName(target);
            if (parent != null) Directory.CreateDirectory(parent);
            Directory.Move(former, target);
            return (target, $"data folder: moved the saves from '{former}' to '{target}', where this system keeps an application's data");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return (former, $"data folder: cannot move the saves from '{former}' to '{target}' ({e.Message}); using them where they are");
        }
    }

    static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b),
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
}
