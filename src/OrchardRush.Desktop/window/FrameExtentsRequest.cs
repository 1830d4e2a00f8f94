using System.Diagnostics;
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Asks the window manager, before the window shows, how big a frame it will put around it (EWMH's
/// _NET_REQUEST_FRAME_EXTENTS), so a window as big as the screen can be fitted with its frame from the start instead of
/// being shrunk, and its art painted again, once it shows.</summary>
internal static class FrameExtentsRequest
{
    private const int Success = 0;
    private const int ClientMessage = 33;
    private const long SubstructureNotifyMask = 1L << 19;
    private const long SubstructureRedirectMask = 1L << 20;
    private const nint AtomType = 4;
    private const nint CardinalType = 6;

    // Wider than any frame; an answer beyond it is the window manager's mistake, and believing it would fit the
    // window into nothing.
    private const long WidestSide = 256;

    // A window manager that supports the request answers at once; one that does not answer is not waited for long.
    private static readonly TimeSpan s_patience = TimeSpan.FromMilliseconds(100);

    /// <summary>The frame the window manager will give <paramref name="sdlWindow"/>; none without a window manager,
    /// one that does not support the request, or no answer in time.</summary>
    public static FrameBorders Ask(IntPtr sdlWindow) =>
        Environment.Is64BitProcess && X11Window.Of(sdlWindow) is { } x11 ? Ask(x11) : default;

    private static FrameBorders Ask(X11Window x11)
    {
        var display = x11.Display;
        var root = x11.Root;
        var request = X11.XInternAtom(display, "_NET_REQUEST_FRAME_EXTENTS", false);
        var extents = X11.XInternAtom(display, "_NET_FRAME_EXTENTS", false);
        if (!Numbers(display, root, X11.XInternAtom(display, "_NET_SUPPORTED", false), AtomType, 4096).Contains(request))
            return default;
        var message = new X11.ClientMessageEvent { Type = ClientMessage, Window = x11.Window, MessageType = request, Format = 32 };
        if (X11.XSendEvent(display, root, false, SubstructureNotifyMask | SubstructureRedirectMask, ref message) == 0)
            return default;
        X11.XFlush(display);
        var clock = Stopwatch.StartNew();
        do
        {
            // Left, right, top, bottom.
            if (Numbers(display, x11.Window, extents, CardinalType, 4) is [var left, var right, var top, var bottom])
                return new[] { left, right, top, bottom }.All(side => side >= 0 && side <= WidestSide)
                    ? new FrameBorders((int)left, (int)top, (int)right, (int)bottom)
                    : default;
            Thread.Sleep(1);
        }
        while (clock.Elapsed < s_patience);
        return default;
    }

    // A property of 32-bit items, which Xlib hands over as C longs.
    private static IntPtr[] Numbers(IntPtr display, IntPtr window, IntPtr property, nint type, long most)
    {
        if (X11.XGetWindowProperty(display, window, property, 0, most, false, type, out _, out int format,
                out nuint count, out _, out IntPtr data) != Success || data == IntPtr.Zero)
            return [];
        try
        {
            if (format != 32)
                return [];
            var items = new IntPtr[(int)count];
            Marshal.Copy(data, items, 0, items.Length);
            return items;
        }
        finally
        {
            X11.XFree(data);
        }
    }

}
