namespace Mizrak.Engine.Loop;

/// <summary>
/// The local date-time the game sees, read from a <see cref="TimeProvider"/> (the system's unless the host gives
/// another, so a test can set the moment it starts from). It starts at the provider's local time; in
/// <see cref="ClockMode.GameTime"/> it then advances with game time, so cooldowns pass as fast as a headless run plays
/// and a seeded run repeats. Tests may also set it to any moment.
/// </summary>
public sealed class LocalClock
{
    readonly GameTime time;
    DateTime origin;
    double originGameTime;
    TimeSpan realOffset;

    /// <summary>Creates a clock over a runtime's game time that reads the local time from <paramref name="provider"/>
    /// (<see cref="TimeProvider.System"/> when null).</summary>
    public LocalClock(GameTime time, ClockMode mode, TimeProvider? provider = null)
    {
        this.time = time;
        Mode = mode;
        Provider = provider ?? TimeProvider.System;
        origin = ProviderNow;
        originGameTime = time.TimeAsDouble;
    }

    /// <summary>Whether the clock follows the wall clock or game time.</summary>
    public ClockMode Mode { get; }

    /// <summary>Where the clock reads the local time.</summary>
    public TimeProvider Provider { get; }

    /// <summary>The current local date-time.</summary>
    public DateTime Now => Mode == ClockMode.GameTime
        ? origin.AddSeconds(time.TimeAsDouble - originGameTime)
        : ProviderNow + realOffset;

    /// <summary>Makes <see cref="Now"/> read <paramref name="now"/> at this moment; it goes on advancing from there.</summary>
    public void Set(DateTime now)
    {
        origin = now;
        originGameTime = time.TimeAsDouble;
        realOffset = now - ProviderNow;
    }

    /// <summary>Where a clock that follows game time counts from: the local time at a moment of game time. A
    /// recording keeps it so that another run reads exactly the same times at the same game times.</summary>
    public (DateTime Origin, double OriginGameTime) GameTimeOrigin => (origin, originGameTime);

    /// <summary>Counts from an origin taken from <see cref="GameTimeOrigin"/>, in this run or another.</summary>
    public void SetGameTimeOrigin(DateTime origin, double originGameTime) => (this.origin, this.originGameTime) = (origin, originGameTime);

    DateTime ProviderNow => Provider.GetLocalNow().DateTime;
}

/// <summary>What a <see cref="LocalClock"/> follows.</summary>
public enum ClockMode
{
    /// <summary>The wall clock (a player at a window).</summary>
    Real,
    /// <summary>Game time from the moment the clock was made (headless runs and tests).</summary>
    GameTime,
}
