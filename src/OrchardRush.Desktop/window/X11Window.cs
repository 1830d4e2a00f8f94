namespace OrchardRush.Desktop;

/// <summary>The X display connection and window behind an SDL window, for the questions SDL does not ask the X server
/// itself.</summary>
internal readonly record struct X11Window(IntPtr Display, IntPtr Window)
{
    private const int X11Subsystem = 2;

    /// <summary>The root window of the window's screen.</summary>
    public IntPtr Root => X11.XDefaultRootWindow(Display);

    /// <summary>The X11 window behind <paramref name="sdlWindow"/>, or null where SDL's window is not an X11 one.</summary>
    public static X11Window? Of(IntPtr sdlWindow)
    {
        if (!X11.Here)
            return null;
        var info = new Sdl.WindowManagerInfo();
        Sdl.SDL_GetVersion(out info.Version);
        return Sdl.SDL_GetWindowWMInfo(sdlWindow, ref info) != 0 && info.Subsystem == X11Subsystem
            ? new X11Window(info.Display, info.Window)
            : null;
    }
}
