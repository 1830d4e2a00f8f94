/*
 * Drives the real game under a window manager and checks switching to full screen and back, by key
 * and from the command line. The window's geometry tells when a switch has happened, and the
 * window state property confirms it. The layout is judged from pixels: the title's ink in a 540 ×
 * 960 picture serves as the reference for finding the design column in the full screen picture.
 */
using OrchardRush.Desktop.Tests.Process;
using Rectangle = System.Drawing.Rectangle;

namespace OrchardRush.Desktop.Tests.Window;

[Collection(ManagedWindowGroup.Name)]
public class FullScreenTests(WindowManagerDisplay display)
{
    /// <summary>
    /// In pixels. The column is worked out from ink boxes with whole-pixel edges, so an error of
    /// one pixel there grows when scaled up to the whole column.
    /// </summary>
    private const float ColumnSlack = 4f;
    private static readonly Rectangle s_screen = new(0, 0, WindowManagerDisplay.Width, WindowManagerDisplay.Height);

    [WindowTheory]
    [InlineData("F11")]
    [InlineData("alt+Return")]
    public void TheKeyFillsTheScreenWithTheLayoutForItsShapeAndTogglesBackToTheWindowsSizeAndPlace(string key)
    {
        using var data = new TempFolder();
        using var game = ManagedGame.Start(display, data.Path, "--windowed", "540x960");
        game.Game.WaitForLine(EndToEnd.GameWindow.IsBannerShown);
        // Taken before the resize, since DesignColumnPixels.Column relies on a reference whose
        // column fills a 540 × 960 window.
        var reference = DesignColumnPixels.InkBox(game.WaitUntilSteady("the home screen"));
        game.Resize(600, 800);
        game.Move(150, 40);
        // The place is only roughly checked, and the geometry actually reached is kept as what the
        // second key press must restore.
        var windowed = game.WaitForGeometry(g => g.Size == new System.Drawing.Size(600, 800) && g.X > 100, "the moved window");

        game.Press(key);
        game.WaitForGeometry(g => g == s_screen, "full screen");
        Assert.True(game.IsFullScreen);
        var column = DesignColumnPixels.Column(game.WaitUntilSteady("the home screen in full screen"), reference);
        var laidOut = ViewportLayout.For(s_screen.Width, s_screen.Height).Column;
        Assert.True(Math.Abs(column.X - laidOut.X) <= ColumnSlack && Math.Abs(column.Width - laidOut.Width) <= ColumnSlack
            && Math.Abs(column.Height - laidOut.Height) <= ColumnSlack, $"in full screen the column is {column}, not {laidOut}");

        game.Press(key);
        game.WaitForGeometry(g => g == windowed, $"the window again, expected at {windowed}");
        Assert.False(game.IsFullScreen);
    }

    [WindowFact]
    public void FullScreenFromTheCommandLineTogglesToTheDefaultWindow()
    {
        using var data = new TempFolder();
        using var game = ManagedGame.Start(display, data.Path, "--fullscreen");
        game.WaitForGeometry(g => g == s_screen, "full screen at launch");
        Assert.True(game.IsFullScreen);
        game.Press("F11");
        game.WaitForGeometry(g => g.Size == new System.Drawing.Size(540, 960), "the default window");
    }
}
