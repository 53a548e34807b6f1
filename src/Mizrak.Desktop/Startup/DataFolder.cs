namespace Mizrak.Desktop.Startup;

/// <summary>
/// Finds and creates the folder of saved progress, settings and the log: <c>--data-dir</c> when given, else where the
/// system keeps an application's data: <c>$XDG_DATA_HOME/mizrak</c>, else <c>~/.local/share/mizrak</c> on Linux;
/// <c>%LOCALAPPDATA%\Mizrak</c> on Windows; <c>~/Library/Application Support/Mizrak</c> on macOS.
/// </summary>
internal static class DataFolder
{
    const string LinuxName = "mizrak", OwnName = "Mizrak";

    /// <summary>The full path of the data folder, or null when the system's variables name no place for it.</summary>
    /// <param name="option">The value of <c>--data-dir</c>, if given.</param>
    /// <param name="environment">Reads an environment variable (null or empty when unset).</param>
    /// <param name="system">The system whose convention is followed.</param>
    public static string? Resolve(string? option, Func<string, string?> environment, HostSystem system)
    {
        if (option != null) return Path.GetFullPath(option);
        return system switch
        {
            HostSystem.Windows => WindowsPlace(environment),
            HostSystem.MacOS => Home(environment, system) is { } home ? Join(system, home, "Library", "Application Support", OwnName) : null,
            _ => LinuxPlace(environment, system),
        };
    }

    /// <summary>Where versions before the system's own place kept the data on <paramref name="system"/> (the Linux
    /// place, on every system), or null when that is the place itself or no home is known.</summary>
    public static string? FormerPlace(Func<string, string?> environment, HostSystem system) =>
        system == HostSystem.Linux ? null : LinuxPlace(environment, system);

    static string? LinuxPlace(Func<string, string?> environment, HostSystem system)
    {
        // The base-directory convention ignores relative values of XDG_DATA_HOME.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && IsFullPath(system, xdg)) return Join(system, xdg, LinuxName);
        return Home(environment, system) is { } home ? Join(system, home, ".local", "share", LinuxName) : null;
    }

    static string? WindowsPlace(Func<string, string?> environment)
    {
        string? local = environment("LOCALAPPDATA");
        if (!string.IsNullOrEmpty(local) && IsFullPath(HostSystem.Windows, local)) return Join(HostSystem.Windows, local, OwnName);
        string? profile = environment("USERPROFILE");
        return !string.IsNullOrEmpty(profile) && IsFullPath(HostSystem.Windows, profile)
            ? Join(HostSystem.Windows, profile, "AppData", "Local", OwnName)
            : null;
    }

    // HOME, else USERPROFILE on Windows, else the profile folder the running system reports (when it is that system).
    static string? Home(Func<string, string?> environment, HostSystem system)
    {
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home) && system == HostSystem.Windows) home = environment("USERPROFILE");
        if (string.IsNullOrEmpty(home) && system == HostSystems.Current) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home) || !IsFullPath(system, home)) return null;
        return home;
    }

    // Paths of another system than the running one are put together by that system's rules, so each system's choice
    // can be checked anywhere.
    static bool IsFullPath(HostSystem system, string path)
    {
        if (system == HostSystems.Current) return Path.IsPathFullyQualified(path);
        if (system != HostSystem.Windows) return path.StartsWith('/');
        return path.StartsWith(@"\\", StringComparison.Ordinal)
            || (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/');
    }

    static string Join(HostSystem system, string first, params string[] rest)
    {
        char separator = system == HostSystem.Windows ? '\\' : '/';
        string joined = first.TrimEnd(separator, '/');
        foreach (string part in rest) joined += separator + part;
        return system == HostSystems.Current ? Path.GetFullPath(joined) : joined;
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
