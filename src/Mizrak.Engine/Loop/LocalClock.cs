namespace Mizrak.Engine;

/// <summary>
/// The local date-time the game sees. It starts at the real local time; in <see cref="ClockMode.GameTime"/> it then
/// advances with game time, so cooldowns pass as fast as a headless run plays and a seeded run repeats.
/// Tests may set it to any moment.
/// </summary>
public sealed class LocalClock
{
    readonly GameTime time;
    DateTime origin;
    double originGameTime;
    TimeSpan realOffset;

    /// <summary>Creates a clock over a runtime's game time.</summary>
    public LocalClock(GameTime time, ClockMode mode)
    {
        this.time = time;
        Mode = mode;
        origin = DateTime.Now;
        originGameTime = time.TimeAsDouble;
    }

    /// <summary>Whether the clock follows the wall clock or game time.</summary>
    public ClockMode Mode { get; }

    /// <summary>The current local date-time.</summary>
    public DateTime Now => Mode == ClockMode.GameTime
        ? origin.AddSeconds(time.TimeAsDouble - originGameTime)
        : DateTime.Now + realOffset;

    /// <summary>Makes <see cref="Now"/> read <paramref name="now"/> at this moment; it goes on advancing from there.</summary>
    public void Set(DateTime now)
    {
        origin = now;
        originGameTime = time.TimeAsDouble;
        realOffset = now - DateTime.Now;
    }
}

/// <summary>What a <see cref="LocalClock"/> follows.</summary>
public enum ClockMode
{
    /// <summary>The wall clock (a player at a window).</summary>
    Real,
    /// <summary>Game time from the moment the clock was made (headless runs and tests).</summary>
    GameTime,
}
