namespace Mizrak.Engine.Storage;

/// <summary>
/// The whole of a preference store at one moment, as the JSON text of a preference file: what a recording keeps so
/// that the game it recorded can be built again from the same saved progress, in memory, leaving the player's file alone.
/// </summary>
public static class PreferenceSnapshot
{
    /// <summary>The entries of <paramref name="store"/> (a file or memory store) as the bytes of a preference file.</summary>
    /// <exception cref="NotSupportedException">The store is of another kind, whose entries cannot be listed.</exception>
    public static byte[] Take(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var table = store switch
        {
            FilePreferenceStore file => file.Table,
            MemoryPreferenceStore memory => memory.Table,
            _ => throw new NotSupportedException($"A {store.GetType().Name} cannot be listed; take snapshots of a file or memory store."),
        };
        return new PreferenceFileWriter().Write(table.Entries).ToArray();
    }

    /// <summary>A memory store holding the entries of a snapshot; null, with the reason, when the bytes are not one.</summary>
    public static MemoryPreferenceStore? Restore(ReadOnlyMemory<byte> snapshot, out string problem, Action<string>? messages = null)
    {
        var report = messages ?? Console.Error.WriteLine;
        if (!PreferenceFileReader.TryRead(snapshot, out var entries, out problem, report)) return null;
        return new MemoryPreferenceStore(entries, report);
    }
}
