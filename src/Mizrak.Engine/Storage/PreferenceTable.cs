using System.Globalization;

namespace Mizrak.Engine.Storage;

/// <summary>
/// The entries of a store in insertion order, with the read and write rules both stores share:
/// absent-key defaults, lenient reads of other types, one report per key of a value that could not
/// be used, and the list of such values that came from the file, for the copy kept before it is rewritten.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly OrderedDictionary<string, PreferenceValue> _entries;
    private readonly HashSet<string> _reportedMismatches = new(StringComparer.Ordinal);
    private readonly List<string> _unusableFromFile = [];
    private readonly Action<string> _report;
    private readonly string _where;

    /// <param name="entries">The entries to start with.</param>
    /// <param name="report">Receives the messages.</param>
    /// <param name="source">The file named in messages about its values; null for a store without one.</param>
    public PreferenceTable(OrderedDictionary<string, PreferenceValue> entries, Action<string> report, string? source = null)
    {
        _entries = entries;
        _report = report;
        _where = source == null ? "" : $" in '{source}'";
    }

    /// <summary>The entries in the order they are written.</summary>
    public OrderedDictionary<string, PreferenceValue> Entries => _entries;

    /// <summary>
    /// Values read from the file that could not be used since the last <see cref="ClearUnusable"/>, as
    /// <c>'key' = value</c>: while there are any, the file as loaded must be copied before it is rewritten.
    /// </summary>
    public IReadOnlyList<string> UnusableFromFile => _unusableFromFile;

    /// <summary>Forgets the unusable values once a copy of the file holding them is kept.</summary>
    public void ClearUnusable() => _unusableFromFile.Clear();

    public bool HasKey(string key) => _entries.ContainsKey(CheckKey(key));

    public int GetInt(string key)
    {
        if (!_entries.TryGetValue(CheckKey(key), out PreferenceValue value))
            return 0;
        if (value.ReadsAsInt)
            return value.Number;
        ReportMismatch(key, value, "a whole number", "0");
        return 0;
    }

    public string GetString(string key)
    {
        if (!_entries.TryGetValue(CheckKey(key), out PreferenceValue value))
            return "";
        if (value.Text is not null)
            return value.Text;
        if (value.Kind == PreferenceKind.Int)
        {
            // Kept in the entry, so that reading it again allocates nothing.
            string text = value.Number.ToString(CultureInfo.InvariantCulture);
            _entries[key] = value.WithText(text);
            return text;
        }
        ReportMismatch(key, value, "text", "\"\"");
        return "";
    }

    /// <summary>Stores an integer, keeping the key's place if it exists.</summary>
    /// <returns>Whether the stored value changed.</returns>
    public bool SetInt(string key, int value)
    {
        // Checked before building the entry so that rewriting the same value allocates nothing.
        if (_entries.TryGetValue(CheckKey(key), out PreferenceValue old) && old.Kind == PreferenceKind.Int && old.Number == value)
            return false;
        Store(key, PreferenceValue.FromInt(value));
        return true;
    }

    /// <summary>Stores a text (null as ""), keeping the key's place if it exists.</summary>
    /// <returns>Whether the stored value changed.</returns>
    public bool SetString(string key, string? value)
    {
        value ??= "";
        if (_entries.TryGetValue(CheckKey(key), out PreferenceValue old) && old.Kind == PreferenceKind.Text
            && string.Equals(old.Text, value, StringComparison.Ordinal))
            return false;
        Store(key, PreferenceValue.FromText(value));
        return true;
    }

    /// <summary>Reports, once per key until it is set again, that the caller cannot use the stored value.</summary>
    public void Refuse(string key, string reason)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(reason);
        if (!_reportedMismatches.Add(CheckKey(key)))
            return;
        if (_entries.TryGetValue(key, out PreferenceValue value))
            _report($"Preferences: '{key}'{_where} holds {value.Describe()}, which cannot be used: {reason}. {KeepOriginal(key, value)}");
        else
            _report($"Preferences: '{key}'{_where} is not set, which cannot be used: {reason}.");
    }

    private static string CheckKey(string key) =>
        key ?? throw new ArgumentNullException(nameof(key), "Preference keys must not be null.");

    private void Store(string key, PreferenceValue value)
    {
        _entries[key] = value;
        // A new value may be misread again; that deserves its own report.
        _reportedMismatches.Remove(key);
    }

    private void ReportMismatch(string key, in PreferenceValue value, string wanted, string fallback)
    {
        // Keys are read often; one report per key keeps the log readable.
        if (_reportedMismatches.Add(key))
            _report($"Preferences: '{key}'{_where} holds {value.Describe()}, which is not {wanted}; reading it as {fallback}. {KeepOriginal(key, value)}");
    }

    private string KeepOriginal(string key, in PreferenceValue value)
    {
        if (!value.FromFile)
            return "The stored entry is kept unchanged.";
        _unusableFromFile.Add($"'{key}' = {value.Describe()}");
        return "The stored entry is kept unchanged, and a copy of the file as loaded is kept before the file is next saved.";
    }
}
