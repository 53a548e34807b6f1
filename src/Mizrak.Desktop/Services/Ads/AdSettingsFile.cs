using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Mizrak.Engine.Storage;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>The ad settings to play with, and, when the deployment's own could not be used, why (one line per
/// problem); the settings are then local development values made for this run.</summary>
internal readonly record struct AdSettingsResult(ReklamAyarlari Settings, string? Error);

/// <summary>
/// Reads the ad settings of a deployment: each from its environment variable when that is set, else from
/// <c>ads.json</c> in the data folder. When neither holds any, local development values are made for the local ad
/// network and saved in <c>ads.json</c>, readable by its owner only. Every value is checked against its form; a
/// message names the setting, where it came from and the form it needs, and never quotes the key; the three ad unit
/// ids must differ, as one id serves one kind of ad. Settings that cannot be used do not stop the game: it plays with
/// local development values for the run and leaves the file as it is for its owner to mend. Only a regular file of at
/// most <see cref="RegularFile.SettingsLimit"/> bytes is read, so a named pipe or a link to a device cannot hang it.
/// </summary>
internal static class AdSettingsFile
{
    public const string FileName = "ads.json";

    /// <summary>The settings with their environment variables.</summary>
    public static readonly IReadOnlyList<(string Name, string Variable)> Settings =
    [
        (ReklamAyarlari.SdkKeyAdi, "MIZRAK_ADS_SDK_KEY"),
        (ReklamAyarlari.InterstitialAdi, "MIZRAK_ADS_INTERSTITIAL_ID"),
        (ReklamAyarlari.RewardedAdi, "MIZRAK_ADS_REWARDED_ID"),
        (ReklamAyarlari.BannerAdi, "MIZRAK_ADS_BANNER_ID"),
    ];

    const string KeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

    /// <param name="dataDir">The data folder.</param>
    /// <param name="environment">Reads an environment variable (null or empty when unset).</param>
    /// <param name="report">Takes a line for the player's console (never with the key in it).</param>
    public static AdSettingsResult Load(string dataDir, Func<string, string?> environment, Action<string> report)
    {
        string path = Path.Combine(dataDir, FileName);
        var values = new (string? Value, string Source)[Settings.Count];
        bool anyFromEnvironment = false;
        for (int i = 0; i < Settings.Count; i++)
        {
            string? value = environment(Settings[i].Variable);
            if (string.IsNullOrEmpty(value)) continue;
            values[i] = (value, Settings[i].Variable);
            anyFromEnvironment = true;
        }

        TemporaryFiles.RemoveStale(path, _ => { }); // what a first run killed while saving left behind
        var file = RegularFile.Read(path);
        if (file.Bytes is { } bytes)
        {
            if (ReadFile(path, bytes, values) is { } fileError) return new AdSettingsResult(LocalValues(), fileError);
            WarnIfOthersCanRead(path, report);
        }
        else if (!file.IsMissing) return new AdSettingsResult(LocalValues(), $"cannot read {path} because {file.Problem}");
        else if (!anyFromEnvironment) return Generate(path, report);

        var problems = new List<string>();
        for (int i = 0; i < Settings.Count; i++)
        {
            var (name, variable) = Settings[i];
            bool isKey = i == 0;
            string form = isKey ? ReklamAyarlari.AnahtarBicimi : ReklamAyarlari.KimlikBicimi;
            var (value, source) = values[i];
            if (value == null) problems.Add($"{name} is not set: put it in {path} or set {variable} ({form})");
            else if ((isKey ? ReklamAyarlari.AnahtarSorunu(value) : ReklamAyarlari.KimlikSorunu(value)) is { } problem)
                problems.Add($"{name} from {source} must be {form}, but {problem}");
        }
        if (problems.Count == 0) AddSharedIds(values, problems);
        if (problems.Count > 0) return new AdSettingsResult(LocalValues(), "bad ad settings:\n  " + string.Join("\n  ", problems));
        return new AdSettingsResult(new ReklamAyarlari(values[0].Value!, values[1].Value!, values[2].Value!, values[3].Value!), null);
    }

