using System.Runtime.InteropServices;

namespace Purrnook.Desktop.Host;

/// Counts left-button presses and releases from the X server's raw input, on a connection of our own.
/// raylib keeps only the button's state at each poll, so a press and release that arrive in the same
/// poll (a touchpad tap, a fast click) leave no trace there; raw events arrive one by one whatever the
/// timing. Without X or its input extension this stays silent and the window relies on raylib alone.
internal sealed unsafe class RawMouseButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly nint display;
    private readonly int opcode;

    public RawMouseButtons()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return;
        }

        try
        {
            display = XOpenDisplay(0);
            if (display == 0)
            {
                return;
            }

            // Raw events reach a client that is not the window's owner only from version 2.1 on.
            var (major, minor) = (2, 2);
            if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0 ||
                (major, minor) is (2, 0) || !Select())
            {
                XCloseDisplay(display);
                display = 0;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            display = 0;
        }
    }

    public bool Available => display != 0;

    /// Presses and releases of the left button since the last call, in no particular window.
    public (int Presses, int Releases) Drain()
    {
        var presses = 0;
        var releases = 0;
        if (display == 0)
        {
            return (0, 0);
        }

        var ev = stackalloc long[24];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (EventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }

            var raw = (RawEvent*)cookie->Data;
            if (raw->Detail == LeftButton)
            {
                presses += cookie->EvType == RawButtonPress ? 1 : 0;
                releases += cookie->EvType == RawButtonRelease ? 1 : 0;
            }

            XFreeEventData(display, cookie);
        }

        return (presses, releases);
    }

    public void Dispose()
    {
        if (display != 0)
        {
            XCloseDisplay(display);
        }
    }

    private bool Select()
    {
        var bits = stackalloc byte[4];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        var selected = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) == 0;
        XFlush(display);
        return selected;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(nint display, long* ev);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(nint display, EventCookie* cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(nint display, EventCookie* cookie);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
