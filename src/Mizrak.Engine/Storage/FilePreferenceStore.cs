using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Storage;

/// <summary>
/// Preference store saved as <c>prefs.json</c> in a data folder: one JSON object whose integer
/// entries are JSON numbers and text entries JSON strings, in the order the keys were first written.
/// </summary>
/// <remarks>
/// <para>
/// The file is loaded once, by the constructor; reads are then dictionary lookups. Only a regular file
/// of at most <see cref="RegularFile.SettingsLimit"/> bytes is read: a named pipe, a device, a link to
/// one or a file too large is treated as unreadable. Temporary files left by a save that was killed
/// are removed first.
/// </para>
/// <para>
/// Every write that changes a value saves the whole file at once: the new content goes to a temporary
/// file of its own (<c>prefs.json.tmp-</c> and a random suffix, so that nothing left under one name can
/// block saving), is flushed to disk, the current <c>prefs.json</c> is renamed to <c>prefs.json.bak</c>
/// and the temporary file is renamed to <c>prefs.json</c>. A crash at any point leaves either the old or
/// the new file, and the backup, each complete. Writing the value a key already holds does not touch the
/// disk. A folder named <c>prefs.json.bak</c> is reported once and saving goes on without the backup.
/// </para>
/// <para>
/// Given to a <see cref="Runtime"/>, the store saves the changes made during one of its frames together when the
/// frame ends, so a frame that sets many values (the first start writes a dozen defaults) flushes the disk once.
/// </para>
/// <para>
/// An unreadable <c>prefs.json</c> (not UTF-8, not JSON, not a JSON object, not a regular file, too
/// large) is renamed to <c>prefs.json.broken-YYYYMMDD-HHMMSS</c> (with a counter if that name is taken)
/// and the store goes on from <c>prefs.json.bak</c> if that is readable, else starts empty; each step is
/// reported. Entries of other JSON types (booleans, null, arrays, objects, fractions, numbers outside the
/// 32-bit range) are kept and written back unchanged unless the game sets their key.
/// </para>
/// <para>
/// When a read has to give a default for an entry of the file, or the game refuses a value with
/// <see cref="RefuseValue"/>, the message names the file, the key and the value, and before the file is
/// next rewritten it is copied, as it was loaded, to <c>prefs.json.replaced-YYYYMMDD-HHMMSS</c>.
/// </para>
/// <para>
/// Writes never throw because of the disk. When the folder cannot be created or written (or the disk is
/// full), the values stay in memory, one message says the progress cannot be saved, and every later write
/// tries again, saving everything once it succeeds; a new failure is reported again only after a success.
/// </para>
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore, IHeldSaves
{
    private readonly PreferenceTable _table;
    private readonly PreferenceFiles _files;
    private readonly LoadedPreferences _loaded;
    private readonly PreferenceFileWriter _writer = new();
    private readonly Action<string> _report;
    private bool _unsaved;
    private bool _failureReported;
    private int _holds;
    private bool _changedWhileHeld;

    /// <summary>Opens the store in <paramref name="folder"/> and loads <c>prefs.json</c> from it.</summary>
    /// <param name="folder">
    /// Data folder holding <c>prefs.json</c>; it need not exist yet and is created by the first write.
    /// </param>
    /// <param name="messages">
    /// Receives what the player should know: files kept aside, copied or restored, progress that cannot
    /// be saved, entries read as a type they do not hold, values refused. Defaults to writing to <see cref="Console.Error"/>.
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
        _files.RemoveStaleTemporaries();
        _loaded = PreferenceLoader.Load(_files, _report);
        _table = new PreferenceTable(_loaded.Entries, _report, _loaded.Path ?? _files.MainPath);
    }

    /// <summary>The entries, for a snapshot of the whole store.</summary>
    internal PreferenceTable Table => _table;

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
            SaveOrHold();
    }

    /// <inheritdoc/>
    public string GetString(string key) => _table.GetString(key);

    /// <inheritdoc/>
    public void RefuseValue(string key, string reason) => _table.Refuse(key, reason);

    /// <inheritdoc/>
    /// <remarks>
    /// Saves the file atomically when the value changes; never throws because of the disk. A lone
    /// surrogate, which JSON cannot carry, is saved as U+FFFD.
    /// </remarks>
    public void SetString(string key, string? value)
    {
        if (_table.SetString(key, value) || _unsaved)
            SaveOrHold();
    }

    void IHeldSaves.Hold() => _holds++;

    void IHeldSaves.Release()
    {
        if (--_holds > 0 || !_changedWhileHeld)
            return;
        _changedWhileHeld = false;
        Save();
    }

    private void SaveOrHold()
    {
        if (_holds > 0)
            _changedWhileHeld = true;
        else
            Save();
    }

    private void Save()
    {
        try
        {
            KeepLoadedCopy();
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

    // Before a value that could not be used is written over, the file that held it is kept as it was.
    private void KeepLoadedCopy()
    {
        if (_table.UnusableFromFile.Count == 0 || _loaded.Bytes is not { } bytes)
            return;
        string copy = _files.KeepCopy(_loaded.Path!, bytes);
        _report($"Preferences: kept '{_loaded.Path}' as it was loaded, with {string.Join(", ", _table.UnusableFromFile)}, "
            + $"as '{copy}' before saving over it.");
        _table.ClearUnusable();
    }
}