    /// <summary>Each ad unit id serves one kind of ad, so the three must differ.</summary>
    static void AddSharedIds((string? Value, string Source)[] values, List<string> problems)
    {
        for (int i = 1; i < Settings.Count; i++)
            for (int j = i + 1; j < Settings.Count; j++)
                if (values[i].Value == values[j].Value)
                    problems.Add($"{Settings[j].Name} from {values[j].Source} must be an ad unit id of its own, but it is the same as {Settings[i].Name} from {values[i].Source}: each kind of ad needs its own");
    }

    /// <summary>Fills the settings that no environment variable gave from the file; returns what is wrong with it.</summary>
    static string? ReadFile(string path, byte[] bytes, (string? Value, string Source)[] values)
    {
        // Some editors save UTF-8 with a byte order mark, which the JSON reader does not accept.
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e) { return $"{path} is not valid JSON ({e.Message})"; }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) return $"{path} must hold one JSON object of ad settings";
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (Text(JsonMarshal.GetRawUtf8PropertyName(property), () => property.Name) is not { } name)
                    return $"a setting name in {path} is not valid text ({TextForm})";
                int index = IndexOf(name);
                if (index < 0) return $"unknown setting '{name}' in {path} (the settings are {Names()})";
                if (!seen.Add(name)) return $"{name} is given more than once in {path}";
                if (property.Value.ValueKind != JsonValueKind.String) return $"{name} in {path} must be a JSON string";
                if (Text(JsonMarshal.GetRawUtf8Value(property.Value), property.Value.GetString) is not { } value)
                    return $"{name} in {path} must be a JSON string of valid text ({TextForm})";
                if (values[index].Value == null) values[index] = (value, path);
            }
        }
        return null;
    }

    const string TextForm = "UTF-8, with no \\uD800 to \\uDFFF escape that lacks its pair";

    /// <summary>The text of a JSON string whose raw bytes are <paramref name="raw"/>, or null when it holds invalid
    /// UTF-8 or an escaped lone surrogate, neither of which a string can carry.</summary>
    static string? Text(ReadOnlySpan<byte> raw, Func<string?> decode)
    {
        if (!Utf8.IsValid(raw)) return null;
        try { return decode(); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>Fresh local development values: a random key and random ids of the right forms.</summary>
    internal static ReklamAyarlari LocalValues() => new(
        new string(RandomNumberGenerator.GetItems<char>(KeyAlphabet, ReklamAyarlari.AnahtarUzunlugu)),
        NewId(), NewId(), NewId());

    static AdSettingsResult Generate(string path, Action<string> report)
    {
        var settings = LocalValues();
        try
        {
            Save(path, settings);
            report($"ads: no ad settings were set; made local development values for the local ad network in {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"ads: no ad settings were set, and the local development values made for this run cannot be saved in {path} ({e.Message})");
        }
        return new AdSettingsResult(settings, null);
    }

    static string NewId() => RandomNumberGenerator.GetHexString(ReklamAyarlari.KimlikUzunlugu, lowercase: true);

    /// <summary>Writes the settings through a temporary file, created readable and writable by its owner only.</summary>
    static void Save(string path, ReklamAyarlari settings)
    {
        var json = new StringBuilder("{\n");
        string[] values = [settings.SdkKey, settings.InterstitialAdUnitId, settings.RewardedAdUnitId, settings.BannerAdUnitId];
        for (int i = 0; i < Settings.Count; i++)
            json.Append("  \"").Append(Settings[i].Name).Append("\": \"").Append(values[i]).Append(i < Settings.Count - 1 ? "\",\n" : "\"\n");
        json.Append("}\n");

        // A name of its own, made new, so that nothing left under it can block the write or lend it its permissions.
        string temporary = TemporaryFiles.NameFor(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(json.ToString()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    static void WarnIfOthersCanRead(string path, Action<string> report)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;
        if ((File.GetUnixFileMode(path) & others) != 0)
            report($"ads: {path} holds the ad service key and other users can read or change it; make it private with chmod 600");
    }

    static int IndexOf(string name)
    {
        for (int i = 0; i < Settings.Count; i++)
            if (Settings[i].Name == name) return i;
        return -1;
    }

    static string Names() => string.Join(", ", Settings.Select(s => s.Name));
}
