namespace Mizrak.Engine.Storage;

/// <summary>
/// Loads the entries of a store from its folder: <c>prefs.json</c>, or its backup when that file is
/// missing or unreadable, or nothing. Unreadable files are kept aside and every step is reported.
/// </summary>
internal static class PreferenceLoader
{
    private enum Outcome
    {
        Loaded,
        Absent,
        Unreadable,
    }

    public static OrderedDictionary<string, PreferenceValue> Load(PreferenceFiles files, Action<string> report)
    {
        switch (TryLoad(files.MainPath, files, report, out var entries))
        {
            case Outcome.Loaded:
                return entries;
            case Outcome.Absent when !File.Exists(files.BackupPath):
                return entries; // first run
            case Outcome.Absent:
                report($"Preferences: '{files.MainPath}' is missing, but a backup exists.");
                break;
        }
        switch (TryLoad(files.BackupPath, files, report, out entries))
        {
            case Outcome.Loaded:
                report($"Preferences: restored the saved progress from the backup '{files.BackupPath}'.");
                break;
            case Outcome.Absent:
                report($"Preferences: there is no backup at '{files.BackupPath}'; starting with empty preferences.");
                break;
            default:
                report("Preferences: the backup is unreadable as well; starting with empty preferences.");
                break;
        }
        return entries;
    }

    private static Outcome TryLoad(string path, PreferenceFiles files, Action<string> report,
        out OrderedDictionary<string, PreferenceValue> entries)
    {
        entries = new OrderedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
        string problem;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            if (PreferenceFileReader.TryRead(bytes, out var read, out problem, report))
            {
                entries = read;
                return Outcome.Loaded;
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Outcome.Absent;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be opened ({e.Message})";
        }
        report($"Preferences: could not read '{path}' because {problem}. {files.KeepAside(path)}");
        return Outcome.Unreadable;
    }
}
