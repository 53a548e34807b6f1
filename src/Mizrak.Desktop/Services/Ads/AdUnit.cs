namespace Mizrak.Desktop.Services.Ads;

/// <summary>The two kinds of full-screen ad.</summary>
internal enum AdKind { Interstitial, Rewarded }

/// <summary>Where an ad unit's ad is.</summary>
internal enum AdPhase
{
    /// <summary>No ad: a load is needed.</summary>
    Empty,
    /// <summary>A load is running; it answers at <see cref="AdUnit.AnswerAt"/>.</summary>
    Loading,
    /// <summary>An ad is loaded and can be shown.</summary>
    Ready,
    /// <summary>The ad is on screen; the unit is empty again once it closes.</summary>
    Showing,
}

/// <summary>One full-screen ad unit of the local network and the state of its ad.</summary>
internal sealed class AdUnit(string id, AdKind kind)
{
    public string Id { get; } = id;
    public AdKind Kind { get; } = kind;
    public AdPhase Phase { get; set; }

    /// <summary>Game time at which the running load answers.</summary>
    public double AnswerAt { get; set; }

    /// <summary>The error code the running load answers with; 0 when it finds an ad.</summary>
    public int LoadError { get; set; }
}

/// <summary>One full-screen ad event waiting to reach the game.</summary>
internal enum AdEventKind
{
    Initialized,
    Loaded,
    LoadFailed,
    DisplayFailed,
    Displayed,
    Hidden,
    Rewarded,
}

/// <summary>An event of the local network, raised at the next delivery on the game thread.</summary>
internal readonly record struct AdEvent(AdEventKind Kind, AdUnit? Unit, int ErrorCode = 0);
