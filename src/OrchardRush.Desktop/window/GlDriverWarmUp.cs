using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Loads the OpenGL driver on a worker, on a display connection of its own, while the main thread goes on
/// starting up. The first time a process asks an X display about GL, the driver is loaded and set up, which under a
/// software driver is most of what opening the window costs; the driver stays loaded for SDL's own connection. Where
/// there is no X display or no GL library, nothing happens and the window opens as before.</summary>
internal sealed class GlDriverWarmUp : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private readonly Task<IntPtr> _display;

    private GlDriverWarmUp(Task<IntPtr> display) => _display = display;

    /// <summary>Tells Xlib, before SDL opens its connection, that a second one will be used from another thread; false
    /// where there is no X display or no X library, and the driver is then left for SDL to load.</summary>
    public static bool PrepareXlib() => OnX11() && ThreadsInitialized();

    public static GlDriverWarmUp Start(bool xlibPrepared) =>
        new(xlibPrepared ? Task.Run(Load) : Task.FromResult(IntPtr.Zero));

    /// <summary>Waits for the loading, so the process never ends with the driver half set up, and closes the
    /// connection.</summary>
    public void Dispose()
    {
        IntPtr display = _display.GetAwaiter().GetResult();
        if (display != IntPtr.Zero)
            _ = XCloseDisplay(display);
    }

    private static bool OnX11()
    {
        string? driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && (string.IsNullOrEmpty(driver) || driver == "x11");
    }

    // Xlib locks its connections only if told so before its first call in the process.
    private static bool ThreadsInitialized()
    {
        try
        {
            return XInitThreads() != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static IntPtr Load()
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
            return display;
        try
        {
            _ = glXQueryExtensionsString(display, XDefaultScreen(display));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return display;
    }

    [DllImport(X11)]
    private static extern int XInitThreads();

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Gl)]
    private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
}
