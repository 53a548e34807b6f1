/*
 * Runs the built program without a display on a replay path that is unusable in one of several
 * ways, and checks how it refuses. Cases pairs the name of each fault with words the error must
 * contain. The test creates that fault in a temporary folder, lists the folder, launches the
 * program, then checks its status, its error output and the folder again.
 */
using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Loop;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Desktop.Tests.Replays;

/// <summary>A file that cannot be played is refused by the built program in one line, with status 2, and nothing
/// is written anywhere.</summary>
public sealed class BadReplayFileTests
{
    /// <summary>
    /// Everything but the version is fixed. A replay with the program's own version gives the
    /// damage cases a file whose version is no reason to refuse it, so the damage itself must be
    /// what is reported.
    /// </summary>
    internal static Replay Sample(string version) => new()
    {
        Version = version,
        Level = 4,
        Width = 540,
        Height = 960,
        ClockTicks = new DateTime(2027, 1, 3).Ticks,
        ClockOriginTime = 0,
        RealClock = false,
        LoadsBefore = 5,
        Random = new GameRandom(9).State,
        Time = new GameTimeState(90, 90, 5400, 4500),
        Preferences = "{\"Level\": 4}"u8.ToArray(),
        Ads = null,
        AdUnitIds = ["0123456789abcdef", "fedcba9876543210", "00112233445566ff"],
        Frames = 2,
        Track = [0, 0, 0, 0, 0, 0, 0, 0],
        Result = LevelResult.Won,
        Seconds = 1f,
        Kills = 6,
        FinalHash = 42,
    };

    /// <summary>
    /// The words are matched as part of the line. The text for another version stops before the
    /// running version, so it holds whatever that is.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "another version", "was recorded by version 0.0.1-elsewhere of the game; this is " },
        { "cut short", "is damaged or cut short" },
        { "one byte changed", "is damaged or cut short (its check does not match)" },
        { "not a replay", "is not a replay" },
        { "empty", "is not a replay" },
        { "folder", "because it is a folder, not a regular file" },
        { "named pipe", "because it is a named pipe, not a regular file" },
        { "missing", "there is no file" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFileThatCannotBePlayedGetsOneLineAndStatus2(string what, string said)
    {
        using var temp = new TempFolder();
        string path = temp.File("attempt.mzr");
        // The name "missing" matches no branch, so nothing is created at the path.
        switch (what)
        {
            case "another version": ReplayFile.Write(path, Sample("0.0.1-elsewhere")); break;
            case "cut short":
                ReplayFile.Write(path, Sample(GameVersion.Text));
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..^9]);
                break;
            case "one byte changed":
                ReplayFile.Write(path, Sample(GameVersion.Text));
                byte[] bytes = File.ReadAllBytes(path);
                // Flipping one bit with XOR is sure to change the byte while the file keeps its
                // length, unlike the cut file, which loses its last 9 bytes.
                bytes[^5] ^= 0x40;
                File.WriteAllBytes(path, bytes);
                break;
            case "not a replay": File.WriteAllText(path, "{\"Level\": 4}"); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "folder" or "named pipe": SpecialFiles.Make(what, path); break;
        }
        // Listed after the bad file is made, so the file itself counts as expected and only
        // entries added or removed by the program show up. Names are compared, not contents.
        var before = Directory.GetFileSystemEntries(temp.Path);

        using var game = GameProcess.Launch(display: null, "--headless", "--replay", path);
        // Opening a named pipe to read can block until something writes to it, so the wait needs a
        // limit.
        int status = game.WaitForExit(timeoutSeconds: 60);

        Assert.Equal(2, status);
        // Single fails on silence as well as on a second line, such as a stack trace.
        string line = Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Mizrak.Desktop: --replay: ", line);
        Assert.Contains(said, line);
        Assert.Equal(before, Directory.GetFileSystemEntries(temp.Path));
    }
}
