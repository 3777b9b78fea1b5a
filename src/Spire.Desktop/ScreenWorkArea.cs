using System.Runtime.InteropServices;
using Raylib_cs;

namespace Spire.Desktop;

/// <summary>
/// The part of the screen that windows may use: the X desktop's work area (without its panels and docks) where
/// the window manager tells it, else the window's monitor as a whole, less a band for a task bar.
/// </summary>
internal static unsafe class ScreenWorkArea
{
    public const int TaskBarGuess = 48;

    /// <summary>Asked once the window is open (raylib knows the monitors only then).</summary>
    public static WindowRect Find()
    {
        if (FromX11() is { } area) return area;
        int m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(m);
        int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
        if (w <= 0 || h <= 0) return new WindowRect(0, 0, GameWindow.DefaultWidth, GameWindow.DefaultHeight + WindowPlacement.TitleBar);
        return new WindowRect((int)at.X, (int)at.Y, w, Math.Max(h / 2, h - TaskBarGuess));
    }

    // _NET_WORKAREA of the root window: x, y, width, height of the current desktop
    private static WindowRect? FromX11()
    {
        if ((!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        nint d = 0;
        try
        {
            d = XOpenDisplay(0);
            if (d == 0) return null;
            nint atom = XInternAtom(d, "_NET_WORKAREA", 1);
            if (atom == 0) return null;
            const nint XaCardinal = 6;
            if (XGetWindowProperty(d, XDefaultRootWindow(d), atom, 0, 4, 0, XaCardinal, out _, out int format, out nint items, out _, out nint data) != 0) return null;
            try
            {
                if (format != 32 || items < 4 || data == 0) return null;
                var v = (long*)data;
                if (v[2] <= 0 || v[3] <= 0 || v[2] > 65535 || v[3] > 65535) return null;
                return new WindowRect((int)v[0], (int)v[1], (int)v[2], (int)v[3]);
            }
            finally
            {
                if (data != 0) _ = XFree(data);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            if (d != 0) _ = XCloseDisplay(d);
        }
    }

    private const string X11 = "libX11.so.6";
    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XFree(nint data);
    [DllImport(X11)] private static extern nint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, int onlyIfExists);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(nint display, nint w, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nint items, out nint bytesAfter, out nint data);
}
