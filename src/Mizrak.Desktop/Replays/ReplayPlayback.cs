using System.Globalization;
using Mizrak.Desktop.Services;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// A recorded level played again in a runtime of its own: built from what the recording took at the load (saved
/// progress in memory, random source, clocks, ads, screen), fed the recorded input frame by frame, and checked
/// against it. It writes nothing: no saved progress, no analytics, no replays.
/// </summary>
internal sealed class ReplayPlayback
{
    // A key of the right form for the local network, which checks only the form; the recording never holds the real one.
    static readonly string StandInKey = new('k', ReklamAyarlari.AnahtarUzunlugu);

    readonly Replay replay;
    readonly InputTrack track;
    readonly ReplayClock? clock;
    readonly ReplayCheck check = new();
    int played;

    ReplayPlayback(Replay replay, Runtime runtime, ReplayClock? clock)
    {
        this.replay = replay;
        Runtime = runtime;
        this.clock = clock;
        track = new InputTrack(replay.Track, replay.Frames, replay.Width, replay.Height, replay.RealClock ? replay.ClockTicks : 0);
    }

    public Runtime Runtime { get; }

    public Replay Replay => replay;

    public DrawList DrawList => Runtime.GetSystem<SceneDrawSystem>()!.DrawList;

    /// <summary>Frames played so far.</summary>
    public int Played => played;

    public bool Done => played >= replay.Frames;

    /// <summary>The playback of <paramref name="replay"/>; null and the reason when its saved progress is unusable.</summary>
    public static (ReplayPlayback? Playback, string? Error) Create(Replay replay, Action<string> log)
    {
        var prefs = PreferenceSnapshot.Restore(replay.Preferences, out string problem, log);
        if (prefs == null) return (null, $"its saved progress cannot be read ({problem})");
        if (replay.AdUnitIds.Length != 3) return (null, "it does not name the game's three ad units");
        AdNetworkSettings? adSettings = null;
        if (replay.Ads != null)
        {
            try { adSettings = AdNetworkSettings.Parse(replay.Ads.Settings); }
            catch (CommandLine.OptionValueException e) { return (null, $"its ad settings cannot be used ({e.Message})"); }
        }
        var clock = replay.RealClock ? new ReplayClock(replay.ClockTicks) : null;
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = replay.Random.Seed,
            ScreenWidth = replay.Width,
            ScreenHeight = replay.Height,
            Clock = replay.RealClock ? ClockMode.Real : ClockMode.GameTime,
            TimeProvider = clock ?? TimeProvider.System,
            Preferences = prefs,
        });
        runtime.Scene.ContinueLoadCount(replay.LoadsBefore);
        runtime.Random.Restore(replay.Random);
        runtime.Time.Restore(replay.Time);
        if (!replay.RealClock) runtime.Clock.SetGameTimeOrigin(new DateTime(replay.ClockTicks), replay.ClockOriginTime);
        runtime.LogWritten += log;
        // The same systems in the same order as a recorded run, so that each sees the frame at the same point.
        runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        GameSetup.Install(runtime);
        var haptics = new DesktopHaptics(runtime);
        runtime.Services.Set<ITitresim>(haptics);
        runtime.AddSystem(RuntimePhase.Draw, haptics);
        var playback = new ReplayPlayback(replay, runtime, clock);
        if (replay.Ads != null)
        {
            var ids = replay.AdUnitIds;
            try
            {
                var network = LocalAdNetwork.Install(runtime, adSettings!, new ReklamAyarlari(StandInKey, ids[0], ids[1], ids[2]), replay.Random.Seed);
                network.Restore(replay.Ads);
            }
            catch (ArgumentException e) { return (null, $"its ad state cannot be used ({e.Message})"); }
        }
        runtime.AddSystem(RuntimePhase.BeforeUpdate, playback.check);
        return (playback, null);
    }

    /// <summary>Plays the next recorded frame.</summary>
    /// <exception cref="InvalidDataException">The recorded frames are damaged.</exception>
    public void Step()
    {
        if (Done) return;
        var (width, height, ticks, hash) = track.GiveNext(Runtime.Input);
        if (width != Runtime.Screen.Width || height != Runtime.Screen.Height) Runtime.Screen.Resize(width, height);
        if (clock != null) clock.Ticks = ticks;
        check.Expected = hash;
        Runtime.Frame(HeadlessHost.FrameTime);
        played++;
        if (Done && !track.AtEnd) throw new InvalidDataException("it holds more input than its frames");
    }

    /// <summary>Whether the playback reached the recorded end as recorded, and the line that says so.</summary>
    public (bool Same, string Line) Verdict()
    {
        var w = check.Watch;
        string recorded = Describe(replay.Result, replay.Seconds, replay.Kills);
        if (check.FirstDifferent != 0)
            return (false, $"replay differs from its recording: the characters' state first differed in frame {check.FirstDifferent} of {replay.Frames} (recorded: {recorded}; played: {Describe(w.Result, w.Seconds, w.Kills)})");
        bool same = w.Ended && w.EndFrame == replay.Frames && w.Result == replay.Result && w.Seconds == replay.Seconds
            && w.Kills == replay.Kills && check.LastHash == replay.FinalHash;
        string hash = check.LastHash.ToString("x16", CultureInfo.InvariantCulture);
        return same
            ? (true, $"replay matches its recording: level {replay.Level}, {recorded}, {replay.Frames} frames, final state {hash}")
            : (false, $"replay differs from its recording at its end, frame {replay.Frames} (recorded: {recorded}, final state {replay.FinalHash:x16}; played: {Describe(w.Result, w.Seconds, w.Kills)}, final state {hash})");
    }

    static string Describe(LevelResult result, float seconds, int kills) => string.Create(CultureInfo.InvariantCulture,
        $"{(result == LevelResult.Won ? "won" : result == LevelResult.Lost ? "lost" : "not ended")} in {seconds:0.00} s with {kills} kills");
}
