using Mizrak.Game.Services;

namespace Mizrak.Game.Platform;

/// <summary>
/// The analytics service of the platform. Only <see cref="AnalitikScript"/> calls it, on the game thread: one
/// <see cref="LogEvent"/> per event, then <see cref="SendNow"/>. A report that cannot be delivered is the service's
/// concern: neither call throws for it or blocks the game.
/// </summary>
public interface IAnalitikServisi
{
    /// <summary>Reports one named event with its parameters (in the order they were added); the service may buffer it.</summary>
    void LogEvent(string olayAdi, AnalitikParametreleri parametreler);

    /// <summary>Sends the buffered events now, without waiting for the service's own schedule.</summary>
    void SendNow();
}
