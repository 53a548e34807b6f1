using System.Text.Json;
using System.Text.Unicode;

namespace Mizrak.Engine.Storage;

/// <summary>Turns the bytes of a preference file into entries, or says why they cannot be used.</summary>
internal static class PreferenceFileReader
{
    // Hand-edited files are read as kindly as JSON allows; whatever is still unreadable is kept aside.
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Parses one JSON object of entries.</summary>
    /// <param name="bytes">The whole file.</param>
    /// <param name="entries">The entries, in file order, when the file is readable.</param>
    /// <param name="problem">Why the file is unreadable, when it is.</param>
    /// <param name="report">Receives notes about readable oddities, such as a key given twice.</param>
    /// <returns>Whether the file is readable.</returns>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out OrderedDictionary<string, PreferenceValue> entries,
        out string problem, Action<string> report)
    {
        entries = new OrderedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // Some editors save UTF-8 with a byte order mark, which the JSON reader does not accept.
        if (bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            bytes = bytes[3..];
        if (!Utf8.IsValid(bytes.Span))
        {
            problem = "it is not valid UTF-8 text";
            return false;
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"it holds a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of entries";
                return false;
            }
            List<string>? repeated = null;
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (entries.ContainsKey(property.Name))
                    (repeated ??= []).Add(property.Name);
                entries[property.Name] = PreferenceValue.FromJson(property.Value);
            }
            foreach (string key in repeated ?? [])
                report($"Preferences: key '{key}' appears more than once in the file; the last value is used.");
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON ({e.Message})";
            return false;
        }
        catch (InvalidOperationException)
        {
            // Thrown for escaped lone surrogates such as "\uD800", which no string can hold.
            problem = "it holds an escaped character that is not valid Unicode";
            return false;
        }
        problem = "";
        return true;
    }
}
