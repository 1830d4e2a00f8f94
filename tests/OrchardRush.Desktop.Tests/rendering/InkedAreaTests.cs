/*
 * Checks how InkedArea bounds the pixels with any alpha inside a given rectangle, on tiny textures
 * built in memory.
 */
using Microsoft.Xna.Framework;

namespace OrchardRush.Desktop.Tests.Rendering;

public class InkedAreaTests
{
    // A 6 × 4 texture, clear but for the pixels given (x, y), whose alpha is 1 of 255: faint still counts.
    private static OrchardRush.Engine.Texture Texture(params (int X, int Y)[] inked)
    {
        var pixels = new byte[6 * 4 * 4];
        foreach (var (x, y) in inked)
            pixels[(y * 6 + x) * 4 + 3] = 1;
        return new OrchardRush.Engine.Texture("test", 6, 4, pixels);
    }

    [Fact]
    public void TheInkedPartIsTheSmallestRectangleAroundEveryInkedPixel()
    {
        var area = new InkedArea();
        // Columns 1 to 4 and rows 1 to 2 hold the two pixels, both ends counted, so the width is 4
        // and the height 2.
        Assert.Equal(new Rectangle(1, 1, 4, 2), area.Of(Texture((1, 2), (4, 1)), new Rectangle(0, 0, 6, 4)));
    }

    [Fact]
    public void OnlyTheRectangleAskedAboutIsLookedAt()
    {
        var area = new InkedArea();
        var texture = Texture((0, 0), (5, 3), (3, 1));
        // The rectangle covers x 2 to 3 and y 1 to 2, so only (3, 1) falls inside it.
        Assert.Equal(new Rectangle(3, 1, 1, 1), area.Of(texture, new Rectangle(2, 1, 2, 2)));
    }

    [Fact]
    public void AClearRectangleHasNothingInked()
    {
        var area = new InkedArea();
        Assert.True(area.Of(Texture((0, 0)), new Rectangle(2, 1, 3, 3)).IsEmpty);
    }
}
