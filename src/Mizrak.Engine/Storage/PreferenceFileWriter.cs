using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mizrak.Engine.Storage;

/// <summary>Writes entries as the JSON text of a preference file, reusing one buffer across writes.</summary>
internal sealed class PreferenceFileWriter
{
    private static readonly JsonWriterOptions Options = new()
    {
        // The file is meant to be readable and editable by hand: indented, with letters such as
        // ğüşıöç written as themselves rather than as \u escapes.
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly ArrayBufferWriter<byte> _buffer = new(4096);

    /// <summary>Serialises <paramref name="entries"/> in order.</summary>
    /// <returns>The UTF-8 bytes, valid until the next call.</returns>
    /// <remarks>Lone surrogates in keys or texts are written as U+FFFD, as JSON cannot carry them.</remarks>
    public ReadOnlyMemory<byte> Write(OrderedDictionary<string, PreferenceValue> entries)
    {
        _buffer.ResetWrittenCount();
        using var json = new Utf8JsonWriter(_buffer, Options);
        json.WriteStartObject();
        foreach (KeyValuePair<string, PreferenceValue> entry in entries)
        {
            json.WritePropertyName(entry.Key);
            PreferenceValue value = entry.Value;
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    json.WriteNumberValue(value.Number);
                    break;
                case PreferenceKind.Text:
                    json.WriteStringValue(value.Text);
                    break;
                default:
                    value.Json.WriteTo(json);
                    break;
            }
        }
        json.WriteEndObject();
        json.Flush();
        _buffer.Write("\n"u8);
        return _buffer.WrittenMemory;
    }
}
