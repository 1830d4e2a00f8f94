using Microsoft.Xna.Framework;

namespace OrchardRush.Desktop.Tests.Window;

public class ViewportLayoutTests
{
    [Theory]
    // the design's own proportions: viewport and column fill the window
    [InlineData(540, 960, 0, 0, 540, 960, 0, 540)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920, 0, 1080)]
    // wider: full height and more world at the sides of a centred column
    [InlineData(720, 960, 0, 0, 720, 960, 90, 540)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080, 656, 608)]
    // narrower: letterboxed to a 9:16 viewport in the middle
    [InlineData(540, 1200, 0, 120, 540, 960, 0, 540)]
    [InlineData(450, 1000, 0, 100, 450, 800, 0, 450)]
    public void KeepsTheDesignHeightAndNeverStretches(int windowWidth, int windowHeight, int viewportX, int viewportY,
        int viewportWidth, int viewportHeight, int columnX, int columnWidth)
    {
        var layout = ViewportLayout.For(windowWidth, windowHeight);
        Assert.Equal(new Rectangle(viewportX, viewportY, viewportWidth, viewportHeight), layout.Viewport);
        Assert.Equal(columnX, layout.Column.X);
        Assert.Equal(columnWidth, layout.Column.Width);
        Assert.Equal(layout.Viewport.Height, layout.Column.Height);
        Assert.Equal(ViewportLayout.DesignWidth / (double)ViewportLayout.DesignHeight,
            layout.Column.Width / (double)layout.Column.Height, 2);
    }

    [Fact]
    public void WindowPointsAreMeasuredFromTheViewportCorner()
    {
        var letterboxed = ViewportLayout.For(540, 1200);
        Assert.Equal(new System.Numerics.Vector2(270, 0), letterboxed.ToViewport(new System.Numerics.Vector2(270, 120)));
        var wide = ViewportLayout.For(720, 960);
        Assert.Equal(new System.Numerics.Vector2(10, 20), wide.ToViewport(new System.Numerics.Vector2(10, 20)));
    }

    [Fact]
    public void AMinimisedWindowStillGetsAViewport()
    {
        var layout = ViewportLayout.For(0, 0);
        Assert.True(layout.Viewport.Width >= 1 && layout.Viewport.Height >= 1);
    }
}
