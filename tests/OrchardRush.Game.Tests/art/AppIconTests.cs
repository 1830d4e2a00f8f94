using OrchardRush.Art;
using SkiaSharp;

namespace OrchardRush.Game.Tests.Art;

public class AppIconTests
{
    [Theory]
    // small icons: the tile fills the square, so its edges are drawn
    [InlineData(16, true)]
    [InlineData(24, true)]
    // larger icons keep a margin round the tile, as desktop icon sets do
    [InlineData(32, false)]
    [InlineData(512, false)]
    public void TheIconIsTheAppleOnATileWithRoundedCorners(int size, bool tileReachesTheEdge)
    {
        using var icon = SKBitmap.Decode(AppIcon.Png(size));

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.True(icon.GetPixel(0, 0).Alpha < 40, "the corners are cut round");
        Assert.Equal(tileReachesTheEdge, icon.GetPixel(size / 2, 0).Alpha > 200);
        var middle = icon.GetPixel(size / 2, size / 2);
        Assert.True(middle.Alpha == 255 && middle.Red > 2 * middle.Green && middle.Red > 2 * middle.Blue, $"the apple's red is in the middle, not {middle}");
    }
}
