using System.Globalization;

namespace Mizrak.Engine.Storage;

/// <summary>
/// The files of a preference store in its data folder: <c>prefs.json</c>, its backup, the temporary
/// file of a write in progress, and unreadable files kept aside. Every replacement is a rename, so no
/// reader ever sees a half-written file under a name it trusts.
/// </summary>
internal sealed class PreferenceFiles
{
    public const string FileName = "prefs.json";

    private static readonly FileStreamOptions TempFileOptions = new()
    {
        Mode = FileMode.Create,
        Access = FileAccess.Write,
        Share = FileShare.None,
        BufferSize = 0, // the content is already one buffer
    };

    private readonly TimeProvider _time;
    private readonly Action<string> _report;
    private readonly List<string> _stillInPlace = [];

    public PreferenceFiles(string folder, TimeProvider time, Action<string> report)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, FileName);
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + ".tmp";
        _time = time;
        _report = report;
    }

    public string Folder { get; }

    public string MainPath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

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

    /// <summary>
    /// Replaces <c>prefs.json</c> with <paramref name="content"/>: writes and flushes the temporary file,
    /// renames the current file over the backup, then renames the temporary file into place.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be created or written; the current files are untouched or intact.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or a file in it is not writable.</exception>
    public void Replace(ReadOnlySpan<byte> content)
    {
        MoveAsideStillInPlace();
        Directory.CreateDirectory(Folder);
        try
        {
            using (var stream = new FileStream(TempPath, TempFileOptions))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            // The current file is always one this store wrote or read successfully, so it is a good backup.
            if (File.Exists(MainPath))
                File.Move(MainPath, BackupPath, overwrite: true);
            File.Move(TempPath, MainPath, overwrite: true);
        }
        catch
        {
            DeleteTempFile();
            throw;
        }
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
        string stamped = $"{path}.broken-{_time.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string target = stamped;
        for (int counter = 2; File.Exists(target) || Directory.Exists(target); counter++)
            target = $"{stamped}-{counter}";
        File.Move(path, target, overwrite: false);
        return target;
    }

    private void DeleteTempFile()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed and is reported; a stale temporary file is overwritten by the next one.
        }
    }
}
