namespace OrchardRush.Desktop;

/// <summary>Where the game is drawn in a window. A window wider than the 9:16 design shows more world at the sides of
/// a centred design column; a narrower one is letterboxed to a 9:16 viewport, so the board is never cut or stretched.</summary>
/// <param name="Window">The whole client area.</param>
/// <param name="Viewport">The game's screen: its size is the runtime's screen size; input is measured from its corner.</param>
/// <param name="Column">The 9:16 design area inside the viewport, in window pixels.</param>
internal readonly record struct ViewportLayout(Rectangle Window, Rectangle Viewport, Rectangle Column)
{
    public const int DesignWidth = 9;
    public const int DesignHeight = 16;

    /// <summary>True when the viewport shows world beside the design column.</summary>
    public bool HasSides => Column.Width < Viewport.Width;

    public static ViewportLayout For(int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, windowWidth), height = Math.Max(1, windowHeight);
        var window = new Rectangle(0, 0, width, height);
        if ((long)width * DesignHeight >= (long)height * DesignWidth)
        {
            int columnWidth = Math.Max(1, (int)Math.Round((double)height * DesignWidth / DesignHeight));
            return new ViewportLayout(window, window, new Rectangle((width - columnWidth) / 2, 0, columnWidth, height));
        }
        int viewportHeight = Math.Max(1, (int)Math.Round((double)width * DesignHeight / DesignWidth));
        var viewport = new Rectangle(0, (height - viewportHeight) / 2, width, viewportHeight);
        return new ViewportLayout(window, viewport, viewport);
    }

    /// <summary>A window point in viewport pixels.</summary>
    public System.Numerics.Vector2 ToViewport(System.Numerics.Vector2 windowPoint) =>
        new(windowPoint.X - Viewport.X, windowPoint.Y - Viewport.Y);
}
