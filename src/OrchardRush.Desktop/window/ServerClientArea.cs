namespace OrchardRush.Desktop;

/// <summary>Where the window's client area is and how big, asked of the X server. SDL and MonoGame learn of a move or a
/// resize from the window manager's events, which can still be on their way when the game looks (a loaded machine, a
/// quit just after); the server already has both, and one taken from each side would be a window that never was.</summary>
internal static class ServerClientArea
{
    // The corner is read between two reads of the size and kept only when the size held still across them; a window
    // whose edge is being dragged is read again.
    private const int Tries = 3;

    /// <summary>The client area on the screen, or null where the window is not an X11 one (SDL's own view holds there)
    /// or the server could not say.</summary>
    public static Rectangle? Of(IntPtr window)
    {
        if (X11Window.Of(window) is not { } x11)
            return null;
        for (int i = 0; i < Tries; i++)
        {
            if (Size(x11) is not { } before || Corner(x11) is not { } corner || Size(x11) is not { } after)
                return null;
            if (before == after)
                return new Rectangle(corner, before);
        }
        return null;
    }

    private static Point? Size(X11Window x11) =>
        X11.XGetGeometry(x11.Display, x11.Window, out _, out _, out _, out uint width, out uint height, out _, out _) != 0
            ? new Point((int)width, (int)height)
            : null;

    private static Point? Corner(X11Window x11) =>
        X11.XTranslateCoordinates(x11.Display, x11.Window, x11.Root, 0, 0, out int x, out int y, out _) != 0
            ? new Point(x, y)
            : null;
}
