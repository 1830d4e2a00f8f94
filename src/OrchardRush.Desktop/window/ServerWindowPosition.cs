namespace OrchardRush.Desktop;

/// <summary>Where the window's client area is, asked of the X server. SDL learns of a move from the window manager's
/// event, which can still be on its way when the game is told to quit just after; the server already has it.</summary>
internal static class ServerWindowPosition
{
    /// <summary>The client area's corner on the screen, or null where the window is not an X11 one (SDL's own
    /// position holds there) or the server could not say.</summary>
    public static Point? Of(IntPtr window) =>
        X11Window.Of(window) is { } x11
        && X11.XTranslateCoordinates(x11.Display, x11.Window, x11.Root, 0, 0, out int x, out int y, out _) != 0
            ? new Point(x, y)
            : null;
}
