using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Chunky outlined numerals for level tiles and score popups, fitted to their cells.</summary>
internal static class DigitPainter
{
    private const float Fill = 0.9f;

    private static readonly string[] s_numerals = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    // Dark numerals in a light rim: the open tile is pale cream, so light numerals would sink into it.
    private static readonly TextStyle s_tile = new(new SKColor(0xB8, 0x4E, 0x0E), new SKColor(0x7A, 0x30, 0x08),
        new SKColor(0xFF, 0xFB, 0xEE), 0.06f, new SKColor(0x9A, 0x56, 0x16, 0x70), 0.06f)
    { Weight = 0.07f };

    private static readonly TextStyle s_score = new(SKColors.White, new SKColor(0xFF, 0xF4, 0xC8),
        new SKColor(0x4A, 0x22, 0x0C), 0.08f, new SKColor(0xFF, 0x8A, 0x1E, 0xD0), 0.1f)
    { Weight = 0.06f };

    private static readonly TextStyle s_penalty = new(new SKColor(0xFF, 0x8A, 0x80), new SKColor(0xF0, 0x30, 0x38),
        new SKColor(0x5A, 0x08, 0x10), 0.08f, new SKColor(0x5A, 0x08, 0x10, 0x90), 0.1f)
    { Weight = 0.06f };

    public static void Tile(SKCanvas canvas, int digit, float width, float height) =>
        Draw(canvas, s_numerals[digit], s_numerals, width, height, s_tile);

    public static void Score(SKCanvas canvas, int digit, float width, float height) =>
        Draw(canvas, s_numerals[digit], s_numerals, width, height, s_score);

    public static void Penalty(SKCanvas canvas, string text, float width, float height) =>
        Draw(canvas, text, [text], width, height, s_penalty);

    /// <summary>Sizes <paramref name="text"/> so the widest and tallest of <paramref name="set"/>, outline and
    /// shadow included, fill the cell; every member of a set thus shares one size and baseline.</summary>
    private static void Draw(SKCanvas canvas, string text, string[] set, float width, float height, TextStyle style)
    {
        var extent = SKRect.Empty;
        float maxWidth = 0f;
        foreach (string member in set)
        {
            using var path = Lettering.Path(member, 0f, 0f, 1f, style.Bold);
            extent = extent.IsEmpty ? path.Bounds : SKRect.Union(extent, path.Bounds);
            maxWidth = MathF.Max(maxWidth, path.Bounds.Width);
        }
        float rim = style.OutlineWidth + style.Weight / 2f;
        float size = Fill * MathF.Min(width / (maxWidth + 2f * rim), height / (extent.Height + 2f * rim + style.ShadowDrop));
        using var glyphs = Lettering.Path(text, 0f, 0f, size, style.Bold);
        float dx = -glyphs.Bounds.MidX;
        float dy = -(extent.Top + extent.Bottom + style.ShadowDrop) * size / 2f;
        canvas.Save();
        canvas.Translate(dx, dy);
        Lettering.Draw(canvas, glyphs, size, style);
        canvas.Restore();
    }
}
