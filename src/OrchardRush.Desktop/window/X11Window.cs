using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The X display connection and window behind an SDL window, for the questions SDL does not ask the X server
/// itself.</summary>
internal readonly record struct X11Window(IntPtr Display, IntPtr Window)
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

    /// <summary>The root window of the window's screen.</summary>
    public IntPtr Root => XDefaultRootWindow(Display);

    /// <summary>The X11 window behind <paramref name="sdlWindow"/>, or null where SDL's window is not an X11 one.</summary>
    public static X11Window? Of(IntPtr sdlWindow)
    {
        try
        {
            var info = new WindowManagerInfo();
            SDL_GetVersion(out info.Version);
            return SDL_GetWindowWMInfo(sdlWindow, ref info) != 0 && info.Subsystem == X11Subsystem
                ? new X11Window(info.Display, info.Window)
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
}
