namespace Mizrak.Desktop.Tests.Window;

/// <summary>The game's analytics event log (<c>analytics.jsonl</c> in its data folder), read while the game writes it.</summary>
public static class EventLog
{
    /// <summary>The first line of the event named <paramref name="name"/>, or null while there is none.</summary>
    public static string? Find(string path, string name)
    {
        if (!File.Exists(path)) return null;
        string wanted = $"\"event\":\"{name}\"";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        for (string? line; (line = reader.ReadLine()) != null;)
            if (line.Contains(wanted, StringComparison.Ordinal)) return line;
        return null;
    }
}
