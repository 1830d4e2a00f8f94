using OrchardRush.Art;

namespace OrchardRush.Game.Tests.Art;

public class LinkLineTests
{
    private const int Cells = 7;
    private const float CellStepX = 0.658f;
    private const float CellStepY = 0.65f;

    // WCAG's least contrast for large shapes: a line that falls below it on some cell or fruit fades into it there.
    private const double LeastContrast = 3.0;

    // Across its middle the line must hold a colour that stands out from every well, every gap between wells and
    // every fruit it passes under or beside.
    [Theory]
    [InlineData(PaintedArt.Small)]
    [InlineData(PaintedArt.Large)]
    public void TheLinkLineStandsOutOnEveryCellAndFruit(float ppu)
    {
        var art = PaintedArt.At(ppu);
        var line = new SpritePixels(art.LinkLine);
        var across = Enumerable.Range(0, line.Height).Where(y => line.Alpha(line.Width / 2, y) == 255)
            .Select(y => line.Colour(line.Width / 2, y)).ToList();
        Assert.NotEmpty(across);
        var grounds = BoardColours(art, ppu).Concat(art.Fruit.Select(MeanColour)).ToList();
        var faint = grounds.Where(ground => across.Max(colour => Contrast(colour, ground)) < LeastContrast).ToList();
        Assert.Empty(faint);
    }

    // The middle of each well and of the gaps right of and above it.
    private static IEnumerable<(float R, float G, float B)> BoardColours(GameArt art, float ppu)
    {
        var board = new SpritePixels(art.BoardBackdrop);
        for (int col = 0; col < Cells - 1; col++)
            for (int row = 0; row < Cells - 1; row++)
            {
                float x = (col - (Cells - 1) / 2f) * CellStepX, y = (row - (Cells - 1) / 2f) * CellStepY;
                foreach (var (dx, dy) in new[] { (0f, 0f), (CellStepX / 2f, 0f), (0f, CellStepY / 2f) })
                    yield return board.Colour((int)(board.Width / 2f + (x + dx) * ppu), (int)(board.Height / 2f - (y + dy) * ppu));
            }
    }

    private static (float R, float G, float B) MeanColour(Sprite sprite)
    {
        var pixels = new SpritePixels(sprite);
        return (pixels.MeanOverOpaque((x, y) => pixels.Colour(x, y).R), pixels.MeanOverOpaque((x, y) => pixels.Colour(x, y).G),
            pixels.MeanOverOpaque((x, y) => pixels.Colour(x, y).B));
    }

    private static double Contrast((float R, float G, float B) a, (float R, float G, float B) b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance((float R, float G, float B) c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }
}
