using Mizrak.Engine.Rendering;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Services.Ads;

// What the game asks of the network. Every answer is an event raised at the next delivery, never inside the call.
internal sealed partial class LocalAdNetwork
{
    public void SetSdkKey(string sdkKey)
    {
        if (ReklamAyarlari.AnahtarSorunu(sdkKey) is { } problem)
            throw new ArgumentException($"The ad service key must be {ReklamAyarlari.AnahtarBicimi}, but {problem}.", nameof(sdkKey));
        // The local network needs a key of the right form but has nothing to check it against, so it keeps none.
        keySet = true;
    }

    public void Initialize()
    {
        if (!keySet) throw new InvalidOperationException("The ad service has no key: call SetSdkKey before Initialize.");
        initialized = true;
        queue.Add(new AdEvent(AdEventKind.Initialized, null));
    }

    public void CreateBanner(string adUnitId, BannerKonumu konum)
    {
        RequireInitialized();
        banners.Create(CheckedId(adUnitId), konum);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color renk) => banners.Get(adUnitId).Background = renk;

    public void ShowBanner(string adUnitId) => banners.Get(adUnitId).Visible = true;

    public float AltBannerYuksekligi(string adUnitId) => banners.BottomHeight(adUnitId, runtime.Screen);

    public void LoadInterstitial(string adUnitId) => Load(Unit(adUnitId, AdKind.Interstitial));

    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId, AdKind.Interstitial);

    public void ShowInterstitial(string adUnitId) => Show(Unit(adUnitId, AdKind.Interstitial));

    public void LoadRewardedAd(string adUnitId) => Load(Unit(adUnitId, AdKind.Rewarded));

    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId, AdKind.Rewarded);

    public void ShowRewardedAd(string adUnitId) => Show(Unit(adUnitId, AdKind.Rewarded));

    /// <summary>Starts a load whose outcome is drawn now and told after the load delay. A load while one runs is the
    /// same load; a load while an ad is ready answers at once that it is loaded; a load while the unit's ad is on
    /// screen is left out, since the wrappers load again when it closes.</summary>
    void Load(AdUnit unit)
    {
        switch (unit.Phase)
        {
            case AdPhase.Loading or AdPhase.Showing:
                return;
            case AdPhase.Ready:
                queue.Add(new AdEvent(AdEventKind.Loaded, unit));
                return;
        }
        unit.Phase = AdPhase.Loading;
        unit.AnswerAt = Now + settings.LoadDelay;
        unit.LoadError = Chance(settings.LoadFailureRate) ? NetworkError : Chance(settings.FillRate) ? 0 : NoFill;
    }

    bool IsReady(string adUnitId, AdKind kind)
    {
        if (!initialized) return false;
        var unit = Find(adUnitId);
        return unit != null && unit.Kind == kind && unit.Phase == AdPhase.Ready && showing == null;
    }

    void Show(AdUnit unit)
    {
        if (unit.Phase != AdPhase.Ready || showing != null)
        {
            queue.Add(new AdEvent(AdEventKind.DisplayFailed, unit, showing != null ? AnotherAdShowing : NotReady));
            return;
        }
        if (Chance(settings.ShowFailureRate))
        {
            unit.Phase = AdPhase.Empty;
            queue.Add(new AdEvent(AdEventKind.DisplayFailed, unit, ShowFailed));
            return;
        }
        unit.Phase = AdPhase.Showing;
        showing = unit;
        showingCreative = creatives.Next();
        shownAt = Now;
        rewardEarned = false;
        runtime.Log((unit.Kind == AdKind.Rewarded ? "ads: showing a rewarded ad of " : "ads: showing an interstitial of ")
            + AdCreatives.All[showingCreative].Name);
        if (unit.Kind == AdKind.Rewarded) queue.Add(new AdEvent(AdEventKind.Displayed, unit));
    }

    /// <summary>The unit of <paramref name="adUnitId"/>, made on its first use; one id serves one kind.</summary>
    AdUnit Unit(string adUnitId, AdKind kind)
    {
        RequireInitialized();
        var unit = Find(CheckedId(adUnitId));
        if (unit == null)
        {
            unit = new AdUnit(adUnitId, kind);
            units.Add(unit);
        }
        else if (unit.Kind != kind)
            throw new ArgumentException($"The ad unit {adUnitId} serves {unit.Kind} ads, not {kind} ads.", nameof(adUnitId));
        return unit;
    }

    AdUnit? Find(string adUnitId)
    {
        for (int i = 0; i < units.Count; i++)
            if (units[i].Id == adUnitId) return units[i];
        return null;
    }

    void RequireInitialized()
    {
        if (!initialized) throw new InvalidOperationException("The ad service is not initialised: call SetSdkKey and Initialize first.");
    }

    static string CheckedId(string adUnitId) =>
        ReklamAyarlari.KimlikSorunu(adUnitId) is { } problem
            ? throw new ArgumentException($"An ad unit id must be {ReklamAyarlari.KimlikBicimi}, but {problem}.", nameof(adUnitId))
            : adUnitId;
}
