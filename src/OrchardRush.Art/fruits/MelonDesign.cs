/*
 * Nests three copies of one wedge, as rind, pith and flesh, then adds seeds, an outline and a
 * highlight. Wedge shrinks each copy towards the apex, which leaves the coloured bands along the
 * curved bottom only. The full-size wedge is also the silhouette.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A watermelon wedge: a pointed slice of red flesh with black seeds on a curved green rind.</summary>
internal sealed class MelonDesign : FruitDesign
{
    private const float ApexY = -0.92f;
    private const float Corner = 0.16f;

    private static readonly SKPoint[] s_seeds =
    [
        new(0f, -0.3f), new(-0.3f, 0.08f), new(0.3f, 0.08f), new(-0.58f, 0.38f), new(0f, 0.36f), new(0.58f, 0.38f),
    ];

    protected override SKPath BuildSilhouette() => Wedge(1f);

    public override void Paint(SKCanvas canvas)
    {
        using var rind = Wedge(1f);
        FruitKit.Skin(canvas, rind, Palette.Rind);
        using var pith = Wedge(0.93f);
        Ink.Fill(canvas, pith, new SKColor(0xF4, 0xFA, 0xD2));
        using var flesh = Wedge(0.86f);
        var melon = Palette.Melon;
        Ink.Fill(canvas, flesh, Ink.Radial(-0.2f, -0.3f, 1.3f, [melon.Light, melon.Mid, melon.Dark], [0f, 0.5f, 1f]));
        Ink.InnerShadow(canvas, flesh, melon.Dark.WithAlpha(140), 0.05f, 0f, -0.04f);
        foreach (var s in s_seeds)
        {
            canvas.Save();
            canvas.Translate(s.X, s.Y);
            // The tilt grows with the distance from the middle: a seed at x 0.58 turns 17.4
            // degrees, one at 0 stands upright.
            canvas.RotateDegrees(s.X * 30f);
            using var seed = Shapes.Build(b =>
            {
                b.MoveTo(0f, -0.1f);
                b.CubicTo(0.08f, -0.02f, 0.07f, 0.08f, 0f, 0.08f);
                b.CubicTo(-0.07f, 0.08f, -0.08f, -0.02f, 0f, -0.1f);
                b.Close();
            });
            Ink.Fill(canvas, seed, Palette.MelonSeed);
            FruitKit.Sparkle(canvas, -0.02f, -0.01f, 0.018f, 200);
            canvas.Restore();
        }
        // Skin already drew this line, but pith and flesh share the straight sides and covered its
        // inner half, so it is drawn again at the same width.
        Ink.Stroke(canvas, rind, Palette.Rind.Outline, 0.075f);
        FruitKit.Shine(canvas, -0.3f, -0.28f, 0.07f, 0.34f, 36f, 190);
    }

    /// <summary>The slice scaled about its apex, so smaller copies share its straight sides and leave a rind below.</summary>
    private static SKPath Wedge(float scale)
    {
        using var wedge = Shapes.Build(b =>
        {
            b.MoveTo(0f, ApexY);
            b.LineTo(1.02f, 0.46f);
            b.QuadTo(0f, 1.16f, -1.02f, 0.46f);
            b.Close();
        });
        // With scale 0.86 the lower corners rise from y 0.46 to about 0.27 while the apex point
        // stays put. The corner radius shrinks by the same factor, so the copies keep the same
        // shape.
        var matrix = SKMatrix.CreateScale(scale, scale, 0f, ApexY);
        return Shapes.Rounded(Shapes.Transformed(wedge, matrix), Corner * scale);
    }
}
