using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace OrchardRush.Desktop.Tests.Window;

public class WindowStartTests
{
    private static readonly Rectangle s_left = new(0, 0, 1920, 1080);
    private static readonly Rectangle s_right = new(1920, 0, 1280, 1024);
    private readonly List<string> _log = new();

    [Theory]
    // fits: unchanged
    [InlineData(540, 960, 540, 960, null)]
    // too big for the 1920 × 1080 screen: its shape is kept
    [InlineData(9216, 16384, 607, 1080, "does not fit the 1920x1080 screen")]
    // too wide: shrunk, but never below the smallest window's height
    [InlineData(4000, 1000, 1920, 640, "does not fit the 1920x1080 screen")]
    // below the smallest window, on a screen it fits
    [InlineData(120, 90, 360, 640, "smaller than the game's smallest, 360x640")]
    [InlineData(800, 600, 800, 640, "smaller than the game's smallest, 360x640")]
    public void AnAskedForSizeIsKeptWithinTheScreenAndTheMinimum(int width, int height, int fittedWidth, int fittedHeight,
        string? why)
    {
        var start = WindowStart.Choose(Options(new WindowSize(width, height)), null, [s_left], _log.Add);
        Assert.Equal(new WindowStart(new WindowSize(fittedWidth, fittedHeight), null, false), start);
        if (why == null)
            Assert.Empty(_log);
        else
            Assert.Contains(why, Assert.Single(_log));
    }

    [Theory]
    // on a screen: as it was
    [InlineData(100, 50, 600, 800, 100, 50, 600, 800)]
    [InlineData(2000, 10, 600, 800, 2000, 10, 600, 800)]
    // half off the right screen's right edge: moved in
    [InlineData(2900, 10, 600, 800, 2600, 10, 600, 800)]
    // on a screen there is no longer: onto the first one
    [InlineData(5000, 3000, 600, 800, 1320, 280, 600, 800)]
    // taller than the screen it is on: shrunk to it, its shape kept as far as the smallest window allows
    [InlineData(2000, 0, 600, 2048, 2000, 0, 360, 1024)]
    [InlineData(2000, 0, 900, 2048, 2000, 0, 450, 1024)]
    public void ASavedPlacementIsKeptOnTheScreensThereAre(int x, int y, int width, int height,
        int keptX, int keptY, int keptWidth, int keptHeight)
    {
        var kept = new WindowPlacement(x, y, width, height, false).FitTo([s_left, s_right]);
        Assert.Equal(new WindowPlacement(keptX, keptY, keptWidth, keptHeight, false), kept);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASavedWindowOpensWhereItWasAndFullScreenFromEitherTheFileOrTheCommandLine(bool savedFullscreen, bool askedFullscreen)
    {
        var saved = new WindowPlacement(300, 60, 600, 800, savedFullscreen);
        var start = WindowStart.Choose(Options(null, askedFullscreen), saved, [s_left], _log.Add);
        Assert.Equal(new WindowStart(new WindowSize(600, 800), new Microsoft.Xna.Framework.Point(300, 60), savedFullscreen || askedFullscreen), start);
        Assert.Empty(_log);
    }

    [Fact]
    public void WindowedOnTheCommandLineWinsOverASavedFullScreenWindow()
    {
        var saved = new WindowPlacement(300, 60, 600, 800, true);
        var start = WindowStart.Choose(Options(new WindowSize(450, 800)), saved, [s_left], _log.Add);
        Assert.Equal(new WindowStart(new WindowSize(450, 800), null, false), start);
    }

    [Theory]
    // frame and all on the screen: left alone
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    // as tall as a 1366 × 768 laptop's screen: the title bar pushed the bottom off it; shrunk, its shape kept
    [InlineData(2468, 0, 432, 768, 2468, 20, 417, 743)]
    // placed with its bottom off the screen: moved up whole
    [InlineData(100, 900, 540, 700, 100, 375, 540, 700)]
    // its frame off the left screen's left edge: moved right
    [InlineData(0, 100, 540, 700, 1, 100, 540, 700)]
    // on no screen: left to the window manager
    [InlineData(9000, 9000, 540, 960, 9000, 9000, 540, 960)]
    public void AFramedWindowIsMovedAndShrunkUntilItsFrameIsOnTheScreen(int x, int y, int width, int height,
        int fittedX, int fittedY, int fittedWidth, int fittedHeight)
    {
        var laptop = new Rectangle(1920, 0, 1366, 768);
        var borders = new FrameBorders(Left: 1, Top: 20, Right: 1, Bottom: 5);
        var client = new Rectangle(x, y, width, height);
        var fitted = FrameOnScreen.Fit(client, borders, [s_left, laptop]) ?? client;
        Assert.Equal(new Rectangle(fittedX, fittedY, fittedWidth, fittedHeight), fitted);
    }

    private static DesktopOptions Options(WindowSize? size, bool fullscreen = false) =>
        new() { DataDir = "/tmp/unused", Seed = 1, WindowSize = size, Fullscreen = fullscreen };
}
