using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace OrchardRush.Desktop.Tests.Window;

public class WindowStartTests
{
    private static readonly Rectangle s_left = new(0, 0, 1920, 1080);
    private static readonly Rectangle s_right = new(1920, 0, 1280, 1024);
    private static readonly FrameBorders s_openboxFrame = new(Left: 1, Top: 20, Right: 1, Bottom: 5);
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
        var start = WindowStart.Choose(Options(new WindowSize(width, height)), null, [s_left], () => default, _log.Add);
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
        var kept = new WindowPlacement(x, y, width, height, false).FitTo([s_left, s_right], default);
        Assert.Equal(new WindowPlacement(keptX, keptY, keptWidth, keptHeight, false), kept);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASavedWindowOpensWhereItWasAndFullScreenFromEitherTheFileOrTheCommandLine(bool savedFullscreen, bool askedFullscreen)
    {
        var saved = new WindowPlacement(300, 60, 600, 800, savedFullscreen);
        var start = WindowStart.Choose(Options(null, askedFullscreen), saved, [s_left], () => default, _log.Add);
        Assert.Equal(new WindowStart(new WindowSize(600, 800), new Microsoft.Xna.Framework.Point(300, 60), savedFullscreen || askedFullscreen), start);
        Assert.Empty(_log);
    }

    [Fact]
    public void WindowedOnTheCommandLineWinsOverASavedFullScreenWindow()
    {
        var saved = new WindowPlacement(300, 60, 600, 800, true);
        var start = WindowStart.Choose(Options(new WindowSize(450, 800)), saved, [s_left], () => default, _log.Add);
        Assert.Equal(new WindowStart(new WindowSize(450, 800), null, false), start);
    }

    [Theory]
    // frame and all on the screen: left alone
    [InlineData(99, 30, 540, 960, 99, 30, 540, 960)]
    // as tall as a 1366 × 768 laptop's screen: the title bar pushed the bottom off it; shrunk, its shape kept
    [InlineData(2467, 0, 432, 768, 2467, 0, 417, 743)]
    // its bottom off the screen: moved up whole
    [InlineData(99, 880, 540, 700, 99, 355, 540, 700)]
    // its frame off the left screen's left edge: moved right
    [InlineData(-1, 80, 540, 700, 0, 80, 540, 700)]
    public void AFramedPlacementIsMovedAndShrunkUntilItsFrameIsOnTheScreen(int x, int y, int width, int height,
        int keptX, int keptY, int keptWidth, int keptHeight)
    {
        var laptop = new Rectangle(1920, 0, 1366, 768);
        var kept = new WindowPlacement(x, y, width, height, false).FitTo([s_left, laptop], s_openboxFrame);
        Assert.Equal(new WindowPlacement(keptX, keptY, keptWidth, keptHeight, false), kept);
    }

    [Theory]
    // room for any frame: the window manager is not asked, and places the window itself
    [InlineData(540, 1000, false, 540, 1000)]
    // as tall as the screen: asked, and the window fitted and centred with its frame
    [InlineData(540, 1080, true, 527, 1055)]
    public void TheWindowManagerIsAskedForItsFrameOnlyForAWindowNearTheScreensEdge(int width, int height, bool asked,
        int fittedWidth, int fittedHeight)
    {
        int questions = 0;
        var start = WindowStart.Choose(Options(new WindowSize(width, height)), null, [s_left], () =>
        {
            questions++;
            return s_openboxFrame;
        }, _log.Add);
        Assert.Equal(asked ? 1 : 0, questions);
        var centred = asked ? new Microsoft.Xna.Framework.Point((1920 - fittedWidth - 2) / 2, 0) : (Microsoft.Xna.Framework.Point?)null;
        Assert.Equal(new WindowStart(new WindowSize(fittedWidth, fittedHeight), centred, false), start);
    }

    [Fact]
    public void ASavedWindowNearTheBottomIsKeptOnTheScreenWithItsFrame()
    {
        var start = WindowStart.Choose(Options(null), new WindowPlacement(100, 400, 540, 700, false), [s_left],
            () => s_openboxFrame, _log.Add);
        Assert.Equal(new WindowStart(new WindowSize(540, 700), new Microsoft.Xna.Framework.Point(100, 355), false), start);
    }

    private static WindowAsked Options(WindowSize? size, bool fullscreen = false) => new(size, fullscreen);
}
