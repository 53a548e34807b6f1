namespace Mizrak.Desktop.Replays;

/// <summary>The wall clock of a recorded run that followed it: the local time each frame read, set before the frame,
/// in this machine's time zone.</summary>
internal sealed class ReplayClock(long ticks) : TimeProvider
{
    public long Ticks { get; set; } = ticks;

    public override DateTimeOffset GetUtcNow()
    {
        var local = new DateTime(Ticks, DateTimeKind.Unspecified);
        return new DateTimeOffset(local, LocalTimeZone.GetUtcOffset(local)).ToUniversalTime();
    }
}
