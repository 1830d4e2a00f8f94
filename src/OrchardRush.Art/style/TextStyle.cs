using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>How a word is inked: a top-to-bottom fill, an outline and a drop shadow, all relative to the text size.</summary>
internal sealed record TextStyle(SKColor Top, SKColor Bottom, SKColor Outline, float OutlineWidth, SKColor Shadow, float ShadowDrop, bool Bold = true)
{
    /// <summary>Extra stroke weight added to the glyphs, for numerals that must read at a glance.</summary>
    public float Weight { get; init; }

    public static TextStyle Plain(SKColor color, bool bold = true) =>
        new(color, color, SKColors.Transparent, 0f, SKColors.Transparent, 0f, bold);
}
