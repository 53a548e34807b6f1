using System.Runtime;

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
    public static void Start(string dataDir)
    {
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
    }
}
