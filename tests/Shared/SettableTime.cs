namespace Mizrak.Tests.Shared;

/// <summary>A clock at a moment the test sets, in that moment's time zone (shared by the test projects: each that
/// needs it compiles this file).</summary>
internal sealed class SettableTime(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("test", now.Offset, "test", "test");
}
