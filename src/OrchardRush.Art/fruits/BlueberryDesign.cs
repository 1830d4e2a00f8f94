/*
 * Paints the blueberry as layers on a unit circle: skin, misty bloom, crown ring, star and
 * highlights. The silhouette is that same circle, so whatever Paint adds has to stay inside it to
 * be covered by the shadow and held ring.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A small dusky blueberry with a misty bloom and a star-shaped crown.</summary>
internal sealed class BlueberryDesign : FruitDesign
{
    public override float Scale => 0.74f;

    protected override SKPath BuildSilhouette() => Shapes.Circle(0f, 0f, 1f);

    public override void Paint(SKCanvas canvas)
    {
        using var body = Shapes.Circle(0f, 0f, 1f);
        FruitKit.Skin(canvas, body, Palette.Blueberry);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        // Reaches about 0.93 from the centre before softening, so without the clip its blurred
        // edge would spill past the rim.
        using var bloom = Shapes.Circle(-0.1f, 0.15f, 0.75f);
        Ink.Soft(canvas, bloom, new SKColor(0xC8, 0xD4, 0xFF, 0x48), 0.22f);
        canvas.Restore();
        using var ring = Shapes.Circle(0f, -0.42f, 0.3f);
        Ink.Fill(canvas, ring, new SKColor(0x6A, 0x7E, 0xD8));
        Ink.Stroke(canvas, ring, new SKColor(0xB8, 0xC6, 0xFF), 0.07f);
        using var crown = Shapes.Star(0f, -0.42f, 0.24f, 0.1f, 5, 0.03f);
        Ink.Fill(canvas, crown, Palette.Blueberry.Outline);
        FruitKit.Shine(canvas, -0.5f, -0.3f, 0.15f, 0.26f, 40f, 200);
        FruitKit.Sparkle(canvas, 0.5f, 0.42f, 0.08f, 120);
    }
}
