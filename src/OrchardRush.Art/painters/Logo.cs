/*
 * Draws the game's title at any width by measuring the longer word once at size 1 and deriving the
 * letter size from it. Letters, offsets, halo and fruit are multiples of that size, so the design
 * scales as a whole. Painting goes in layers: halos for both words, then letters, gloss and the
 * fruit.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The "Orchard Rush" title: two stacked words, sunny gradients, a dark outline, a white halo and a fruit.</summary>
internal static class Logo
{
    private const float RushScale = 1.3f;
    private const float LineGap = 0.9f;
    /// <summary>
    /// Stroke width as a share of letter size; half of it lies under the letters, so 0.17 shows on
    /// each side.
    /// </summary>
    private const float HaloWidth = 0.34f;

    private static readonly SKColor s_outline = new(0x6A, 0x24, 0x0C);
    private static readonly TextStyle s_orchard = new(new SKColor(0xFF, 0xF4, 0x80), new SKColor(0xFF, 0xB0, 0x20), s_outline, 0.09f, SKColors.Transparent, 0f);
    private static readonly TextStyle s_rush = new(new SKColor(0xFF, 0xB0, 0x50), new SKColor(0xF0, 0x48, 0x2A), s_outline, 0.09f, SKColors.Transparent, 0f);

    /// <summary>The logo <paramref name="width"/> wide, centred on (cx, cy).</summary>
    public static void Draw(SKCanvas canvas, float cx, float cy, float width)
    {
        // The halo's share is added to the word's width so that it fits inside too. If "Orchard"
        // measured 3.66 at size 1, a width of 8 would give size 2. "Rush" and the fruit are not
        // measured here.
        float size = width / (WordWidth("Orchard") + HaloWidth);
        using var orchard = Lettering.Path("Orchard", cx, cy - size * LineGap * 0.5f, size, true);
        using var rush = Lettering.Path("Rush", cx - size * 0.25f, cy + size * LineGap * 0.62f, size * RushScale, true);
        // Both halos go down before any lettering; otherwise the halo of "Rush" could paint over
        // the letters of "Orchard".
        foreach (var (path, scale) in new[] { (orchard, 1f), (rush, RushScale) })
        {
            float s = size * scale;
            canvas.Save();
            canvas.Translate(0f, s * 0.1f);
            Ink.Stroke(canvas, path, new SKColor(0x7A, 0x2A, 0x08, 0x80), s * HaloWidth);
            canvas.Restore();
            Ink.Stroke(canvas, path, SKColors.White, s * HaloWidth);
        }
        Lettering.Draw(canvas, orchard, size, s_orchard);
        Lettering.Draw(canvas, rush, size * RushScale, s_rush);
        Shine(canvas, orchard);
        Shine(canvas, rush);
        // The fruit hangs on the measured right edge of "Rush", so it follows if that word moves.
        float appleX = rush.Bounds.Right + size * 0.5f, appleY = rush.Bounds.MidY - size * 0.05f;
        canvas.Save();
        canvas.Translate(appleX, appleY);
        canvas.RotateDegrees(12f);
        canvas.Scale(size * 1.6f);
        FruitPainter.Normal(canvas, FruitPainter.Designs[0]);
        canvas.Restore();
    }

    private static float WordWidth(string word)
    {
        using var path = Lettering.Path(word, 0f, 0f, 1f, true);
        return path.Bounds.Width;
    }

    /// <summary>
    /// Lightens the top 38 percent of the word's bounds, clipped to the letters.
    /// </summary>
    private static void Shine(SKCanvas canvas, SKPath word)
    {
        var b = word.Bounds;
        canvas.Save();
        canvas.ClipPath(word, SKClipOperation.Intersect, true);
        using var band = Shapes.Rect(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * 0.38f));
        Ink.Fill(canvas, band, SKColors.White.WithAlpha(80));
        canvas.Restore();
    }
}
