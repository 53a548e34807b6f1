using System.Runtime;
using Mizrak.Engine.Storage;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// The game's assemblies arrive compiled ahead (ReadyToRun), but what the .NET library's generic code is made into
/// for the game's own types is still compiled as it first runs. The runtime records which methods a start compiled
/// into <c>startup.jitprofile</c> in the data folder, and on the next start compiles them ahead on other cores while
/// the window opens and the scene is built.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts recording (and using the last start's record) in <paramref name="dataDir"/>, which must exist;
    /// a profile that cannot be read or written only loses the head start.</summary>
    /// <returns>Null when recording; otherwise why the profile is left alone for this run: the path is not a regular
    /// file (the runtime would wait for ever on a named pipe and read a device without end).</returns>
    public static string? Start(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        var kind = RegularFile.KindOf(path);
        if (kind is not (FileKind.Missing or FileKind.Regular))
            return $"the start-up profile '{path}' is not used this run: {RegularFile.NotRegularProblem(kind)}";
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
        return null;
    }
}
