/*
 * Pins down how AdSettingsFile.Load arrives at the SDK key and the three ad unit ids: from a JSON
 * file in the given folder, from MIZRAK_ADS_ variables that win over it, or from values it makes
 * itself. The tests work in a TempFolder and pass a dictionary in place of the process
 * environment, so the machine's own variables cannot change an outcome. Problems come back as one
 * error text beside usable settings, while notices, such as the one about file permissions, go
 * line by line to the report callback.
 */
using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Game;
using Xunit;

namespace Mizrak.Desktop.Tests.Services;

public sealed class AdSettingsFileTests
{
    /// <summary>
    /// Its length is 26 + 26 + 10 + 2 + 22 = 86 and it holds each allowed kind of character, '-'
    /// and '_' included. Shortening or altering it therefore breaks exactly one rule at a known
    /// place.
    /// </summary>
    const string Key = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv";

    /// <summary>
    /// Under the $$ prefix a single brace is plain JSON and a double brace inserts a value. The
    /// defaults are all well formed, so a test that overrides one argument leaves only that setting
    /// at fault.
    /// </summary>
    static string Json(string key = Key, string interstitial = "0123456789abcdef", string rewarded = "fedcba9876543210", string banner = "00112233445566ff") =>
        $$"""{ "sdkKey": "{{key}}", "interstitialAdUnitId": "{{interstitial}}", "rewardedAdUnitId": "{{rewarded}}", "bannerAdUnitId": "{{banner}}" }""";

    /// <summary>
    /// A name missing from the dictionary, or no dictionary at all, reads as null, an unset
    /// variable. Report lines are dropped when the test gives no list.
    /// </summary>
    static AdSettingsResult Load(TempFolder folder, Dictionary<string, string>? environment = null, List<string>? report = null) =>
        AdSettingsFile.Load(folder.Path, name => environment != null && environment.TryGetValue(name, out var v) ? v : null, line => report?.Add(line));

    [Fact]
    public void A_first_run_makes_local_values_keeps_them_private_and_reads_the_same_ones_later()
    {
        using var folder = new TempFolder();
        var report = new List<string>();

        var first = Load(folder, report: report);

        Assert.Null(first.Error);
        var made = first.Settings!;
        string path = folder.File(AdSettingsFile.FileName);
        Assert.True(File.Exists(path));
        // The match is exact, owner read and write (600), so one extra group or other bit fails
        // it. Unix modes cannot be read on Windows, hence the guard.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Contains(report, line => line.Contains("made local development values", StringComparison.Ordinal));
        // The key may appear neither in the report nor in the text form of the settings, since
        // either could end up in a log.
        Assert.DoesNotContain(report, line => line.Contains(made.SdkKey, StringComparison.Ordinal));
        Assert.DoesNotContain(made.SdkKey, made.ToString());

        // This load finds the file the first one wrote. Equal values show they were read back, not
        // made anew.
        var again = Load(folder, report: report).Settings!;
        Assert.Equal((made.SdkKey, made.InterstitialAdUnitId, made.RewardedAdUnitId, made.BannerAdUnitId),
            (again.SdkKey, again.InterstitialAdUnitId, again.RewardedAdUnitId, again.BannerAdUnitId));
        // A set drops duplicates, so two settings sharing a value would give 3. Distinct ids let
        // the network tell one ad unit from another.
        Assert.Equal(4, new HashSet<string>([made.InterstitialAdUnitId, made.RewardedAdUnitId, made.BannerAdUnitId, made.SdkKey]).Count);
    }

