/*
 * Starts the built game on data folders prepared with unusable files, or on a full disk, and lets
 * the autopilot play. After the process ends, the tests compare its error output with the expected
 * messages and then look at what is on disk: the odd files must still be there and the progress
 * must have been saved. The full-disk test differs in that it acts during the run, waiting for a
 * failed save before it makes room.
 */
using System.Text.Json;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Services.Analytics;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

/// <summary>The built program over data folders that a full disk, a stray tool or a careless hand left in a bad state:
/// each run ends normally, says what is wrong with which file, keeps the files as they were and saves the progress.</summary>
public sealed class BadDataFilesProcessTests
{
    const string Prefs = "prefs.json";

    /// <summary>
    /// The seed is fixed so that runs start alike, and the frame count sets how long the pilot has
    /// to win levels and save.
    /// </summary>
    static GameProcess Autoplay(string data, int frames) => GameProcess.Launch(display: null, "--headless", "--autoplay", "--seed", "4",
        "--data-dir", data, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Yields the position of each match, so that Assert.Single can prove a message appeared
    /// exactly once. The search resumes one character after a match, so overlapping matches count:
    /// "aa" in "aaa" gives 0 and 1. The part must not be empty, as the search would then step past
    /// the end of the text and throw.
    /// </summary>
    static IEnumerable<int> Occurrences(string text, string part)
    {
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal))
            yield return at;
    }

    /// <summary>
    /// Throws when the file, the key or a whole number is missing, which fails the test just as a
    /// wrong value would. Call it after the game has exited, so that the last save is the one read.
    /// </summary>
    static int Saved(string data, string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, Prefs)));
        return prefs.RootElement.GetProperty(key).GetInt32();
    }

    [Fact]
    public void NamedPipesInPlaceOfEveryDataFileAndFoldersUnderTheTemporaryAndBackupNamesNeitherHangNorStopTheGame()
    {
        using var data = new TempFolder();
        // The preferences come first because they are treated differently: they are moved aside,
        // while the other four stay in place and are checked through pipes[1..].
        string[] pipes = [Prefs, AdSettingsFile.FileName, JsonLinesAnalytics.FileName, "mizrak.log", "startup.jitprofile"];
        foreach (string name in pipes)
            SpecialFiles.NamedPipe(data.File(name));
        // Folders now occupy the names next to the preferences file, so a save cannot simply
        // create files there.
        Directory.CreateDirectory(data.File(Prefs + ".tmp"));
        Directory.CreateDirectory(data.File(Prefs + ".bak"));
        using var game = Autoplay(data.Path, 4000);

        // Opening a pipe that has no partner can block forever, so a hang shows up here as a
        // timeout.
        int status = game.WaitForExit(timeoutSeconds: 120);

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        string errors = game.Errors;
        Assert.Contains($"could not read '{data.File(Prefs)}' because it is a named pipe, not a regular file", errors);
        Assert.Contains($"cannot read {data.File(AdSettingsFile.FileName)} because it is a named pipe, not a regular file", errors);
        Assert.Contains($"cannot write {data.File(JsonLinesAnalytics.FileName)} (it is a named pipe, not a regular file)", errors);
        Assert.Contains($"'{data.File(Prefs + ".bak")}' is a folder", errors);
        Assert.Single(Occurrences(errors, $"cannot write the log file '{data.File("mizrak.log")}' (it is a named pipe, not a regular file)"));
        Assert.Single(Occurrences(errors, $"the start-up profile '{data.File("startup.jitprofile")}' is not used this run: it is a named pipe, not a regular file"));
        // The pipe itself was renamed, not copied or deleted, which frees the name prefs.json for
        // a regular file.
        Assert.True(SpecialFiles.IsStill("named pipe", Assert.Single(Directory.GetFiles(data.Path, Prefs + ".broken-*"))));
        foreach (string name in pipes[1..])
            Assert.True(SpecialFiles.IsStill("named pipe", data.File(name)), name);
        // Each won level moves the stored number on by one from 1, so 2 proves that at least one
        // win was saved despite the blocked names.
        Assert.True(Saved(data.Path, "Level") >= 2, $"\"Level\" {Saved(data.Path, "Level")} was saved after the levels won");
    }

    [Fact]
    public void AnalyticsOnAFullDeviceALevelOfTheWrongTypeAndOneAdUnitIdForTwoKindsOfAdLeaveTheGamePlaying()
    {
        using var data = new TempFolder();
        SpecialFiles.Make("link to /dev/full", data.File(JsonLinesAnalytics.FileName));
        const string prefs = "{\"Level\": \"abc\", \"Para\": 40}";
        File.WriteAllText(data.File(Prefs), prefs);
        // The key has the required 86 characters and the banner id differs from the others, so the
        // id shared by the interstitial and rewarded ads is the fault to be reported.
        string ads = $$"""{ "sdkKey": "{{new string('k', 86)}}", "interstitialAdUnitId": "0123456789abcdef", "rewardedAdUnitId": "0123456789abcdef", "bannerAdUnitId": "00112233445566ff" }""";
        File.WriteAllText(data.File(AdSettingsFile.FileName), ads);
        using var game = Autoplay(data.Path, 4000);

        int status = game.WaitForExit(timeoutSeconds: 120);

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        string errors = game.Errors;
        Assert.Contains($"cannot write {data.File(JsonLinesAnalytics.FileName)} (it is a character device, not a regular file)", errors);
        Assert.Contains("rewardedAdUnitId from " + data.File(AdSettingsFile.FileName) + " must be an ad unit id of its own", errors);
        Assert.Contains($"'Level' in '{data.File(Prefs)}' holds \"abc\"", errors);
        // The player's text must survive unchanged in a copy, because the game goes on to write
        // its own prefs.json.
        Assert.Equal(prefs, File.ReadAllText(Assert.Single(Directory.GetFiles(data.Path, Prefs + ".replaced-*"))));
        Assert.Equal(ads, File.ReadAllText(data.File(AdSettingsFile.FileName)));
        Assert.True(SpecialFiles.IsStill("link to /dev/full", data.File(JsonLinesAnalytics.FileName)));
        // The file started at 40, so a larger number can only come from a save made during this
        // run.
        Assert.True(Saved(data.Path, "Para") > 40, $"\"Para\" {Saved(data.Path, "Para")} was saved after the coins collected");
    }

    [Fact]
    public void ADiskThatFillsUpLosesNoProgressOnceItHasRoomAgain()
    {
        using var disk = new FullDisk();
        // The run has to be long enough to go on after room is made, since a later save must
        // succeed and be reported.
        using var game = Autoplay(disk.Path, 9000);

        // Room is made as soon as the game says a save failed, as a player clearing the disk would.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // Reads the error output while the game is still running. The deadline ends the wait if no
        // save ever fails, and shows what the game did say.
        while (!game.Errors.Contains("cannot save progress", StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < deadline, $"no failed save was reported; errors:\n{game.Errors}");
            Thread.Sleep(10);
        }
        disk.Free();
        int status = game.WaitForExit(timeoutSeconds: 120);

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.Contains("saving works again", game.Errors);
        Assert.True(Saved(disk.Path, "Level") >= 2, $"\"Level\" {Saved(disk.Path, "Level")} was saved after the levels won");
        // The analytics file shares the full disk, so its events must also have been kept and
        // written.
        Assert.Contains("\"event\":\"level_finish\"", File.ReadAllText(Path.Combine(disk.Path, JsonLinesAnalytics.FileName)));
    }
}
