using System.Diagnostics;
using Mizrak.Engine.Loop;

namespace Mizrak.Desktop.Loop;

/// <summary>
/// The runtime's first frame, run on a worker while the main thread opens the window: it builds the scene, which is
/// most of the wait for the first picture, and the window takes about as long. Nothing else touches the runtime until
/// <see cref="Join"/>. No input is read from the window for it (the window is not there yet); given input (the pilot's
/// or a script's) is given for it as for any frame.
/// </summary>
internal sealed class FirstFrame
{
    readonly Task<double> run;

    FirstFrame(Runtime runtime, IGivenInput? given, float frameTime) => run = Task.Run(() =>
    {
        long begin = Stopwatch.GetTimestamp();
        given?.BeforeFrame(1);
        runtime.Frame(frameTime);
        return Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
    });

    /// <summary>Starts the first frame, run with <paramref name="frameTime"/> seconds.</summary>
    public static FirstFrame Start(Runtime runtime, IGivenInput? given, float frameTime) => new(runtime, given, frameTime);

    /// <summary>Waits for the frame; returns the milliseconds it took, or rethrows what it failed with.</summary>
    public double Join() => run.GetAwaiter().GetResult();

    /// <summary>Waits for the frame to be over, however it ended (a failure is reported by <see cref="Join"/>).</summary>
    public void WaitQuietly() => ((IAsyncResult)run).AsyncWaitHandle.WaitOne();
}
