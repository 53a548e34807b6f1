namespace Mizrak.Game.Platform;

/// <summary>
/// What a full-screen ad shows, for a pilot that plays the game through the pointer: whether an interstitial or a
/// rewarded ad is on screen, how long its countdown still runs, and its close control; and where the banner is. A host whose ad service draws
/// its ads as UI of the runtime registers it next to the <see cref="IReklamServisi"/>.
/// </summary>
public interface IReklamEkrani
{
    /// <summary>True while an interstitial or a rewarded ad covers the screen.</summary>
    bool ReklamAcik { get; }

    /// <summary>True when the ad on screen is a rewarded one (closing it before its countdown ends grants nothing).</summary>
    bool OdulluMu { get; }

    /// <summary>Seconds of the ad's countdown still to run; 0 once it has ended, or with no ad on screen.</summary>
    float KalanSure { get; }

    /// <summary>The close control of the ad on screen while it can be pressed; null while hidden or with no ad open.</summary>
    Mizrak.Engine.UI.RectTransform? KapatmaDugmesi { get; }

    /// <summary>What the banner shows on the screen (its ad card, or its whole strip when the strip has a colour) while
    /// it is shown; null with no banner up. The game keeps its own figures from being drawn under it.</summary>
    Mizrak.Engine.UI.RectTransform? Banner { get; }
}
