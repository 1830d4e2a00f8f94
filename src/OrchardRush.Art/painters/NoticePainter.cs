using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The strip behind a notice at the top of the screen: dark and see-through, so white words read over any
/// scene and the scene still shows.</summary>
internal static class NoticePainter
{
    public const float Width = 5.4f;
    public const float Height = 0.36f;
    private const float Corner = 0.12f;
    private const float EdgeWidth = 0.025f;
    // Clear of the sprite's own edge, so the atlas never bleeds into it.
    private const float Margin = 0.05f;
    private static readonly SKColor s_fill = new(0x2A, 0x14, 0x08, 0xD8);
    private static readonly SKColor s_edge = new(0xC8, 0x8A, 0x3A);

    public static void Strip(SKCanvas canvas)
    {
        using var strip = Shapes.RoundRect(0f, 0f, Width - 2f * Margin, Height - 2f * Margin, Corner);
        Ink.Fill(canvas, strip, s_fill);
        Ink.Stroke(canvas, strip, s_edge, EdgeWidth);
    }
}
