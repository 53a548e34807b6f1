/*
 * Checks how ad settings are read from a JSON file in a folder and from environment variables. The
 * tests go through Load, which hands AdSettingsFile.Load a temporary folder, a dictionary lookup
 * in place of the real environment and a list that collects report lines. The result has two
 * halves: Error is null when all went well, and Settings holds usable values even when it is not.
 * Tests of bad input therefore check the message, the local values that took over and that the
 * path was left as it was.
 */
using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Game.Platform;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Desktop.Tests.Services.Ads;

public sealed class AdSettingsFileTests
{
    /// <summary>
    /// The 64 allowed characters once each, then 22 letters again, which makes the 86 characters a
    /// key must have.
    /// </summary>
    const string Key = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv";

    /// <summary>
    /// The three default ids differ because a repeated id is refused, so a test can replace one
    /// value and break one rule at a time. The doubled dollar sign lets the single braces stand as
    /// JSON.
    /// </summary>
    static string Json(string key = Key, string interstitial = "0123456789abcdef", string rewarded = "fedcba9876543210", string banner = "00112233445566ff") =>
        $$"""{ "sdkKey": "{{key}}", "interstitialAdUnitId": "{{interstitial}}", "rewardedAdUnitId": "{{rewarded}}", "bannerAdUnitId": "{{banner}}" }""";

    /// <summary>
    /// A name missing from the dictionary gives null, so variables set on the machine that runs the
    /// tests cannot change a result.
    /// </summary>
    static AdSettingsResult Load(TempFolder folder, Dictionary<string, string>? environment = null, List<string>? report = null) =>
        AdSettingsFile.Load(folder.Path, name => environment != null && environment.TryGetValue(name, out var v) ? v : null, line => report?.Add(line));

    [Fact]
    public void AFirstRunMakesLocalValuesKeepsThemPrivateAndReadsTheSameOnesLater()
    {
        using var folder = new TempFolder();
        var report = new List<string>();

        var first = Load(folder, report: report);

        Assert.Null(first.Error);
        var made = first.Settings!;
        string path = folder.File(AdSettingsFile.FileName);
        Assert.True(File.Exists(path));
        // Read and write for the owner alone is mode 600. The check is skipped on Windows, where
        // .NET does not support Unix file modes.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Contains(report, line => line.Contains("made local development values", StringComparison.Ordinal));
        // The key could leak through a report line or through the settings' own ToString, so both
        // are searched for it.
        Assert.DoesNotContain(report, line => line.Contains(made.SdkKey, StringComparison.Ordinal));
        Assert.DoesNotContain(made.SdkKey, made.ToString());

        // The second load shares the folder but gets no environment, so equal values can only have
        // come from the saved file.
        var again = Load(folder, report: report).Settings!;
        Assert.Equal((made.SdkKey, made.InterstitialAdUnitId, made.RewardedAdUnitId, made.BannerAdUnitId),
            (again.SdkKey, again.InterstitialAdUnitId, again.RewardedAdUnitId, again.BannerAdUnitId));
        // A set drops duplicates, so a count of 4 means that no two of the made values are alike;
        // two equal ids would leave 3.
        Assert.Equal(4, new HashSet<string>([made.InterstitialAdUnitId, made.RewardedAdUnitId, made.BannerAdUnitId, made.SdkKey]).Count);
    }

