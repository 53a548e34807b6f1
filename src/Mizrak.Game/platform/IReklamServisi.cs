using Mizrak.Engine.Rendering;
using Mizrak.Game.Services;

namespace Mizrak.Game.Platform;

/// <summary>
/// The ad mediation service of the platform: a banner, interstitial ads and rewarded ads, each kind reached through
/// its ad unit id. Loads and shows answer later through the events, which the service raises on the game thread (in
/// a frame of the runtime), never from inside the call that asked. Only the ad wrappers (<see cref="ReklamScript"/>
/// and <see cref="OdulluReklamScript"/>) talk to it.
/// </summary>
/// <remarks>
/// Every interstitial shown is answered by <see cref="InterstitialHidden"/> or <see cref="InterstitialDisplayFailed"/>;
/// every rewarded ad shown by <see cref="RewardedAdHidden"/> or <see cref="RewardedAdDisplayFailed"/>, with
/// <see cref="RewardedAdReceivedReward"/> before the hidden event when the ad was watched to its end. The error codes
/// of the failure events are the service's own and only worth logging.
/// </remarks>
public interface IReklamServisi
{
    /// <summary>The service is up, after <see cref="Initialize"/>.</summary>
    event Action<ReklamServisiBilgisi>? SdkInitialized;

    /// <summary>An interstitial of the ad unit was loaded and can be shown.</summary>
    event Action<string>? InterstitialLoaded;
    /// <summary>An interstitial load failed: ad unit id, error code.</summary>
    event Action<string, int>? InterstitialLoadFailed;
    /// <summary>An interstitial could not be shown: ad unit id, error code.</summary>
    event Action<string, int>? InterstitialDisplayFailed;
    /// <summary>The interstitial on screen was closed.</summary>
    event Action<string>? InterstitialHidden;

    /// <summary>A rewarded ad of the ad unit was loaded and can be shown.</summary>
    event Action<string>? RewardedAdLoaded;
    /// <summary>A rewarded load failed: ad unit id, error code.</summary>
    event Action<string, int>? RewardedAdLoadFailed;
    /// <summary>A rewarded ad could not be shown: ad unit id, error code.</summary>
    event Action<string, int>? RewardedAdDisplayFailed;
    /// <summary>A rewarded ad is now on screen.</summary>
    event Action<string>? RewardedAdDisplayed;
    /// <summary>The rewarded ad on screen was closed, watched to the end or not.</summary>
    event Action<string>? RewardedAdHidden;
    /// <summary>The rewarded ad was watched to its end: ad unit id, reward label, reward amount.</summary>
    event Action<string, string, int>? RewardedAdReceivedReward;

    /// <summary>Sets the service key; must come before <see cref="Initialize"/>.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the service (with no list of ad units); <see cref="SdkInitialized"/> follows. Loads and banners may
    /// be asked for at once after the call. Calling it again while the service is up only raises the event again.</summary>
    void Initialize();

    /// <summary>Creates the banner of an ad unit at a place on the screen; it stays hidden until shown.</summary>
    void CreateBanner(string adUnitId, BannerKonumu konum);

    /// <summary>Sets the colour of the strip behind the banner's ad.</summary>
    void SetBannerBackgroundColor(string adUnitId, Color renk);

    /// <summary>Shows the banner; it stays visible until the process ends.</summary>
    void ShowBanner(string adUnitId);

    /// <summary>Height in screen pixels of the strip that the banner of the ad unit covers along the screen's bottom
    /// edge: 0 while it is hidden or at the top.</summary>
    float AltBannerYuksekligi(string adUnitId);

    /// <summary>Loads an interstitial; answered by <see cref="InterstitialLoaded"/> or <see cref="InterstitialLoadFailed"/>.</summary>
    void LoadInterstitial(string adUnitId);

    /// <summary>True only when an interstitial of the ad unit is loaded and can be shown now.</summary>
    bool IsInterstitialReady(string adUnitId);

    /// <summary>Shows the loaded interstitial.</summary>
    void ShowInterstitial(string adUnitId);

    /// <summary>Loads a rewarded ad; answered by <see cref="RewardedAdLoaded"/> or <see cref="RewardedAdLoadFailed"/>.</summary>
    void LoadRewardedAd(string adUnitId);

    /// <summary>True only when a rewarded ad of the ad unit is loaded and can be shown now.</summary>
    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Shows the loaded rewarded ad.</summary>
    void ShowRewardedAd(string adUnitId);
}
