using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;

namespace Mizrak.Desktop.Loop;

/// <summary>The game loop without a window: fixed frames of 1/60 s, as fast as the machine runs them.</summary>
internal static class HeadlessLoop
{
    /// <summary>Runs <paramref name="frames"/> frames (all of them when null) or until an interrupt or terminate
    /// signal or the game asks to quit; given input (the pilot's or a script's) is the input of every frame.</summary>
    public static int Run(Runtime runtime, int? frames, IGivenInput? given)
    {
        var stats = new FrameStats();
        using var stop = new StopRequest();
        for (long frame = 0; (frames == null || frame < frames) && !stop.Requested && !runtime.QuitRequested; frame++)
        {
            long begin = FrameStats.Now;
            given?.BeforeFrame(frame + 1);
            runtime.Frame(HeadlessHost.FrameTime);
            stats.Add(begin, FrameStats.Now, FrameStats.Now);
        }
        Console.Error.WriteLine(stats.Summary());
        return 0;
    }
}
