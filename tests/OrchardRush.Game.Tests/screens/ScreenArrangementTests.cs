/*
 * Checks how a screen's width and height choose between portrait and landscape, with a gap between
 * the two thresholds so that a small resize does not flip the layout. ScreenArrangement.Next is
 * given the current arrangement as an argument, while Of remembers it in static state between
 * calls, so the test of Of resets that state before and after.
 */
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class ScreenArrangementTests
{
    [Theory]
    // from portrait: only a clearly wide screen turns landscape
    [InlineData(Arrangement.Portrait, 540, 960, Arrangement.Portrait)]
    [InlineData(Arrangement.Portrait, 1000, 1000, Arrangement.Portrait)]
    [InlineData(Arrangement.Portrait, 1270, 1000, Arrangement.Portrait)]
    [InlineData(Arrangement.Portrait, 1300, 1000, Arrangement.Landscape)]
    [InlineData(Arrangement.Portrait, 1024, 768, Arrangement.Landscape)]
    [InlineData(Arrangement.Portrait, 2560, 1080, Arrangement.Landscape)]
    // from landscape: a screen between the thresholds stays landscape, a squarer one turns back
    [InlineData(Arrangement.Landscape, 1270, 1000, Arrangement.Landscape)]
    [InlineData(Arrangement.Landscape, 1160, 1000, Arrangement.Landscape)]
    [InlineData(Arrangement.Landscape, 1150, 1000, Arrangement.Portrait)]
    [InlineData(Arrangement.Landscape, 540, 960, Arrangement.Portrait)]
    public void TheShapeChoosesTheArrangementWithAMarginBetweenTheTwoThresholds(Arrangement now, int width, int height, Arrangement next) =>
        Assert.Equal(next, ScreenArrangement.Next(now, new ScreenSize(width, height)));

    /// <summary>
    /// The cases above place the turn to portrait between ratios 1.15 and 1.16. The widths here,
    /// 1170 to 1290 over a height of 1000, stay inside the gap, so the answer depends only on the
    /// arrangement before them.
    /// </summary>
    [Fact]
    public void AWindowDraggedToAndFroBetweenTheThresholdsKeepsItsArrangement()
    {
        ScreenArrangement.ResetStatics();
        try
        {
            // A ratio of about 1.78 is above the upper threshold, which sets landscape as the
            // remembered state for the loop.
            Assert.Equal(Arrangement.Landscape, ScreenArrangement.Of(new ScreenSize(1280, 720)));
            foreach (int width in (int[])[1200, 1250, 1170, 1290, 1200])
                Assert.Equal(Arrangement.Landscape, ScreenArrangement.Of(new ScreenSize(width, 1000)));
            // A ratio of 1.1 is under the lower threshold and turns the state to portrait; the
            // same widths as before must now all give portrait.
            Assert.Equal(Arrangement.Portrait, ScreenArrangement.Of(new ScreenSize(1100, 1000)));
            foreach (int width in (int[])[1200, 1250, 1170, 1290, 1200])
                Assert.Equal(Arrangement.Portrait, ScreenArrangement.Of(new ScreenSize(width, 1000)));
            // A window minimised to nothing keeps the arrangement it had.
            Assert.Equal(Arrangement.Portrait, ScreenArrangement.Of(new ScreenSize(0, 0)));
        }
        finally
        {
            // Runs even when an assert fails, so the remembered arrangement does not carry over
            // into other tests.
            ScreenArrangement.ResetStatics();
        }
    }
}
