/*
 * Holds one instance per benchmark in a static list that callers reach through a read-only
 * interface.
 */
namespace Mizrak.Bench;

/// <summary>Every benchmark, in the order they run.</summary>
public static class Benchmarks
{
    /// <summary>
    /// The static initializer creates the instances top to bottom on first use, so a constructor
    /// that throws here leaves the type unusable.
    /// </summary>
    public static readonly IReadOnlyList<IBenchmark> All =
    [
        new EmptyFrameBenchmark(),
        new Game.IdleFrameBenchmark(),
        new Game.MarketFrameBenchmark(),
        new Game.JackpotFrameBenchmark(),
        new Game.SceneReloadBenchmark(),
        new Game.LevelFrameBenchmark(),
        new Game.LevelScaleBenchmark(),
        new Game.AutoplayHourBenchmark(),
        new Game.SoakBenchmark(),
        new Game.BalanceBenchmark(),
        new Drawing.WindowDrawBenchmark(),
        new Drawing.WindowLevelBenchmark(),
        new Drawing.WindowRawBenchmark(),
        new Drawing.PortraitStartupBenchmark(),
        new Drawing.WindowStartupBenchmark(),
        new Physics.PhysicsStepBenchmark(),
        new Physics.PhysicsLevelBenchmark(),
    ];
}
