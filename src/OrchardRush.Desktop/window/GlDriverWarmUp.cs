namespace OrchardRush.Desktop;

/// <summary>Loads the OpenGL driver on a worker, on a display connection of its own, while the main thread goes on
/// starting up. The first time a process asks an X display about GL, the driver is loaded and set up, which under a
/// software driver is most of what opening the window costs; the driver stays loaded for SDL's own connection. Where
/// there is no X display or no GL library, nothing happens and the window opens as before.</summary>
internal sealed class GlDriverWarmUp : IDisposable
{
    private readonly Task<IntPtr> _display;

    private GlDriverWarmUp(Task<IntPtr> display) => _display = display;

    /// <summary>Tells Xlib that a second connection will be used from another thread (<see cref="Launch"/> says when);
    /// false where there is no X display or no X library, and the driver is then left for SDL to load.</summary>
    public static bool PrepareXlib() => X11.Here && X11.XInitThreads() != 0;

    public static GlDriverWarmUp Start(bool xlibPrepared) =>
        new(xlibPrepared ? Task.Run(Load) : Task.FromResult(IntPtr.Zero));

    /// <summary>Waits for the loading, so the process never ends with the driver half set up, and closes the
    /// connection.</summary>
    public void Dispose()
    {
        IntPtr display = _display.GetAwaiter().GetResult();
        if (display != IntPtr.Zero)
            _ = X11.XCloseDisplay(display);
    }

    private static IntPtr Load()
    {
        IntPtr display = X11.XOpenDisplay(IntPtr.Zero);
        if (display != IntPtr.Zero && NativeLibraries.IsHere(Gl.Library))
            _ = Gl.glXQueryExtensionsString(display, X11.XDefaultScreen(display));
        return display;
    }

}
