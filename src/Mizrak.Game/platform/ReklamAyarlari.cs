namespace Mizrak.Game.Platform;

/// <summary>
/// The deployment settings of the ad service: its key and the ad unit ids of the three ad kinds. A host reads them
/// from its own configuration and registers them next to its <see cref="IReklamServisi"/>; the scene hands them to
/// the ad wrappers. An instance is always valid: the constructor refuses a malformed value, naming the setting and the
/// form it needs. The key is a secret: no message and no <see cref="ToString"/> ever contains it.
/// </summary>
public sealed class ReklamAyarlari
{
    /// <summary>Length of the service key.</summary>
    public const int AnahtarUzunlugu = 86;

    /// <summary>Length of an ad unit id.</summary>
    public const int KimlikUzunlugu = 16;

    /// <summary>The form of the service key, for messages.</summary>
    public const string AnahtarBicimi = "86 characters, each a letter, a digit, '-' or '_'";

    /// <summary>The form of an ad unit id, for messages.</summary>
    public const string KimlikBicimi = "16 lowercase hexadecimal digits (0-9, a-f)";

    /// <summary>Names of the four settings, as the messages and the hosts' settings files call them.</summary>
    public const string SdkKeyAdi = "sdkKey", InterstitialAdi = "interstitialAdUnitId", RewardedAdi = "rewardedAdUnitId", BannerAdi = "bannerAdUnitId";

    /// <summary>Creates valid settings.</summary>
    /// <exception cref="ArgumentException">A value does not have its form; the message names the setting.</exception>
    public ReklamAyarlari(string sdkKey, string interstitialAdUnitId, string rewardedAdUnitId, string bannerAdUnitId)
    {
        SdkKey = Gecerli(SdkKeyAdi, sdkKey, AnahtarSorunu(sdkKey), AnahtarBicimi);
        InterstitialAdUnitId = Gecerli(InterstitialAdi, interstitialAdUnitId, KimlikSorunu(interstitialAdUnitId), KimlikBicimi);
        RewardedAdUnitId = Gecerli(RewardedAdi, rewardedAdUnitId, KimlikSorunu(rewardedAdUnitId), KimlikBicimi);
        BannerAdUnitId = Gecerli(BannerAdi, bannerAdUnitId, KimlikSorunu(bannerAdUnitId), KimlikBicimi);
    }

    /// <summary>The service key (secret).</summary>
    public string SdkKey { get; }

    /// <summary>Ad unit id of the interstitial ads.</summary>
    public string InterstitialAdUnitId { get; }

    /// <summary>Ad unit id of the rewarded ads.</summary>
    public string RewardedAdUnitId { get; }

    /// <summary>Ad unit id of the banner.</summary>
    public string BannerAdUnitId { get; }

    /// <summary>What is wrong with a service key, or null when it has its form. Never quotes the value.</summary>
    public static string? AnahtarSorunu(string? deger)
    {
        if (string.IsNullOrEmpty(deger)) return "it is empty";
        if (deger.Length != AnahtarUzunlugu) return $"it has {deger.Length} characters";
        for (int i = 0; i < deger.Length; i++)
        {
            char c = deger[i];
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return $"its character {i + 1} is not allowed";
        }
        return null;
    }

    /// <summary>What is wrong with an ad unit id, or null when it has its form. Never quotes the value, which may be a
    /// key pasted into the wrong place.</summary>
    public static string? KimlikSorunu(string? deger)
    {
        if (string.IsNullOrEmpty(deger)) return "it is empty";
        if (deger.Length != KimlikUzunlugu) return $"it has {deger.Length} characters";
        for (int i = 0; i < deger.Length; i++)
        {
            char c = deger[i];
            if (!char.IsAsciiDigit(c) && c is not (>= 'a' and <= 'f')) return $"its character {i + 1} is not a lowercase hexadecimal digit";
        }
        return null;
    }

    /// <summary>The ad unit ids; the key is left out.</summary>
    public override string ToString() =>
        $"ad settings ({SdkKeyAdi} hidden, {InterstitialAdi} {InterstitialAdUnitId}, {RewardedAdi} {RewardedAdUnitId}, {BannerAdi} {BannerAdUnitId})";

    static string Gecerli(string ad, string deger, string? sorun, string bicim) =>
        sorun == null ? deger : throw new ArgumentException($"{ad} must be {bicim}, but {sorun}.", ad);
}
