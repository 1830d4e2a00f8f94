using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The four tones a glossy fruit skin is shaded with, lit from the top left.</summary>
internal sealed record FruitColors(SKColor Light, SKColor Mid, SKColor Dark, SKColor Outline);
