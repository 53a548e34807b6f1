using System.Runtime.InteropServices;

namespace Mizrak.Desktop.Input.X11;

/// <summary>The Xlib and XInput2 calls the raw button watcher makes, and the protocol numbers it needs.</summary>
internal static unsafe partial class XlibCalls
{
    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";

    public const int Success = 0;
    public const int GenericEvent = 35;
    public const int XIAllMasterDevices = 1;
    public const int XI_RawButtonPress = 15;
    public const int XI_RawButtonRelease = 16;

    /// <summary>Bytes in an <c>XEvent</c>: a union padded to 24 longs.</summary>
    public static int EventSize => 24 * sizeof(nint);

    // Offsets in XGenericEventCookie and XIRawEvent, whose fields are int, long and pointer: the same on x86_64 and
    // arm64 (LP64, long and pointer 8 bytes) and worked out from the pointer size for 32-bit systems.
    // cookie: int type; long serial; Bool send_event; Display* display; int extension; int evtype; uint cookie; void* data
    public static int CookieExtension => 4 * sizeof(nint);
    public static int CookieEventType => 4 * sizeof(nint) + 4;
    public static int CookieData => 5 * sizeof(nint) + 8;
    // raw event: ... int evtype; Time time (a long); int deviceid; int sourceid; int detail; ...
    public static int RawEventDetail => 5 * sizeof(nint) + 16;

    /// <summary>XIEventMask: which events of which device.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    public static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, nint eventReturn);

    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, nint cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, nint cookie);

    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
