using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Where the window's client area is, asked of the X server. SDL learns of a move from the window manager's
/// event, which can still be on its way when the game is told to quit just after; the server already has it.</summary>
internal static class ServerWindowPosition
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const string X11 = "libX11.so.6";
    private const int X11Subsystem = 2;

    // SDL_SysWMinfo: SDL's version, the subsystem, then a union of 64 bytes whose X11 member is the display and window.
    [StructLayout(LayoutKind.Sequential, Size = 72)]
    private struct WindowManagerInfo
    {
        public SdlVersion Version;
        public int Subsystem;
        public IntPtr Display;
        public IntPtr Window;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlVersion
    {
        public byte Major;
        public byte Minor;
        public byte Patch;
    }

    /// <summary>The client area's corner on the screen, or null where the window is not an X11 one (SDL's own
    /// position holds there) or the server could not say.</summary>
    public static Point? Of(IntPtr window)
    {
        try
        {
            var info = new WindowManagerInfo();
            SDL_GetVersion(out info.Version);
            if (SDL_GetWindowWMInfo(window, ref info) == 0 || info.Subsystem != X11Subsystem)
                return null;
            return XTranslateCoordinates(info.Display, info.Window, XDefaultRootWindow(info.Display), 0, 0, out int x, out int y, out _) != 0
                ? new Point(x, y)
                : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_GetVersion(out SdlVersion version);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_GetWindowWMInfo(IntPtr window, ref WindowManagerInfo info);

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern int XTranslateCoordinates(IntPtr display, IntPtr source, IntPtr destination, int sourceX, int sourceY,
        out int destinationX, out int destinationY, out IntPtr child);
}
