using Mizrak.Engine;
using Mizrak.Engine.Hosting;
using Mizrak.Game;

namespace Mizrak.Desktop.Loop;

/// <summary>The game loop without a window: fixed frames of 1/60 s, as fast as the machine runs them.</summary>
internal static class HeadlessLoop
{
    /// <summary>Runs <paramref name="frames"/> frames (all of them when null) or until an interrupt or terminate
    /// signal or the game asks to quit; with a pilot, the pilot gives the input of every frame.</summary>
    public static int Run(Runtime runtime, int? frames, OtoPilot? pilot)
    {
        var stats = new FrameStats();
        using var stop = new StopRequest();
        for (long frame = 0; (frames == null || frame < frames) && !stop.Requested && !runtime.QuitRequested; frame++)
        {
            long begin = FrameStats.Now;
            pilot?.Adim();
            runtime.Frame(HeadlessHost.FrameTime);
            stats.Add(begin, FrameStats.Now, FrameStats.Now);
        }
        Console.Error.WriteLine(stats.Summary());
        return 0;
    }
}
