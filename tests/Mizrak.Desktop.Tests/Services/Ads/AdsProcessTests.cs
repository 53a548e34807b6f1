/*
 * Starts the game as a process of its own, without a display, and judges it from outside: by its
 * exit status, its printed output and the files in its data folder. One test covers a first run
 * that makes its own ad settings; the other gives it a broken settings file, which the game must
 * report without stopping and without showing the key.
 */
using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Services.Analytics;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Services.Ads;

public sealed class AdsProcessTests
{
    [Fact]
    public void AHeadlessRunMakesPrivateAdSettingsOnceNeverPrintsTheKeyAndWritesItsAnalytics()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        using var game = GameProcess.Launch(display: null, "--headless", "--autoplay", "--data-dir", data, "--seed", "4", "--frames", "240", "--ads", "fill=1,fail=0,length=1");

        // The files are read only after the process has ended, so that the log and the analytics
        // are complete.
        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        string settingsPath = Path.Combine(data, AdSettingsFile.FileName);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(settingsPath));
        // The key is made during the run, so the test has to read it from the saved file before it
        // can search the output and the log for it.
        string key = json.RootElement.GetProperty("sdkKey").GetString()!;
        string log = File.ReadAllText(Path.Combine(data, Mizrak.Desktop.Startup.LogFile.FileName));
        Assert.DoesNotContain(key, game.Errors + game.Output + log);
        Assert.Contains("Ad service initialised (local ad network)", log);
        Assert.Contains("\"event\":\"level_start\"", File.ReadAllText(Path.Combine(data, JsonLinesAnalytics.FileName)));
    }

    /// <summary>
    /// The first row is valid JSON with a bad key and no ids, so two complaints are expected; the
    /// second is cut short and fails as JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "sdkKey": "not-a-key" }""", "sdkKey from {file} must be 86 characters", "interstitialAdUnitId is not set")]
    [InlineData("""{ "sdkKey": "not-a-key", """, "{file} is not valid JSON", "")]
    public void BadAdSettingsAreReportedNamingTheSettingAndTheGamePlaysOn(string file, string reason, string more)
    {
        using var temp = new TempFolder();
        string path = temp.File(AdSettingsFile.FileName);
        File.WriteAllText(path, file);
        using var game = GameProcess.Launch(display: null, "--headless", "--data-dir", temp.Path, "--frames", "60");

        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.Contains(reason.Replace("{file}", path, StringComparison.Ordinal), game.Errors);
        Assert.Contains(more, game.Errors);
        Assert.DoesNotContain("not-a-key", game.Errors);
        Assert.Contains("playing with local development values for this run", game.Errors);
        Assert.Contains("60 frames", game.Errors);
        Assert.Equal(file, File.ReadAllText(path));
    }
}
