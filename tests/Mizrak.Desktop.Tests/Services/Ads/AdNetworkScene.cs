/*
 * Sets up the local ad network for tests without a window or the game itself. The constructor
 * builds the runtime, installs the network, subscribes to its events and only then initialises it,
 * so nothing raised on the way is missed. Tests then call Network, advance time through Host and
 * read the outcome from Events, in the order raised.
 */
using System.Globalization;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.UI;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Tests.Services.Ads;

/// <summary>The local ad network in a headless runtime with an empty scene, initialised, with every event it raises
/// written down as "Event id [code]".</summary>
internal sealed class AdNetworkScene
{
    /// <summary>
    /// The values have the required forms, 86 characters and 16 hexadecimal digits, and the three
    /// ids differ, so a logged id shows which ad unit an event belongs to.
    /// </summary>
    public static readonly ReklamAyarlari Settings = new(new string('k', 86), "0123456789abcdef", "fedcba9876543210", "00112233445566ff");

    /// <summary>
    /// The seed goes to both the runtime and the network, so two scenes with equal arguments run
    /// alike. The default delay=1 means a load needs about a second of Host time before it answers.
    /// </summary>
    public AdNetworkScene(string settings = "fill=1,fail=0,length=3,delay=1", int seed = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed });
        Runtime.SetSceneBuilder(static _ => { });
        Network = LocalAdNetwork.Install(Runtime, AdNetworkSettings.Parse(settings), Settings, seed);
        Host = new HeadlessHost(Runtime);
        Network.InterstitialLoaded += id => Events.Add("InterstitialLoaded " + id);
        Network.InterstitialLoadFailed += (id, code) => Events.Add(Coded("InterstitialLoadFailed", id, code));
        Network.InterstitialDisplayFailed += (id, code) => Events.Add(Coded("InterstitialDisplayFailed", id, code));
        Network.InterstitialHidden += id => Events.Add("InterstitialHidden " + id);
        Network.RewardedAdLoaded += id => Events.Add("RewardedAdLoaded " + id);
        Network.RewardedAdLoadFailed += (id, code) => Events.Add(Coded("RewardedAdLoadFailed", id, code));
        Network.RewardedAdDisplayFailed += (id, code) => Events.Add(Coded("RewardedAdDisplayFailed", id, code));
        Network.RewardedAdDisplayed += id => Events.Add("RewardedAdDisplayed " + id);
        Network.RewardedAdHidden += id => Events.Add("RewardedAdHidden " + id);
        Network.RewardedAdReceivedReward += (id, label, amount) => Events.Add($"RewardedAdReceivedReward {id} {label} {amount}");
        // The key is set before Initialize, and the frame stepped afterwards lets the network's
        // start-up run before a test's first call.
        Network.SetSdkKey(Settings.SdkKey);
        Network.Initialize();
        Host.Step();
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public LocalAdNetwork Network { get; }
    public List<string> Events { get; } = new();
    public UiSystem Ui => Runtime.GetSystem<UiSystem>()!;
    public static string Interstitial => Settings.InterstitialAdUnitId;
    public static string Rewarded => Settings.RewardedAdUnitId;

    /// <summary>The sort order of the canvas of the top-most UI under a screen point, or null when there is none.</summary>
    public int? CanvasOrderAt(float x, float y) => Ui.Raycast(new System.Numerics.Vector2(x, y))?.GetComponentInParent<Canvas>()?.SortOrder;

    /// <summary>Loads both kinds and runs until they are in.</summary>
    public AdNetworkScene LoadBoth()
    {
        // Both loads wait out the default delay together, as 1.1 is just over 1. Clearing Events
        // afterwards leaves a test only what its own calls raise; load failures are cleared too,
        // so use settings that fill.
        Network.LoadInterstitial(Interstitial);
        Network.LoadRewardedAd(Rewarded);
        Host.Run(1.1f);
        Events.Clear();
        return this;
    }

    /// <summary>
    /// The invariant culture keeps the sign of a negative code the same on every machine, so tests
    /// can compare whole strings.
    /// </summary>
    static string Coded(string name, string id, int code) => $"{name} {id} {code.ToString(CultureInfo.InvariantCulture)}";
}
