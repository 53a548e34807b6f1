namespace Mizrak.Engine.Storage;

/// <summary>
/// Loads the entries of a store from its folder: <c>prefs.json</c>, or its backup when that file is
/// missing or unreadable, or nothing. Only regular files of a bounded size are read (see
/// <see cref="RegularFile"/>); unreadable ones are kept aside and every step is reported.
/// </summary>
internal static class PreferenceLoader
{
    private enum Outcome
    {
        Loaded,
        Absent,
        Unreadable,
    }

    public static LoadedPreferences Load(PreferenceFiles files, Action<string> report)
    {
        switch (TryLoad(files.MainPath, files, report, out var loaded))
        {
            case Outcome.Loaded:
                return loaded;
            case Outcome.Absent when !File.Exists(files.BackupPath):
                return loaded; // first run
            case Outcome.Absent:
                report($"Preferences: '{files.MainPath}' is missing, but a backup exists.");
                break;
        }
        switch (TryLoad(files.BackupPath, files, report, out loaded))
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
        return loaded;
    }

    private static Outcome TryLoad(string path, PreferenceFiles files, Action<string> report, out LoadedPreferences loaded)
    {
        loaded = new LoadedPreferences(new OrderedDictionary<string, PreferenceValue>(StringComparer.Ordinal), null, null);
        SmallFileContent file = RegularFile.Read(path);
        if (file.IsMissing)
            return Outcome.Absent;
        string? problem = file.Problem;
        if (file.Bytes is { } bytes)
        {
            if (PreferenceFileReader.TryRead(bytes, out var read, out string parseProblem, report))
            {
                loaded = new LoadedPreferences(read, path, bytes);
                return Outcome.Loaded;
            }
            problem = parseProblem;
        }
        // A folder cannot be renamed as a file, and is nothing this store wrote: it is only reported.
        string kept = file.Kind == FileKind.Directory ? "It is left where it is." : files.KeepAside(path);
        report($"Preferences: could not read '{path}' because {problem}. {kept}");
        return Outcome.Unreadable;
    }
}
