/*
 * Paints the backdrop from back to front with no depth test, so the call order in Draw alone
 * decides what covers what. Draw first paints the sky with its sun, then clouds, then three hill
 * bands with trees between them, and last the grass strip. Each helper builds its shapes, fills
 * them through Ink and disposes them, and keeps nothing between calls. Positions come from fixed
 * numbers and sine waves rather than a random source, so the same flag gives the same layout each
 * time.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The orchard behind everything: sky, sun, clouds, rolling hills, fruit trees and grass.
/// Drawn in a 5.625 × 10 frame centred on the origin, y down.</summary>
internal static class Scenery
{
    public const float Width = 5.625f;
    public const float Height = 10f;
    /// <summary>
    /// The 0.05 of overdraw pushes the sky, hill and ground edges past the frame, so their softened
    /// rims do not show at the picture's border.
    /// </summary>
    private const float Left = -Width / 2f - 0.05f;
    private const float Right = Width / 2f + 0.05f;
    private const float Bottom = Height / 2f + 0.05f;

    private static readonly SKColor s_skyTop = new(0x6C, 0xC8, 0xF0);
    private static readonly SKColor s_skyMid = new(0xC6, 0xEE, 0xF6);
    private static readonly SKColor s_farHill = new(0xB4, 0xE0, 0x7E);
    private static readonly SKColor s_midHill = new(0x8C, 0xD0, 0x58);
    private static readonly SKColor s_nearHill = new(0x64, 0xB8, 0x3C);
    private static readonly SKColor s_trunk = new(0x8A, 0x56, 0x2C);
    private static readonly SKColor[] s_fruitColors = [new(0xF0, 0x3A, 0x34), new(0xFF, 0x9C, 0x22), new(0xFF, 0xD8, 0x30)];

    /// <summary>The full scene; <paramref name="lively"/> adds the sun's rays and more trees for title screens.</summary>
    public static void Draw(SKCanvas canvas, bool lively)
    {
        Sky(canvas, lively);
        Cloud(canvas, -1.5f, -3.7f, 0.9f);
        Cloud(canvas, 1.9f, -1.8f, 0.7f);
        Cloud(canvas, -2.1f, -0.7f, 0.55f);
        Hill(canvas, 1.2f, 0.35f, 1.1f, s_farHill);
        if (lively)
        {
            // A tree's foot lies below the line of the hill it stands on and above that of the
            // next: 1.2 for the far hill, feet at 1.55 and 1.45, then 2.2 for the middle one.
            // Moving a foot past the next line would let that hill paint over the trunk.
            Tree(canvas, -0.6f, 1.55f, 0.55f);
            Tree(canvas, 1.25f, 1.45f, 0.5f);
        }
        Hill(canvas, 2.2f, 0.45f, 2.2f, s_midHill);
        Tree(canvas, -2.2f, 2.7f, 1.0f);
        Tree(canvas, 2.35f, 2.45f, 0.95f);
        if (lively)
            Tree(canvas, 0.5f, 3.1f, 0.8f);
        Hill(canvas, 3.7f, 0.3f, 3.3f, s_nearHill);
        Grass(canvas, 4.05f);
    }

    private static void Sky(SKCanvas canvas, bool lively)
    {
        using var sky = Shapes.Rect(new SKRect(Left, -Height / 2f - 0.05f, Right, Bottom));
        // The stops fall at y = -5, -1.5 and 2. The last lies below the far hill's line near 1.2,
        // so the hills hide where the gradient ends.
        Ink.Fill(canvas, sky, Ink.Linear(0f, -Height / 2f, 0f, 2f, [s_skyTop, s_skyMid, Palette.SkyWarm], [0f, 0.5f, 1f]));
        const float sunX = 1.5f, sunY = -3.3f;
        if (lively)
        {
            using var rays = Shapes.Build(b =>
            {
                for (int i = 0; i < 14; i++)
                {
                    // Rays start every 25.7 degrees and are 10 degrees wide, leaving gaps of about
                    // 15.7. They reach 9 units, but the fill fades out at 7, so their blunt ends
                    // stay unseen.
                    float a0 = i * MathF.Tau / 14f, a1 = a0 + MathF.Tau / 36f;
                    b.AddPoly([new(sunX, sunY), new(sunX + 9f * MathF.Cos(a0), sunY + 9f * MathF.Sin(a0)),
                        new(sunX + 9f * MathF.Cos(a1), sunY + 9f * MathF.Sin(a1))], true);
                }
            });
            Ink.Fill(canvas, rays, Ink.Radial(sunX, sunY, 7f, [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)]));
        }
        using var halo = Shapes.Circle(sunX, sunY, 1.6f);
        // The fade reaches zero alpha exactly at the circle's radius, so the halo has no visible
        // rim.
        Ink.Fill(canvas, halo, Ink.Radial(sunX, sunY, 1.6f, [new SKColor(0xFF, 0xF6, 0xC0, 0xD0), new SKColor(0xFF, 0xF0, 0xB0, 0)]));
        using var sun = Shapes.Circle(sunX, sunY, 0.5f);
        Ink.Fill(canvas, sun, Ink.Radial(sunX - 0.12f, sunY - 0.12f, 0.6f, [new SKColor(0xFF, 0xFC, 0xE0), new SKColor(0xFF, 0xD8, 0x50)]));
    }

    private static void Cloud(SKCanvas canvas, float cx, float cy, float s)
    {
        using var a = Shapes.Circle(cx - 0.45f * s, cy + 0.08f * s, 0.32f * s);
        using var b = Shapes.Circle(cx, cy - 0.12f * s, 0.45f * s);
        using var c = Shapes.Circle(cx + 0.5f * s, cy + 0.06f * s, 0.34f * s);
        using var d = Shapes.Capsule(cx, cy + 0.2f * s, 1.7f * s, 0.36f * s);
        // The fill is slightly translucent, so the puffs are merged first; filled one by one,
        // their overlaps would show as denser patches.
        using var cloud = Shapes.Union(a, b, c, d);
        var r = cloud.Bounds;
        Ink.Fill(canvas, cloud, Ink.Vertical(r.Top, r.Bottom, SKColors.White.WithAlpha(250), new SKColor(0xE4, 0xF2, 0xFA, 0xF0)));
    }

    private static void Hill(SKCanvas canvas, float y, float wave, float phase, SKColor color)
    {
        using var hill = Shapes.Build(b =>
        {
            b.MoveTo(Left, y);
            const int Steps = 6;
            for (int i = 0; i < Steps; i++)
            {
                float x0 = Left + (Right - Left) * i / Steps, x1 = Left + (Right - Left) * (i + 1) / Steps;
                float lift = wave * MathF.Sin(phase + i * 1.7f);
                // With y down, subtracting a positive lift raises the control point, and the curve
                // only goes about halfway to it. For the far hill's first step, lift is 0.35 × sin
                // 1.1 ≈ 0.31, so the control sits at 0.89 and the curve's middle near 1.05. The
                // end point's smaller offset keeps the joints from lying level.
                b.QuadTo((x0 + x1) / 2f, y - lift, x1, y + wave * 0.2f * MathF.Cos(phase + i));
            }
            b.LineTo(Right, Bottom);
            b.LineTo(Left, Bottom);
            b.Close();
        });
        var r = hill.Bounds;
        Ink.Fill(canvas, hill, Ink.Vertical(r.Top, r.Top + 1.5f, Ink.Mix(color, SKColors.White, 0.18f), color));
    }

    /// <summary>
    /// The foot of the trunk is at groundY, and s scales all sizes and offsets from there. The
    /// crown spans roughly 0.49 to 1.75 × s above the foot and is painted after the trunk, hiding
    /// its top.
    /// </summary>
    private static void Tree(SKCanvas canvas, float x, float groundY, float s)
    {
        using var trunk = Shapes.RoundRect(new SKRect(x - 0.1f * s, groundY - 0.9f * s, x + 0.1f * s, groundY), 0.06f * s);
        Ink.Fill(canvas, trunk, Ink.Horizontal(x - 0.1f * s, x + 0.1f * s, new SKColor(0xA8, 0x6A, 0x38), s_trunk));
        using var c1 = Shapes.Circle(x, groundY - 1.25f * s, 0.5f * s);
        using var c2 = Shapes.Circle(x - 0.42f * s, groundY - 0.95f * s, 0.38f * s);
        using var c3 = Shapes.Circle(x + 0.42f * s, groundY - 0.98f * s, 0.4f * s);
        using var c4 = Shapes.Circle(x, groundY - 0.85f * s, 0.36f * s);
        using var crown = Shapes.Union(c1, c2, c3, c4);
        var r = crown.Bounds;
        Ink.Soft(canvas, crown, new SKColor(0x20, 0x50, 0x10, 0x40), 0.04f * s, 0.04f * s, 0.06f * s);
        Ink.Fill(canvas, crown, Ink.Radial(r.Left + r.Width * 0.35f, r.Top + r.Height * 0.3f, r.Width * 0.8f,
            [new SKColor(0x9C, 0xE0, 0x5A), new SKColor(0x4C, 0xA8, 0x30), new SKColor(0x2E, 0x7E, 0x22)], [0f, 0.6f, 1f]));
        Ink.Stroke(canvas, crown, new SKColor(0x2A, 0x6A, 0x1A, 0x90), 0.025f * s);
        // The colour follows from the position, so a tree keeps its fruit between paintings: x =
        // 1.25 gives 3.75, cut to 3, and 3 % 3 picks index 0. Without Abs, x = -0.6 would give
        // index -1 and throw.
        var color = s_fruitColors[(int)MathF.Abs(x * 3f) % s_fruitColors.Length];
        // Offsets are from the foot in units of s, each chosen to keep the whole fruit inside the
        // crown's circles.
        SKPoint[] spots = [new(-0.3f, -1.3f), new(0.22f, -1.5f), new(0.45f, -1.0f), new(-0.5f, -0.9f), new(0.05f, -1.05f)];
        foreach (var p in spots)
        {
            float fx = x + p.X * s, fy = groundY + p.Y * s;
            using var fruit = Shapes.Circle(fx, fy, 0.09f * s);
            Ink.Fill(canvas, fruit, Ink.Radial(fx - 0.03f * s, fy - 0.03f * s, 0.12f * s, [Ink.Mix(color, SKColors.White, 0.5f), color]));
            Ink.Stroke(canvas, fruit, Ink.Mix(color, SKColors.Black, 0.4f), 0.015f * s);
        }
    }

    private static void Grass(SKCanvas canvas, float y)
    {
        using var ground = Shapes.Rect(new SKRect(Left, y, Right, Bottom));
        Ink.Fill(canvas, ground, Ink.Vertical(y, Bottom, Palette.Grass, Palette.GrassDark));
        using var tufts = Shapes.Build(b =>
        {
            for (float x = Left; x < Right; x += 0.16f)
            {
                // Blades are 0.12 wide every 0.16 and 0.12 to 0.18 tall. Their bases dip 0.02 into
                // the ground, whose gradient starts in the same green, so no seam shows.
                float h = 0.12f + 0.06f * MathF.Abs(MathF.Sin(x * 7f));
                b.AddPoly([new(x, y + 0.02f), new(x + 0.06f, y - h), new(x + 0.12f, y + 0.02f)], true);
            }
        });
        Ink.Fill(canvas, tufts, Palette.Grass);
        for (int i = 0; i < 9; i++)
        {
            // Nine flowers run from x ≈ -2.51 to 2.61, inside the frame, with y between 4.40 and
            // 4.65; a wider step or higher count would push the last one off the edge.
            float fx = Left + 0.35f + i * 0.64f, fy = y + 0.35f + 0.25f * MathF.Abs(MathF.Sin(i * 2.1f));
            using var petals = Shapes.Star(fx, fy, 0.08f, 0.05f, 5, 0.03f);
            Ink.Fill(canvas, petals, i % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xE0, 0x70));
            using var middle = Shapes.Circle(fx, fy, 0.03f);
            Ink.Fill(canvas, middle, new SKColor(0xFF, 0xA0, 0x20));
        }
    }
}
