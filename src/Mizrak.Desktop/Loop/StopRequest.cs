using System.Runtime.InteropServices;

namespace Mizrak.Desktop.Loop;

/// <summary>
/// Turns an interrupt or a terminate signal (Ctrl+C in the terminal, a service manager stopping the game) into a close
/// request that the loop sees at its next frame, so the game ends the way closing the window ends it: the last frame
/// drawn, the screenshot saved when one was asked for, the frame summary printed.
/// </summary>
internal sealed class StopRequest : IDisposable
{
    readonly PosixSignalRegistration interrupt, terminate;
    volatile bool requested;

    public StopRequest()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    /// <summary>True once a stop signal has arrived.</summary>
    public bool Requested => requested;

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true; // the loop ends the process itself, after its last frame
        requested = true;
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }
}
