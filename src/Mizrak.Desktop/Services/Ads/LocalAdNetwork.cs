using Mizrak.Engine.Loop;
using Mizrak.Engine.UI;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>
/// The ad service of the desktop: a local ad network that serves made-up ads. Loads answer after a delay and may
/// fail or find nothing, as <see cref="AdNetworkSettings"/> say, drawn from a random source of its own seeded from the
/// game's seed; a full-screen ad covers the screen with a countdown; a banner stays at the bottom. Everything runs on
/// the game's clock and thread: the network is a system of the runtime that answers loads, runs the countdown and
/// raises its events each frame, after the pointer has reached the UI, so a headless run plays ads as fast as it
/// plays the game and repeats with its seed. The ads are drawn as UI of the runtime (<see cref="AdOverlay"/>,
/// <see cref="AdBanners"/>), so the pointer reaches their controls in the window and headless alike.
/// </summary>
internal sealed partial class LocalAdNetwork : IReklamServisi, IReklamEkrani, IRuntimeSystem
{
    public const string NetworkName = "local ad network";

    /// <summary>Error codes of the events: no ad to fill the load, a network failure, a show of a unit with no ad
    /// loaded, a show while another ad is on screen, a show that failed.</summary>
    public const int NoFill = 204, NetworkError = -1000, NotReady = -24, AnotherAdShowing = -23, ShowFailed = -4205;

    /// <summary>The label and amount of every reward (the game decides what the player gets).</summary>
    public const string RewardLabel = "reward";
    public const int RewardAmount = 1;

    readonly Runtime runtime;
    readonly AdNetworkSettings settings;
    readonly GameRandom random;
    readonly List<AdUnit> units = new(4);
    readonly AdOverlay overlay;
    readonly AdBanners banners;
    readonly AdCreativePicker creatives;
    List<AdEvent> queue = new(16), delivering = new(16);
    bool keySet, initialized;
    AdUnit? showing;
    int showingCreative;
    double shownAt;
    bool rewardEarned;

    LocalAdNetwork(Runtime runtime, AdNetworkSettings settings, int seed)
    {
        this.runtime = runtime;
        this.settings = settings;
        // Its own source: the ads' draws leave the game's random sequence as it is.
        random = new GameRandom(seed ^ 0x5EED0AD);
        overlay = new AdOverlay(Close);
        // The advertisers are drawn from a source of their own too, so the outcomes of loads stay as they were.
        creatives = new AdCreativePicker(seed ^ 0x0AD5A1E5);
        banners = new AdBanners(creatives);
    }

