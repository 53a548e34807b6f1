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
    /// anything else gives 0 and is reported once per key through the store's message sink, and a store
    /// backed by a file keeps a copy of it as loaded before it next rewrites it (see <see cref="RefuseValue"/>).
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
    /// entry of any other type gives <c>""</c> and is reported once per key through the store's message sink,
    /// with the same copy of the file as for <see cref="GetInt"/>.
    /// </returns>
    /// <exception cref="ArgumentNullException"><paramref name="key"/> is <see langword="null"/>.</exception>
    string GetString(string key);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, creating the key or replacing its value.</summary>
    /// <param name="key">Key to write.</param>
    /// <param name="value">Text to store; <see langword="null"/> is stored as <c>""</c>.</param>
    /// <exception cref="ArgumentNullException"><paramref name="key"/> is <see langword="null"/>.</exception>
    void SetString(string key, string? value);

    /// <summary>
    /// Tells the store that the value under <paramref name="key"/> cannot be used, for example a level below 1
    /// that the caller replaces with 1. The store reports it through its message sink, naming its file, the key,
    /// the value and <paramref name="reason"/>, once per key until the key is set again. The entry itself is left as
    /// it is: the caller stores the value it uses instead when it wants it kept. A store backed by a file first
    /// keeps a copy of the file as it was loaded (<c>prefs.json.replaced-YYYYMMDD-HHMMSS</c>) before it next
    /// rewrites it, so the original value is never lost; the same happens when a read had to give a default.
    /// </summary>
    /// <param name="key">Key whose value cannot be used; it need not exist.</param>
    /// <param name="reason">Why, as a clause for the message: <c>"a level must be 1 or more"</c>.</param>
    /// <exception cref="ArgumentNullException"><paramref name="key"/> or <paramref name="reason"/> is <see langword="null"/>.</exception>
    /// <exception cref="ArgumentException"><paramref name="reason"/> is empty or white space.</exception>
    void RefuseValue(string key, string reason);
}
