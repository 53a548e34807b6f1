using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Storage;
using Xunit;

namespace Mizrak.Desktop.Tests.Replays;

/// <summary>Attempts the pilot plays are recorded and play back, in a runtime of their own, to the same end.</summary>
public sealed class ReplayRoundTripTests
{
    static ReplayPlayback Play(Replay replay)
    {
        var (playback, error) = ReplayPlayback.Create(replay, _ => { });
        Assert.True(playback != null, error);
        while (!playback.Done) playback.Step();
        return playback;
    }

    static Replay Read(string path)
    {
        var (replay, error) = ReplayFile.Read(path, GameVersion.Text);
        Assert.True(replay != null, error);
        return replay;
    }

    [Fact]
    public void AttemptsThePilotPlaysEndTheSameWhenPlayedBackAndAChangedStartNamesTheFirstFrameThatDiffers()
    {
        using var temp = new TempFolder();
        var game = new RecordedGame(temp.Path, seed: 7);
        game.PlayUntil(() => game.Kept.Count(f => Path.GetFileName(f).StartsWith("recent-", StringComparison.Ordinal)) >= 3, 20_000);

        var recent = game.Kept.Where(f => Path.GetFileName(f).StartsWith("recent-", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();
        Assert.True(recent.Length >= 3, $"{recent.Length} attempts kept; messages: {string.Join("; ", game.Messages)}");
        foreach (string file in recent)
        {
            Assert.InRange(new FileInfo(file).Length, 1, 40_000);
            var replay = Read(file);
            Assert.NotEqual(LevelResult.None, replay.Result);
            var (same, line) = Play(replay).Verdict();
            Assert.True(same, $"{Path.GetFileName(file)}: {line}");
        }

        // A run that starts one draw of the random source away goes another way from its first frame.
        var first = Read(recent[0]);
        var changed = first with { Random = first.Random with { S0 = first.Random.S0 ^ 1 } };
        var (differs, said) = Play(changed).Verdict();
        Assert.False(differs);
        Assert.Contains($"first differed in frame 1 of {first.Frames}", said);
    }

    /// <summary>A wall clock that moves only between frames, by uneven steps, as a slow or busy machine's does.</summary>
    sealed class UnevenClock : TimeProvider
    {
        DateTimeOffset now = new(2027, 1, 3, 9, 0, 0, TimeSpan.Zero);
        int step;

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance() => now = now.AddTicks(TimeSpan.TicksPerMillisecond * (9 + step++ * 7 % 23) + step % 3);
    }

    [Fact]
    public void AnAttemptThatFollowedAnUnevenWallClockPlaysBackWithTheTimesItRead()
    {
        using var temp = new TempFolder();
        var clock = new UnevenClock();
        var game = new RecordedGame(temp.Path, seed: 11, wallClock: clock);
        game.Runtime.FrameEnded += clock.Advance;
        game.PlayUntil(() => game.Kept.Any(f => Path.GetFileName(f).StartsWith("recent-", StringComparison.Ordinal) && f.Contains("level2", StringComparison.Ordinal)), 12_000);

        var kept = game.Kept.Where(f => Path.GetFileName(f).StartsWith("recent-", StringComparison.Ordinal)).ToArray();
        Assert.Contains(kept, f => f.Contains("level2", StringComparison.Ordinal));
        foreach (string file in kept)
        {
            var replay = Read(file);
            Assert.True(replay.RealClock);
            var (same, line) = Play(replay).Verdict();
            Assert.True(same, $"{Path.GetFileName(file)}: {line}");
        }
    }

    [Fact]
    public void WithTheSavedSwitchOffNothingIsRecordedAndSteadyRecordingAllocatesNothing()
    {
        using var temp = new TempFolder();
        var off = new MemoryPreferenceStore();
        off.SetInt(ReplayRecorder.SettingKey, 1);
        var quiet = new RecordedGame(temp.File("off"), seed: 3, off);
        quiet.PlayUntil(() => false, 4_000);
        Assert.Empty(quiet.Kept);
        Assert.False(Directory.Exists(quiet.Folder.Path));

        var game = new RecordedGame(temp.File("on"), seed: 3);
        // Into a level, past its first frames: what is measured is play, not the load. The first frames load this
        // game's scene: until then the class-wide state is the last game's.
        game.PlayUntil(() => false, 3);
        game.PlayUntil(() => Mizrak.Game.Game.OyunKontrol.oyunda, 3_000);
        game.PlayUntil(() => false, 120);
        Assert.True(Mizrak.Game.Game.OyunKontrol.oyunda, "the pilot started a level");
        // The least of three windows: a method compiled again by the .NET runtime shows in one window, an allocation
        // of the recorder's in every one.
        long least = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++) game.Recorder.Run(game.Runtime);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
