namespace Mizrak.Engine.Storage;

/// <summary>
/// Preference store saved as <c>prefs.json</c> in a data folder: one JSON object whose integer
/// entries are JSON numbers and text entries JSON strings, in the order the keys were first written.
/// </summary>
/// <remarks>
/// <para>
/// The file is loaded once, by the constructor; reads are then dictionary lookups. Every write that
/// changes a value saves the whole file at once: the new content goes to <c>prefs.json.tmp</c>, is
/// flushed to disk, the current <c>prefs.json</c> is renamed to <c>prefs.json.bak</c> and the
/// temporary file is renamed to <c>prefs.json</c>. A crash at any point leaves either the old or the
/// new file, and the backup, each complete. Writing the value a key already holds does not touch the disk.
/// </para>
/// <para>
/// An unreadable <c>prefs.json</c> (not UTF-8, not JSON, not a JSON object) is renamed to
/// <c>prefs.json.broken-YYYYMMDD-HHMMSS</c> (with a counter if that name is taken) and the store goes
/// on from <c>prefs.json.bak</c> if that is readable, else starts empty; each step is reported.
/// Entries of other JSON types (booleans, null, arrays, objects, fractions, numbers outside the
/// 32-bit range) are kept and written back unchanged unless the game sets their key.
/// </para>
/// <para>
/// Writes never throw because of the disk. When the folder cannot be created or written, the values
/// stay in memory, one message says the progress cannot be saved, and every later write tries again,
/// saving everything once it succeeds; a new failure is reported again only after a success.
/// </para>
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _table;
    private readonly PreferenceFiles _files;
    private readonly PreferenceFileWriter _writer = new();
    private readonly Action<string> _report;
    private bool _unsaved;
    private bool _failureReported;

    /// <summary>Opens the store in <paramref name="folder"/> and loads <c>prefs.json</c> from it.</summary>
    /// <param name="folder">
    /// Data folder holding <c>prefs.json</c>; it need not exist yet and is created by the first write.
    /// </param>
    /// <param name="messages">
    /// Receives what the player should know: files kept aside or restored, progress that cannot be
    /// saved, entries read as a type they do not hold. Defaults to writing to <see cref="Console.Error"/>.
    /// </param>
    /// <exception cref="ArgumentNullException"><paramref name="folder"/> is <see langword="null"/>.</exception>
    /// <exception cref="ArgumentException"><paramref name="folder"/> is empty or not a valid path.</exception>
    public FilePreferenceStore(string folder, Action<string>? messages = null)
        : this(folder, messages, TimeProvider.System)
    {
    }

    internal FilePreferenceStore(string folder, Action<string>? messages, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _report = messages ?? Console.Error.WriteLine;
        _files = new PreferenceFiles(folder, time, _report);
        _table = new PreferenceTable(PreferenceLoader.Load(_files, _report), _report);
    }

    /// <summary>Full path of <c>prefs.json</c>.</summary>
    public string FilePath => _files.MainPath;

    /// <inheritdoc/>
    public bool HasKey(string key) => _table.HasKey(key);

    /// <inheritdoc/>
    public int GetInt(string key) => _table.GetInt(key);

    /// <inheritdoc/>
    /// <remarks>Saves the file atomically when the value changes; never throws because of the disk.</remarks>
    public void SetInt(string key, int value)
    {
        if (_table.SetInt(key, value) || _unsaved)
            Save();
    }

    /// <inheritdoc/>
    public string GetString(string key) => _table.GetString(key);

    /// <inheritdoc/>
    /// <remarks>
    /// Saves the file atomically when the value changes; never throws because of the disk. A lone
    /// surrogate, which JSON cannot carry, is saved as U+FFFD.
    /// </remarks>
    public void SetString(string key, string? value)
    {
        if (_table.SetString(key, value) || _unsaved)
            Save();
    }

    private void Save()
    {
        try
        {
            _files.Replace(_writer.Write(_table.Entries).Span);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unsaved = true;
            if (!_failureReported)
            {
                _failureReported = true;
                _report($"Preferences: cannot save progress to '{_files.MainPath}' ({e.Message}). "
                    + "Changes are kept in memory and saving is tried again on every change.");
            }
            return;
        }
        _unsaved = false;
        if (_failureReported)
        {
            _failureReported = false;
            _report($"Preferences: saving works again; all progress is saved to '{_files.MainPath}'.");
        }
    }
}
