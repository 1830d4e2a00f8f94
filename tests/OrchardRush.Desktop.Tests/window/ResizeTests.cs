using OrchardRush.Desktop.Tests.Process;
using Rectangle = System.Drawing.Rectangle;

namespace OrchardRush.Desktop.Tests.Window;

[Collection(ManagedWindowGroup.Name)]
public class ResizeTests(WindowManagerDisplay display)
{
    // The column's place and size, read from pixels, within this many pixels of the layout's.
    private const float ColumnSlack = 4f;

    // Back at the launch size the picture is the fresh launch's, within this mean difference a channel.
    private const double SamePicture = 1.0;

    [WindowFact]
    public void TheLayoutFollowsEveryResizeAtOnceAndBackAt540x960ThePictureIsTheFreshLaunchs()
    {
        using var data = new TempFolder();
        using var game = ManagedGame.Start(display, data.Path, "--windowed", "540x960");
        game.Game.WaitForLine(EndToEnd.GameWindow.IsBannerShown);
        var fresh = game.WaitUntilSteady("the home screen at launch");
        var referenceInk = DesignColumnPixels.InkBox(fresh);

        // wide but short of landscape, tall, and smaller than the window may be: the window manager keeps it at the minimum
        foreach (var (width, height, expected) in new[] { (1000, 800, (1000, 800)), (400, 900, (400, 900)), (200, 150, (360, 640)) })
        {
            game.Resize(width, height);
            game.WaitForGeometry(g => (g.Width, g.Height) == expected, $"a resize to {width}x{height}");
            var picture = game.WaitUntilSteady($"the home screen at {expected}");
            var column = DesignColumnPixels.Column(picture, referenceInk);
            var laidOut = ViewportLayout.For(expected.Item1, expected.Item2).Column;
            Assert.True(Near(column.X, laidOut.X) && Near(column.Y, laidOut.Y) && Near(column.Width, laidOut.Width)
                && Near(column.Height, laidOut.Height), $"at {expected} the column is {column}, not {laidOut}");
            AssertPaintedAroundTheColumn(picture, laidOut);
        }

        game.Resize(540, 960);
        game.WaitForGeometry(g => (g.Width, g.Height) == (540, 960), "the resize back");
        var back = game.WaitUntilSteady("the home screen back at 540x960");
        Assert.True(back.MeanAbsoluteDifference(fresh) <= SamePicture,
            $"back at 540x960 the picture is {back.MeanAbsoluteDifference(fresh):F2} from the fresh launch's");
    }

    [WindowFact]
    public void AWindowSmallerThanTheSmallestIsGrownToIt()
    {
        using var data = new TempFolder();
        using var game = ManagedGame.Start(display, data.Path, "--windowed", "120x90");
        game.WaitForGeometry(g => (g.Width, g.Height) == (360, 640), "--windowed 120x90");
        Assert.Contains("program specified minimum size: 360 by 640", game.Property("WM_NORMAL_HINTS"));
    }

    [WindowTheory]
    // far larger than the 1280 × 1024 screen
    [InlineData(9216, 16384)]
    // as tall as the screen, so only the title bar is too much
    [InlineData(540, 1024)]
    public void AWindowTooBigForTheScreenWithItsFrameOpensShrunkKeepingItsShapeWithTheTitleBarOnTheScreen(int width, int height)
    {
        using var data = new TempFolder();
        using var game = ManagedGame.Start(display, data.Path, "--windowed", $"{width}x{height}");
        var frame = game.FrameExtents();
        var window = game.WaitForGeometry(g => g.Top - frame.Top >= 0 && g.Bottom <= WindowManagerDisplay.Height,
            "the window with its title bar on the screen");
        Assert.Equal((double)width / height, (double)window.Width / window.Height, 2);
        // Fitted before it showed, with the frame openbox said it would give it: its art is painted once.
        Assert.Contains(game.Game.Lines, line => line.Contains("screen with its frame", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Game.Lines, line => line.Contains("reaches off the screen", StringComparison.Ordinal));
    }

    private static bool Near(float read, int laidOut) => Math.Abs(read - laidOut) <= ColumnSlack;

    // The world beside or above and below the column is scenery, never a flat bar.
    private static void AssertPaintedAroundTheColumn(EndToEnd.PixelGrid picture, Microsoft.Xna.Framework.Rectangle column)
    {
        var margins = column.Width < picture.Width
            ? new[] { new Rectangle(0, 0, column.X, picture.Height), new Rectangle(column.Right, 0, picture.Width - column.Right, picture.Height) }
            : new[] { new Rectangle(0, 0, picture.Width, column.Y), new Rectangle(0, column.Bottom, picture.Width, picture.Height - column.Bottom) };
        foreach (var margin in margins.Where(m => m.Width > 8 && m.Height > 8))
        {
            var colours = new HashSet<(byte, byte, byte)>();
            var strip = picture.Crop(margin);
            for (int y = 0; y < strip.Height; y += 2)
                for (int x = 0; x < strip.Width; x += 2)
                    colours.Add(strip[x, y]);
            Assert.True(colours.Count > 40, $"the margin {margin} holds only {colours.Count} colours");
        }
    }
}
