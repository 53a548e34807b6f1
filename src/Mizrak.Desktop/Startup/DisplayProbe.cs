using System.Runtime.InteropServices;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// Checks that an X display can be opened before the window is made: the window library crashes the whole process
/// (rather than failing) when it has no display.
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplayMessage = "no display: run with --headless or under Xvfb";

    const string X11 = "libX11.so.6";
    const int Attempts = 3, PauseMilliseconds = 250;

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>True when a window can be opened: on X11 systems, when <c>DISPLAY</c> is set and the server answers.</summary>
    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            // A display that has many programs connecting at once (a virtual one under load) can turn one away for a
            // moment: asked again shortly, it answers. One that is not there costs half a second to report.
            for (int attempt = 1; attempt <= Attempts; attempt++)
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero)
                {
                    _ = XCloseDisplay(display);
                    return true;
                }
                if (attempt < Attempts) Thread.Sleep(PauseMilliseconds);
            }
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // without libX11 the window library cannot open a window either
        }
    }
}
