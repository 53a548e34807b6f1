namespace Mizrak.Game.Platform;

/// <summary>What the ad service says about itself once it is up.</summary>
/// <param name="AgAdi">The name of the ad network behind the service, for the log.</param>
public readonly record struct ReklamServisiBilgisi(string AgAdi);

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerKonumu
{
    /// <summary>Along the bottom edge, centred.</summary>
    AltOrta,
    /// <summary>Along the top edge, centred.</summary>
    UstOrta,
}
