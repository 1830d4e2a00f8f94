using Microsoft.Xna.Framework;

namespace OrchardRush.Desktop.Tests.Rendering;

public class ScissorBoxTests
{
    // A board-sized clip, 4 × 5 world units with its centre 1 unit below the camera's.
    private static readonly ClipRect s_board = new(new System.Numerics.Vector2(-2f, -3.5f), new System.Numerics.Vector2(2f, 1.5f));

    [Theory]
    // window, pixels per world unit; the box in window pixels
    [InlineData(540, 960, 96f, 78, 336, 384, 480)]
    // taller: the column spans the width and the board sits in the middle of the height
    [InlineData(540, 1200, 96f, 78, 456, 384, 480)]
    // twice the size: twice the box
    [InlineData(1080, 1920, 192f, 156, 672, 768, 960)]
    // wider: more world at the sides, the board stays in the middle
    [InlineData(720, 960, 96f, 168, 336, 384, 480)]
    public void TheBoxIsTheClipInWindowPixels(int windowWidth, int windowHeight, float pixelsPerUnit,
        int left, int top, int width, int height)
    {
        var layout = ViewportLayout.For(windowWidth, windowHeight);
        var box = ScissorBox.For(s_board, System.Numerics.Vector2.Zero, pixelsPerUnit, layout.Window);
        Assert.Equal(new Rectangle(left, top, width, height), box);
    }

    [Fact]
    public void AClipReachingPastTheViewportIsCutToIt()
    {
        var viewport = new Rectangle(0, 120, 540, 960);
        var wide = new ClipRect(new System.Numerics.Vector2(-10f, -1f), new System.Numerics.Vector2(10f, 20f));
        Assert.Equal(new Rectangle(0, 120, 540, 576), ScissorBox.For(wide, System.Numerics.Vector2.Zero, 96f, viewport));
    }
}
