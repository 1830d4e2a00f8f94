/*
 * Layers the pear from stem to highlights, reusing the body, stem and leaf paths that the base
 * class joins into the silhouette. The stem goes under the skin, which hides its lower end, and
 * the leaf goes on top.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A green-gold pear: a narrow neck swelling into a round bottom, with a stem and a leaf.</summary>
internal sealed class PearDesign : StemmedFruitDesign
{
    public override void Paint(SKCanvas canvas)
    {
        using var stem = Stem();
        FruitKit.Stem(canvas, stem);
        using var body = Body();
        FruitKit.Skin(canvas, body, Palette.Pear);
        using var blush = Shapes.Circle(0.4f, 0.5f, 0.34f);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        // The blush reaches x 0.74 before softening and the body only 0.86, so the clip keeps its
        // blurred edge off the background.
        Ink.Soft(canvas, blush, new SKColor(0xF0, 0x90, 0x30, 0x50), 0.14f);
        canvas.Restore();
        using var leaf = Leaf();
        FruitKit.Leaf(canvas, leaf, 0.1f, -0.98f, 0.62f, -1.12f);
        FruitKit.Shine(canvas, -0.46f, 0.3f, 0.15f, 0.3f, 18f);
        // A second, smaller highlight for the neck, since the first lies on the round bottom.
        FruitKit.Shine(canvas, -0.16f, -0.5f, 0.07f, 0.17f, 20f, 200);
    }

    /// <summary>
    /// The right half runs down and the left half mirrors it back up, so a changed point needs its
    /// twin changed with the sign of x flipped.
    /// </summary>
    protected override SKPath Body() => Shapes.Build(b =>
    {
        b.MoveTo(0f, -0.92f);
        b.CubicTo(0.26f, -0.92f, 0.32f, -0.62f, 0.38f, -0.36f);
        b.CubicTo(0.45f, -0.1f, 0.86f, 0.08f, 0.86f, 0.46f);
        b.CubicTo(0.86f, 0.86f, 0.46f, 1.02f, 0f, 1.02f);
        b.CubicTo(-0.46f, 1.02f, -0.86f, 0.86f, -0.86f, 0.46f);
        b.CubicTo(-0.86f, 0.08f, -0.45f, -0.1f, -0.38f, -0.36f);
        b.CubicTo(-0.32f, -0.62f, -0.26f, -0.92f, 0f, -0.92f);
        b.Close();
    });

    protected override SKPath Stem() => FruitKit.StemPath(0f, -0.86f, 0.02f, -1.06f, 0.14f, -1.2f);

    protected override SKPath Leaf() => FruitKit.LeafPath(0.1f, -0.98f, 0.62f, -1.12f, 0.17f);
}
