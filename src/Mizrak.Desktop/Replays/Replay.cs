using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Loop;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// Everything needed to play a level attempt again exactly: the game's version, the level, the moment its scene
/// was loaded (the saved progress it was built from, the random source, the game clock, the wall clock, the ads'
/// state, the screen), the input of every frame from that load to the end screen, and how it ended.
/// </summary>
internal sealed record Replay
{
    public required string Version { get; init; }
    public required int Level { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    /// <summary>With the wall clock, the local time at the load; with game time, the local time the clock counts
    /// from, at <see cref="ClockOriginTime"/> seconds of game time.</summary>
    public required long ClockTicks { get; init; }
    public required double ClockOriginTime { get; init; }
    /// <summary>True when the game followed the wall clock: the track then holds its reading in every frame.</summary>
    public required bool RealClock { get; init; }
    /// <summary>Scene loads before this one.</summary>
    public required int LoadsBefore { get; init; }
    public required RandomState Random { get; init; }
    public required GameTimeState Time { get; init; }
    /// <summary>The saved progress at the load, as the text of a preference file.</summary>
    public required byte[] Preferences { get; init; }
    public required AdNetworkState? Ads { get; init; }
    /// <summary>The ad unit ids the game was given (never its key).</summary>
    public required string[] AdUnitIds { get; init; }
    public required int Frames { get; init; }
    public required byte[] Track { get; init; }
    public required LevelResult Result { get; init; }
    public required float Seconds { get; init; }
    public required int Kills { get; init; }
    public required ulong FinalHash { get; init; }
}
