namespace Mizrak.Engine.Storage;

/// <summary>
/// Preference store that keeps its entries in memory only and starts empty, for tests, benchmarks
/// and sessions that must not touch the player's saved progress. Reads and writes follow the same
/// rules as <see cref="FilePreferenceStore"/>.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _table;

    /// <summary>Creates an empty store.</summary>
    /// <param name="messages">
    /// Receives a message the first time a key is read as a type it does not hold or its value is
    /// refused; defaults to writing to <see cref="Console.Error"/>.
    /// </param>
    public MemoryPreferenceStore(Action<string>? messages = null)
        : this(new OrderedDictionary<string, PreferenceValue>(StringComparer.Ordinal), messages)
    {
    }

    internal MemoryPreferenceStore(OrderedDictionary<string, PreferenceValue> entries, Action<string>? messages)
    {
        _table = new PreferenceTable(entries, messages ?? Console.Error.WriteLine);
    }

    /// <summary>The entries, for a snapshot of the whole store.</summary>
    internal PreferenceTable Table => _table;

    /// <inheritdoc/>
    public bool HasKey(string key) => _table.HasKey(key);

    /// <inheritdoc/>
    public int GetInt(string key) => _table.GetInt(key);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _table.SetInt(key, value);

    /// <inheritdoc/>
    public string GetString(string key) => _table.GetString(key);

    /// <inheritdoc/>
    public void SetString(string key, string? value) => _table.SetString(key, value);

    /// <inheritdoc/>
    /// <remarks>Only reports: there is no file to keep a copy of.</remarks>
    public void RefuseValue(string key, string reason) => _table.Refuse(key, reason);
}
