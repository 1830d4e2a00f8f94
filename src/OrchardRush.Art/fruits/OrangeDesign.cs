/*
 * Paints a unit circle with a spiral of peel dimples, then a navel, leaf and highlights. The
 * silhouette is the circle alone, which works because the leaf stays within the rim; moved past
 * it, the leaf would get neither shadow nor held ring.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A full round orange with a dimpled peel and a small leaf resting on top.</summary>
internal sealed class OrangeDesign : FruitDesign
{
    public override float Scale => 1.04f;

    private const int Dimples = 46;
    private const float GoldenAngle = 2.39996f;

    protected override SKPath BuildSilhouette() => Shapes.Circle(0f, 0f, 1f);

    public override void Paint(SKCanvas canvas)
    {
        using var body = Shapes.Circle(0f, 0f, 1f);
        FruitKit.Skin(canvas, body, Palette.Orange);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        for (int i = 1; i <= Dimples; i++)
        {
            // The square root keeps the dimples evenly dense, and the last one lands 0.9 from the
            // centre. Successive dimples turn by the golden angle, in radians, so they form no
            // visible spokes.
            float r = 0.9f * MathF.Sqrt(i / (float)Dimples), a = i * GoldenAngle;
            float x = r * MathF.Cos(a), y = r * MathF.Sin(a);
            using var pit = Shapes.Circle(x, y, 0.04f);
            Ink.Fill(canvas, pit, Palette.Orange.Dark.WithAlpha(60));
            // Shifted up and left of its pit, towards the side the skin is lit from.
            using var glint = Shapes.Circle(x - 0.018f, y - 0.018f, 0.022f);
            Ink.Fill(canvas, glint, Palette.Orange.Light.WithAlpha(90));
        }
        canvas.Restore();
        using var navel = Shapes.Star(0f, -0.74f, 0.14f, 0.06f, 5, 0.02f);
        Ink.Fill(canvas, navel, Palette.Leaf.Dark);
        using var leaf = FruitKit.LeafPath(0.04f, -0.76f, 0.6f, -0.56f, 0.17f);
        FruitKit.Leaf(canvas, leaf, 0.04f, -0.76f, 0.6f, -0.56f);
        FruitKit.Shine(canvas, -0.48f, -0.36f, 0.18f, 0.3f, 40f);
        FruitKit.Sparkle(canvas, -0.66f, 0.1f, 0.07f, 170);
    }
}
