using System.Globalization;
using System.Text.Json;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The window steps the game by the fixed frame time of a headless run, so a seeded run plays the same game in
/// both.</summary>
public sealed class SameGameTests
{
    [Fact]
    public void AWindowRunAndAHeadlessRunOfOneSeedWithThePilotPlayTheSameGameFrameForFrame()
    {
        // Past the first level, its rewarded ad and the first jackpot spin, whose cooldown is stored.
        const int frames = 2400;
        using var temp = new TempFolder();
        string window = temp.File("window"), headless = temp.File("headless");
        string[] run = ["--seed", "7", "--autoplay", "--frames", $"{frames}"];
        using var windowRun = GameProcess.LaunchGame(["--data-dir", window, .. run]);
        using var headlessRun = GameProcess.Launch(null, ["--headless", "--data-dir", headless, .. run]);

        Assert.Equal(0, headlessRun.WaitForExit());
        int status = windowRun.WaitForExit(FrameScript.Timeout(frames));

        Assert.True(status == 0, $"exit status {status}; errors:\n{windowRun.Errors}");
        var played = Played(headless);
        Assert.Contains(played, e => e.StartsWith("level_finish", StringComparison.Ordinal));
        Assert.Contains(played, e => e.StartsWith("SlotAcilacakTarihSaat", StringComparison.Ordinal));
        Assert.Equal(played, Played(window));
    }

    /// <summary>What a run wrote: each event with its parameters and the frame it came in, counted from the first
    /// event, and each stored value, a stored moment as a frame counted the same way. The game's clock starts from the
    /// wall clock at start-up and then follows game time, so the moments differ from run to run by a constant and a
    /// rounding to the millisecond, well under a frame.</summary>
    static List<string> Played(string data)
    {
        var played = new List<string>();
        DateTimeOffset? first = null;
        string Frame(DateTimeOffset moment) =>
            Math.Round((moment - (first ??= moment)).TotalSeconds * 60).ToString(CultureInfo.InvariantCulture);
        foreach (string line in File.ReadAllLines(Path.Combine(data, "analytics.jsonl")))
        {
            using var e = JsonDocument.Parse(line);
            var root = e.RootElement;
            played.Add($"{root.GetProperty("event").GetString()} {root.GetProperty("parameters").GetRawText()} at frame {Frame(root.GetProperty("time").GetDateTimeOffset())}");
        }
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        foreach (var value in prefs.RootElement.EnumerateObject())
            played.Add(value.Value.ValueKind == JsonValueKind.String && value.Value.TryGetDateTimeOffset(out var moment)
                ? $"{value.Name} at frame {Frame(moment)}"
                : $"{value.Name} = {value.Value.GetRawText()}");
        return played;
    }
}
