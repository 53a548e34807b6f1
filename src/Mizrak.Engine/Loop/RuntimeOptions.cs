using Mizrak.Engine.Storage;

namespace Mizrak.Engine.Loop;

/// <summary>How a runtime is set up by its host.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Seed of the runtime's random source.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Screen size in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <summary>Screen size in pixels.</summary>
    public int ScreenHeight { get; init; } = 960;

    /// <summary>What the local clock follows.</summary>
    public ClockMode Clock { get; init; } = ClockMode.GameTime;

    /// <summary>Where the local clock reads the time of day; the system's unless a test gives another.</summary>
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>The preference store; an in-memory one when not given.</summary>
    public IPreferenceStore? Preferences { get; init; }
}