    [Fact]
    public void An_environment_variable_wins_over_the_file()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(AdSettingsFile.FileName), Json());

        // One variable is set and the other values must still come from the file: precedence is
        // decided setting by setting, not source by source.
        var settings = Load(folder, new() { ["MIZRAK_ADS_BANNER_ID"] = "aaaaaaaaaaaaaaaa" }).Settings!;

        Assert.Equal(("aaaaaaaaaaaaaaaa", "0123456789abcdef", Key), (settings.BannerAdUnitId, settings.InterstitialAdUnitId, settings.SdkKey));
    }

    [Fact]
    public void Settings_from_the_environment_alone_are_used_and_no_file_is_made()
    {
        using var folder = new TempFolder();
        var environment = new Dictionary<string, string>
        {
            ["MIZRAK_ADS_SDK_KEY"] = Key,
            ["MIZRAK_ADS_INTERSTITIAL_ID"] = "0123456789abcdef",
            ["MIZRAK_ADS_REWARDED_ID"] = "fedcba9876543210",
            ["MIZRAK_ADS_BANNER_ID"] = "00112233445566ff",
        };

        Assert.Equal("00112233445566ff", Load(folder, environment).Settings!.BannerAdUnitId);
        // The same empty folder gets a file when no variable is set; with all four given there is
        // nothing to make or store.
        Assert.False(File.Exists(folder.File(AdSettingsFile.FileName)));
    }

    /// <summary>
    /// A row holds the file's text (null for no file), one NAME=value variable or nothing, a part
    /// of the expected error with {file} for the path, and a piece of the bad input the error must
    /// not repeat. Positions in the messages count from 1: in 0123456789ABCDEF the first capital is
    /// character 11.
    /// </summary>
    public static TheoryData<string?, string, string, string> BadSettings => new()
    {
        { Json(key: "tooShort"), "", "sdkKey from {file} must be 86 characters, each a letter, a digit, '-' or '_', but it has 8 characters", "tooShort" },
        { Json(key: Key[..85] + "!"), "", "sdkKey from {file} must be 86 characters, each a letter, a digit, '-' or '_', but its character 86 is not allowed", Key[..85] },
        { Json(interstitial: "0123456789ABCDEF"), "", "interstitialAdUnitId from {file} must be 16 lowercase hexadecimal digits (0-9, a-f), but its character 11 is not a lowercase hexadecimal digit", "ABCDEF" },
        { Json(rewarded: "fedcba98"), "", "rewardedAdUnitId from {file} must be 16 lowercase hexadecimal digits (0-9, a-f), but it has 8 characters", "fedcba98" },
        { Json(), "MIZRAK_ADS_BANNER_ID=00112233445566fg", "bannerAdUnitId from MIZRAK_ADS_BANNER_ID must be 16 lowercase hexadecimal digits (0-9, a-f), but its character 16", "445566fg" },
        { """{ "sdkKey": "x" }""", "", "interstitialAdUnitId is not set: put it in {file} or set MIZRAK_ADS_INTERSTITIAL_ID (16 lowercase hexadecimal digits (0-9, a-f))", "\"x\"" },
        { null, "MIZRAK_ADS_SDK_KEY=" + Key, "bannerAdUnitId is not set: put it in {file} or set MIZRAK_ADS_BANNER_ID", Key },
        { """{ "sdkKey": 5 }""", "", "sdkKey in {file} must be a JSON string", "" },
        { """{ "sdk_key": "x" }""", "", "unknown setting 'sdk_key' in {file} (the settings are sdkKey, interstitialAdUnitId, rewardedAdUnitId, bannerAdUnitId)", "" },
        { """{ "sdkKey": "a", "sdkKey": "b" }""", "", "sdkKey is given more than once in {file}", "" },
        { """[ "sdkKey" ]""", "", "{file} must hold one JSON object of ad settings", "" },
        { """{ "sdkKey": """, "", "{file} is not valid JSON", "" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Bad_settings_are_reported_naming_the_setting_where_it_came_from_and_its_form_and_local_values_are_used(string? file, string environment, string reason, string secret)
    {
        using var folder = new TempFolder();
        string path = folder.File(AdSettingsFile.FileName);
        if (file != null) File.WriteAllText(path, file);
        // The split is at the first '=': what stands before it is the name and the whole rest is
        // the value.
        var variables = environment.Length == 0 ? new Dictionary<string, string>() : new Dictionary<string, string> { [environment[..environment.IndexOf('=')]] = environment[(environment.IndexOf('=') + 1)..] };

        var result = Load(folder, variables);

        Assert.Equal(86, result.Settings.SdkKey.Length); // this run's local values, not the unusable ones
        Assert.Contains(reason.Replace("{file}", path, StringComparison.Ordinal), result.Error);
        // Rows with nothing to hide carry an empty secret. They must skip this check, because
        // every string contains the empty one and it would fail.
        if (secret.Length > 0) Assert.DoesNotContain(secret, result.Error);
        if (file != null) Assert.Equal(file, File.ReadAllText(path)); // left for its owner to mend
    }

    [Fact]
    public void Every_problem_is_listed_at_once()
    {
        using var folder = new TempFolder();
        // Two settings are malformed at once, the first and the last of the four, so a check that
        // stopped at its first problem would miss the banner.
        File.WriteAllText(folder.File(AdSettingsFile.FileName), Json(key: "k", banner: "B"));

        string error = Load(folder).Error!;

        Assert.Contains(ReklamAyarlari.SdkKeyAdi + " from", error);
        Assert.Contains(ReklamAyarlari.BannerAdi + " from", error);
    }

    [Fact]
    public void A_settings_file_others_can_read_is_used_with_a_warning()
    {
        // SetUnixFileMode throws on Windows, so there the test ends without checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string path = folder.File(AdSettingsFile.FileName);
        File.WriteAllText(path, Json());
        // This makes the mode 604: the owner's 600 plus read for others, the one bit that calls
        // for the warning. The settings must still load.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        var report = new List<string>();

        Assert.NotNull(Load(folder, report: report).Settings);
        Assert.Contains(report, line => line.Contains("chmod 600", StringComparison.Ordinal));
    }
}
