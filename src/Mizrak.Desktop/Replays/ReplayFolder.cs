using System.Globalization;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// The <c>replays</c> folder of the data folder. It keeps the last <see cref="RecentKept"/> attempts
/// (<c>recent-YYYYMMDD-HHMMSS-mmm-levelN.mzr</c>) and, for each level number, the won attempt of fewest seconds
/// (<c>best-levelN.mzr</c>), for the <see cref="BestKept"/> highest level numbers; so it never holds more than
/// <see cref="RecentKept"/> + <see cref="BestKept"/> replays. A problem with the folder is reported and play goes on.
/// </summary>
internal sealed class ReplayFolder(string dataDir, TimeProvider clock, Action<string> report)
{
    public const string Name = "replays";
    public const int RecentKept = 10, BestKept = 100;
    const string RecentPrefix = "recent-", BestPrefix = "best-level";

    public string Path { get; } = System.IO.Path.Combine(dataDir, Name);

    /// <summary>Keeps a finished attempt; returns the path of its recent copy, or null when it could not be saved.</summary>
    public string? Keep(Replay replay)
    {
        try
        {
            Directory.CreateDirectory(Path);
            RemoveLeftovers();
            string stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            string recent = Free(System.IO.Path.Combine(Path, $"{RecentPrefix}{stamp}-level{replay.Level}"));
            ReplayFile.Write(recent, replay);
            if (replay.Result == LevelResult.Won && IsBest(replay))
                File.Copy(recent, BestPath(replay.Level), overwrite: true);
            Trim();
            return recent;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"replays: cannot save the replay of level {replay.Level} in '{Path}' ({e.Message}); play goes on without it");
            return null;
        }
    }

    string BestPath(int level) => System.IO.Path.Combine(Path, $"{BestPrefix}{level}{ReplayFile.Extension}");

    bool IsBest(Replay replay)
    {
        string best = BestPath(replay.Level);
        if (!File.Exists(best)) return true;
        var (kept, _) = ReplayFile.Read(best, replay.Version);
        // A best of another version or a damaged one cannot be watched any more: the new one takes its place.
        return kept == null || kept.Result != LevelResult.Won || replay.Seconds < kept.Seconds;
    }

    static string Free(string stem)
    {
        string path = stem + ReplayFile.Extension;
        for (int n = 2; File.Exists(path); n++) path = $"{stem}-{n}{ReplayFile.Extension}";
        return path;
    }

    /// <summary>Drops the oldest recent attempts and the lowest levels' bests beyond what is kept.</summary>
    void Trim()
    {
        var recent = new List<string>();
        var best = new List<(int Level, string File)>();
        foreach (string file in Directory.EnumerateFiles(Path, "*" + ReplayFile.Extension))
        {
            string name = System.IO.Path.GetFileNameWithoutExtension(file);
            if (name.StartsWith(RecentPrefix, StringComparison.Ordinal)) recent.Add(file);
            else if (name.StartsWith(BestPrefix, StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(BestPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level))
                best.Add((level, file));
        }
        // The stamp sorts by time.
        recent.Sort(StringComparer.Ordinal);
        for (int i = 0; i < recent.Count - RecentKept; i++) File.Delete(recent[i]);
        best.Sort((a, b) => a.Level.CompareTo(b.Level));
        for (int i = 0; i < best.Count - BestKept; i++) File.Delete(best[i].File);
    }

    // What a write killed half-way left behind.
    void RemoveLeftovers()
    {
        foreach (string file in Directory.EnumerateFiles(Path, "*" + ReplayFile.Extension + ".tmp*")) File.Delete(file);
    }
}
