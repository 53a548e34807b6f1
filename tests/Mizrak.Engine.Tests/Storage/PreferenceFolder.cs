using Mizrak.Engine.Storage;

namespace Mizrak.Engine.Tests.Storage;

/// <summary>A fresh data folder for one test, with the messages its stores report.</summary>
internal sealed class PreferenceFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("mizrak-prefs-").FullName;

    public List<string> Messages { get; } = [];

    public string Prefs => System.IO.Path.Combine(Path, "prefs.json");

    public string Backup => Prefs + ".bak";

    public FilePreferenceStore Open() => new(Path, Messages.Add);

    public FilePreferenceStore Open(TimeProvider time) => new(Path, Messages.Add, time);

    /// <summary>File names in the folder, sorted, to check what a write leaves behind.</summary>
    public string[] FileNames() =>
        [.. Directory.GetFiles(Path).Select(f => System.IO.Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
