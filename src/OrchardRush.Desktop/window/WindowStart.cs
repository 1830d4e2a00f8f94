namespace OrchardRush.Desktop;

/// <summary>How the window opens: its client size, where (null for where the system puts a new window) and whether
/// full screen. The command line wins over the placement the last launch left, and both are kept on the screens.</summary>
internal sealed record WindowStart(WindowSize Size, Point? Position, bool Fullscreen)
{
    public static WindowStart Choose(DesktopOptions options, WindowPlacement? saved, IReadOnlyList<Rectangle> screens,
        Action<string> log)
    {
        if (options.WindowSize is { } asked)
            return new WindowStart(Fitted(asked, screens, log), null, false);
        if (saved == null)
            return new WindowStart(Fitted(WindowSize.Default, screens, log), null, options.Fullscreen);
        var kept = saved.FitTo(screens);
        if (kept != saved)
            log(FormattableString.Invariant(
                $"The saved window ({saved.Width}x{saved.Height} at {saved.X}, {saved.Y}) does not fit the screens; it opens at {kept.Width}x{kept.Height} at {kept.X}, {kept.Y}."));
        return new WindowStart(new WindowSize(kept.Width, kept.Height), new Point(kept.X, kept.Y),
            options.Fullscreen || saved.Fullscreen);
    }

    private static WindowSize Fitted(WindowSize asked, IReadOnlyList<Rectangle> screens, Action<string> log)
    {
        if (screens.Count == 0)
            return asked;
        var screen = screens[0];
        var fitted = asked.FitWithin(screen);
        if (fitted == asked)
            return fitted;
        log(asked.Width <= screen.Width && asked.Height <= screen.Height
            ? $"A {asked} window is smaller than the game's smallest, {WindowSize.Minimum}; it opens at {fitted}."
            : $"A {asked} window does not fit the {screen.Width}x{screen.Height} screen; it opens at {fitted}.");
        return fitted;
    }
}
