using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Services;

/// <summary>
/// The banner and the interstitial ads. Before the first frame of every scene load it brings up the ad service with
/// <see cref="sdkKey"/>, creates and shows the banner, loads an interstitial and sets up the rewarded wrapper on the same
/// object. The game shows an interstitial through the class-wide <see cref="ReklamGoster"/>. Failed loads are retried
/// after 2, 4, 8, 16, 32 and then 64 s; a closed or failed ad loads the next one at once. On a host without an ad
/// service nothing is ever ready, so every callback runs at once.
/// </summary>
public sealed class ReklamScript : Behaviour
{
    /// <summary>The ad service key (a deployment setting; see <see cref="ReklamAyarlari"/>).</summary>
    public string sdkKey = "";

    /// <summary>Ad unit id of the interstitial ads.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static string adUnitId { get => OyunDurumu.Gecerli.gecisAdUnitId; set => OyunDurumu.Gecerli.gecisAdUnitId = value; }
#pragma warning restore IDE1006

    /// <summary>Ad unit id of the banner.</summary>
    public string bannerAdUnitId = "";

    /// <summary>Interstitial loads that have failed in a row.</summary>
    public int retryAttempt;

    /// <summary>The callback to run when the interstitial now on screen is over; empty otherwise.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static Action? finishMetot { get => OyunDurumu.Gecerli.finishMetot; set => OyunDurumu.Gecerli.finishMetot = value; }
#pragma warning restore IDE1006

    /// <summary>The wrapper of the loaded scene, through which the class-wide show reaches the service.</summary>
    static ReklamScript? Etkin { get => OyunDurumu.Gecerli.etkinReklam; set => OyunDurumu.Gecerli.etkinReklam = value; }

    IReklamServisi? servis;

    /// <summary>
    /// Shows an interstitial when one is ready and runs <paramref name="metot"/> when it is over (closed, or failed
    /// to show); runs it at once, before returning, when none is ready. A second call while an ad is on screen
    /// replaces the callback: only the last one runs.
    /// </summary>
    public static void ReklamGoster(Action metot)
    {
        ArgumentNullException.ThrowIfNull(metot);
        finishMetot = metot;
        var servis = Etkin is { IsAlive: true } wrapper ? wrapper.servis : null;
        if (servis != null && servis.IsInterstitialReady(adUnitId))
        {
            servis.ShowInterstitial(adUnitId);
            return;
        }
        ReklamGeriCagrisi.Calistir(ref OyunDurumu.Gecerli.finishMetot);
    }

    protected override void Awake() => Etkin = this;

    /// <summary>Height in screen pixels that the banner covers along the screen's bottom edge; 0 without an ad service.</summary>
    public float AltBannerYuksekligi => servis?.AltBannerYuksekligi(bannerAdUnitId) ?? 0f;

    protected override void Start()
    {
        if (!Runtime.Services.TryGet<IReklamServisi>(out var s)) return;
        servis = s;
        s.SdkInitialized += OnSdkInitializedEvent;
        s.SetSdkKey(sdkKey);
        s.Initialize();
        InitializeBannerAds();
        InitializeInterstitialAds();
        GetComponent<OdulluReklamScript>()!.InitializeRewardedAds(s);
        s.ShowBanner(bannerAdUnitId);
    }

    /// <summary>The scene reloads every level: the handlers of this load must not outlive it.</summary>
    protected override void OnDestroy()
    {
        if (Etkin == this) Etkin = null;
        if (servis == null) return;
        servis.SdkInitialized -= OnSdkInitializedEvent;
        servis.InterstitialLoaded -= OnInterstitialLoadedEvent;
        servis.InterstitialLoadFailed -= OnInterstitialFailedEvent;
        servis.InterstitialDisplayFailed -= InterstitialFailedToDisplayEvent;
        servis.InterstitialHidden -= OnInterstitialDismissedEvent;
        servis = null;
    }

    /// <summary>The service is brought up at every scene load but lives as long as the run: it is announced once
    /// (the run's state remembers it).</summary>
    void OnSdkInitializedEvent(ReklamServisiBilgisi bilgi)
    {
        var durum = OyunDurumu.Of(Runtime);
        if (ReferenceEquals(durum.duyurulanServis, servis)) return;
        durum.duyurulanServis = servis;
        Runtime.Log($"Ad service initialised ({bilgi.AgAdi})");
    }

    void InitializeBannerAds()
    {
        servis!.CreateBanner(bannerAdUnitId, BannerKonumu.AltOrta);
        servis.SetBannerBackgroundColor(bannerAdUnitId, Color.Clear);
    }

    void InitializeInterstitialAds()
    {
        servis!.InterstitialLoaded += OnInterstitialLoadedEvent;
        servis.InterstitialLoadFailed += OnInterstitialFailedEvent;
        servis.InterstitialDisplayFailed += InterstitialFailedToDisplayEvent;
        servis.InterstitialHidden += OnInterstitialDismissedEvent;
        LoadInterstitial();
    }

    /// <summary>Loads the interstitial ad unit; also reached by name as a delayed call.</summary>
    void LoadInterstitial() => servis!.LoadInterstitial(adUnitId);

    void OnInterstitialLoadedEvent(string reklamKimligi)
    {
        retryAttempt = 0;
        ReklamGeriCagrisi.Calistir(ref OyunDurumu.Of(Runtime).finishMetot);
    }

    void OnInterstitialFailedEvent(string reklamKimligi, int hataKodu)
    {
        retryAttempt++;
        Invoke(nameof(LoadInterstitial), YenidenDenemeSuresi(retryAttempt));
        ReklamGeriCagrisi.Calistir(ref OyunDurumu.Of(Runtime).finishMetot);
    }

    void InterstitialFailedToDisplayEvent(string reklamKimligi, int hataKodu)
    {
        LoadInterstitial();
        ReklamGeriCagrisi.Calistir(ref OyunDurumu.Of(Runtime).finishMetot);
    }

    void OnInterstitialDismissedEvent(string reklamKimligi)
    {
        LoadInterstitial();
        ReklamGeriCagrisi.Calistir(ref OyunDurumu.Of(Runtime).finishMetot);
    }

    /// <summary>Seconds to wait before loading again after <paramref name="denemeSayisi"/> failures in a row:
    /// 2 to the power min(6, n), worked out in double precision.</summary>
    internal static float YenidenDenemeSuresi(int denemeSayisi) => (float)Math.Pow(2, Math.Min(6, denemeSayisi));
}
