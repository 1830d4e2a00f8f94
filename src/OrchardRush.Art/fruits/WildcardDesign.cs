/*
 * Fills one rounded star with a rainbow sweep, whitens its middle, then outlines it and adds
 * twinkles. The sweep, the glow, the large twinkle and the star itself share the centre (0, 0.06),
 * so moving one means moving them all.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The any-fruit: a plump rainbow star with a glowing heart and twinkles.</summary>
internal sealed class WildcardDesign : FruitDesign
{
    public override float Scale => 1.02f;

    protected override SKPath BuildSilhouette() => Body();

    public override void Paint(SKCanvas canvas)
    {
        using var body = Body();
        using (var sweep = SKShader.CreateSweepGradient(new SKPoint(0f, 0.06f), Palette.Rainbow))
            Ink.Fill(canvas, body, sweep);
        // Fades to nothing at radius 0.72, so the rainbow shows at full strength only in the
        // points.
        Ink.Fill(canvas, body, Ink.Radial(0f, 0.06f, 0.72f,
            [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0f, 0.35f, 1f]));
        Ink.InnerShadow(canvas, body, new SKColor(0x50, 0x20, 0x80, 0x90), 0.05f, -0.03f, -0.05f);
        Ink.Stroke(canvas, body, new SKColor(0x5A, 0x28, 0x8A), 0.16f);
        // Narrower than the purple stroke beneath, leaving 0.045 of purple on each side.
        Ink.Stroke(canvas, body, new SKColor(0xFF, 0xF6, 0xC8), 0.07f);
        using var twinkle = Shapes.Star(0f, 0.06f, 0.3f, 0.07f, 4);
        Ink.Fill(canvas, twinkle, SKColors.White);
        using var small = Shapes.Star(-0.44f, -0.3f, 0.13f, 0.035f, 4);
        Ink.Fill(canvas, small, SKColors.White.WithAlpha(230));
    }

    private static SKPath Body() => Shapes.Star(0f, 0.06f, 1.04f, 0.52f, 5, 0.16f);
}
