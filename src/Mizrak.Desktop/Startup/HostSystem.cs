namespace Mizrak.Desktop.Startup;

/// <summary>The desktop systems the game is packaged for; each keeps an application's data in its own place.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}

internal static class HostSystems
{
    /// <summary>The system this process runs on (any other Unix is treated as Linux).</summary>
    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;
}
