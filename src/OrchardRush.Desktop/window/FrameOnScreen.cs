namespace OrchardRush.Desktop;

/// <summary>Where a framed window's client area goes so that the frame is on the screen too. The size a launch opens
/// at is fitted to the screen before the window shows, when no frame is known, so on a screen as short as the window
/// the title bar pushed the bottom of the game off it.</summary>
internal static class FrameOnScreen
{
    /// <summary>The client area moved, and shrunk keeping its shape, until its frame lies inside the usable area of the
    /// screen it overlaps most; null when it does already, or overlaps none.</summary>
    public static Rectangle? Fit(Rectangle client, FrameBorders borders, IReadOnlyList<Rectangle> screens)
    {
        var frame = borders.Around(client);
        if (ScreenUnder.Window(frame, screens) is not { } screen || screen.Contains(frame))
            return null;
        var room = new Rectangle(0, 0, screen.Width - borders.Left - borders.Right, screen.Height - borders.Top - borders.Bottom);
        var size = new WindowSize(client.Width, client.Height).FitWithin(room);
        int frameWidth = size.Width + borders.Left + borders.Right, frameHeight = size.Height + borders.Top + borders.Bottom;
        int x = Math.Clamp(frame.X, screen.Left, Math.Max(screen.Left, screen.Right - frameWidth));
        int y = Math.Clamp(frame.Y, screen.Top, Math.Max(screen.Top, screen.Bottom - frameHeight));
        return new Rectangle(x + borders.Left, y + borders.Top, size.Width, size.Height);
    }
}
