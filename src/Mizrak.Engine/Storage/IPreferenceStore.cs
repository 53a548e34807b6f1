namespace Mizrak.Engine.Storage;

/// <summary>
/// Key-value store for the player's progress and settings. The game reads a key when it needs it
/// and writes it when it changes; keeping the values (and, for stores backed by a file, saving them)
/// is the store's job, so there is no flush and no delete.
/// </summary>
/// <remarks>
/// Keys are any non-null strings, compared ordinally. Reads never allocate and never throw for a
/// non-null key. Implementations are not thread-safe: use a store from one thread.
/// </remarks>
public interface IPreferenceStore
{
    /// <summary>Whether an entry exists under <paramref name="key"/>, whatever type of value it holds.</summary>
    /// <param name="key">Key to look up.</param>
    /// <returns><see langword="true"/> if the key has an entry; <see langword="false"/> if it is absent.</returns>
    /// <exception cref="ArgumentNullException"><paramref name="key"/> is <see langword="null"/>.</exception>
    bool HasKey(string key);

    /// <summary>Reads the 32-bit integer stored under <paramref name="key"/>.</summary>
    /// <param name="key">Key to look up.</param>
    /// <returns>
    /// The integer; 0 if the key is absent. An entry of another type is read leniently: text holding a
    /// decimal integer (<c>"7"</c>) and a number with a zero fraction (<c>7.0</c>) give that integer;
    /// anything else gives 0 and is reported once per key through the store's message sink.
    /// </returns>
    /// <exception cref="ArgumentNullException"><paramref name="key"/> is <see langword="null"/>.</exception>
    int GetInt(string key);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, creating the key or replacing its value.</summary>
    /// <param name="key">Key to write.</param>
    /// <param name="value">Value to store.</param>
    /// <exception cref="ArgumentNullException"><paramref name="key"/> is <see langword="null"/>.</exception>
    void SetInt(string key, int value);

    /// <summary>Reads the text stored under <paramref name="key"/>.</summary>
    /// <param name="key">Key to look up.</param>
    /// <returns>
    /// The text; <c>""</c> if the key is absent. An integer entry gives its invariant decimal text; an
    /// entry of any other type gives <c>""</c> and is reported once per key through the store's message sink.
    /// </returns>
    /// <exception cref="ArgumentNullException"><paramref name="key"/> is <see langword="null"/>.</exception>
    string GetString(string key);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, creating the key or replacing its value.</summary>
    /// <param name="key">Key to write.</param>
    /// <param name="value">Text to store; <see langword="null"/> is stored as <c>""</c>.</param>
    /// <exception cref="ArgumentNullException"><paramref name="key"/> is <see langword="null"/>.</exception>
    void SetString(string key, string? value);
}
