using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Mizrak.Desktop.Input.X11.XlibCalls;

namespace Mizrak.Desktop.Input.X11;

/// <summary>
/// Watches the display server's raw button events on a connection of its own, so that a click whose press and
/// release both fall between two polls of the window library is still known. Raw events are sent to every client
/// that asks for them on the root window and take nothing away from the window library's own events.
/// </summary>
/// <remarks>Read on the game thread only, without blocking; the one event buffer is allocated once.</remarks>
internal sealed unsafe class RawButtonWatcher : IDisposable
{
    const int LeftButton = 1;

    // Set by the error handler while the connection is being set up (a failed request would otherwise end the
    // process through Xlib's default handler).
    static bool setupFailed;

    readonly nint display;
    readonly int opcode;
    nint eventBuffer;

    RawButtonWatcher(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        eventBuffer = (nint)NativeMemory.AllocZeroed((nuint)EventSize);
    }

    /// <summary>Opens the watcher, or returns null with why it cannot watch (no X display, no XInput2, missing
    /// libraries).</summary>
    public static RawButtonWatcher? TryOpen(out string problem)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            problem = "not an X11 system";
            return null;
        }
        try
        {
            return Open(out problem);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = e.Message;
            return null;
        }
    }

    static RawButtonWatcher? Open(out string problem)
    {
        nint display = XOpenDisplay(0);
        if (display == 0)
        {
            problem = "the X display cannot be opened";
            return null;
        }
        problem = XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
            ? "the X server has no XInput extension"
            : Select(display);
        if (problem.Length == 0) return new RawButtonWatcher(display, opcode);
        _ = XCloseDisplay(display);
        return null;
    }

    /// <summary>Asks for raw button events of the master pointers; an empty string when that worked.</summary>
    static string Select(nint display)
    {
        // Errors are caught only around these requests: the handler is process-wide, shared with the window library.
        setupFailed = false;
        nint previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnError);
        try
        {
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != Success || major < 2) return "the X server has no XInput2";
            byte* bits = stackalloc byte[3];
            bits[0] = 0;
            bits[XI_RawButtonPress >> 3] = (byte)(1 << (XI_RawButtonPress & 7));
            bits[XI_RawButtonRelease >> 3] = (byte)(1 << (XI_RawButtonRelease & 7));
            var mask = new EventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = bits };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            _ = XSync(display, 0); // any error of the requests above arrives now
            return setupFailed ? "the X server refused raw button events" : "";
        }
        finally { _ = XSetErrorHandler(previous); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, nint error)
    {
        setupFailed = true;
        return 0;
    }

    /// <summary>Passes the left button's raw presses and releases since the last call to <paramref name="button"/>,
    /// in order; <paramref name="onWindow"/> says whether the pointer is on the game's window.</summary>
    public void Drain(PrimaryButton button, bool onWindow)
    {
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer) != GenericEvent || Marshal.ReadInt32(eventBuffer, CookieExtension) != opcode) continue;
            int type = Marshal.ReadInt32(eventBuffer, CookieEventType);
            if (type != XI_RawButtonPress && type != XI_RawButtonRelease) continue;
            if (XGetEventData(display, eventBuffer) == 0) continue;
            int detail = Marshal.ReadInt32(Marshal.ReadIntPtr(eventBuffer, CookieData), RawEventDetail);
            XFreeEventData(display, eventBuffer);
            if (detail != LeftButton) continue;
            if (type == XI_RawButtonPress) button.RawPress(onWindow);
            else button.RawRelease();
        }
    }

    public void Dispose()
    {
        if (eventBuffer == 0) return;
        _ = XCloseDisplay(display);
        NativeMemory.Free((void*)eventBuffer);
        eventBuffer = 0;
    }
}
