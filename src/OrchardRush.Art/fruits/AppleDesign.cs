/*
 * Paints the apple back to front, with the stem under the skin and the leaf and highlights over
 * it. Body, Stem and Leaf serve twice: Paint colours their paths and the base class unites them
 * into the silhouette. Reshaping one therefore moves the artwork, shadow and held ring together.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A broad red apple with a dimpled top, a stem and a leaf.</summary>
internal sealed class AppleDesign : StemmedFruitDesign
{
    public override float Scale => 0.98f;

    public override void Paint(SKCanvas canvas)
    {
        using var stem = Stem();
        FruitKit.Stem(canvas, stem);
        using var body = Body();
        FruitKit.Skin(canvas, body, Palette.Apple);
        using var dimple = Shapes.Oval(0f, -0.56f, 0.2f, 0.1f);
        Ink.Soft(canvas, dimple, Palette.Apple.Dark.WithAlpha(150), 0.06f);
        using var leaf = Leaf();
        FruitKit.Leaf(canvas, leaf, 0.1f, -0.84f, 0.9f, -1.06f);
        FruitKit.Shine(canvas, -0.5f, -0.28f, 0.17f, 0.32f, 28f);
        FruitKit.Sparkle(canvas, -0.62f, 0.16f, 0.07f, 170);
    }

    protected override SKPath Body() => Shapes.Build(b =>
    {
        b.MoveTo(0f, -0.6f);
        b.CubicTo(0.3f, -0.92f, 1f, -0.86f, 1f, -0.12f);
        b.CubicTo(1f, 0.55f, 0.6f, 0.96f, 0.3f, 0.94f);
        b.CubicTo(0.16f, 0.93f, 0.09f, 0.86f, 0f, 0.86f);
        b.CubicTo(-0.09f, 0.86f, -0.16f, 0.93f, -0.3f, 0.94f);
        b.CubicTo(-0.6f, 0.96f, -1f, 0.55f, -1f, -0.12f);
        b.CubicTo(-1f, -0.86f, -0.3f, -0.92f, 0f, -0.6f);
        b.Close();
    });

    /// <summary>
    /// Starts 0.05 below the body's notch at y -0.6, so the skin painted afterwards hides the lower
    /// end.
    /// </summary>
    protected override SKPath Stem() => FruitKit.StemPath(0f, -0.55f, 0.0f, -0.9f, 0.12f, -1.16f);

    /// <summary>
    /// Paint repeats these end points to place the gradient and rib, so change both together.
    /// </summary>
    protected override SKPath Leaf() => FruitKit.LeafPath(0.1f, -0.84f, 0.9f, -1.06f, 0.27f);
}
