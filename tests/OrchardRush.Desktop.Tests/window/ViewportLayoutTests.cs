using Microsoft.Xna.Framework;

namespace OrchardRush.Desktop.Tests.Window;

public class ViewportLayoutTests
{
    [Theory]
    // the design's own proportions: the column fills the window
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    // wider: full height, the world at the sides of a centred column
    [InlineData(720, 960, 90, 0, 540, 960)]
    [InlineData(1100, 1000, 269, 0, 562, 1000)]
    // narrower: full width, the world above and below a centred column
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(450, 1000, 0, 100, 450, 800)]
    // landscape: the strip beside the board, as wide as the column would be at the field's height
    [InlineData(1280, 720, 625, 0, 653, 720)]
    [InlineData(1920, 1080, 938, 0, 980, 1080)]
    [InlineData(2560, 1080, 1258, 0, 980, 1080)]
    public void TheColumnFitsWholeWithoutStretchingAndTheWindowIsTheScreen(int windowWidth, int windowHeight,
        int columnX, int columnY, int columnWidth, int columnHeight)
    {
        var layout = ViewportLayout.For(windowWidth, windowHeight);
        Assert.Equal(new Rectangle(0, 0, windowWidth, windowHeight), layout.Window);
        Assert.Equal(new Rectangle(columnX, columnY, columnWidth, columnHeight), layout.Column);
    }

    [Fact]
    public void AMinimisedWindowStillGetsAScreen()
    {
        var layout = ViewportLayout.For(0, 0);
        Assert.True(layout.Window.Width >= 1 && layout.Window.Height >= 1);
    }
}
