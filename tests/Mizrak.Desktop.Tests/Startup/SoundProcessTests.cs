/*
 * Runs the game without a window, in a window, and in a window with a sound device supplied by the
 * test, and judges the sound by the text each run leaves. The game's own notice is looked for on
 * standard error, the sound library's messages in the log file. Each run ends by itself after 600
 * frames, and its files are read after that.
 */
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

/// <summary>The built program's sound: never opened headless, silent after one line without a device, and played
/// through a device when there is one.</summary>
public sealed class SoundProcessTests
{
    const string SilentLine = "sound: no sound device could be opened; the game plays silent";

    static string Log(string data) => File.ReadAllText(Path.Combine(data, LogFile.FileName));

    /// <summary>
    /// Counts the lines that contain the text, so two occurrences in one line count once.
    /// </summary>
    static int Count(string text, string part) => text.Split('\n').Count(l => l.Contains(part, StringComparison.Ordinal));

    [Fact]
    public void AHeadlessRunNeverOpensTheSoundDevice()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        using var game = GameProcess.Launch(display: null, "--headless", "--autoplay", "--seed", "2", "--data-dir", data, "--frames", "600");
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain("sound:", game.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO", game.Output + game.Errors + Log(data), StringComparison.Ordinal);
    }

    [Fact]
    public void InAWindowTheGameOpensTheSoundDeviceOrSaysOnceThatItPlaysSilentAndPlaysOn()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        using var game = GameProcess.LaunchGame("--autoplay", "--seed", "2", "--data-dir", data, "--frames", "600");
        Assert.Equal(0, game.WaitForExit(timeoutSeconds: 120));
        string log = Log(data);
        bool opened = log.Contains("AUDIO: Device initialized successfully", StringComparison.Ordinal);
        // The machine may or may not have a sound device, so the expected count follows from the
        // log: no notice if the device opened, exactly one if it did not.
        Assert.Equal(opened ? 0 : 1, Count(game.Errors, SilentLine));
        // The sound library's own search for a card stays off the console.
        Assert.DoesNotContain("ALSA lib", game.Errors, StringComparison.Ordinal);
        // A started level shows that the game went on to play, with or without sound.
        Assert.Contains("level_start", File.ReadAllText(Path.Combine(data, "analytics.jsonl")), StringComparison.Ordinal);
    }

    [Fact]
    public void WithASoundDeviceTheWindowGamePlaysThroughItToTheEnd()
    {
        using var temp = new TempFolder();
        string data = temp.File("data"), home = temp.File("home");
        // A device that takes every sample and plays nothing: ALSA's null device, chosen for this run only.
        Directory.CreateDirectory(home);
        // ALSA reads this file from the folder that HOME names, and it makes the null type the
        // default device.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var environment = new Dictionary<string, string> { ["HOME"] = home };
        using var game = GameProcess.Launch(XServer.Display, environment, "--autoplay", "--seed", "2", "--data-dir", data, "--frames", "600");
        Assert.Equal(0, game.WaitForExit(timeoutSeconds: 120));
        string log = Log(data);
        // This has to come before the checks below, which hold only when a device was opened.
        if (!log.Contains("AUDIO: Device initialized successfully", StringComparison.Ordinal))
            Assert.Skip("this machine's sound library has no ALSA null device to play into");
        Assert.Contains("STREAM: Initialized successfully (44100 Hz, 32 bit, Mono)", log, StringComparison.Ordinal);
        Assert.DoesNotContain("sound:", game.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("stopped because of an error", game.Errors, StringComparison.Ordinal);
    }
}
