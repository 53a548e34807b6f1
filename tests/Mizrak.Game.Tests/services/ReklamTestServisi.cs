/*
 * Stands in for the ad service and lets a test decide when and how ads load, close, fail or pay.
 * The constructor registers the object both as the service and as a system that runs before the
 * update. Load and start requests queue an answer in cevaplar, and Run delivers the queue in the
 * next frame by raising the events. Showing an ad only counts it and clears its ready flag; what
 * happens to the ad afterwards is up to the test.
 */
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Tests.Services;

/// <summary>
/// The ad service of a test: loads answer at the next frame, as a real service's do, with the outcome the test set;
/// the test raises the events of the ads it has shown. It records what the wrappers asked, with the game time.
/// </summary>
internal sealed class ReklamTestServisi : IReklamServisi, IRuntimeSystem
{
    /// <summary>
    /// The ad unit ids differ from one another, so a wrapper that asks for one kind of ad with the
    /// id of another finds it not ready.
    /// </summary>
    public static readonly ReklamAyarlari Ayarlar = new(new string('K', 86), "0123456789abcdef", "fedcba9876543210", "00112233445566ff");

    readonly Runtime runtime;
    /// <summary>
    /// Answers waiting for the next Run, in the order they were asked for.
    /// </summary>
    readonly List<Action> cevaplar = new();

    public ReklamTestServisi(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddSystem(RuntimePhase.BeforeUpdate, this);
        runtime.Services.Set<IReklamServisi>(this);
        runtime.Services.Set(Ayarlar);
    }

    /// <summary>What a load answers: true loaded, false failed, null never.</summary>
    public bool? YuklemeSonucu { get; set; } = true;

    public string? Anahtar { get; private set; }
    public int BaslatmaSayisi { get; private set; }
    /// <summary>
    /// Null until CreateBanner has been called; the colour and show calls read its value and throw
    /// if they come first.
    /// </summary>
    public (string Kimlik, BannerKonumu Konum, Color Renk, bool Gorunur)? Banner { get; private set; }
    /// <summary>
    /// Set by a successful load or directly by a test, and cleared when the ad is shown, so one
    /// load serves one showing.
    /// </summary>
    public bool GecisHazir { get; set; }
    public bool OdulluHazir { get; set; }
    public int GecisGosterimi { get; private set; }
    public int OdulluGosterimi { get; private set; }

    /// <summary>Game times of the loads asked for, and of the load failures told.</summary>
    public List<double> GecisYuklemeleri { get; } = new();
    public List<double> GecisHatalari { get; } = new();
    public List<double> OdulluYuklemeleri { get; } = new();
    public List<double> OdulluHatalari { get; } = new();

    /// <summary>Handlers subscribed to all events together.</summary>
    public int AboneSayisi =>
        Sayi(SdkInitialized) + Sayi(InterstitialLoaded) + Sayi(InterstitialLoadFailed) + Sayi(InterstitialDisplayFailed) + Sayi(InterstitialHidden)
        + Sayi(RewardedAdLoaded) + Sayi(RewardedAdLoadFailed) + Sayi(RewardedAdDisplayFailed) + Sayi(RewardedAdDisplayed) + Sayi(RewardedAdHidden)
        + Sayi(RewardedAdReceivedReward);

    double Simdi => runtime.Time.TimeAsDouble;

    /// <summary>
    /// These five methods raise their event whether or not an ad was shown, which lets a test send
    /// the same event twice. They touch neither the ready flags nor the counts.
    /// </summary>
    public void GecisKapandi() => InterstitialHidden?.Invoke(Ayarlar.InterstitialAdUnitId);
    public void GecisGosterilemedi() => InterstitialDisplayFailed?.Invoke(Ayarlar.InterstitialAdUnitId, -1);
    public void OdulluKapandi() => RewardedAdHidden?.Invoke(Ayarlar.RewardedAdUnitId);
    public void OdulluGosterilemedi() => RewardedAdDisplayFailed?.Invoke(Ayarlar.RewardedAdUnitId, -1);
    public void OdulKazanildi() => RewardedAdReceivedReward?.Invoke(Ayarlar.RewardedAdUnitId, "coins", 50);

