using System.Numerics;
using System.Runtime.InteropServices;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// The left button's presses and releases and the wheel's notches on the game's window, read as events on a
/// connection of our own to the X server (XInput2), so a press and its release that fall between two frames
/// are both seen, and so is every notch.
/// Raylib reads the button as a level once a frame and loses such pairs. XInput2 lets several clients
/// take the same window's button events; once taken this way the server hands presses, releases and
/// motion to these clients instead of to the window's core listeners, so the pointer's position is read
/// here too. Not available on Wayland, Windows or macOS, nor where the libraries are missing: then
/// <see cref="TryOpen"/> gives null and the caller reads raylib's levels.
/// </summary>
internal sealed unsafe class X11PointerEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIButtonPress = 4, XIButtonRelease = 5, XIMotion = 6, XIEnter = 7, XILeave = 8;

    private nint display;
    private readonly int opcode;
    [ThreadStatic] private static int errors;

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int CountError(nint display, nint error)
    {
        errors++;
        return 0;
    }

    private X11PointerEvents(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>The last position the pointer was seen at, in window pixels.</summary>
    public Vector2 Position { get; private set; }

    // the wheel's notches since the last frame took them, up positive
    private float wheel;

    /// <summary>
    /// A second connection that listens to the window of this process titled <paramref name="title"/>, or null
    /// when there is no X server (Wayland, another platform), no XInput2, or the window cannot be found.
    /// </summary>
    public static X11PointerEvents? TryOpen(string title)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (Environment.GetEnvironmentVariable("SPIRE_X11_POINTER") == "0")
        {
            Log.Info("pointer: SPIRE_X11_POINTER=0: clicks read once a frame");
            return null;
        }
        nint d = 0;
        try
        {
            d = XOpenDisplay(0);
            if (d == 0) return null;
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0)
            {
                Log.Info("pointer: no XInput extension; clicks read once a frame");
                _ = XCloseDisplay(d);
                return null;
            }
            int major = 2, minor = 0;
            if (XIQueryVersion(d, ref major, ref minor) != 0)
            {
                Log.Info("pointer: XInput2 missing; clicks read once a frame");
                _ = XCloseDisplay(d);
                return null;
            }
            // Xlib's own handler ends the process on any error, and a window of another program may go
            // while the tree is walked: errors are only counted while the window is found and selected
            nint previous = XSetErrorHandler(&CountError);
            nint window;
            try
            {
                window = FindOwnWindow(d, XDefaultRootWindow(d), title, Environment.ProcessId);
                if (window != 0)
                {
                    // one bit per event type, in a mask of 4 bytes
                    uint bits = 1u << XIButtonPress | 1u << XIButtonRelease | 1u << XIMotion | 1u << XIEnter | 1u << XILeave;
                    var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = (nint)(&bits) };
                    errors = 0;
                    // the server reports a refusal through the error handler, counted below
                    _ = XISelectEvents(d, window, ref mask, 1);
                    _ = XSync(d, 0);
                    if (errors > 0) window = 0;
                }
            }
            finally
            {
                XSetErrorHandler(previous);
            }
            if (window == 0)
            {
                Log.Warn("pointer: the game's window was not found on the X server; clicks read once a frame");
                _ = XCloseDisplay(d);
                return null;
            }
            Log.Info("pointer: clicks read as X input events");
            return new X11PointerEvents(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            if (d != 0) _ = XCloseDisplay(d);
            Log.Info($"pointer: X libraries not usable ({e.GetType().Name}); clicks read once a frame");
            return null;
        }
    }

    /// <summary>Hands every left-button edge that arrived since the last call, oldest first, to <paramref name="edges"/>.</summary>
    public void Drain(PointerEdgeQueue edges)
    {
        if (display == 0) return;
        XEvent ev;
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, &ev);
            if (ev.type != GenericEvent) continue;
            var cookie = (XGenericEventCookie*)&ev;
            if (cookie->extension != opcode || XGetEventData(display, cookie) == 0) continue;
            try
            {
                var e = (XIDeviceEvent*)cookie->data;
                int type = cookie->evtype;
                if (type is XIEnter or XILeave)
                {
                    var crossing = (XIEnterEvent*)cookie->data;
                    Position = new Vector2((float)crossing->event_x, (float)crossing->event_y);
                    continue;
                }
                Position = new Vector2((float)e->event_x, (float)e->event_y);
                // 1 is the left button (and a touch screen's finger); 4 and 5 the wheel up and down, a notch a press
                // (a smooth touchpad's scrolling comes as such presses too); 6 and 7, sideways, move nothing here
                if (type is XIButtonPress or XIButtonRelease && e->detail == 1)
                    edges.Add(type == XIButtonPress, Position);
                else if (type == XIButtonPress && e->detail is 4 or 5)
                    wheel += e->detail == 4 ? 1 : -1;
            }
            finally
            {
                XFreeEventData(display, cookie);
            }
        }
    }

    /// <summary>The wheel's notches drained since the last call (up positive), and none left after it.</summary>
    public float TakeWheel()
    {
        float turned = wheel;
        wheel = 0;
        return turned;
    }

    public void Dispose()
    {
        if (display == 0) return;
        _ = XCloseDisplay(display);
        display = 0;
    }

    // the top-level window of this process with this title (GLFW marks its windows with the process id)
    private static nint FindOwnWindow(nint d, nint root, string title, int pid)
    {
        nint pidAtom = XInternAtom(d, "_NET_WM_PID", 1);
        var pending = new Stack<nint>();
        pending.Push(root);
        int looked = 0;
        while (pending.Count > 0 && looked++ < 10_000)
        {
            nint w = pending.Pop();
            if (w != root && pidAtom != 0 && WindowPid(d, w, pidAtom) == pid && WindowName(d, w) == title) return w;
            if (XQueryTree(d, w, out _, out _, out nint children, out uint count) == 0) continue;
            for (uint i = 0; i < count; i++) pending.Push(((nint*)children)[i]);
            if (children != 0) _ = XFree(children);
        }
        return 0;
    }

    private static long WindowPid(nint d, nint w, nint atom)
    {
        const nint XaCardinal = 6;
        if (XGetWindowProperty(d, w, atom, 0, 1, 0, XaCardinal, out _, out int format, out nint items, out _, out nint data) != 0) return -1;
        long pid = format == 32 && items == 1 && data != 0 ? *(long*)data : -1;
        if (data != 0) _ = XFree(data);
        return pid;
    }

    private static string? WindowName(nint d, nint w)
    {
        nint utf8 = XInternAtom(d, "UTF8_STRING", 0), netName = XInternAtom(d, "_NET_WM_NAME", 0);
        if (XGetWindowProperty(d, w, netName, 0, 256, 0, utf8, out _, out int format, out nint items, out _, out nint data) != 0) return null;
        string? name = format == 8 && data != 0 ? Marshal.PtrToStringUTF8(data, (int)items) : null;
        if (data != 0) _ = XFree(data);
        return name;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public nint mask;
    }

    // XEvent is a union of 24 longs
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int type;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public uint cookie;
        public nint data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIDeviceEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
        public nint root;
        public nint @event;
        public nint child;
        public double root_x;
        public double root_y;
        public double event_x;
        public double event_y;
        public int flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEnterEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
        public nint root;
        public nint @event;
        public nint child;
        public double root_x;
        public double root_y;
        public double event_x;
        public double event_y;
    }

    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XSync(nint display, int discard);
    [DllImport(X11)] private static extern nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);
    [DllImport(X11)] private static extern nint XSetErrorHandler(nint handler);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, XEvent* ev);
    [DllImport(X11)] private static extern int XGetEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern int XFree(nint data);
    [DllImport(X11)] private static extern int XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern nint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, int onlyIfExists);
    [DllImport(X11)] private static extern int XQueryTree(nint display, nint w, out nint root, out nint parent, out nint children, out uint count);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(nint display, nint w, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nint items, out nint bytesAfter, out nint data);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nint window, ref XIEventMask masks, int count);
}
