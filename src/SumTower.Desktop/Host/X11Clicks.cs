using System.Numerics;
using System.Runtime.InteropServices;

namespace SumTower.Desktop.Host;

/// <summary>
/// The primary button as the X server saw it, every press and release in order. The window library keeps only
/// "down now" per poll, so a click whose press and release both arrive between two frames (xdotool, a touchpad tap,
/// a quick finger) never shows; the input extension's raw button events, read on a connection of our own, keep
/// every one. Only on X11 (XWayland too) with the input extension 2.2; elsewhere <see cref="TryOpen"/> gives null and
/// the window library's edges are used.
/// </summary>
internal sealed unsafe class X11Clicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const uint Button1Mask = 1u << 8;

    private readonly nint display;
    private readonly nuint root;
    private readonly int opcode;
    private readonly delegate* unmanaged[Cdecl]<nint, int> pending;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, int> nextEvent;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, int> getEventData;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, void> freeEventData;
    private readonly delegate* unmanaged[Cdecl]<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int> queryPointer;
    private readonly delegate* unmanaged[Cdecl]<nint, int> closeDisplay;
    private bool own;

    private X11Clicks(nint display, nuint root, int opcode, nint x11)
    {
        this.display = display;
        this.root = root;
        this.opcode = opcode;
        pending = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged[Cdecl]<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged[Cdecl]<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged[Cdecl]<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        queryPointer = (delegate* unmanaged[Cdecl]<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int>)NativeLibrary.GetExport(x11, "XQueryPointer");
        closeDisplay = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A reader on its own connection to the display the window uses, or null where there is none.</summary>
    public static X11Clicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11) || !NativeLibrary.TryLoad("libXi.so.6", out nint xi))
            {
                return null;
            }

            var open = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var rootOf = (delegate* unmanaged[Cdecl]<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
            var queryExtension = (delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            var flush = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
            var queryVersion = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
            var selectEvents = (delegate* unmanaged[Cdecl]<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

            nint display = open(null);
            if (display == 0)
            {
                return null;
            }

            int opcode;
            int firstEvent;
            int firstError;
            int major = 2;
            int minor = 2;
            byte* name = stackalloc byte[] { (byte)'X', (byte)'I', (byte)'n', (byte)'p', (byte)'u', (byte)'t', (byte)'E', (byte)'x', (byte)'t', (byte)'e', (byte)'n', (byte)'s', (byte)'i', (byte)'o', (byte)'n', 0 };
            // raw events reach every client that asks only from version 2.1 on; older servers keep them for grabs
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0 || queryVersion(display, &major, &minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                close(display);
                return null;
            }

            var root = rootOf(display);
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new EventMask { deviceid = AllMasterDevices, mask_len = 4, mask = bits };
            selectEvents(display, root, &mask, 1);
            flush(display);
            return new X11Clicks(display, root, opcode, x11);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Button events are waiting to be read.</summary>
    public bool HasPending => pending(display) > 0;

    /// <summary>
    /// Reads what happened since the last call. A press counts when the pointer is inside the window's content area
    /// (<paramref name="window"/>: its left, top, width and height on the screen); its release counts wherever it
    /// happens. <paramref name="pointer"/> is the pointer now, in the window's pixels.
    /// </summary>
    public void Poll(Vector4 window, out Vector2 pointer, out bool held, out bool pressed, out bool released)
    {
        nuint rootReturn;
        nuint child;
        int rootX;
        int rootY;
        int winX;
        int winY;
        uint buttons;
        queryPointer(display, root, &rootReturn, &child, &rootX, &rootY, &winX, &winY, &buttons);
        pointer = new Vector2(rootX - window.X, rootY - window.Y);
        bool inside = pointer.X >= 0f && pointer.Y >= 0f && pointer.X < window.Z && pointer.Y < window.W;
        pressed = false;
        released = false;
        byte* ev = stackalloc byte[192];
        while (pending(display) > 0)
        {
            nextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != opcode || getEventData(display, ev) == 0)
            {
                continue;
            }

            int type = *(int*)(ev + 36);
            byte* data = *(byte**)(ev + 48);
            // the button number sits after type, serial, send_event, display, extension, evtype, time and two device ids
            int button = data is null ? 0 : *(int*)(data + 56);
            if (button == 1 && type == RawButtonPress && !own && inside)
            {
                own = true;
                pressed = true;
            }
            else if (button == 1 && type == RawButtonRelease && own)
            {
                own = false;
                released = true;
            }

            freeEventData(display, ev);
        }

        // a release the server could not send us (a lost connection event) must not leave the button held for ever
        if (own && (buttons & Button1Mask) == 0 && !pressed)
        {
            own = false;
            released = true;
        }

        held = own;
    }

    public void Dispose() => closeDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }
}