    [Fact]
    public void AnEnvironmentVariableWinsOverTheFile()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(AdSettingsFile.FileName), Json());

        // One variable is set against a complete file: the banner id must come from the variable
        // and the rest from the file, which shows that the sources are merged setting by setting.
        var settings = Load(folder, new() { ["MIZRAK_ADS_BANNER_ID"] = "aaaaaaaaaaaaaaaa" }).Settings!;

        Assert.Equal(("aaaaaaaaaaaaaaaa", "0123456789abcdef", Key), (settings.BannerAdUnitId, settings.InterstitialAdUnitId, settings.SdkKey));
    }

    [Fact]
    public void SettingsFromTheEnvironmentAloneAreUsedAndNoFileIsMade()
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
        Assert.False(File.Exists(folder.File(AdSettingsFile.FileName)));
    }

    /// <summary>
    /// A row holds the file's text (null for no file), one NAME=value variable or nothing, a part
    /// of the expected error with {file} for the path, and text the error must not repeat.
    /// Positions in the messages count from 1: in "0123456789ABCDEF" the first bad character is the
    /// A, character 11, and 85 good key characters put the "!" at 86.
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
        { "{ \"sdkKey\": \"\xff\xfe\" }", "", "sdkKey in {file} must be a JSON string of valid text (UTF-8, with no \\uD800 to \\uDFFF escape that lacks its pair)", "" },
        { """{ "sdkKey": "\uD800" }""", "", "sdkKey in {file} must be a JSON string of valid text", "" },
        { """{ "\uDC00": "x" }""", "", "a setting name in {file} is not valid text", "" },
        { Json(rewarded: "0123456789abcdef"), "", "rewardedAdUnitId from {file} must be an ad unit id of its own, but it is the same as interstitialAdUnitId from {file}: each kind of ad needs its own", "" },
        { Json(), "MIZRAK_ADS_BANNER_ID=fedcba9876543210", "bannerAdUnitId from MIZRAK_ADS_BANNER_ID must be an ad unit id of its own, but it is the same as rewardedAdUnitId from {file}", "" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void BadSettingsAreReportedNamingTheSettingWhereItCameFromAndItsFormAndLocalValuesAreUsed(string? file, string environment, string reason, string secret)
    {
        using var folder = new TempFolder();
        string path = folder.File(AdSettingsFile.FileName);
        // Written as Latin-1 so that "\xff" stands for the byte 0xFF, which is not UTF-8.
        if (file != null) File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(file));
        // The text is cut at its first '=': what stands before it is the variable's name and all
        // the rest its value.
        var variables = environment.Length == 0 ? new Dictionary<string, string>() : new Dictionary<string, string> { [environment[..environment.IndexOf('=')]] = environment[(environment.IndexOf('=') + 1)..] };

        var result = Load(folder, variables);

        Assert.Equal(86, result.Settings.SdkKey.Length); // this run's local values, not the unusable ones
        // The reason is looked for anywhere in the error, since one file can have several faults:
        // the row with the key "x" expects the complaint about the missing interstitial id.
        Assert.Contains(reason.Replace("{file}", path, StringComparison.Ordinal), result.Error);
        // A message may give a value's length or the position of a bad character, but not the
        // value itself.
        if (secret.Length > 0) Assert.DoesNotContain(secret, result.Error);
        if (file != null) Assert.Equal(System.Text.Encoding.Latin1.GetBytes(file), File.ReadAllBytes(path)); // left for its owner to mend
    }

    /// <summary>
    /// A plain read of these paths could go wrong in different ways: a named pipe without a writer
    /// blocks, and /dev/zero never ends. The kind of file and its size therefore have to be judged,
    /// not just its text.
    /// </summary>
    [Theory]
    [InlineData("named pipe", "it is a named pipe, not a regular file")]
    [InlineData("link to /dev/zero", "it is a character device, not a regular file")]
    [InlineData("folder", "it is a folder, not a regular file")]
    [InlineData("too large", "it is larger than 1048576 bytes")]
    public async Task ASettingsPathThatIsNotASmallRegularFileIsReportedAndLeftAsItIs(string what, string problem)
    {
        using var folder = new TempFolder();
        string path = folder.File(AdSettingsFile.FileName);
        // The JSON is valid and followed by 1048576 spaces, so the size is the one reason left to
        // refuse it.
        if (what == "too large") File.WriteAllText(path, Json() + new string(' ', 1 << 20));
        else SpecialFiles.Make(what, path);

        // Load is synchronous, so it runs on a pool thread to let the test stop waiting for it;
        // giving up the wait does not stop the load itself.
        var cancel = TestContext.Current.CancellationToken;
        // The bound only ends a read that blocked, which would otherwise hang the test run.
        var result = await Task.Run(() => Load(folder), cancel).WaitAsync(TimeSpan.FromSeconds(10), cancel);

        Assert.StartsWith($"cannot read {path} because {problem}", result.Error);
        Assert.Equal(86, result.Settings.SdkKey.Length);
        Assert.True(what == "too large" ? new FileInfo(path).Length > 1 << 20 : SpecialFiles.IsStill(what, path));
    }

    [Fact]
    public void ASettingsFileSavedWithAByteOrderMarkIsRead()
    {
        using var folder = new TempFolder();
        // The first three bytes are the UTF-8 byte order mark, which is not part of the JSON and
        // must not count as a fault.
        File.WriteAllBytes(folder.File(AdSettingsFile.FileName), [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(Json())]);

        var result = Load(folder);

        Assert.Null(result.Error);
        Assert.Equal(Key, result.Settings.SdkKey);
    }

    [Fact]
    public void NeitherAStrayTemporaryFileNorAFolderUnderTheOldTemporaryNameStopsAFirstRunSaving()
    {
        using var folder = new TempFolder();
        string path = folder.File(AdSettingsFile.FileName);
        // A folder here would block a save that used this exact name for its temporary file, and
        // the next line leaves a half-written file such as an interrupted save could leave.
        Directory.CreateDirectory(path + ".tmp");
        File.WriteAllText(path + ".tmp-0123456789ab", "{ \"sdkKey\": ");

        var made = Load(folder).Settings;

        // A failed save would make the second load produce new values, so equal keys show that the
        // first run's file was written.
        Assert.Equal(made.SdkKey, Load(folder).Settings.SdkKey);
        // GetFiles does not list folders, so the ".tmp" folder may remain, but the stray temporary
        // file must be gone.
        Assert.Equal([AdSettingsFile.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void EveryProblemIsListedAtOnce()
    {
        using var folder = new TempFolder();
        // Both the key and the banner id are too short, and one error has to name the two of them,
        // so that the owner can mend the file in one go.
        File.WriteAllText(folder.File(AdSettingsFile.FileName), Json(key: "k", banner: "B"));

        string error = Load(folder).Error!;

        Assert.Contains(ReklamAyarlari.SdkKeyAdi + " from", error);
        Assert.Contains(ReklamAyarlari.BannerAdi + " from", error);
    }

    [Fact]
    public void ASettingsFileOthersCanReadIsUsedWithAWarning()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string path = folder.File(AdSettingsFile.FileName);
        File.WriteAllText(path, Json());
        // This is mode 604: the owner's usual rights plus read for everyone else. The loader must
        // still use the file and only warn in the report.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        var report = new List<string>();

        Assert.NotNull(Load(folder, report: report).Settings);
        Assert.Contains(report, line => line.Contains("chmod 600", StringComparison.Ordinal));
    }
}
