using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Platform;
using Mizrak.Game.Services;

namespace Mizrak.Game.Content;

/// <summary>The scene object that carries the two ad wrappers.</summary>
public static class ReklamObjesi
{
    /// <summary>
    /// Makes the object with the rewarded and the interstitial wrapper, handing them the host's ad settings. On a host
    /// with an ad service the settings must be registered too (the registry's message names the fix); a host without
    /// one gets wrappers that never find an ad ready.
    /// </summary>
    /// <returns>The rewarded wrapper, through which every rewarded offer goes.</returns>
    public static OdulluReklamScript Kur(Scene sahne)
    {
        var obje = sahne.CreateObject("Reklam");
        var odullu = obje.AddComponent<OdulluReklamScript>();
        var reklam = obje.AddComponent<ReklamScript>();
        var servisler = sahne.Runtime.Services;
        if (!servisler.TryGet<IReklamServisi>(out _)) return odullu;
        var ayarlar = servisler.Get<ReklamAyarlari>();
        reklam.sdkKey = ayarlar.SdkKey;
        reklam.bannerAdUnitId = ayarlar.BannerAdUnitId;
        // The class-wide ids survive reloads; the host's settings do not change during a run, so this rewrites the same values.
        ReklamScript.adUnitId = ayarlar.InterstitialAdUnitId;
        OdulluReklamScript.adUnitId = ayarlar.RewardedAdUnitId;
        return odullu;
    }
}
