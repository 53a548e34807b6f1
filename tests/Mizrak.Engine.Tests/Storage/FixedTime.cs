namespace Mizrak.Engine.Tests.Storage;

/// <summary>A clock stopped at one moment in UTC, so that stamped file names are known in advance.</summary>
internal sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public static readonly DateTimeOffset Moment = new(2025, 3, 14, 10, 15, 0, TimeSpan.Zero);

    /// <summary><see cref="Moment"/> as it appears in file names.</summary>
    public const string Stamp = "20250314-101500";

    public FixedTime()
        : this(Moment)
    {
    }

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
