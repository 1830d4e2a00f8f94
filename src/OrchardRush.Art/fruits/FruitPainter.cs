/*
 * Turns a design's own units into a fruit centred on the origin, in a plain or a highlighted look.
 * Normal and Held both ask Fit for a matrix, use it on the silhouette for what lies behind the
 * fruit, then paint the design through the same matrix so the two line up. The silhouette is
 * shared by every call, so only its transformed copies are disposed.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Fits each fruit design into the fruit box and paints its normal and held looks.</summary>
internal static class FruitPainter
{
    public const float Size = 0.62f;
    /// <summary>
    /// The longest side of a fruit with scale 1; inside Size it leaves 0.06 on each side for ring
    /// and shadow.
    /// </summary>
    private const float Box = 0.5f;
    private const float ShadowDrop = 0.014f;
    private const float ShadowBlur = 0.009f;
    private const float RingOuter = 0.036f;
    private const float RingInner = 0.02f;

    /// <summary>In type order: the game's fruit kinds 0..7, then the wildcard.</summary>
    public static readonly FruitDesign[] Designs =
    [
        new AppleDesign(), new OrangeDesign(), new LemonDesign(), new GrapeDesign(),
        new PearDesign(), new StrawberryDesign(), new BlueberryDesign(), new MelonDesign(), new WildcardDesign(),
    ];

    public static void Normal(SKCanvas canvas, FruitDesign design)
    {
        var fit = Fit(design);
        using var outline = Shapes.Transformed(design.Silhouette, fit);
        Ink.Soft(canvas, outline, Palette.Shadow, ShadowBlur, 0f, ShadowDrop);
        PaintFitted(canvas, design, fit);
    }

    public static void Held(SKCanvas canvas, FruitDesign design)
    {
        var fit = Fit(design);
        using var outline = Shapes.Transformed(design.Silhouette, fit);
        Ink.Soft(canvas, outline, Palette.Gold.WithAlpha(200), RingOuter * 0.45f);
        // Strokes are centred on the outline, hence the doubled widths. The pale one covers the
        // inner part, leaving gold from 0.02 to 0.036 outside the edge.
        Ink.Stroke(canvas, outline, Palette.Gold, RingOuter * 2f);
        Ink.Stroke(canvas, outline, new SKColor(0xFF, 0xFD, 0xEE), RingInner * 2f);
        PaintFitted(canvas, design, fit);
        using var brighten = Ink.Paint();
        brighten.Color = new SKColor(0x3C, 0x32, 0x1E);
        // Screen can only lighten, so dark areas lift the most and white stays white.
        brighten.BlendMode = SKBlendMode.Screen;
        canvas.DrawPath(outline, brighten);
    }

    private static void PaintFitted(SKCanvas canvas, FruitDesign design, SKMatrix fit)
    {
        canvas.Save();
        canvas.Concat(in fit);
        design.Paint(canvas);
        canvas.Restore();
    }

    private static SKMatrix Fit(FruitDesign design)
    {
        var b = design.Silhouette.Bounds;
        // A blueberry's circle is 2 wide, so its factor is 0.5 * 0.74 / 2 = 0.185. Centring comes
        // before scaling, because the offsets are in design units.
        float scale = Box * design.Scale / MathF.Max(b.Width, b.Height);
        return SKMatrix.CreateTranslation(-b.MidX, -b.MidY).PostConcat(SKMatrix.CreateScale(scale, scale));
    }
}
