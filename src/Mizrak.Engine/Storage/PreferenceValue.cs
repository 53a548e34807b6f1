using System.Globalization;
using System.Text.Json;

namespace Mizrak.Engine.Storage;

/// <summary>
/// One stored entry: an integer, a text, or any other JSON value kept as found so that it can be
/// written back unchanged. The lenient integer and text readings are worked out when the entry is
/// created, so that reads are plain field accesses.
/// </summary>
internal readonly struct PreferenceValue
{
    private const int MaxDescribedLength = 60;

    private PreferenceValue(PreferenceKind kind, string? text, bool readsAsInt, int number, JsonElement json, bool fromFile = false)
    {
        FromFile = fromFile;
        Kind = kind;
        Text = text;
        ReadsAsInt = readsAsInt;
        Number = number;
        Json = json;
    }

    /// <summary>What the entry holds, which decides how it is written.</summary>
    public PreferenceKind Kind { get; }

    /// <summary>What <c>GetString</c> returns: the text, or an integer's decimal text once it has been read as text
    /// (see <see cref="WithText"/>); null for other JSON and for an integer not read as text yet.</summary>
    public string? Text { get; }

    /// <summary>Whether <c>GetInt</c> can read this entry as <see cref="Number"/>.</summary>
    public bool ReadsAsInt { get; }

    /// <summary>The integer reading, meaningful only when <see cref="ReadsAsInt"/> is set.</summary>
    public int Number { get; }

    /// <summary>The value as found in the file, for <see cref="PreferenceKind.Json"/> entries only.</summary>
    public JsonElement Json { get; }

    /// <summary>Whether the entry was read from the file rather than set since, so that the file holds it.</summary>
    public bool FromFile { get; }

    // An integer's text is made when it is first read as text, not at every write: the money changes in play.
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, null, true, value, default);

    /// <summary>The same entry holding <paramref name="text"/> as its reading as text.</summary>
    public PreferenceValue WithText(string text) => new(Kind, text, ReadsAsInt, Number, Json, FromFile);

    public static PreferenceValue FromText(string value)
    {
        bool isInt = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number);
        return new(PreferenceKind.Text, value, isInt, number, default);
    }

    /// <summary>Entry for a value read from the file; integers and strings become ordinary entries.</summary>
    public static PreferenceValue FromJson(JsonElement element)
    {
        PreferenceValue value = element.ValueKind switch
        {
            JsonValueKind.Number when element.TryGetInt32(out int number) => FromInt(number),
            JsonValueKind.String => FromText(element.GetString()!),
            JsonValueKind.Number when element.TryGetDecimal(out decimal d)
                && d == decimal.Truncate(d) && d >= int.MinValue && d <= int.MaxValue =>
                new(PreferenceKind.Json, null, true, (int)d, element.Clone()),
            _ => new(PreferenceKind.Json, null, false, 0, element.Clone()),
        };
        return new(value.Kind, value.Text, value.ReadsAsInt, value.Number, value.Json, fromFile: true);
    }

    /// <summary>Short form of the value for messages.</summary>
    public string Describe()
    {
        string shown = Kind switch
        {
            PreferenceKind.Text => "\"" + Text + "\"",
            PreferenceKind.Int => Number.ToString(CultureInfo.InvariantCulture),
            _ => Json.GetRawText(),
        };
        return shown.Length <= MaxDescribedLength ? shown : string.Concat(shown.AsSpan(0, MaxDescribedLength), "...");
    }
}
