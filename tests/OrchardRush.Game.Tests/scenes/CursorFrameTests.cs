using OrchardRush.Art;
using OrchardRush.Game.Tests.Art;
using OrchardRush.SceneContent;

namespace OrchardRush.Game.Tests;

/// <summary>The focus ring and the board cursor are seen over whatever they lie on.</summary>
public class CursorFrameTests
{
    private const double LeastContrast = 3.0;

    // A band narrower than this, in the frame's pixels (about the screen's at 540 × 960), is a hairline, too thin to
    // find the frame by.
    private const int LeastBandPixels = 3;

    public static TheoryData<string> Grounds() => [.. GroundsOf(PaintedArt.At(PaintedArt.Small)).Select(g => g.Name)];

    // Over every opaque pixel of the panels, tiles, buttons, board and fruits, one of the frame's broad bands stands out
    // by at least 3 : 1.
    [Theory]
    [MemberData(nameof(Grounds))]
    public void OneBandOfEachLookStandsOutFromEveryPixelUnderIt(string ground)
    {
        var sprite = GroundsOf(PaintedArt.At(PaintedArt.Small)).Single(g => g.Name == ground).Sprite;
        var pixels = new SpritePixels(sprite);
        foreach (var look in new[] { CursorFrame.Shared, CursorFrame.Held })
        {
            var bands = Bands(look);
            Assert.True(bands.Count >= 2, "the frame has a dark band and a bright one");
            double worst = double.MaxValue;
            for (int y = 0; y < pixels.Height; y++)
                for (int x = 0; x < pixels.Width; x++)
                    if (pixels.Alpha(x, y) == 255)
                        worst = Math.Min(worst, bands.Max(band => Contrast(band, Luminance(pixels.Colour(x, y)))));
            Assert.True(worst >= LeastContrast, $"{look.Texture.Name} over {ground}: {worst:F2} : 1");
        }
    }

    private static IEnumerable<(string Name, Sprite Sprite)> GroundsOf(GameArt art)
    {
        yield return ("PausePanel", art.PausePanel);
        yield return ("WinPanel", art.WinPanel);
        yield return ("LosePanel", art.LosePanel);
        yield return ("BoardBackdrop", art.BoardBackdrop);
        yield return ("MapPage", art.MapPage);
        yield return ("TileUnlocked", art.TileUnlocked);
        yield return ("TileLocked", art.TileLocked);
        yield return ("PlayButton", art.PlayButton.Normal);
        yield return ("NextButton", art.NextButton.Hover);
        for (int i = 0; i < art.Fruit.Count; i++)
        {
            yield return ($"Fruit{i}", art.Fruit[i]);
            yield return ($"FruitHeld{i}", art.FruitHeld[i]);
        }
    }

    // The opaque runs of one colour across the frame's middle row, from its left edge in to its hole.
    private static List<double> Bands(Sprite look)
    {
        var pixels = new SpritePixels(look);
        int y = pixels.Height / 2;
        var bands = new List<double>();
        double run = double.NaN;
        int length = 0;
        for (int x = 0; x < pixels.Width / 2; x++)
        {
            double here = pixels.Alpha(x, y) == 255 ? Math.Round(Luminance(pixels.Colour(x, y)), 3) : double.NaN;
            if (here.Equals(run))
                length++;
            else
                (run, length) = (here, 1);
            if (length == LeastBandPixels && !double.IsNaN(run))
                bands.Add(run);
        }
        return bands;
    }

    private static double Luminance((float R, float G, float B) colour)
    {
        static double Linear(float c) => c <= 0.04045f ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(colour.R) + 0.7152 * Linear(colour.G) + 0.0722 * Linear(colour.B);
    }

    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
}
