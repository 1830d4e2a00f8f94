namespace OrchardRush.Desktop;

/// <summary>The screen a window is on: of the screens it overlaps, the one it overlaps most.</summary>
internal static class ScreenUnder
{
    /// <summary>That screen, or null when <paramref name="window"/> overlaps none of <paramref name="screens"/>.</summary>
    public static Rectangle? Window(Rectangle window, IReadOnlyList<Rectangle> screens)
    {
        var best = screens.MaxBy(s => Overlap(s, window));
        return Overlap(best, window) > 0 ? best : null;
    }

    private static long Overlap(Rectangle a, Rectangle b)
    {
        var both = Rectangle.Intersect(a, b);
        return (long)both.Width * both.Height;
    }
}
