/*
 * Pins down what happens to JSON entries that are not plain integers or texts. Reads are lenient:
 * GetInt and GetString return a converted value or the default, and a mismatch is reported once
 * for a key until that key is set again. Saving must carry entries of other types through
 * unchanged, so the store may not reduce them to what the getters return. The file-based tests
 * write prefs.json by hand before opening the store, since the setters cannot produce such
 * entries.
 */
using System.Text.Json;
using Mizrak.Engine.Storage;
using Xunit;

namespace Mizrak.Engine.Tests.Storage;

public sealed class PreferenceEntryTypeTests : IDisposable
{
    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A number with a fraction part or exponent still reads as an integer if its value is whole
    /// and in range: 7.0 gives 7 and 1e2 gives 100, while 3.5 gives 0. Text must be a plain
    /// integer, so a leading space is refused. 2147483648 is one above int.MaxValue and gives 0
    /// instead of wrapping.
    /// </summary>
    [Theory]
    // stored JSON, GetInt, GetString, whether a read is reported as a mismatch
    [InlineData("7", 7, "7", false)]
    [InlineData("-0", 0, "0", false)]
    [InlineData("\"7\"", 7, "7", false)]
    [InlineData("\"-12\"", -12, "-12", false)]
    [InlineData("\"abc\"", 0, "abc", true)]
    [InlineData("\" 7\"", 0, " 7", true)]
    [InlineData("\"2147483648\"", 0, "2147483648", true)]
    [InlineData("7.0", 7, "", true)]
    [InlineData("1e2", 100, "", true)]
    [InlineData("3.5", 0, "", true)]
    [InlineData("2147483648", 0, "", true)]
    [InlineData("1e400", 0, "", true)]
    [InlineData("true", 0, "", true)]
    [InlineData("null", 0, "", true)]
    [InlineData("[1, 2]", 0, "", true)]
    [InlineData("{\"a\": 1}", 0, "", true)]
    public void EntriesAreReadLenientlyAndMismatchesReportedOncePerKey(string json, int asInt, string asText, bool reported)
    {
        // The JSON goes in verbatim, so the case "\"7\"" yields {"entry": "7"}, a text, while "7"
        // yields {"entry": 7}, a number.
        File.WriteAllText(_folder.Prefs, $"{{\"entry\": {json}}}");
        FilePreferenceStore store = _folder.Open();

        Assert.True(store.HasKey("entry"));
        for (int read = 0; read < 3; read++)
        {
            Assert.Equal(asInt, store.GetInt("entry"));
            Assert.Equal(asText, store.GetString("entry"));
        }
        // Three rounds of both getters make six reads, and still at most one message: the limit is
        // per key, not per getter or per read.
        Assert.Equal(reported ? 1 : 0, _folder.Messages.Count);
        Assert.All(_folder.Messages, m => Assert.Contains("'entry'", m, StringComparison.Ordinal));
    }

    [Fact]
    public void EntriesOfOtherTypesAreWrittenBackUnchanged()
    {
        const string odd = """
            {
              "ratio": 3.5,
              "whole": 7.0,
              "huge": 1e400,
              "flag": true,
              "nothing": null,
              "list": [1, "ğ", [false]],
              "object": {"x": null, "y": "😀"},
              "replaced": false,
              "level": 1
            }
            """;
        File.WriteAllText(_folder.Prefs, odd);
        FilePreferenceStore store = _folder.Open();
        store.GetString("ratio"); // a reported mismatch changes nothing either

        // Changing one entry rewrites the whole file, which is what puts the untouched entries at
        // risk.
        store.SetInt("level", 2);
        store.SetString("replaced", "yes");

        using JsonDocument before = JsonDocument.Parse(odd);
        using JsonDocument after = JsonDocument.Parse(File.ReadAllBytes(_folder.Prefs));
        Assert.Equal(
            before.RootElement.EnumerateObject().Select(p => p.Name),
            after.RootElement.EnumerateObject().Select(p => p.Name));
        // Leaves out replaced and level, the two keys set above, whose new values are checked at
        // the end.
        foreach (string key in new[] { "ratio", "whole", "huge", "flag", "nothing", "list", "object" })
        {
            JsonElement expected = before.RootElement.GetProperty(key), actual = after.RootElement.GetProperty(key);
            Assert.True(JsonElement.DeepEquals(expected, actual), key);
            // DeepEquals compares numbers by value, so 7.0 rewritten as 7 would pass it; comparing
            // the raw text catches that.
            if (expected.ValueKind == JsonValueKind.Number)
                Assert.Equal(expected.GetRawText(), actual.GetRawText()); // same digits, not a re-rounded number
        }
        Assert.Equal(2, after.RootElement.GetProperty("level").GetInt32());
        Assert.Equal("yes", after.RootElement.GetProperty("replaced").GetString());
    }

    [Fact]
    public void SettingAMisreadKeyAllowsANewReport()
    {
        var store = new MemoryPreferenceStore(_folder.Messages.Add);
        store.SetString("level", "one");
        store.GetInt("level");
        store.GetInt("level");
        // Setting the key clears its reported state, so the next misread is announced again: one
        // message for "one" despite two reads, then one for "two".
        store.SetString("level", "two");
        store.GetInt("level");

        Assert.Equal(2, _folder.Messages.Count);
        Assert.Contains("\"two\"", _folder.Messages[1], StringComparison.Ordinal);
    }
}
