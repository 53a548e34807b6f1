using System.Globalization;
using System.Text.Json;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

/// <summary>
/// The program played headless by its pilot, stopped the moment its first level is won, while the win sequence is
/// still running; then started again. With seed 14 the pilot wins level 1 after about 20 s of game time (under 2 s
/// here) and takes the rewarded collect; the local ad network's ads last 600 s of game time, so the win screen cannot
/// be left for more than ten seconds of real time and the stop always lands inside the win sequence. Each case
/// runs for about 3 s.
/// </summary>
public sealed class WonLevelSurvivesStopTests
{
    const string Seed = "14";

    [Theory]
    [InlineData("SIGKILL")]
    [InlineData("SIGTERM")]
    public void AGameStoppedOnItsWinScreenStartsAgainAtTheNextLevelWithTheMoneyOfTheWin(string signal)
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        // A returning player on level 1: the first start does not spend its first frames on the first-run reload.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"Level": 1, "Para": 0, "Titresim": 0}""");

        using (var game = GameProcess.Launch(display: null, "--headless", "--autoplay", "--seed", Seed, "--data-dir", data,
            "--ads", "fill=1,fail=0,length=600"))
        {
            WaitForTheFirstWin(data, game, timeoutSeconds: 60);
            if (signal == "SIGTERM")
            {
                game.Stop();
                Assert.Equal(0, game.WaitForExit(timeoutSeconds: 30));
            }
            // SIGKILL: leaving the block kills the process where it stands.
        }

        var stopped = Prefs(data);
        // The stop came before the win screen was left: "Level" is still the level won.
        Assert.Equal((1, 1), (stopped.GetProperty("Level").GetInt32(), stopped.GetProperty("KazanilanLevel").GetInt32()));
        int guaranteed = stopped.GetProperty("KazanmaParaHedefi").GetInt32();
        int money = stopped.GetProperty("Para").GetInt32();
        Assert.True(guaranteed >= 50, $"the win guarantees {guaranteed} money");

        using (var again = GameProcess.Launch(display: null, "--headless", "--seed", Seed, "--data-dir", data, "--frames", "5"))
            Assert.True(again.WaitForExit(timeoutSeconds: 60) == 0, again.Errors);

        var next = Prefs(data);
        Assert.Equal(2, next.GetProperty("Level").GetInt32());
        Assert.Equal(Math.Max(money, guaranteed), next.GetProperty("Para").GetInt32());
        Assert.Equal(0, next.GetProperty("KazanilanLevel").GetInt32());
    }

    /// <summary>Watches the event log until a level ends in a win.</summary>
    static void WaitForTheFirstWin(string data, GameProcess game, int timeoutSeconds)
    {
        string log = Path.Combine(data, "analytics.jsonl");
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        int read = 0;
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists(log))
            {
                string text = File.ReadAllText(log);
                // Only whole lines: the game may be writing the next one.
                for (int end = text.IndexOf('\n', read); end >= 0; end = text.IndexOf('\n', read))
                {
                    var e = JsonDocument.Parse(text.AsMemory(read, end - read)).RootElement;
                    read = end + 1;
                    if (e.GetProperty("event").GetString() == "level_finish"
                        && e.GetProperty("parameters").GetProperty("result").GetString() == "win")
                        return;
                }
            }
            Thread.Sleep(20); // the interval between two looks at the log
        }
        Assert.Fail($"no level was won within {timeoutSeconds.ToString(CultureInfo.InvariantCulture)} s; game errors:\n{game.Errors}");
    }

    static JsonElement Prefs(string data) => JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))).RootElement;
}
