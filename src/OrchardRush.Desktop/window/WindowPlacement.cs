namespace OrchardRush.Desktop;

/// <summary>Where the window was and how big when it was last a window, and whether it was full screen: what a launch
/// restores. <see cref="X"/> and <see cref="Y"/> are the top-left corner of the window with its frame, the place a
/// window manager gives back to a new window; the size is the client area's.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The placement kept, with <paramref name="frame"/> around it, on the screens there are now: on the one it
    /// overlaps most (the first when it overlaps none), no larger than that screen's usable area and no smaller than the
    /// minimum window, and moved only as far as needed to lie inside it.</summary>
    public WindowPlacement FitTo(IReadOnlyList<Rectangle> screens, FrameBorders frame)
    {
        if (screens.Count == 0)
            return this;
        var bounds = new Rectangle(X, Y, Width, Height);
        var screen = ScreenUnder.Window(bounds, screens) ?? screens[0];
        var size = new WindowSize(Math.Max(Width, 1), Math.Max(Height, 1)).FitWithin(frame.Inside(screen));
        var framed = frame.Around(size);
        int x = Math.Clamp(X, screen.Left, Math.Max(screen.Left, screen.Right - framed.X));
        int y = Math.Clamp(Y, screen.Top, Math.Max(screen.Top, screen.Bottom - framed.Y));
        return this with { X = x, Y = y, Width = size.Width, Height = size.Height };
    }
}
