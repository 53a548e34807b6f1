using System.Globalization;

namespace Mizrak.Engine.Storage;

/// <summary>
/// The files of a preference store in its data folder: <c>prefs.json</c>, its backup, the temporary files of
/// writes, and files kept aside (unreadable ones, and copies of files whose values could not be used). Every
/// replacement is a rename, so no reader ever sees a half-written file under a name it trusts.
/// </summary>
internal sealed class PreferenceFiles
{
    public const string FileName = "prefs.json";

    private static readonly FileStreamOptions TempFileOptions = new()
    {
        Mode = FileMode.CreateNew,
        Access = FileAccess.Write,
        Share = FileShare.None,
        BufferSize = 0, // the content is already one buffer
    };

    private readonly TimeProvider _time;
    private readonly Action<string> _report;
    private readonly List<string> _stillInPlace = [];
    private bool _backupFolderReported;

    public PreferenceFiles(string folder, TimeProvider time, Action<string> report)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, FileName);
        BackupPath = MainPath + ".bak";
        _time = time;
        _report = report;
    }

    public string Folder { get; }

    public string MainPath { get; }

    public string BackupPath { get; }

    /// <summary>Removes the temporary files that writes killed half-way left behind.</summary>
    public void RemoveStaleTemporaries() =>
        TemporaryFiles.RemoveStale(MainPath, file => _report($"Preferences: removed '{file}', left by a save that was interrupted."));

    /// <summary>Renames an unreadable file out of the way so that no later write replaces it.</summary>
    /// <param name="path">The unreadable file.</param>
    /// <returns>A sentence for the report saying where the file now is.</returns>
    public string KeepAside(string path)
    {
        try
        {
            return $"The file was kept as '{MoveAside(path)}'.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving stays blocked until the move succeeds: replacing the file would destroy it unread.
            _stillInPlace.Add(path);
            return $"It could not be renamed ({e.Message}), so it stays where it is and nothing will be saved over it.";
        }
    }

    /// <summary>Writes <paramref name="content"/>, a file as it was loaded, next to it under a new stamped name.</summary>
    /// <param name="path">The file the content was loaded from.</param>
    /// <param name="content">Its bytes.</param>
    /// <returns>The path of the copy.</returns>
    /// <exception cref="IOException">The copy cannot be written; nothing is left behind.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public string KeepCopy(string path, ReadOnlySpan<byte> content)
    {
        string temp = WriteTemporary(path, content);
        try
        {
            string target = StampedName(path, "replaced");
            File.Move(temp, target, overwrite: false);
            return target;
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    /// <summary>
    /// Replaces <c>prefs.json</c> with <paramref name="content"/>: writes and flushes a temporary file, renames the
    /// current file over the backup, then renames the temporary file into place. A folder in the backup's place is
    /// reported once and the backup step skipped, so that it cannot stop saving.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be created or written; the current files are untouched or intact.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or a file in it is not writable.</exception>
    public void Replace(ReadOnlySpan<byte> content)
    {
        MoveAsideStillInPlace();
        Directory.CreateDirectory(Folder);
        string temp = WriteTemporary(MainPath, content);
        try
        {
            // The current file is always one this store wrote or read successfully, so it is a good backup.
            if (File.Exists(MainPath) && CanKeepBackup())
                File.Move(MainPath, BackupPath, overwrite: true);
            File.Move(temp, MainPath, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    private bool CanKeepBackup()
    {
        if (!Directory.Exists(BackupPath))
            return true;
        if (!_backupFolderReported)
        {
            _backupFolderReported = true;
            _report($"Preferences: '{BackupPath}' is a folder, so progress is saved without keeping the previous copy; "
                + "move the folder away to have backups again.");
        }
        return false;
    }

    private static string WriteTemporary(string path, ReadOnlySpan<byte> content)
    {
        string temp = TemporaryFiles.NameFor(path);
        try
        {
            using var stream = new FileStream(temp, TempFileOptions);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
        return temp;
    }

    private void MoveAsideStillInPlace()
    {
        while (_stillInPlace.Count > 0)
        {
            string path = _stillInPlace[^1];
            if (File.Exists(path))
                _report($"Preferences: the unreadable '{path}' was kept as '{MoveAside(path)}'.");
            _stillInPlace.RemoveAt(_stillInPlace.Count - 1);
        }
    }

    private string MoveAside(string path)
    {
        string target = StampedName(path, "broken");
        File.Move(path, target, overwrite: false);
        return target;
    }

    /// <summary>A name next to <paramref name="path"/> that nothing holds yet: <c>NAME.LABEL-YYYYMMDD-HHMMSS</c>, with a counter when taken.</summary>
    private string StampedName(string path, string label)
    {
        string stamped = $"{path}.{label}-{_time.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string target = stamped;
        for (int counter = 2; File.Exists(target) || Directory.Exists(target); counter++)
            target = $"{stamped}-{counter}";
        return target;
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed and is reported; a stale temporary file is removed at the next start.
        }
    }
}
