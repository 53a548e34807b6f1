namespace Mizrak.Desktop.Startup;

/// <summary>The desktop systems the game is packaged for; each keeps an application's data in its own place.</summary>
public enum HostSystem
{
    /// <summary>Linux and other systems that follow the XDG base directories.</summary>
    Linux,
    /// <summary>Windows: data under the local application data folder.</summary>
    Windows,
    /// <summary>macOS: data under the user's Application Support folder.</summary>
    MacOS,
}

internal static class HostSystems
{
    /// <summary>The system this process runs on (any other Unix is treated as Linux).</summary>
    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;
}
