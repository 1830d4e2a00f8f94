/*
 * Pins down how GameFontSet.Snap turns a wanted text size into a whole pixel size, both at single
 * values and over a smooth sweep.
 */
namespace OrchardRush.Desktop.Tests.Rendering;

public class GameFontSetTests
{
    [Theory]
    // small text keeps its exact pixel size
    [InlineData(4f, 4)]
    [InlineData(12.4f, 12)]
    [InlineData(16f, 16)]
    // beyond the range it is clamped
    [InlineData(0.3f, GameFontSet.MinimumPixelSize)]
    [InlineData(5000f, GameFontSet.MaximumPixelSize)]
    public void SizesAreSnappedToWholePixelsWithinTheRange(float wanted, int snapped) =>
        Assert.Equal(snapped, GameFontSet.Snap(wanted));

    [Fact]
    public void TextGrowingSmoothlyUsesFewSizesEachCloseToTheOneWanted()
    {
        var sizes = new HashSet<int>();
        for (float wanted = 4f; wanted <= 200f; wanted += 0.01f)
        {
            int size = GameFontSet.Snap(wanted);
            sizes.Add(size);
            // Up to 16 the size may be half a pixel off; above that 5 percent, so 100 may give 95
            // to 105.
            if (wanted <= 16f)
                Assert.InRange(size - wanted, -0.5f, 0.5f);
            else
                Assert.InRange(size / wanted, 0.95f, 1.05f);
        }
        // Roughly 19,600 wanted sizes must share at most 70.
        Assert.InRange(sizes.Count, 1, 70);
    }
}
