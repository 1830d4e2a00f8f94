namespace OrchardRush.Desktop;

/// <summary>The command line's timed requests, counted in real seconds from the first frame.</summary>
internal sealed class RunSchedule(DesktopOptions options)
{
    private double _elapsed;
    private bool _screenshotTaken;

    public void Advance(double realSeconds) => _elapsed += realSeconds;

    /// <summary>True from the frame the screenshot is due until it is taken.</summary>
    public bool ScreenshotDue => !_screenshotTaken && options.ScreenshotPath != null && _elapsed >= options.ScreenshotAfter;

    /// <summary>True once, in the first frame the screenshot is due.</summary>
    public bool TakeScreenshotNow()
    {
        if (!ScreenshotDue)
            return false;
        _screenshotTaken = true;
        return true;
    }

    public bool ExitDue => options.ExitAfter is { } after && _elapsed >= after;
}
