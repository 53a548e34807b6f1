using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// Records every level attempt: at each scene load it takes what the level is built from (the saved progress, the
/// random source, the clocks, the ads' state, the screen), then every frame the input as the game read it and a
/// short hash of the characters; when the next load comes (or the run ends) after an attempt's end screen, the
/// attempt up to that screen goes into the replay folder. A system of the runtime that runs after the pointer has
/// reached the UI and after the ads; it allocates nothing per frame. The saved switch <see cref="SettingKey"/>
/// (0 on, 1 off; on when never saved) is read at every load, and again before an attempt is kept: switched off on
/// the start screen, the attempt begun there is not kept either; switched on, recording begins with the next load.
/// </summary>
internal sealed class ReplayRecorder : IRuntimeSystem
{
    /// <summary>The preference that turns recording off (1) or on (0): the settings panel's REPLAYS switch.</summary>
    public const string SettingKey = KayitAnahtarlari.Tekrarlar;

    readonly Runtime runtime;
    readonly LocalAdNetwork? ads;
    readonly string[] adUnitIds;
    readonly ReplayFolder folder;
    readonly string version;
    readonly LevelWatch watch = new();
    InputTrack? track;
    Replay? start;
    int frame, endLength, keptEnd;
    ulong endHash;
    bool loaded;

    public ReplayRecorder(Runtime runtime, LocalAdNetwork? ads, string[] adUnitIds, ReplayFolder folder, string version)
    {
        (this.runtime, this.ads, this.adUnitIds, this.folder, this.version) = (runtime, ads, adUnitIds, folder, version);
    }

    /// <summary>The path of the last replay kept, if any.</summary>
    public string? LastKept { get; private set; }

    public void SceneUnloaded()
    {
        Finish();
        watch.Reset();
        frame = 0;
        keptEnd = 0;
        loaded = true;
        track = null;
        start = null;
        if (!KayitliAyarlar.Acik(runtime.Preferences, SettingKey)) return;
        AdNetworkState? adState = null;
        if (ads != null && (adState = ads.Capture()) == null) return; // an ad on screen across the load: not a moment to start from
        bool real = runtime.Clock.Mode == ClockMode.Real;
        long now = runtime.Clock.Now.Ticks;
        var (origin, originTime) = runtime.Clock.GameTimeOrigin;
        start = new Replay
        {
            Version = version,
            Level = runtime.Preferences.GetInt(KayitAnahtarlari.Level),
            Width = runtime.Screen.Width,
            Height = runtime.Screen.Height,
            ClockTicks = real ? now : origin.Ticks,
            ClockOriginTime = real ? 0 : originTime,
            RealClock = real,
            LoadsBefore = runtime.Scene.LoadCount,
            Random = runtime.Random.State,
            Time = runtime.Time.State,
            Preferences = PreferenceSnapshot.Take(runtime.Preferences),
            Ads = adState,
            AdUnitIds = adUnitIds,
            Frames = 0,
            Track = [],
            Result = LevelResult.None,
            Seconds = 0f,
            Kills = 0,
            FinalHash = 0,
        };
        track = new InputTrack(start.Width, start.Height, real ? now : 0);
    }

    public void Run(Runtime rt)
    {
        if (track == null || !loaded) return;
        frame++;
        ulong hash = CharacterHash.Of(rt);
        bool ended = watch.Look(frame);
        track.Append(rt.Input, rt.Screen.Width, rt.Screen.Height, start!.RealClock ? rt.Clock.Now.Ticks : 0, CharacterHash.Short(hash));
        if (ended && !track.Overflowed)
        {
            endLength = track.Written.Length;
            endHash = hash;
        }
    }

    /// <summary>Keeps the attempt of this load if it reached its end screen; the run calls it once more as it ends.</summary>
    public void Finish() => Keep();

    /// <summary>The attempt whose end screen is up, kept now (once) so that it can be watched; null when there is
    /// none, or recording is off.</summary>
    public string? KeepEnded() => watch.Ended ? Keep() : null;

    string? Keep()
    {
        if (track == null || start == null || !watch.Started || watch.EndFrame == 0 || watch.EndFrame > track.Frames) return null;
        if (!KayitliAyarlar.Acik(runtime.Preferences, SettingKey)) return null;
        if (keptEnd == watch.EndFrame) return LastKept;
        var replay = start with
        {
            Frames = watch.EndFrame,
            Track = track.Written[..endLength].ToArray(),
            Result = watch.Result,
            Seconds = watch.Seconds,
            Kills = watch.Kills,
            FinalHash = endHash,
        };
        keptEnd = watch.EndFrame;
        return LastKept = folder.Keep(replay);
    }
}
