using Mizrak.Desktop.Services.Ads;

namespace Mizrak.Desktop.CommandLine;

/// <summary>What the command line asked for; every property has the value used when its option is absent.</summary>
internal sealed record DesktopOptions
{
    /// <summary>Default window width in pixels (portrait 9:16).</summary>
    public const int DefaultWidth = 540;

    /// <summary>Default window height in pixels.</summary>
    public const int DefaultHeight = 960;

    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>True when <c>--size</c> chose the size, which then wins over the remembered window.</summary>
    public bool SizeGiven { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public AdNetworkSettings Ads { get; init; } = AdNetworkSettings.Default;
    public bool Autoplay { get; init; }
    public string? InputScript { get; init; }
    public bool RealFrameTime { get; init; }
    public string? CaptureSkins { get; init; }
    public string? Replay { get; init; }
    public string? Export { get; init; }
    /// <summary>The replay switch to save (<c>--replays on|off</c>); null leaves the saved one.</summary>
    public bool? Replays { get; init; }
    public string? WriteIcons { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
}
