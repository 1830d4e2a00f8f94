namespace OrchardRush.Desktop;

/// <summary>How far a window manager's frame reaches beyond the client area on each side, in screen pixels; all zero
/// without a window manager, or before it has said.</summary>
internal readonly record struct FrameBorders(int Left, int Top, int Right, int Bottom)
{
    public bool IsNone => this == default;

    /// <summary>The part of the frame that must be on the screen with the client area: the title bar, by which the
    /// window is moved. The thin borders beside and below may hang off it, as they do on a window as tall as the
    /// screen.</summary>
    public FrameBorders TitleBar => new(0, Top, 0, 0);

    /// <summary>The width and height of the window with this frame around a client area of <paramref name="client"/>.</summary>
    public Point Around(WindowSize client) => new(client.Width + Left + Right, client.Height + Top + Bottom);

    /// <summary>The room a client area has on <paramref name="screen"/> once this frame is around it.</summary>
    public Rectangle Inside(Rectangle screen) =>
        new(screen.X + Left, screen.Y + Top, Math.Max(screen.Width - Left - Right, 0), Math.Max(screen.Height - Top - Bottom, 0));
}
