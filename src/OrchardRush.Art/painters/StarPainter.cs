/*
 * Draws gold stars and empty wells from one shared outline, so a star fits a well of the same
 * size, and combines them into rating strips. Measures are fractions of the size passed in, and cx
 * and cy give the centre with y pointing down.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Gold reward stars, the wells they drop into, and the small rating strips under level tiles.</summary>
internal static class StarPainter
{
    private const float OuterFraction = 0.47f;
    private const float InnerFraction = 0.24f;
    private const float CornerFraction = 0.06f;
    private const int RatingStars = 3;
    private const float RatingStarSize = 0.3f;
    private const float RatingSpacing = 0.32f;

    private static readonly SKColor s_wellTop = new(0xD8, 0xB0, 0x84);
    private static readonly SKColor s_wellBottom = new(0xB8, 0x88, 0x5A);

    public static void Gold(SKCanvas canvas, float size, float cx = 0f, float cy = 0f)
    {
        using var star = Shape(size, cx, cy);
        var b = star.Bounds;
        Ink.Soft(canvas, star, Palette.Shadow, size * 0.015f, 0f, size * 0.03f);
        Ink.Fill(canvas, star, Ink.Radial(cx - size * 0.1f, cy - size * 0.16f, size * 0.55f,
            [Palette.GoldLight, Palette.Gold, Palette.GoldDark], [0f, 0.5f, 1f]));
        // The negative offsets shade the lower right and make the star bulge; Well uses a positive
        // one, which shades the top and makes it look sunken.
        Ink.InnerShadow(canvas, star, new SKColor(0xB8, 0x5A, 0x00, 0xA0), size * 0.03f, -size * 0.01f, -size * 0.04f);
        Ink.Stroke(canvas, star, new SKColor(0xA8, 0x56, 0x06), size * 0.035f);
        Ink.Gloss(canvas, star, new SKRect(b.Left + b.Width * 0.2f, b.Top, b.Right - b.Width * 0.2f, b.MidY), 150);
        using var twinkle = Shapes.Star(cx - size * 0.13f, cy - size * 0.05f, size * 0.09f, size * 0.022f, 4);
        Ink.Fill(canvas, twinkle, SKColors.White.WithAlpha(235));
    }

    public static void Well(SKCanvas canvas, float size, float cx = 0f, float cy = 0f)
    {
        using var star = Shape(size, cx, cy);
        var b = star.Bounds;
        // The colour named for the bottom is used at the top: the darker shade goes under the
        // upper rim, as in a hollow.
        Ink.Fill(canvas, star, Ink.Vertical(b.Top, b.Bottom, s_wellBottom, s_wellTop));
        Ink.InnerShadow(canvas, star, new SKColor(0x5A, 0x2C, 0x0C, 0xC0), size * 0.03f, 0f, size * 0.04f);
        Ink.Stroke(canvas, star, new SKColor(0xFF, 0xF6, 0xE4), size * 0.025f);
    }

    public static void Rating(SKCanvas canvas, int filled)
    {
        for (int i = 0; i < RatingStars; i++)
        {
            // Subtracting 1 centres exactly three stars, at -0.32, 0 and 0.32. A filled count of 0
            // or less gives only wells, 3 or more only gold.
            float x = (i - 1) * RatingSpacing;
            if (i < filled)
                Gold(canvas, RatingStarSize, x, 0.01f);
            else
                Well(canvas, RatingStarSize * 0.92f, x, 0.01f);
        }
    }

    /// <summary>
    /// With a point up, a star of radius 0.47 reaches 0.47 above its centre but only 0.38 below, so
    /// moving it down by 0.03 brings it closer to the middle.
    /// </summary>
    private static SKPath Shape(float size, float cx, float cy) =>
        Shapes.Star(cx, cy + size * 0.03f, size * OuterFraction, size * InnerFraction, 5, size * CornerFraction);
}
