using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>When the connection to the X server breaks (the window killed, the server gone), Xlib ends the process
/// from inside whatever call noticed it; this runs the game's last words first. Xlib still ends the process after.</summary>
internal static class DisplayLoss
{
    private static X11.IoErrorHandler? s_handler;

    /// <summary>Has <paramref name="lastWords"/> run, on the thread that found the loss, before the process ends;
    /// where the window is not an X11 one nothing happens.</summary>
    public static void OnLost(Action lastWords)
    {
        if (!X11.Here)
            return;
        s_handler = _ =>
        {
            lastWords();
            return 0;
        };
        X11.XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(s_handler));
    }
}
