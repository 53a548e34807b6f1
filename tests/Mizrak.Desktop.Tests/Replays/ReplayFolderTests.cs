using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Replays;

/// <summary>The replay folder stays bounded: the last ten attempts and, for each level, its fastest win.</summary>
public sealed class ReplayFolderTests
{
    sealed class Ticking : TimeProvider
    {
        DateTimeOffset now = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now = now.AddSeconds(1);
    }

    [Fact]
    public void OnlyTheLastTenAttemptsAndEachLevelsFastestWinAreKeptAndAFileRoundTrips()
    {
        using var temp = new TempFolder();
        var messages = new List<string>();
        var folder = new ReplayFolder(temp.Path, new Ticking(), messages.Add);
        var sample = BadReplayFileTests.Sample(GameVersion.Text);
        // Level 4: won in 30 s, lost in 10 s (never a best), won in 20 s (the new best), won in 25 s (not);
        // then eight more attempts of level 5.
        (int Level, LevelResult Result, float Seconds)[] attempts =
        [
            (4, LevelResult.Won, 30f), (4, LevelResult.Lost, 10f), (4, LevelResult.Won, 20f), (4, LevelResult.Won, 25f),
            .. Enumerable.Range(0, 8).Select(i => (5, i % 2 == 0 ? LevelResult.Lost : LevelResult.Won, 40f - i)),
        ];
        foreach (var (level, result, seconds) in attempts)
            Assert.NotNull(folder.Keep(sample with { Level = level, Result = result, Seconds = seconds }));

        string[] names = [.. Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)];
        Assert.Equal(new[] { "best-level4.mzr", "best-level5.mzr" }, names[..2]);
        Assert.Equal(ReplayFolder.RecentKept, names.Length - 2);
        // The two oldest attempts went; the third of level 4 is the oldest left.
        Assert.StartsWith("recent-20270103-120003", names[2]);
        var (best4, _) = ReplayFile.Read(Path.Combine(folder.Path, "best-level4.mzr"), GameVersion.Text);
        Assert.Equal(20f, best4!.Seconds);
        var (best5, _) = ReplayFile.Read(Path.Combine(folder.Path, "best-level5.mzr"), GameVersion.Text);
        Assert.Equal(33f, best5!.Seconds);
        Assert.Equal(sample.Track, best5.Track);
        Assert.Equal(sample.Preferences, best5.Preferences);
        Assert.Equal(sample.Random, best5.Random);
        Assert.Empty(messages);
    }

    [Fact]
    public void AFileWhereTheFolderShouldBeIsReportedAndPlayGoesOn()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(ReplayFolder.Name), "not a folder");
        var messages = new List<string>();

        Assert.Null(new ReplayFolder(temp.Path, TimeProvider.System, messages.Add).Keep(BadReplayFileTests.Sample(GameVersion.Text)));

        Assert.Contains("replays: cannot save the replay of level 4", Assert.Single(messages));
        Assert.Equal("not a folder", File.ReadAllText(temp.File(ReplayFolder.Name)));
    }
}
