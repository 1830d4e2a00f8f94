/*
 * Paints round icon buttons and wide word buttons in three poses. Both entry points build a face
 * path, hand it to Body for the shaded layers, and then draw their glyph or word moved up by the
 * lift that Body returns, so Body has to run first. Sizes are fractions of the diameter or the
 * height, which lets one set of proportions serve both shapes. Y points down, so a positive lift
 * is applied as a negative translation.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Candy buttons: a lit face on a thicker shaded base, an edge line, a sheen and a white glyph.</summary>
internal static class ButtonPainter
{
    private const float RadiusFraction = 0.42f;
    private const float DepthFraction = 0.045f;
    private const float PressedDepthFraction = 0.018f;
    private const float HoverRaiseFraction = 0.022f;
    private const float PressedShrink = 0.95f;
    private const float IconFraction = 0.46f;
    private const float EdgeFraction = 0.028f;
    private const float ShadowBlurFraction = 0.008f;

    private static readonly SKColor s_strike = new(0xF0, 0x3A, 0x3A);

    /// <summary>
    /// The path that the icon delegate returns is disposed here, so the delegate must hand over a
    /// fresh path on each call and not a shared one.
    /// </summary>
    public static void Round(SKCanvas canvas, float diameter, ButtonColors colors, Func<float, SKPath> icon, ButtonPose pose, bool struck = false)
    {
        float shrink = Shrink(pose);
        using var face = Shapes.Circle(0f, 0f, diameter * RadiusFraction * shrink);
        Body(canvas, face, diameter, colors, pose, out float lift);
        using var glyph = icon(diameter * IconFraction * shrink);
        Glyph(canvas, glyph, diameter, colors, lift, struck);
    }

    public static void Pill(SKCanvas canvas, float width, float height, ButtonColors colors, string word, ButtonPose pose)
    {
        float shrink = Shrink(pose);
        // A face 0.84 of the height has the same half height, 0.42, as the round button's radius,
        // so Body's fractions leave the same room above and below.
        using var face = Shapes.Capsule(0f, 0f, (width - height * 0.12f) * shrink, height * 0.84f * shrink);
        Body(canvas, face, height, colors, pose, out float lift);
        canvas.Save();
        canvas.Translate(0f, -lift);
        var style = new TextStyle(SKColors.White, new SKColor(0xFF, 0xF6, 0xD8), colors.Edge, 0.09f, colors.Edge.WithAlpha(150), 0.07f);
        Lettering.Draw(canvas, word, 0f, -0.01f * height, height * 0.52f * shrink, style);
        canvas.Restore();
    }

    private static float Shrink(ButtonPose pose) => pose == ButtonPose.Pressed ? PressedShrink : 1f;

    /// <summary>Paints base, face, edge and sheen; <paramref name="lift"/> is how far the face sits above centre. A
    /// pressed face sits low on a thin base, a hovered one lit and high on a deep one.</summary>
    private static void Body(SKCanvas canvas, SKPath face, float size, ButtonColors colors, ButtonPose pose, out float lift)
    {
        // Only this method's copy of the variable changes: the callers go on to draw glyph and
        // word with the edge colour of the palette they were given.
        colors = pose switch
        {
            ButtonPose.Pressed => colors.Pressed(),
            ButtonPose.Hover => colors.Lit(),
            _ => colors,
        };
        float depth = size * (pose == ButtonPose.Pressed ? PressedDepthFraction : DepthFraction);
        // A raised face leaves its base and shadow where they were, so it stays inside the same picture.
        float baseDrop = depth / 2f;
        // For size 1 the face rises 0.0225 at rest, 0.0445 hovered and 0.009 pressed. The hovered
        // face's top edge then reaches 0.42 + 0.0445 + 0.014 = 0.4785, still inside the half size
        // of 0.5.
        lift = baseDrop + (pose == ButtonPose.Hover ? size * HoverRaiseFraction : 0f);
        var bounds = face.Bounds;

        // The shadow goes down first and lies lower than the base, 0.051 against 0.0225 of the
        // size at rest, so a strip of it shows underneath.
        Ink.Soft(canvas, face, Palette.Shadow, size * ShadowBlurFraction, 0f, depth + size * 0.006f);
        canvas.Save();
        canvas.Translate(0f, baseDrop);
        Ink.Fill(canvas, face, Ink.Vertical(bounds.Top, bounds.Bottom, colors.Mid, colors.Dark));
        Ink.Stroke(canvas, face, colors.Edge, size * EdgeFraction);
        canvas.Restore();

        canvas.Save();
        canvas.Translate(0f, -lift);
        Ink.Fill(canvas, face, Ink.Vertical(bounds.Top, bounds.Bottom, colors.Light, colors.Mid));
        Ink.InnerShadow(canvas, face, colors.Dark.WithAlpha(170), size * 0.03f, 0f, -size * 0.035f);
        Ink.InnerShadow(canvas, face, SKColors.White.WithAlpha(150), size * 0.012f, 0f, size * 0.02f);
        Ink.Stroke(canvas, face, colors.Edge, size * EdgeFraction);
        var sheen = new SKRect(bounds.Left + bounds.Width * 0.1f, bounds.Top + bounds.Height * 0.05f,
            bounds.Right - bounds.Width * 0.1f, bounds.MidY - bounds.Height * 0.02f);
        Ink.Gloss(canvas, face, sheen, 120);
        canvas.Restore();
    }

    private static void Glyph(SKCanvas canvas, SKPath glyph, float size, ButtonColors colors, float lift, bool struck)
    {
        canvas.Save();
        canvas.Translate(0f, -lift);
        canvas.Save();
        canvas.Translate(0f, size * 0.025f);
        Ink.Fill(canvas, glyph, colors.Edge.WithAlpha(140));
        canvas.Restore();
        // The fill that follows covers the inner half of this stroke, so only a thin outer rim
        // remains.
        Ink.Stroke(canvas, glyph, colors.Edge.WithAlpha(90), size * 0.02f);
        var b = glyph.Bounds;
        Ink.Fill(canvas, glyph, Ink.Vertical(b.Top, b.Bottom, SKColors.White, new SKColor(0xFF, 0xF3, 0xDC)));
        if (struck)
        {
            using var strike = Icons.Strike(size * IconFraction);
            // The wider white stroke under the red one leaves a border of (0.12 - 0.065) / 2 =
            // 0.0275 of the size on each side, which separates the strike from the glyph.
            Ink.Stroke(canvas, strike, SKColors.White, size * 0.12f);
            Ink.Stroke(canvas, strike, s_strike, size * 0.065f);
        }
        canvas.Restore();
    }
}
