using System.Runtime.InteropServices;

namespace Playroom.Platform.Backend;

/// <summary>
/// The part of the X screen a window may use: the window manager's work area (_NET_WORKAREA, the
/// screen less its panels and docks), or null where no window manager publishes one (a bare virtual
/// screen) or the display cannot be read.
/// </summary>
internal static class ScreenWorkArea
{
    const string X11 = "libX11.so.6";
    const ulong Cardinal = 6; // XA_CARDINAL

    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern ulong XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(X11)] static extern int XFree(IntPtr data);
    [DllImport(X11)]
    static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, int delete,
        ulong requestedType, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    public static (int X, int Y, int Width, int Height)? Read()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            try
            {
                var atom = XInternAtom(display, "_NET_WORKAREA", 1);
                if (atom == 0) return null;
                // The first desktop's x, y, width and height, each a C long.
                if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, Cardinal,
                        out _, out var format, out var items, out _, out var data) != 0 || data == IntPtr.Zero) return null;
                try
                {
                    if (format != 32 || items < 4) return null;
                    var v = new long[4];
                    Marshal.Copy(data, v, 0, 4);
                    return v[2] > 0 && v[3] > 0 ? ((int)v[0], (int)v[1], (int)v[2], (int)v[3]) : null;
                }
                finally { XFree(data); }
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // not an X display (or no Xlib): the monitor's size has to do
        }
    }
}
