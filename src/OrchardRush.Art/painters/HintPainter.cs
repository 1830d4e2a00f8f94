using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The hint's pointing hand, a gloved cartoon hand with its forefinger up, and the pill its level-1
/// caption sits on.</summary>
internal static class HintPainter
{
    public const float HandWidth = 0.72f;
    public const float HandHeight = 0.96f;
    public const float CaptionWidth = 5f;
    public const float CaptionHeight = 0.46f;

    // The hand is drawn at 0.6 × 0.8 and scaled up to its size.
    private const float Scale = HandWidth / 0.6f;

    // The forefinger's tip, from the sprite's centre in drawing units (y down).
    private const float TipX = -0.1f;
    private const float TipY = -0.34f;
    private const float FingerWidth = 0.15f;
    private const float FingerLength = 0.39f;
    // The point the finger touches, a little inside its rounded tip.
    private const float TouchInset = 0.04f;
    private const float Outline = 0.026f;
    private const float ShadowBlur = 0.015f;
    private const float ShadowDrop = 0.02f;

    private static readonly SKColor s_glove = SKColors.White;
    private static readonly SKColor s_gloveShade = new(0xE6, 0xD8, 0xC8);
    private static readonly SKColor s_ink = new(0x5A, 0x26, 0x0C);

    /// <summary>Where the fingertip lies from the sprite's centre, in world units (y up).</summary>
    public static Vector2 Fingertip => new(TipX * Scale, -(TipY + TouchInset) * Scale);

    public static void Hand(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Scale(Scale);
        using var finger = Shapes.Capsule(TipX, TipY + FingerLength / 2f, FingerWidth, FingerLength);
        using var palm = Shapes.RoundRect(new SKRect(-0.19f, -0.06f, 0.2f, 0.26f), 0.11f);
        using var thumb = Shapes.Oval(-0.18f, 0.07f, 0.07f, 0.11f);
        using var hand = Shapes.Union(finger, palm, thumb);
        using var cuff = Shapes.RoundRect(new SKRect(-0.16f, 0.24f, 0.18f, 0.32f), 0.04f);
        Ink.Soft(canvas, hand, Palette.Shadow, ShadowBlur, ShadowDrop, ShadowDrop);
        Ink.Soft(canvas, cuff, Palette.Shadow, ShadowBlur, ShadowDrop, ShadowDrop);
        Ink.Fill(canvas, cuff, Ink.Vertical(0.24f, 0.32f, Palette.Gold, Palette.GoldDark));
        Ink.Stroke(canvas, cuff, s_ink, Outline);
        Ink.Fill(canvas, hand, Ink.Horizontal(-0.24f, 0.24f, s_glove, s_glove, s_gloveShade));
        // The three curled fingers folded over the palm.
        using var knuckles = Shapes.Build(b =>
        {
            for (int i = 0; i < 3; i++)
            {
                float y = -0.01f + i * 0.085f;
                b.MoveTo(0.02f, y);
                b.QuadTo(0.18f, y - 0.01f, 0.18f, y + 0.04f);
            }
        });
        Ink.Stroke(canvas, knuckles, s_ink.WithAlpha(170), Outline * 0.7f);
        Ink.Stroke(canvas, hand, s_ink, Outline);
        canvas.Restore();
    }

    public static void Caption(SKCanvas canvas)
    {
        var rect = Shapes.Centered(0f, 0f, CaptionWidth - 0.2f, CaptionHeight - 0.12f);
        using var pill = Shapes.RoundRect(rect, rect.Height / 2f);
        Ink.Soft(canvas, pill, Palette.Shadow, 0.012f, 0f, 0.015f);
        Ink.Fill(canvas, pill, Ink.Vertical(rect.Top, rect.Bottom, Palette.Cream, Palette.CreamDeep));
        Ink.Stroke(canvas, pill, Palette.WoodDark, 0.025f);
    }
}
