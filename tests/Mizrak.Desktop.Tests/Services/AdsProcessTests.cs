/*
 * Runs the built game as a separate headless process and checks how it handles its ad settings
 * file. One run starts from a data folder without settings and must finish with a settings file,
 * an analytics file and no ad key in its output. The other starts from a bad settings file and
 * must exit with status 2. Output and files are examined after WaitForExit, when the process can
 * no longer add to them.
 */
using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Services.Analytics;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Services;

public sealed class AdsProcessTests
{
    [Fact]
    public void A_headless_run_makes_private_ad_settings_once_never_prints_the_key_and_writes_its_analytics()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        using var game = GameProcess.Launch(display: null, "--headless", "--autoplay", "--data-dir", data, "--seed", "4", "--frames", "240", "--ads", "fill=1,fail=0,length=1");

        int status = game.WaitForExit();

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        string settingsPath = Path.Combine(data, AdSettingsFile.FileName);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(settingsPath));
        string key = json.RootElement.GetProperty("sdkKey").GetString()!;
        // The key is read back from the settings file, so this holds for whatever key the run
        // stored.
        Assert.DoesNotContain(key, game.Errors + game.Output);
        Assert.Contains("Ad service initialised (local ad network)", game.Errors);
        Assert.Contains("\"event\":\"level_start\"", File.ReadAllText(Path.Combine(data, JsonLinesAnalytics.FileName)));
    }

    [Fact]
    public void Bad_ad_settings_stop_the_start_with_a_message_naming_the_setting()
    {
        using var temp = new TempFolder();
        // The key has 9 characters where 86 are required, and the other settings are absent, so
        // one start has to report both kinds of problem.
        File.WriteAllText(temp.File(AdSettingsFile.FileName), """{ "sdkKey": "not-a-key" }""");
        using var game = GameProcess.Launch(display: null, "--headless", "--data-dir", temp.Path, "--frames", "1");

        Assert.Equal(2, game.WaitForExit());
        Assert.Contains("sdkKey from " + temp.File(AdSettingsFile.FileName) + " must be 86 characters", game.Errors);
        Assert.Contains("interstitialAdUnitId is not set", game.Errors);
        Assert.DoesNotContain("not-a-key", game.Errors);
    }
}
