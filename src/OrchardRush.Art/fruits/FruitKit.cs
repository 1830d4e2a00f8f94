/*
 * Holds the drawing steps the fruit designs share, so that skins, leaves and stems look alike. The
 * path builders return new paths that the caller disposes, and the painting methods colour a path
 * they are handed without keeping it. Skin, Stem and Leaf draw their own outlines, so whatever a
 * design paints afterwards lies over those lines.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Skin, shine, leaf and stem, the parts every fruit design is built from (design units).</summary>
internal static class FruitKit
{
    private const float OutlineWidth = 0.075f;
    private const float StemWidth = 0.14f;

    /// <summary>A round glossy skin: radial light from the top left, shade along the lower right rim, an outline.</summary>
    public static void Skin(SKCanvas canvas, SKPath path, FruitColors colors)
    {
        // Light and shade scale with the path while the outline keeps one width, so a small grape
        // gets a relatively heavier line. For a unit circle the light's centre is (-0.36, -0.44)
        // and its radius 1.9.
        var b = path.Bounds;
        float size = MathF.Max(b.Width, b.Height);
        Ink.Fill(canvas, path, Ink.Radial(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.28f, size * 0.95f,
            [colors.Light, colors.Mid, colors.Dark], [0f, 0.5f, 1f]));
        // The two inner shadows have opposite offsets: dark shades the lower right rim, light
        // lifts the upper left.
        Ink.InnerShadow(canvas, path, colors.Dark.WithAlpha(150), size * 0.05f, -size * 0.03f, -size * 0.045f);
        Ink.InnerShadow(canvas, path, colors.Light.WithAlpha(110), size * 0.03f, size * 0.02f, size * 0.03f);
        Ink.Stroke(canvas, path, colors.Outline, OutlineWidth);
    }

    public static void Shine(SKCanvas canvas, float cx, float cy, float rx, float ry, float degrees, byte alpha = 230)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(degrees);
        using var oval = Shapes.Oval(0f, 0f, rx, ry);
        // Runs in the oval's own turned frame and fades to a quarter of the alpha, for example
        // from 230 to 57.
        Ink.Fill(canvas, oval, Ink.Vertical(-ry, ry, SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha((byte)(alpha / 4))));
        canvas.Restore();
    }

    public static void Sparkle(SKCanvas canvas, float cx, float cy, float r, byte alpha = 240)
    {
        using var dot = Shapes.Circle(cx, cy, r);
        Ink.Fill(canvas, dot, SKColors.White.WithAlpha(alpha));
    }

    public static SKPath LeafPath(float x0, float y0, float x1, float y1, float width)
    {
        // The normal (nx, ny) pushes the control points to either side of the axis. The width is a
        // control distance, not the leaf's half-width: 0.2 gives a bulge of about 0.135 halfway
        // along. The two ends must differ, or the division by a zero length yields NaN.
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len * width, ny = dx / len * width;
        return Shapes.Build(b =>
        {
            b.MoveTo(x0, y0);
            b.CubicTo(x0 + dx * 0.25f + nx, y0 + dy * 0.25f + ny, x0 + dx * 0.7f + nx * 0.8f, y0 + dy * 0.7f + ny * 0.8f, x1, y1);
            b.CubicTo(x0 + dx * 0.7f - nx * 0.8f, y0 + dy * 0.7f - ny * 0.8f, x0 + dx * 0.25f - nx, y0 + dy * 0.25f - ny, x0, y0);
            b.Close();
        });
    }

    public static void Leaf(SKCanvas canvas, SKPath leaf, float x0, float y0, float x1, float y1)
    {
        var colors = Palette.Leaf;
        Ink.Fill(canvas, leaf, Ink.Linear(x0, y0, x1, y1, [colors.Mid, colors.Light]));
        Ink.InnerShadow(canvas, leaf, colors.Dark.WithAlpha(140), 0.04f, 0.02f, 0.04f);
        using var rib = Shapes.Build(b =>
        {
            b.MoveTo(x0, y0);
            // Stops at 85% of the leaf's length, short of the tip, and sags slightly through the
            // lowered control point.
            b.QuadTo((x0 + x1) / 2f, (y0 + y1) / 2f + 0.03f, x0 + (x1 - x0) * 0.85f, y0 + (y1 - y0) * 0.85f);
        });
        Ink.Stroke(canvas, rib, colors.Dark.WithAlpha(170), 0.045f);
        Ink.Stroke(canvas, leaf, colors.Outline, OutlineWidth);
    }

    public static SKPath StemPath(float x0, float y0, float cx, float cy, float x1, float y1) => Shapes.Build(b =>
    {
        b.MoveTo(x0, y0);
        b.QuadTo(cx, cy, x1, y1);
    });

    /// <summary>
    /// Uses the same 0.29 width as the dark stroke in Stem, so the silhouette includes the stem's
    /// border.
    /// </summary>
    public static SKPath StemShape(SKPath stem) => Shapes.Outline(stem, StemWidth + OutlineWidth * 2f);

    /// <summary>A one-piece fruit's whole outline: its body with the stem and the leaf on top.</summary>
    public static SKPath StemmedSilhouette(SKPath body, SKPath stem, SKPath leaf)
    {
        using var stemShape = StemShape(stem);
        return Shapes.Union(body, stemShape, leaf);
    }

    public static void Stem(SKCanvas canvas, SKPath stem)
    {
        // The wide dark stroke goes first; the narrower one over it leaves a 0.075 border on each
        // side.
        Ink.Stroke(canvas, stem, Palette.StemDark, StemWidth + OutlineWidth * 2f);
        Ink.Stroke(canvas, stem, Palette.Stem, StemWidth);
    }
}
