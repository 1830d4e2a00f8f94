namespace OrchardRush.Desktop;

/// <summary>How the window opens: its client size, where (null for where the system puts a new window) and whether
/// full screen. The command line wins over the placement the last launch left, and both are kept on the screens, with
/// the window manager's frame when the window would come near a screen's edge.</summary>
internal sealed record WindowStart(WindowSize Size, Point? Position, bool Fullscreen)
{
    // Frames are rarely bigger. A window with this much room around it is not worth a question to the window manager;
    // one whose frame still reaches off the screen is kept on it once the window shows.
    private static readonly FrameBorders s_roomyFrame = new(16, 48, 16, 16);

    /// <summary>The start for <paramref name="asked"/> and <paramref name="saved"/>; <paramref name="frame"/> is asked
    /// only when the window would come within a roomy frame of a screen's edge.</summary>
    public static WindowStart Choose(WindowAsked asked, WindowPlacement? saved, IReadOnlyList<Rectangle> screens,
        Func<FrameBorders> frame, Action<string> log)
    {
        var unframed = Fit(asked, saved, screens, default, _ => { });
        return Fit(asked, saved, screens, NearAnEdge(unframed, screens) ? frame() : default, log);
    }

    private static WindowStart Fit(WindowAsked asked, WindowPlacement? saved, IReadOnlyList<Rectangle> screens,
        FrameBorders frame, Action<string> log)
    {
        if (asked.Size is { } askedSize)
        {
            var size = Fitted(askedSize, screens, frame, log);
            return new WindowStart(size, Centred(size, screens, frame), false);
        }
        if (saved == null)
        {
            var size = Fitted(WindowSize.Default, screens, frame, log);
            return new WindowStart(size, Centred(size, screens, frame), asked.Fullscreen);
        }
        var kept = saved.FitTo(screens, frame);
        if (kept != saved)
            log(FormattableString.Invariant(
                $"The saved window ({saved.Width}x{saved.Height} at {saved.X}, {saved.Y}) does not fit the screens; it opens at {kept.Width}x{kept.Height} at {kept.X}, {kept.Y}."));
        return new WindowStart(new WindowSize(kept.Width, kept.Height), new Point(kept.X, kept.Y),
            asked.Fullscreen || saved.Fullscreen);
    }

    private static WindowSize Fitted(WindowSize asked, IReadOnlyList<Rectangle> screens, FrameBorders frame, Action<string> log)
    {
        if (screens.Count == 0)
            return asked;
        var screen = screens[0];
        var room = frame.Inside(screen);
        var fitted = asked.FitWithin(room);
        if (fitted == asked)
            return fitted;
        log(asked.Width <= room.Width && asked.Height <= room.Height
            ? $"A {asked} window is smaller than the game's smallest, {WindowSize.Minimum}; it opens at {fitted}."
            : $"A {asked} window does not fit the {screen.Width}x{screen.Height} screen{(frame.IsNone ? "" : " with its frame")}; it opens at {fitted}.");
        return fitted;
    }

    // A new window is left for the window manager to place, but one fitted with its frame is centred with it: placed
    // by its client area alone, it would hang off the screen by the frame.
    private static Point? Centred(WindowSize size, IReadOnlyList<Rectangle> screens, FrameBorders frame)
    {
        if (frame.IsNone || screens.Count == 0)
            return null;
        var screen = screens[0];
        var framed = frame.Around(size);
        return new Point(screen.X + Math.Max(0, (screen.Width - framed.X) / 2), screen.Y + Math.Max(0, (screen.Height - framed.Y) / 2));
    }

    private static bool NearAnEdge(WindowStart start, IReadOnlyList<Rectangle> screens)
    {
        if (start.Fullscreen || screens.Count == 0)
            return false;
        var size = s_roomyFrame.Around(start.Size);
        if (start.Position is not { } corner)
            return size.X > screens[0].Width || size.Y > screens[0].Height;
        var box = new Rectangle(corner, size);
        return ScreenUnder.Window(box, screens) is not { } screen || !screen.Contains(box);
    }
}
