using System.Reflection;
using System.Runtime.InteropServices;

namespace Mizrak.Desktop.Startup;

/// <summary>The game's version, as the build stamps it on the program (<c>Version</c> in Directory.Build.props).</summary>
internal static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>What <c>--version</c> prints and the log's first line of a run says: the version and the system the
    /// program was built for.</summary>
    public static string Line => $"Mizrak {Text} ({RuntimeInformation.RuntimeIdentifier})";
}
