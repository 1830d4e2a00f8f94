using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>When the connection to the X server breaks (the window killed, the server gone), Xlib ends the process
/// from inside whatever call noticed it; this runs the game's last words first. Xlib still ends the process after.</summary>
internal static class DisplayLoss
{
    private const string Library = "libX11.so.6";

    private static IoErrorHandler? s_handler;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    /// <summary>Has <paramref name="lastWords"/> run, on the thread that found the loss, before the process ends;
    /// where there is no X library (another display system) nothing happens.</summary>
    public static void OnLost(Action lastWords)
    {
        s_handler = _ =>
        {
            lastWords();
            return 0;
        };
        try
        {
            XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(s_handler));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport(Library)]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);
}
