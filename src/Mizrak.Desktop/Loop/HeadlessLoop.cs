using Mizrak.Engine;
using Mizrak.Engine.Hosting;

namespace Mizrak.Desktop.Loop;

/// <summary>The game loop without a window: fixed frames of 1/60 s, as fast as the machine runs them.</summary>
internal static class HeadlessLoop
{
    /// <summary>Runs <paramref name="frames"/> frames, or until the process is stopped when null.</summary>
    public static int Run(Runtime runtime, int? frames)
    {
        var stats = new FrameStats();
        for (long frame = 0; frames == null || frame < frames; frame++)
        {
            long begin = FrameStats.Now;
            runtime.Frame(HeadlessHost.FrameTime);
            stats.Add(begin, FrameStats.Now, FrameStats.Now);
        }
        Console.Error.WriteLine(stats.Summary());
        return 0;
    }
}
