using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Services;

/// <summary>
/// The rewarded ads. Set up by the <see cref="ReklamScript"/> on the same object; every rewarded offer of the game goes
/// through <see cref="OdulluReklam"/>, whose callback runs only when the service reports the reward earned. Failed
/// loads are retried with the same back-off as the interstitials; a closed or failed ad loads the next one at once.
/// </summary>
public sealed class OdulluReklamScript : Behaviour
{
    /// <summary>Ad unit id of the rewarded ads.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static string adUnitId { get => OyunDurumu.Gecerli.odulluAdUnitId; set => OyunDurumu.Gecerli.odulluAdUnitId = value; }
#pragma warning restore IDE1006

    /// <summary>Rewarded loads that have failed in a row.</summary>
    public int retryAttempt;

    /// <summary>The callback that grants the reward of the offer last made; empty once granted.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static Action? odulVerilecekMetot { get => OyunDurumu.Gecerli.odulVerilecekMetot; set => OyunDurumu.Gecerli.odulVerilecekMetot = value; }
#pragma warning restore IDE1006

    IReklamServisi? servis;

    /// <summary>
    /// Offers a rewarded ad: shows one when it is ready, and <paramref name="metot"/> runs when the reward is earned.
    /// With no ad ready nothing happens; the callback waits for the next offer to replace it.
    /// </summary>
    public void OdulluReklam(Action metot)
    {
        ArgumentNullException.ThrowIfNull(metot);
        odulVerilecekMetot = metot;
        if (servis != null && servis.IsRewardedAdReady(adUnitId)) servis.ShowRewardedAd(adUnitId);
    }

    /// <summary>Subscribes the rewarded handlers to <paramref name="reklamServisi"/> and loads the first ad. The
    /// displayed event needs no handler: nothing changes while the ad plays.</summary>
    internal void InitializeRewardedAds(IReklamServisi reklamServisi)
    {
        servis = reklamServisi;
        servis.RewardedAdLoaded += OnRewardedAdLoadedEvent;
        servis.RewardedAdLoadFailed += OnRewardedAdFailedEvent;
        servis.RewardedAdDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        servis.RewardedAdHidden += OnRewardedAdDismissedEvent;
        servis.RewardedAdReceivedReward += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    /// <summary>The scene reloads every level: the handlers of this load must not outlive it.</summary>
    protected override void OnDestroy()
    {
        if (servis == null) return;
        servis.RewardedAdLoaded -= OnRewardedAdLoadedEvent;
        servis.RewardedAdLoadFailed -= OnRewardedAdFailedEvent;
        servis.RewardedAdDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        servis.RewardedAdHidden -= OnRewardedAdDismissedEvent;
        servis.RewardedAdReceivedReward -= OnRewardedAdReceivedRewardEvent;
        servis = null;
    }

    /// <summary>Loads the rewarded ad unit; also reached by name as a delayed call.</summary>
    void LoadRewardedAd() => servis!.LoadRewardedAd(adUnitId);

    void OnRewardedAdLoadedEvent(string reklamKimligi) => retryAttempt = 0;

    void OnRewardedAdFailedEvent(string reklamKimligi, int hataKodu)
    {
        retryAttempt++;
        Invoke(nameof(LoadRewardedAd), ReklamScript.YenidenDenemeSuresi(retryAttempt));
    }

    // The stored callback stays for the next offer: a failed or closed ad grants nothing.
    void OnRewardedAdFailedToDisplayEvent(string reklamKimligi, int hataKodu) => LoadRewardedAd();

    void OnRewardedAdDismissedEvent(string reklamKimligi) => LoadRewardedAd();

    // What the player gets is the callback's business: the label and amount the service reports are not used.
    void OnRewardedAdReceivedRewardEvent(string reklamKimligi, string odulEtiketi, int odulMiktari) =>
        ReklamGeriCagrisi.Calistir(ref OyunDurumu.Of(Runtime).odulVerilecekMetot);
}
