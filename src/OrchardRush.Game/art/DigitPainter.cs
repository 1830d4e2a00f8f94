using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Chunky outlined numerals for level tiles and score popups.</summary>
internal static class DigitPainter
{
    private static readonly TextStyle s_tile = new(SKColors.White, new SKColor(0xFF, 0xEC, 0xC4),
        new SKColor(0x8A, 0x44, 0x14), 0.075f, new SKColor(0x8A, 0x44, 0x14, 0x90), 0.07f) { Weight = 0.07f };

    private static readonly TextStyle s_score = new(SKColors.White, new SKColor(0xFF, 0xF4, 0xC8),
        new SKColor(0x4A, 0x22, 0x0C), 0.08f, new SKColor(0xFF, 0x8A, 0x1E, 0xD0), 0.1f) { Weight = 0.06f };

    private static readonly TextStyle s_penalty = new(new SKColor(0xFF, 0x8A, 0x80), new SKColor(0xF0, 0x30, 0x38),
        new SKColor(0x5A, 0x08, 0x10), 0.08f, new SKColor(0x5A, 0x08, 0x10, 0x90), 0.1f) { Weight = 0.06f };

    /// <summary>A digit whose glyph fills most of a <paramref name="width"/> × <paramref name="height"/> cell.</summary>
    public static void Tile(SKCanvas canvas, int digit, float width, float height) =>
        Draw(canvas, digit.ToString(), width, height, s_tile);

    public static void Score(SKCanvas canvas, int digit, float width, float height) =>
        Draw(canvas, digit.ToString(), width, height, s_score);

    public static void Penalty(SKCanvas canvas, string text, float width, float height) =>
        Draw(canvas, text, width, height, s_penalty);

    private static void Draw(SKCanvas canvas, string text, float width, float height, TextStyle style)
    {
        // Comfortaa's digits stand at about 0.78 em, so this size leaves room for the outline and shadow.
        float size = height * 0.86f;
        float rim = (style.OutlineWidth + style.Weight / 2f) * size;
        Lettering.Draw(canvas, text, 0f, -style.ShadowDrop * size / 2f, size, style, SKTextAlign.Center, width - 2.6f * rim);
    }
}
