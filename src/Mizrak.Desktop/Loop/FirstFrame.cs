using System.Diagnostics;
using Mizrak.Engine;
using Mizrak.Game;

namespace Mizrak.Desktop.Loop;

/// <summary>
/// The runtime's first frame, run on a worker while the main thread opens the window: it builds the scene, which is
/// most of the wait for the first picture, and the window takes about as long. Nothing else touches the runtime until
/// <see cref="Join"/>. No input is read for it (the window is not there yet) and its frame time is zero, as a first
/// frame's is.
/// </summary>
internal sealed class FirstFrame
{
    readonly Task<double> run;

    FirstFrame(Runtime runtime, OtoPilot? pilot) => run = Task.Run(() =>
    {
        long begin = Stopwatch.GetTimestamp();
        pilot?.Adim();
        runtime.Frame(0f);
        return Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
    });

    public static FirstFrame Start(Runtime runtime, OtoPilot? pilot) => new(runtime, pilot);

    /// <summary>Waits for the frame; returns the milliseconds it took, or rethrows what it failed with.</summary>
    public double Join() => run.GetAwaiter().GetResult();

    /// <summary>Waits for the frame to be over, however it ended (a failure is reported by <see cref="Join"/>).</summary>
    public void WaitQuietly() => ((IAsyncResult)run).AsyncWaitHandle.WaitOne();
}
