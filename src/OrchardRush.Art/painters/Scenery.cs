/*
 * Paints the orchard backdrop in layers from back to front, so the order of calls in Draw decides
 * what hides what. Edges turns the frame size into a rectangle at least as large as the design
 * column, and the layers use it to decide how far to extend. Shapes inside the column have fixed
 * places, while the repeating ones are placed by an index counted from a fixed start, not from the
 * frame's edge. Sizes and heights vary through sines of that index or of the position instead of
 * random numbers, so the same frame gives the same picture.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The orchard behind everything: sky, sun, clouds, rolling hills, fruit trees and grass. Drawn for a frame of
/// any size centred on the origin, y down: the 5.625 × 10 design column in the middle always looks the same, and a
/// wider or taller frame shows more of the same orchard around it.</summary>
internal static class Scenery
{
    public const float Width = 5.625f;
    public const float Height = 10f;
    private const float Bleed = 0.05f;
    private const float ColumnLeft = -Width / 2f - Bleed;
    /// <summary>
    /// Six steps span the column with its bleed: 5.725 / 6, about 0.954.
    /// </summary>
    private const float HillStep = (Width + 2f * Bleed) / 6f;
    private const float TuftStep = 0.16f;
    private const float FlowerStep = 0.64f;
    private const float FlowerRowStep = 0.7f;
    private const float GrassTop = 4.05f;
    /// <summary>
    /// Works out to 5 + 0.05 - 4.05 = 1, the depth of grass in a frame no taller than the column.
    /// </summary>
    private const float GrassDepth = Height / 2f + Bleed - GrassTop;

    // Trees and clouds beyond the column, by their distance from its edge; mirrored, with the far ones on title screens.
    private const float SideTreeStart = 4.2f;
    private const float SideTreeStep = 2.7f;
    private const float FarTreeStart = 3.5f;
    private const float CloudStart = 4.3f;
    private const float CloudStep = 3.3f;
    private const float SkyCloudStep = 2.4f;

    private static readonly SKColor s_skyTop = new(0x6C, 0xC8, 0xF0);
    private static readonly SKColor s_skyMid = new(0xC6, 0xEE, 0xF6);
    private static readonly SKColor s_farHill = new(0xB4, 0xE0, 0x7E);
    private static readonly SKColor s_midHill = new(0x8C, 0xD0, 0x58);
    private static readonly SKColor s_nearHill = new(0x64, 0xB8, 0x3C);
    private static readonly SKColor s_trunk = new(0x8A, 0x56, 0x2C);
    private static readonly SKColor[] s_fruitColors = [new(0xF0, 0x3A, 0x34), new(0xFF, 0x9C, 0x22), new(0xFF, 0xD8, 0x30)];

    /// <summary>The whole frame; <paramref name="lively"/> adds the sun's rays and more trees for title screens.</summary>
    public static void Draw(SKCanvas canvas, SKSize frame, bool lively)
    {
        // Each group of trees is drawn after the hill it stands on and before the next, nearer
        // hill. Moving a call changes which slopes cover which trees.
        var edges = Edges(frame);
        Sky(canvas, edges, lively);
        Cloud(canvas, -1.5f, -3.7f, 0.9f);
        Cloud(canvas, 1.9f, -1.8f, 0.7f);
        Cloud(canvas, -2.1f, -0.7f, 0.55f);
        SideClouds(canvas, edges);
        Hill(canvas, edges, 1.2f, 0.35f, 1.1f, s_farHill);
        if (lively)
        {
            Tree(canvas, -0.6f, 1.55f, 0.55f);
            Tree(canvas, 1.25f, 1.45f, 0.5f);
            SideTrees(canvas, edges, FarTreeStart, 1.5f, 0.5f);
        }
        Hill(canvas, edges, 2.2f, 0.45f, 2.2f, s_midHill);
        Tree(canvas, -2.2f, 2.7f, 1.0f);
        Tree(canvas, 2.35f, 2.45f, 0.95f);
        SideTrees(canvas, edges, SideTreeStart, 2.6f, 0.95f);
        if (lively)
            Tree(canvas, 0.5f, 3.1f, 0.8f);
        Hill(canvas, edges, 3.7f, 0.3f, 3.3f, s_nearHill);
        Grass(canvas, edges);
    }

    /// <summary>The frame's edges, never inside the design column, with a little bleed.</summary>
    public static SKRect Edges(SKSize frame)
    {
        // A frame smaller than the column is treated as column-sized, so the half extents are at
        // least 2.8625 and 5.05.
        float halfWidth = MathF.Max(Width, frame.Width) / 2f + Bleed, halfHeight = MathF.Max(Height, frame.Height) / 2f + Bleed;
        return new SKRect(-halfWidth, -halfHeight, halfWidth, halfHeight);
    }

    private static void Sky(SKCanvas canvas, SKRect edges, bool lively)
    {
        using var sky = Shapes.Rect(edges);
        // The gradient is tied to the column, from -5 to 2, and not to the frame's edges;
        // stretching it with the frame would shift the colours behind the column.
        Ink.Fill(canvas, sky, Ink.Linear(0f, -Height / 2f, 0f, 2f, [s_skyTop, s_skyMid, Palette.SkyWarm], [0f, 0.5f, 1f]));
        const float sunX = 1.5f, sunY = -3.3f;
        if (lively)
        {
            // The bottom edge is at least 5.05, so the rays reach at least 10.1, well past the
            // radius of 7 where their gradient has faded out. Their blunt ends therefore stay
            // invisible.
            float reach = MathF.Max(9f, 2f * MathF.Max(edges.Right, edges.Bottom));
            using var rays = Shapes.Build(b =>
            {
                for (int i = 0; i < 14; i++)
                {
                    // Rays start every 360 / 14, about 25.7 degrees, and are 10 degrees wide,
                    // which leaves gaps of about 15.7.
                    float a0 = i * MathF.Tau / 14f, a1 = a0 + MathF.Tau / 36f;
                    b.AddPoly([new(sunX, sunY), new(sunX + reach * MathF.Cos(a0), sunY + reach * MathF.Sin(a0)),
                        new(sunX + reach * MathF.Cos(a1), sunY + reach * MathF.Sin(a1))], true);
                }
            });
            Ink.Fill(canvas, rays, Ink.Radial(sunX, sunY, 7f, [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)]));
        }
        using var halo = Shapes.Circle(sunX, sunY, 1.6f);
        Ink.Fill(canvas, halo, Ink.Radial(sunX, sunY, 1.6f, [new SKColor(0xFF, 0xF6, 0xC0, 0xD0), new SKColor(0xFF, 0xF0, 0xB0, 0)]));
        using var sun = Shapes.Circle(sunX, sunY, 0.5f);
        Ink.Fill(canvas, sun, Ink.Radial(sunX - 0.12f, sunY - 0.12f, 0.6f, [new SKColor(0xFF, 0xFC, 0xE0), new SKColor(0xFF, 0xD8, 0x50)]));
    }

    // Beside the column a cloud every few units, and above it a few more as the sky goes on; each placed by its index.
    private static void SideClouds(SKCanvas canvas, SKRect edges)
    {
        // The 1 subtracted is more than half a cloud's width (0.85 × 0.75, about 0.64), so a cloud
        // is drawn before any of it enters the frame. A column-sized frame has its right edge at
        // 2.8625, short of 3.3, and gets none.
        for (int k = 0; CloudStart + k * CloudStep - 1f < edges.Right; k++)
        {
            float x = CloudStart + k * CloudStep;
            Cloud(canvas, x, -3.2f + 1.4f * MathF.Sin(k * 2.3f + 0.4f), 0.6f + 0.15f * MathF.Cos(k * 1.7f));
            // Sits 0.4 further out and uses other sine factors, so the left side is not an exact
            // mirror of the right.
            Cloud(canvas, -x - 0.4f, -2.4f + 1.4f * MathF.Sin(k * 1.9f + 2.1f), 0.65f + 0.15f * MathF.Sin(k * 2.9f));
        }
        // Rows start at -5.8 and climb by 2.4. A frame 14 high has its top at -7.05 and gets only
        // the first row, since the second, at -8.2, lies above the limit of -7.55.
        for (int k = 0; -Height / 2f - 0.8f - k * SkyCloudStep > edges.Top - 0.5f; k++)
        {
            float y = -Height / 2f - 0.8f - k * SkyCloudStep;
            // Each row is walked right from a fixed start, then left from one step before it. No
            // cloud is drawn twice, and widening the frame moves none of them.
            for (float x = (k % 2 == 0 ? -1.6f : 1.2f); x < edges.Right + 1f; x += CloudStep)
                Cloud(canvas, x, y, 0.6f);
            for (float x = (k % 2 == 0 ? -1.6f : 1.2f) - CloudStep; x > edges.Left - 1f; x -= CloudStep)
                Cloud(canvas, x, y, 0.6f);
        }
    }

    private static void Cloud(SKCanvas canvas, float cx, float cy, float s)
    {
        using var a = Shapes.Circle(cx - 0.45f * s, cy + 0.08f * s, 0.32f * s);
        using var b = Shapes.Circle(cx, cy - 0.12f * s, 0.45f * s);
        using var c = Shapes.Circle(cx + 0.5f * s, cy + 0.06f * s, 0.34f * s);
        using var d = Shapes.Capsule(cx, cy + 0.2f * s, 1.7f * s, 0.36f * s);
        // The parts are merged before filling because the paint is slightly see-through: filled
        // one by one, they would show denser patches where they overlap.
        using var cloud = Shapes.Union(a, b, c, d);
        var r = cloud.Bounds;
        Ink.Fill(canvas, cloud, Ink.Vertical(r.Top, r.Bottom, SKColors.White.WithAlpha(250), new SKColor(0xE4, 0xF2, 0xFA, 0xF0)));
    }

    // The hill's waves are counted from the column's left edge, so a wider frame carries the same hill on outward.
    private static void Hill(SKCanvas canvas, SKRect edges, float y, float wave, float phase, SKColor color)
    {
        // Rounds outward to whole steps so the hill covers both edges. For a frame 10 wide the
        // edges are at ±5.05, giving first = -3 and last = 9, and the path starts at -5.725.
        int first = (int)MathF.Floor((edges.Left - ColumnLeft) / HillStep);
        int last = (int)MathF.Ceiling((edges.Right - ColumnLeft) / HillStep);
        using var hill = Shapes.Build(b =>
        {
            // Segment i ends at Crest(i), so a path that starts at segment first takes its opening
            // height from the crest before it. When first is 0 it starts at the base height y
            // instead.
            b.MoveTo(ColumnLeft + first * HillStep, first == 0 ? y : Crest(first - 1));
            for (int i = first; i < last; i++)
            {
                float x0 = ColumnLeft + i * HillStep, x1 = x0 + HillStep;
                // The control point sits midway between the ends and may lie up to wave above or
                // below y, so its sine sets whether the segment bulges or dips. The next segment
                // starts where this one stops, which leaves no gap.
                b.QuadTo((x0 + x1) / 2f, y - wave * MathF.Sin(phase + i * 1.7f), x1, Crest(i));
            }
            b.LineTo(ColumnLeft + last * HillStep, edges.Bottom);
            b.LineTo(ColumnLeft + first * HillStep, edges.Bottom);
            b.Close();
        });
        float top = y - wave;
        Ink.Fill(canvas, hill, Ink.Vertical(top, top + 1.5f, Ink.Mix(color, SKColors.White, 0.18f), color));

        float Crest(int i) => y + wave * 0.2f * MathF.Cos(phase + i);
    }

    /// <summary>
    /// Plants a tree on each side for each step beyond the column. A crown reaches at most about
    /// 0.86 s sideways, so testing x - s catches trees that only lean into the frame. Both starting
    /// distances are far enough out that a column-sized frame gets none.
    /// </summary>
    private static void SideTrees(SKCanvas canvas, SKRect edges, float start, float groundY, float s)
    {
        for (int k = 0; start + k * SideTreeStep - s < edges.Right; k++)
        {
            // The lift is added on the right and subtracted on the left, so the two trees of a
            // pair stand at different heights.
            float x = start + k * SideTreeStep, lift = 0.15f * MathF.Sin(k * 2.2f + s * 5f);
            Tree(canvas, x, groundY + lift, s * (0.9f + 0.1f * MathF.Cos(k * 1.3f)));
            Tree(canvas, -x - 0.35f, groundY - lift + 0.1f, s * (0.95f + 0.1f * MathF.Sin(k * 1.9f)));
        }
    }

    /// <summary>
    /// The foot stands at groundY and all other measures are multiples of s upward from it. The
    /// trunk goes first so that the crown, which begins about 0.49 s above the ground, covers its
    /// top.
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
        // The colour follows from the position, so a tree keeps it from one drawing to the next: x
        // = -2.2 gives 6 % 3 = 0, and x = 2.35 gives 7 % 3 = 1. Abs is needed because a negative
        // remainder would be an invalid index.
        var color = s_fruitColors[(int)MathF.Abs(x * 3f) % s_fruitColors.Length];
        SKPoint[] spots = [new(-0.3f, -1.3f), new(0.22f, -1.5f), new(0.45f, -1.0f), new(-0.5f, -0.9f), new(0.05f, -1.05f)];
        foreach (var p in spots)
        {
            float fx = x + p.X * s, fy = groundY + p.Y * s;
            using var fruit = Shapes.Circle(fx, fy, 0.09f * s);
            Ink.Fill(canvas, fruit, Ink.Radial(fx - 0.03f * s, fy - 0.03f * s, 0.12f * s, [Ink.Mix(color, SKColors.White, 0.5f), color]));
            Ink.Stroke(canvas, fruit, Ink.Mix(color, SKColors.Black, 0.4f), 0.015f * s);
        }
    }

    // Tufts and flowers sit on lattices counted from the column's left edge; deeper grass below a tall frame's column
    // gets more rows of flowers, each row shifted half a step.
    private static void Grass(SKCanvas canvas, SKRect edges)
    {
        const float y = GrassTop;
        using var ground = Shapes.Rect(new SKRect(edges.Left, y, edges.Right, edges.Bottom));
        // The shading ends after the column's depth of grass, however deep the ground is, so a
        // taller frame does not stretch it.
        Ink.Fill(canvas, ground, Ink.Vertical(y, y + GrassDepth, Palette.Grass, Palette.GrassDark));
        // Snaps down to the lattice, so the first tuft stands at or left of the frame's edge and
        // the tufts in the column keep their places as the frame widens.
        float firstTuft = ColumnLeft + MathF.Floor((edges.Left - ColumnLeft) / TuftStep) * TuftStep;
        using var tufts = Shapes.Build(b =>
        {
            for (float x = firstTuft; x < edges.Right; x += TuftStep)
            {
                float h = 0.12f + 0.06f * MathF.Abs(MathF.Sin(x * 7f));
                // The base dips 0.02 into the ground so that no sky or hill shows between them.
                b.AddPoly([new(x, y + 0.02f), new(x + 0.06f, y - h), new(x + 0.12f, y + 0.02f)], true);
            }
        });
        Ink.Fill(canvas, tufts, Palette.Grass);
        // A column-sized frame gets one row, at 4.4, because the next, at 5.1, is past its bottom
        // at 5.05. A frame 12 high ends at 6.05 and gets three.
        for (int row = 0; y + 0.35f + row * FlowerRowStep < edges.Bottom; row++)
        {
            float shift = row % 2 * FlowerStep / 2f;
            // Can be negative: in a column-sized frame -0.35 / 0.64 rounds down to -1, a flower
            // just outside the left edge. The colour test below still alternates, since it
            // compares the remainder with 0 and not with 1.
            int first = (int)MathF.Floor((edges.Left - ColumnLeft - 0.35f - shift) / FlowerStep);
            for (int i = first; ColumnLeft + 0.35f + shift + i * FlowerStep < edges.Right; i++)
            {
                float fx = ColumnLeft + 0.35f + shift + i * FlowerStep;
                float fy = y + 0.35f + row * FlowerRowStep + 0.25f * MathF.Abs(MathF.Sin((i + row * 5) * 2.1f));
                using var petals = Shapes.Star(fx, fy, 0.08f, 0.05f, 5, 0.03f);
                Ink.Fill(canvas, petals, (i + row) % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xE0, 0x70));
                using var middle = Shapes.Circle(fx, fy, 0.03f);
                Ink.Fill(canvas, middle, new SKColor(0xFF, 0xA0, 0x20));
            }
        }
    }
}
