/*
 * Composes full-screen backdrops and the pieces of the level map from other painters and simple
 * shapes. Home, HomeWide and Play start from Scenery.Draw and lay a glow or veil over it, while
 * Splash builds its own background and borrows only Scenery.Edges, so these backdrops reach
 * equally far. Later calls paint over earlier ones, so backgrounds come first and logos or text
 * last. MapPage, PageDot and PageDotsPlate are drawn around the origin and do not depend on a
 * frame size.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The backdrops of the splash, home and play screens, painted for a frame of any size around the design
/// column, and the level map's page.</summary>
internal static class ScreenPainter
{
    public const float MapWidth = 5.6f;
    public const float MapHeight = 8f;
    private const float LogoWidth = 4.6f;
    private const float HomeLogoY = -3.2f;
    private const float SplashLogoY = -0.9f;

    // On a wide screen the home logo stands left of the middle, the buttons right of it.
    private const float WideHomeLogoX = -2.6f;
    /// <summary>
    /// At x = -2.6 the logo's centre is already close to the column's left edge at -2.81, so this
    /// placing needs a frame much wider than the column.
    /// </summary>
    private const float WideHomeLogoY = -0.7f;

    private static readonly TextStyle s_tagline = new(SKColors.White, new SKColor(0xFF, 0xF2, 0xD8),
        new SKColor(0x9A, 0x3A, 0x10), 0.12f, new SKColor(0x7A, 0x2A, 0x08, 0x80), 0.08f);

    public static void Splash(SKCanvas canvas, SKSize frame)
    {
        var edges = Scenery.Edges(frame);
        using var back = Shapes.Rect(edges);
        Ink.Fill(canvas, back, Ink.Radial(0f, SplashLogoY, 6.5f,
            [new SKColor(0xFF, 0xF0, 0xB8), new SKColor(0xFF, 0xB8, 0x5A), new SKColor(0xF0, 0x6A, 0x3A)], [0f, 0.45f, 1f]));
        // Twice the longer half extent is more than the distance to the farthest corner, even from
        // a centre raised by 0.9, so the rays cross the whole frame. In a column-sized frame twice
        // 5.05 is 10.1 and the minimum of 12 applies.
        float reach = MathF.Max(12f, 2f * MathF.Max(edges.Right, edges.Bottom));
        using var rays = Shapes.Build(b =>
        {
            for (int i = 0; i < 18; i++)
            {
                // Eighteen rays start 20 degrees apart and are 10 degrees wide, so rays and gaps
                // are equal.
                float a0 = i * MathF.Tau / 18f, a1 = a0 + MathF.Tau / 36f;
                b.AddPoly([new(0f, SplashLogoY), new(reach * MathF.Cos(a0), SplashLogoY + reach * MathF.Sin(a0)),
                    new(reach * MathF.Cos(a1), SplashLogoY + reach * MathF.Sin(a1))], true);
            }
        });
        Ink.Fill(canvas, rays, SKColors.White.WithAlpha(36));
        // The fruit goes before the logo and tagline, which therefore stay on top where they
        // overlap.
        FruitArc(canvas, 1.55f);
        Logo.Draw(canvas, 0f, SplashLogoY, LogoWidth);
        Lettering.Draw(canvas, "link the fruit!", 0f, 1.15f, 0.36f, s_tagline);
    }

    public static void Home(SKCanvas canvas, SKSize frame) => Home(canvas, frame, 0f, HomeLogoY);

    public static void HomeWide(SKCanvas canvas, SKSize frame) => Home(canvas, frame, WideHomeLogoX, WideHomeLogoY);

    private static void Home(SKCanvas canvas, SKSize frame, float logoX, float logoY)
    {
        Scenery.Draw(canvas, frame, lively: true);
        using var glow = Shapes.Oval(logoX, logoY, 2.9f, 1.3f);
        Ink.Fill(canvas, glow, Ink.Radial(logoX, logoY, 2.9f, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)]));
        Logo.Draw(canvas, logoX, logoY, LogoWidth);
    }

    public static void Play(SKCanvas canvas, SKSize frame)
    {
        Scenery.Draw(canvas, frame, lively: false);
        using var veil = Shapes.Rect(Scenery.Edges(frame));
        // Brightens the area around (0, -0.8) and fades to nothing 4.2 units out, so the scenery
        // keeps its full colours towards the edges of a large frame.
        Ink.Fill(canvas, veil, Ink.Radial(0f, -0.8f, 4.2f, [SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)]));
    }

    public static void MapPage(SKCanvas canvas)
    {
        // The bottom inset is 0.2 instead of 0.08, which leaves room for the shadow that falls
        // downwards.
        var rect = new SKRect(-MapWidth / 2f + 0.08f, -MapHeight / 2f + 0.08f, MapWidth / 2f - 0.08f, MapHeight / 2f - 0.2f);
        using var page = Shapes.RoundRect(rect, 0.4f);
        Ink.Soft(canvas, page, Palette.Shadow.WithAlpha(70), 0.04f, 0f, 0.05f);
        Ink.Fill(canvas, page, Ink.Vertical(rect.Top, rect.Bottom, new SKColor(0xFF, 0xFA, 0xEC, 0xD8), new SKColor(0xFF, 0xEE, 0xCC, 0xD8)));
        Ink.InnerShadow(canvas, page, new SKColor(0xC8, 0x82, 0x3A, 0x60), 0.06f, 0f, 0.05f);
        Ink.Stroke(canvas, page, SKColors.White.WithAlpha(230), 0.05f);
        var inner = rect;
        inner.Inflate(-0.12f, -0.12f);
        using var border = Shapes.RoundRect(inner, 0.3f);
        // The round caps set below lengthen each dash by half the stroke width at both ends, so
        // the 0.1 gaps look like 0.07. Both the effect and the paint must live until DrawPath has
        // run.
        using var dashes = SKPathEffect.CreateDash([0.12f, 0.1f], 0f);
        using var dashPaint = Ink.Paint(SKPaintStyle.Stroke);
        dashPaint.PathEffect = dashes;
        dashPaint.StrokeWidth = 0.03f;
        dashPaint.StrokeCap = SKStrokeCap.Round;
        dashPaint.Color = new SKColor(0xE0, 0xA8, 0x68, 0xA0);
        canvas.DrawPath(border, dashPaint);
        // The sprig is drawn growing right and down from a corner. A flip of -1 scales both axes,
        // which is a half turn, so at the bottom right it grows left and up into the page.
        foreach (var (x, y, flip) in new[] { (inner.Left, inner.Top, 1f), (inner.Right, inner.Bottom, -1f) })
            Sprig(canvas, x, y, flip);
    }

    /// <summary>A page dot of the map's indicator: the page shown is a gold bead, the others hollow rings.</summary>
    public static void PageDot(SKCanvas canvas, float size, bool shown)
    {
        // All measures scale with size. The ring's outer edge lies at 0.36 + 0.04 = 0.4 of it,
        // which leaves a margin for the shadow inside the half size.
        float r = size * 0.36f;
        using var dot = Shapes.Circle(0f, 0f, r);
        Ink.Soft(canvas, dot, Palette.Shadow, size * 0.03f, 0f, size * 0.05f);
        if (shown)
        {
            Ink.Fill(canvas, dot, Ink.Vertical(-r, r, Palette.GoldLight, Palette.GoldDark));
            Ink.Stroke(canvas, dot, new SKColor(0x8A, 0x50, 0x06), size * 0.08f);
            return;
        }
        Ink.Fill(canvas, dot, SKColors.White.WithAlpha(200));
        Ink.Stroke(canvas, dot, new SKColor(0x9A, 0x6A, 0x3A), size * 0.08f);
    }

    /// <summary>The soft cream plate the page dots sit on, so they read against the grass.</summary>
    public static void PageDotsPlate(SKCanvas canvas, float width, float height)
    {
        using var plate = Shapes.Capsule(0f, 0f, width * 0.9f, height * 0.7f);
        Ink.Soft(canvas, plate, Palette.Shadow, height * 0.03f, 0f, height * 0.04f);
        Ink.Fill(canvas, plate, new SKColor(0xFF, 0xF8, 0xE6));
        Ink.Stroke(canvas, plate, new SKColor(0xC8, 0x9A, 0x5A, 0xB0), height * 0.05f);
    }

    private static void Sprig(SKCanvas canvas, float x, float y, float flip)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(flip, flip);
        using var vine = Shapes.Build(b =>
        {
            // The control point lies almost on the corner, so the vine hugs it while its two ends
            // run along the adjoining sides.
            b.MoveTo(0.05f, 0.9f);
            b.QuadTo(0.02f, 0.05f, 0.9f, 0.04f);
        });
        Ink.Stroke(canvas, vine, new SKColor(0x6A, 0xA8, 0x3A), 0.035f);
        foreach (var (lx, ly, ex, ey) in new[] { (0.07f, 0.55f, 0.3f, 0.42f), (0.25f, 0.12f, 0.42f, 0.32f), (0.55f, 0.05f, 0.72f, 0.25f) })
        {
            using var leaf = FruitKit.LeafPath(lx, ly, ex, ey, 0.07f);
            FruitKit.Leaf(canvas, leaf, lx, ly, ex, ey);
        }
        using var cherry = Shapes.Circle(0.12f, 0.12f, 0.09f);
        Ink.Fill(canvas, cherry, Ink.Radial(0.09f, 0.09f, 0.12f, [Palette.Apple.Light, Palette.Apple.Mid]));
        Ink.Stroke(canvas, cherry, Palette.Apple.Outline, 0.02f);
        canvas.Restore();
    }

    /// <summary>
    /// Lays the designs, except the last in the array, in a shallow arch. It needs at least two
    /// fruits, because with one the division below would be 0 / 0.
    /// </summary>
    private static void FruitArc(SKCanvas canvas, float y)
    {
        int count = FruitPainter.Designs.Length - 1;
        for (int i = 0; i < count; i++)
        {
            // Runs evenly from -0.5 to 0.5. The end fruits therefore stand at x = ±2.2, hang 0.9 ×
            // 0.25 = 0.225 lower than the middle and lean 15 degrees outwards.
            float t = i / (count - 1f) - 0.5f;
            canvas.Save();
            canvas.Translate(t * 4.4f, y + 0.9f * t * t);
            // Turning after the move spins a fruit about its own centre; turning first would swing
            // it around the canvas origin.
            canvas.RotateDegrees(t * 30f);
            canvas.Scale(1.05f);
            FruitPainter.Normal(canvas, FruitPainter.Designs[i]);
            canvas.Restore();
        }
    }
}
