/*
 * Paints five independent light effects around the origin, each scaled from the size it is given.
 * Each builds up from wide, soft, coloured layers to small white ones, so later calls cover
 * earlier ones. Streak also works in a layer of its own, because it fades its finished drawing by
 * alpha. The methods share only the three warm colours and keep no state between calls.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Bursts, flashes, glows and streaks: light, mostly white and gold so tints read well on them.</summary>
internal static class EffectPainter
{
    /// <summary>
    /// In radians, about 137.5 degrees; turning by it each time keeps successive twinkles from
    /// lining up in spokes.
    /// </summary>
    private const float GoldenAngle = 2.39996f;

    private static readonly SKColor s_hot = new(0xFF, 0xF4, 0xB0);
    private static readonly SKColor s_warm = new(0xFF, 0xC0, 0x40);
    private static readonly SKColor s_ember = new(0xFF, 0x7A, 0x20);

    /// <summary>A juicy splash: droplets flung outwards, a bright core and a few twinkles.</summary>
    public static void Blast(SKCanvas canvas, float size, int drops)
    {
        float r = size * 0.46f;
        using var halo = Shapes.Circle(0f, 0f, r * 0.92f);
        Ink.Fill(canvas, halo, Ink.Radial(0f, 0f, r * 0.92f,
            [SKColors.White.WithAlpha(230), s_hot.WithAlpha(170), s_warm.WithAlpha(60), s_warm.WithAlpha(0)], [0f, 0.3f, 0.7f, 1f]));
        for (int i = 0; i < drops; i++)
        {
            // Odd drops are shorter, thinner and turned a further 0.18 radians, about 10 degrees,
            // so the ring looks uneven. With zero drops the loop never runs and the division is
            // not reached.
            float angle = i * MathF.Tau / drops + (i % 2) * 0.18f;
            float reach = r * (i % 2 == 0 ? 0.92f : 0.74f);
            float width = r * (i % 2 == 0 ? 0.13f : 0.1f);
            canvas.Save();
            canvas.RotateRadians(angle);
            using var drop = Shapes.Build(b =>
            {
                b.MoveTo(r * 0.22f, 0f);
                b.QuadTo(reach * 0.6f, -width, reach - width, -width * 0.9f);
                // The half circle runs from the upper side through the tip at reach to the lower
                // side, giving the drop its round head; false joins it to the curve before it
                // instead of starting a new contour.
                b.ArcTo(new SKRect(reach - width * 1.9f, -width * 0.95f, reach, width * 0.95f), -90f, 180f, false);
                b.QuadTo(reach * 0.6f, width, r * 0.22f, 0f);
                b.Close();
            });
            Ink.Fill(canvas, drop, Ink.Horizontal(r * 0.2f, reach, SKColors.White, s_hot, s_warm));
            canvas.Restore();
        }
        for (int i = 0; i < drops / 2; i++)
        {
            // The remainder runs 0, 2, 4, 1, 3 and repeats, so the distances are 0.55, 0.7, 0.85,
            // 0.625 and 0.775 of r: scattered, yet the same on every run.
            float angle = i * GoldenAngle + 0.6f, d = r * (0.55f + 0.3f * ((i * 7) % 5) / 4f);
            using var star = Shapes.Star(d * MathF.Cos(angle), d * MathF.Sin(angle), r * 0.12f, r * 0.035f, 4);
            Ink.Fill(canvas, star, SKColors.White);
        }
        // Painted last because the drops start at 0.22 r: a core of 0.3 r hides their pointed
        // inner ends.
        using var core = Shapes.Circle(0f, 0f, r * 0.3f);
        Ink.Soft(canvas, core, SKColors.White, r * 0.08f);
    }

    public static void Flash(SKCanvas canvas, float size)
    {
        float r = size * 0.36f;
        using var ring = Shapes.Circle(0f, 0f, r);
        using var band = Shapes.Outline(ring, size * 0.12f);
        Ink.Soft(canvas, band, s_warm.WithAlpha(200), size * 0.035f);
        Ink.Stroke(canvas, ring, s_hot, size * 0.07f);
        Ink.Stroke(canvas, ring, SKColors.White, size * 0.035f);
        using var inside = Shapes.Circle(0f, 0f, r);
        // Clear out to 60% of the radius, then brightening towards the ring, so the middle stays
        // see-through.
        Ink.Fill(canvas, inside, Ink.Radial(0f, 0f, r, [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(110)], [0f, 0.6f, 1f]));
    }

    /// <summary>A horizontal double arrow laid over a power fruit.</summary>
    public static void Marker(SKCanvas canvas, float size)
    {
        float half = size * 0.43f, head = size * 0.17f, shaft = size * 0.055f;
        using var arrow = Shapes.Rounded(Shapes.Polygon(
            new(-half, 0f), new(-half + head, -head), new(-half + head, -shaft), new(half - head, -shaft),
            new(half - head, -head), new(half, 0f), new(half - head, head), new(half - head, shaft),
            new(-half + head, shaft), new(-half + head, head)), size * 0.025f);
        Ink.Soft(canvas, arrow, s_ember.WithAlpha(220), size * 0.025f);
        // Stroked before the fill, which covers the inner half and leaves an outline 0.025 of the
        // size wide.
        Ink.Stroke(canvas, arrow, new SKColor(0x6A, 0x2A, 0x06), size * 0.05f);
        var b = arrow.Bounds;
        Ink.Fill(canvas, arrow, Ink.Vertical(b.Top, b.Bottom, SKColors.White, s_hot));
    }

    public static void Glow(SKCanvas canvas, float size)
    {
        float r = size * 0.5f;
        using var disc = Shapes.Circle(0f, 0f, r);
        // Alpha reaches 0 exactly at the disc's rim, so no edge shows; the stops are all white and
        // differ in alpha alone.
        Ink.Fill(canvas, disc, Ink.Radial(0f, 0f, r,
            [SKColors.White, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(55), SKColors.White.WithAlpha(0)], [0f, 0.25f, 0.6f, 1f]));
    }

    /// <summary>A streak of light with a white-hot core, fading out towards both ends.</summary>
    public static void Streak(SKCanvas canvas, float length, float thickness)
    {
        float halfLength = length / 2f, half = thickness / 2f;
        // The layer keeps the DstIn step below to the streak itself; without it the fade would
        // also erase whatever the canvas already held.
        canvas.SaveLayer();
        using var outer = Shapes.Capsule(0f, 0f, length - thickness * 0.5f, thickness * 0.4f);
        Ink.Soft(canvas, outer, s_ember.WithAlpha(200), thickness * 0.1f);
        using var body = Shapes.Capsule(0f, 0f, length - thickness, thickness * 0.36f);
        Ink.Fill(canvas, body, Ink.Vertical(-half * 0.36f, half * 0.36f, s_warm, s_hot, s_warm));
        using var core = Shapes.Capsule(0f, 0f, length - thickness * 1.4f, thickness * 0.14f);
        Ink.Fill(canvas, core, SKColors.White);
        using var heart = Shapes.Oval(0f, 0f, thickness * 1.2f, half * 0.55f);
        Ink.Soft(canvas, heart, SKColors.White, half * 0.2f);
        using var fade = Ink.Paint();
        // DstIn keeps what is already drawn, multiplied by the alpha of the new paint: nothing
        // remains at the ends and the centre keeps its full strength.
        fade.BlendMode = SKBlendMode.DstIn;
        fade.Shader = Ink.Horizontal(-halfLength, halfLength,
            SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(200), SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0));
        canvas.DrawRect(new SKRect(-halfLength, -half, halfLength, half), fade);
        // The shader is needed until DrawRect has run, so it is released only here.
        fade.Shader.Dispose();
        canvas.Restore();
    }
}
