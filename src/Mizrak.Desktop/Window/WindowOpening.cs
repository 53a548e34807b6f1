using Raylib_cs;

namespace Mizrak.Desktop.Window;

/// <summary>
/// Opens the window library's window, trying again when the display turns the connection away for a moment.
/// </summary>
/// <remarks>
/// A display that answered the start-up probe can still refuse the window library's own connection a few
/// milliseconds later when many programs connect to it at once (seen with a virtual display under load). The library
/// then leaves no window and no GL context, and closing that non-window calls GL functions that were never loaded,
/// which ends the process with a segmentation fault; so a window that did not open is never closed.
/// </remarks>
internal static class WindowOpening
{
    const int Attempts = 3;
    const int PauseMilliseconds = 250;

    /// <summary>Opens a window of the given size and title; false when the display refused it every time.</summary>
    public static bool TryOpen(int width, int height, string title, Action<string> report)
    {
        for (int attempt = 1; ; attempt++)
        {
            Raylib.InitWindow(width, height, title);
            if (Raylib.IsWindowReady()) return true;
            if (attempt == Attempts) return false;
            report($"the display did not open the window (attempt {attempt} of {Attempts}); trying again");
            Thread.Sleep(PauseMilliseconds);
        }
    }
}
