namespace Mizrak.Engine.Storage;

/// <summary>
/// The entries of a store in insertion order, with the read and write rules both stores share:
/// absent-key defaults, lenient reads of other types, and one mismatch report per key.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly OrderedDictionary<string, PreferenceValue> _entries;
    private readonly HashSet<string> _reportedMismatches = new(StringComparer.Ordinal);
    private readonly Action<string> _report;

    public PreferenceTable(OrderedDictionary<string, PreferenceValue> entries, Action<string> report)
    {
        _entries = entries;
        _report = report;
    }

    /// <summary>The entries in the order they are written.</summary>
    public OrderedDictionary<string, PreferenceValue> Entries => _entries;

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
            _report($"Preferences: '{key}' holds {value.Describe()}, which is not {wanted}; reading it as {fallback}. The stored entry is kept unchanged.");
    }
}