    public void SetSdkKey(string sdkKey) => Anahtar = sdkKey;
    public void Initialize()
    {
        BaslatmaSayisi++;
        cevaplar.Add(() => SdkInitialized?.Invoke(new ReklamServisiBilgisi("test")));
    }

    /// <summary>
    /// Creating a banner again starts over with a white, hidden one.
    /// </summary>
    public void CreateBanner(string adUnitId, BannerKonumu konum) => Banner = (adUnitId, konum, Color.White, false);
    public void SetBannerBackgroundColor(string adUnitId, Color renk) => Banner = Banner!.Value with { Renk = renk };
    public void ShowBanner(string adUnitId) => Banner = Banner!.Value with { Gorunur = true };
    /// <summary>
    /// The height counts only while a banner is visible and not at the top; before creation, or
    /// while hidden, it is 0.
    /// </summary>
    public float AltBannerYuksekligi(string adUnitId) => Banner is { Gorunur: true, Konum: not BannerKonumu.UstOrta } ? 50f : 0f;

    public void LoadInterstitial(string adUnitId)
    {
        GecisYuklemeleri.Add(Simdi);
        // The outcome is fixed when the load is asked for, so changing YuklemeSonucu afterwards
        // affects only later loads. With null the request is still recorded but gets no answer.
        var sonuc = YuklemeSonucu;
        if (sonuc == null) return;
        cevaplar.Add(() =>
        {
            if (sonuc.Value)
            {
                // The flag is set before the event, so a handler that asks whether the ad is ready
                // already gets true.
                GecisHazir = true;
                InterstitialLoaded?.Invoke(adUnitId);
            }
            else
            {
                // Taken when the answer is delivered, so this time is later than the one recorded
                // for the request; the delay before a retry is measured from here.
                GecisHatalari.Add(Simdi);
                InterstitialLoadFailed?.Invoke(adUnitId, 204);
            }
        });
    }

    public bool IsInterstitialReady(string adUnitId) => GecisHazir && adUnitId == Ayarlar.InterstitialAdUnitId;

    public void ShowInterstitial(string adUnitId)
    {
        GecisGosterimi++;
        GecisHazir = false;
    }

    /// <summary>
    /// Follows the same steps as LoadInterstitial, with its own flag, time lists and events.
    /// </summary>
    public void LoadRewardedAd(string adUnitId)
    {
        OdulluYuklemeleri.Add(Simdi);
        var sonuc = YuklemeSonucu;
        if (sonuc == null) return;
        cevaplar.Add(() =>
        {
            if (sonuc.Value)
            {
                OdulluHazir = true;
                RewardedAdLoaded?.Invoke(adUnitId);
            }
            else
            {
                OdulluHatalari.Add(Simdi);
                RewardedAdLoadFailed?.Invoke(adUnitId, 204);
            }
        });
    }

    public bool IsRewardedAdReady(string adUnitId) => OdulluHazir && adUnitId == Ayarlar.RewardedAdUnitId;

    public void ShowRewardedAd(string adUnitId)
    {
        OdulluGosterimi++;
        OdulluHazir = false;
    }

    public void Run(Runtime rt)
    {
        // A handler may ask for another load while answers are being delivered. Copying and
        // emptying the list first puts that new answer into the next frame, and keeps the list
        // from changing while it is being walked.
        var simdiki = cevaplar.ToArray();
        cevaplar.Clear();
        foreach (var cevap in simdiki) cevap();
    }

    /// <summary>
    /// Waiting answers are kept when a scene goes, so a load asked for before a reload is still
    /// answered after it.
    /// </summary>
    public void SceneUnloaded() { }

    /// <summary>
    /// An event without handlers is null and counts as 0; a handler subscribed twice counts as 2,
    /// which makes a missing unsubscribe visible in AboneSayisi.
    /// </summary>
    static int Sayi(Delegate? olay) => olay?.GetInvocationList().Length ?? 0;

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