    /// <summary>Makes the network for <paramref name="runtime"/>: it runs before the updates of every frame and is
    /// registered as the game's ad service and ad screen, next to the game's ad settings.</summary>
    public static LocalAdNetwork Install(Runtime runtime, AdNetworkSettings settings, ReklamAyarlari adSettings, int seed)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(adSettings);
        var network = new LocalAdNetwork(runtime, settings, seed);
        AdCreatives.PaintAhead();
        runtime.AddSystem(RuntimePhase.BeforeUpdate, network);
        runtime.Services.Set<IReklamServisi>(network);
        runtime.Services.Set<IReklamEkrani>(network);
        runtime.Services.Set(adSettings);
        return network;
    }

    double Now => runtime.Time.TimeAsDouble;

    float Remaining => showing == null ? 0f : MathF.Max(0f, settings.AdLength - (float)(Now - shownAt));

    // The ad screen, for the pilot.
    public bool ReklamAcik => showing != null;
    public bool OdulluMu => showing?.Kind == AdKind.Rewarded;
    public float KalanSure => Remaining;
    public RectTransform? KapatmaDugmesi => showing != null ? overlay.CloseControl : null;
    public RectTransform? Banner => banners.Shown();

    public void Run(Runtime rt)
    {
        double now = Now;
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.Phase != AdPhase.Loading || unit.AnswerAt > now) continue;
            unit.Phase = unit.LoadError == 0 ? AdPhase.Ready : AdPhase.Empty;
            queue.Add(unit.LoadError == 0 ? new AdEvent(AdEventKind.Loaded, unit) : new AdEvent(AdEventKind.LoadFailed, unit, unit.LoadError));
        }
        EarnRewardWhenWatched();
        var screen = rt.Screen;
        overlay.Update(rt.Scene, screen, showing?.Kind, showingCreative, Remaining, settings.AdLength, rewardEarned);
        banners.Update(rt.Scene, screen, now);
        Deliver();
    }

    /// <summary>The views were destroyed with the scene; they are made again in the next frame.</summary>
    public void SceneUnloaded()
    {
        overlay.Forget();
        banners.Forget();
    }

    /// <summary>Closes the ad on screen: the close control's click. An interstitial closes only once its countdown
    /// has ended; a rewarded ad closed before then grants nothing.</summary>
    void Close()
    {
        var unit = showing;
        if (unit == null || (unit.Kind == AdKind.Interstitial && Remaining > 0f)) return;
        // A close in the frame the countdown ends, before this frame's run, still comes after the whole ad.
        EarnRewardWhenWatched();
        if (unit.Kind == AdKind.Rewarded && !rewardEarned) runtime.Log("ads: rewarded ad closed before its end: no reward");
        showing = null;
        unit.Phase = AdPhase.Empty;
        queue.Add(new AdEvent(AdEventKind.Hidden, unit));
    }

    void EarnRewardWhenWatched()
    {
        if (showing is not { Kind: AdKind.Rewarded } || rewardEarned || Remaining > 0f) return;
        rewardEarned = true;
        queue.Add(new AdEvent(AdEventKind.Rewarded, showing));
    }

    /// <summary>Raises the events queued so far; those the handlers cause wait for the next frame.</summary>
    void Deliver()
    {
        if (queue.Count == 0) return;
        (queue, delivering) = (delivering, queue);
        try
        {
            for (int i = 0; i < delivering.Count; i++) Raise(delivering[i]);
        }
        finally { delivering.Clear(); }
    }

    void Raise(in AdEvent e)
    {
        if (e.Kind == AdEventKind.Initialized)
        {
            SdkInitialized?.Invoke(new ReklamServisiBilgisi(NetworkName));
            return;
        }
        var unit = e.Unit!;
        string id = unit.Id;
        if (unit.Kind == AdKind.Interstitial)
        {
            switch (e.Kind)
            {
                case AdEventKind.Loaded: InterstitialLoaded?.Invoke(id); break;
                case AdEventKind.LoadFailed: InterstitialLoadFailed?.Invoke(id, e.ErrorCode); break;
                case AdEventKind.DisplayFailed: InterstitialDisplayFailed?.Invoke(id, e.ErrorCode); break;
                case AdEventKind.Hidden: InterstitialHidden?.Invoke(id); break;
            }
            return;
        }
        switch (e.Kind)
        {
            case AdEventKind.Loaded: RewardedAdLoaded?.Invoke(id); break;
            case AdEventKind.LoadFailed: RewardedAdLoadFailed?.Invoke(id, e.ErrorCode); break;
            case AdEventKind.DisplayFailed: RewardedAdDisplayFailed?.Invoke(id, e.ErrorCode); break;
            case AdEventKind.Displayed: RewardedAdDisplayed?.Invoke(id); break;
            case AdEventKind.Hidden: RewardedAdHidden?.Invoke(id); break;
            case AdEventKind.Rewarded: RewardedAdReceivedReward?.Invoke(id, RewardLabel, RewardAmount); break;
        }
    }

    /// <summary>True with probability <paramref name="rate"/>: 0 never, 1 always.</summary>
    bool Chance(double rate) => random.NextUInt() / 4294967296.0 < rate;

    public event Action<ReklamServisiBilgisi>? SdkInitialized;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, int>? InterstitialLoadFailed;
    public event Action<string, int>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? RewardedAdLoaded;
    public event Action<string, int>? RewardedAdLoadFailed;
    public event Action<string, int>? RewardedAdDisplayFailed;
    public event Action<string>? RewardedAdDisplayed;
    public event Action<string>? RewardedAdHidden;
    public event Action<string, string, int>? RewardedAdReceivedReward;
}
