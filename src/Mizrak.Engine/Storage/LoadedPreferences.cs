namespace Mizrak.Engine.Storage;

/// <summary>The entries a store starts with, and the file they came from as it was read.</summary>
/// <param name="Entries">The entries, in file order; empty on a first run or when nothing could be read.</param>
/// <param name="Path">The file the entries were read from (<c>prefs.json</c> or its backup); null when none was.</param>
/// <param name="Bytes">That file's bytes as read, so that a copy can be kept before a value of it is replaced.</param>
internal readonly record struct LoadedPreferences(OrderedDictionary<string, PreferenceValue> Entries, string? Path, byte[]? Bytes);
