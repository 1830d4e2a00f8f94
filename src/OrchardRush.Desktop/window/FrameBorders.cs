namespace OrchardRush.Desktop;

/// <summary>How far a window manager's frame reaches beyond the client area on each side, in screen pixels; all zero
/// without a window manager, or before it has framed the window.</summary>
internal readonly record struct FrameBorders(int Left, int Top, int Right, int Bottom)
{
    public bool IsNone => this == default;

    /// <summary>The frame's outer rectangle around <paramref name="client"/>.</summary>
    public Rectangle Around(Rectangle client) =>
        new(client.X - Left, client.Y - Top, client.Width + Left + Right, client.Height + Top + Bottom);
}
