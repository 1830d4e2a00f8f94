/*
 * Paints the heads-up display as three separate drawings, Panel, TimeBar and Warning, each laid
 * out round the canvas origin with y growing downwards. Panel works from back to front: the green
 * shape, its leaf pattern and gold trim, then the cards and the recess for the bar, which it
 * leaves to Slot, TimeRecess and TimeField. Their places come from ArtLayout, whose Y values are
 * negated here because the canvas points the other way. The number fields and the time field are
 * left empty, and TimeBar is drawn by its own call, so Panel shows just the groove it fits in.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The leafy header over the board with its three labelled number slots, the time bar and its warning sign.</summary>
internal static class HudPainter
{
    public const float Width = 7.2f;
    public const float Height = 3.9f;
    /// <summary>
    /// Shared by TimeBar and TimeRecess, so the groove follows when the bar's length changes.
    /// </summary>
    public const float TimeBarWidth = 3.5f;
    public const float TimeBarHeight = 0.28f;
    public const float WarningSize = 0.8f;
    /// <summary>
    /// Strip left free below the panel, where its soft shadow falls inside the sprite's height.
    /// </summary>
    private const float ShadowBand = 0.14f;
    private const float BottomCorner = 0.4f;
    private const float SlotWidth = 1.68f;
    /// <summary>
    /// Height the card adds above the number field for its label; SlotFooter is the thinner margin
    /// below the field.
    /// </summary>
    private const float SlotLabelBand = 0.4f;
    private const float SlotFooter = 0.09f;
    private const float LabelSize = 0.22f;
    private const int LeafCount = 46;
    /// <summary>
    /// In radians, about 137.5 degrees. Turning by it from leaf to leaf keeps neighbours in the
    /// sequence from pointing the same way.
    /// </summary>
    private const float GoldenAngle = 2.39996f;

    /// <summary>The panel's green along its top edge.</summary>
    public static readonly SKColor Top = new(0x7E, 0xD0, 0x4E);

    private static readonly TextStyle s_label = new(new SKColor(0x8A, 0x46, 0x18), new SKColor(0x6B, 0x32, 0x10),
        SKColors.Transparent, 0f, SKColors.White.WithAlpha(200), 0.06f);

    /// <summary>
    /// Draws the whole header without the moving bar or any digits. Order matters: the leaves and
    /// trim must follow the green fill, and the slots come last so that nothing of the panel covers
    /// them.
    /// </summary>
    public static void Panel(SKCanvas canvas)
    {
        // With Height 3.9 this gives top = -2.0 and bottom = 1.81. The top and both sides
        // overshoot the nominal size by 0.05, which puts the outline there at or past the edge,
        // while the bottom stops short for the shadow.
        float top = -Height / 2f - 0.05f, bottom = Height / 2f - ShadowBand;
        using var panel = Shapes.RoundRect(new SKRect(-Width / 2f - 0.05f, top, Width / 2f + 0.05f, bottom), BottomCorner);
        // Same box but ending one corner radius higher, at 1.41. United with the rounded one it
        // fills in the upper corners, so just the two lower corners stay round.
        using var square = Shapes.Rect(new SKRect(-Width / 2f - 0.05f, top, Width / 2f + 0.05f, bottom - BottomCorner));
        using var shape = Shapes.Union(panel, square);
        Ink.Soft(canvas, shape, Palette.Shadow, 0.04f, 0f, 0.05f);
        Ink.Fill(canvas, shape, Ink.Vertical(top, bottom, Top, new SKColor(0x46, 0xA0, 0x2E)));
        Leaves(canvas, shape, top, bottom);
        Ink.InnerShadow(canvas, shape, new SKColor(0x1E, 0x5A, 0x14, 0xA0), 0.05f, 0f, -0.06f);
        using var trim = Shapes.Build(b =>
        {
            b.MoveTo(-Width / 2f - 0.05f, bottom - 0.09f);
            b.LineTo(Width / 2f + 0.05f, bottom - 0.09f);
        });
        // The trim runs the full width at y = 1.72, where the lower corners already curve inwards
        // by about 0.15, so without the clip its ends would stick out past the panel.
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        Ink.Stroke(canvas, trim, Palette.Gold, 0.05f, SKStrokeCap.Butt);
        Ink.Stroke(canvas, trim, Palette.GoldLight.WithAlpha(200), 0.015f, SKStrokeCap.Butt);
        canvas.Restore();
        // Drawn after the clip is lifted, otherwise the outer half of this stroke would be cut
        // away.
        Ink.Stroke(canvas, shape, new SKColor(0x2A, 0x6A, 0x1C), 0.03f);

        Slot(canvas, "Level", ArtLayout.HudLevelNumber.X);
        Slot(canvas, "Target", ArtLayout.HudTargetNumber.X);
        Slot(canvas, "Score", ArtLayout.HudScoreNumber.X);
        TimeRecess(canvas);
        TimeField(canvas);
    }

    /// <summary>
    /// Draws the bar at full length, centred on the origin. The gradient and stripes are tied to
    /// that length, from green at the left end to yellow at the right.
    /// </summary>
    public static void TimeBar(SKCanvas canvas)
    {
        float w = TimeBarWidth, h = TimeBarHeight;
        using var bar = Shapes.Capsule(0f, 0f, w, h);
        Ink.Fill(canvas, bar, Ink.Horizontal(-w / 2f, w / 2f, new SKColor(0x3C, 0xC0, 0x3A), new SKColor(0x9A, 0xE0, 0x30), new SKColor(0xFF, 0xE2, 0x2A)));
        canvas.Save();
        canvas.ClipPath(bar, SKClipOperation.Intersect, true);
        using var stripes = Shapes.Build(b =>
        {
            // Slanted stripes 0.14 wide, repeated every 0.364. Starting one bar height before the
            // left end and stopping one past the right end leaves no bare patch at either side;
            // the capsule clip trims the surplus.
            for (float x = -w / 2f - h; x < w / 2f + h; x += h * 1.3f)
                b.AddPoly([new(x, h / 2f), new(x + h * 0.5f, h / 2f), new(x + h, -h / 2f), new(x + h * 0.5f, -h / 2f)], true);
        });
        Ink.Fill(canvas, stripes, SKColors.White.WithAlpha(40));
        // Wider and taller than the bar on purpose, since the clip still in force cuts it to the
        // capsule. It darkens the part below the middle.
        using var lower = Shapes.Rect(new SKRect(-w, h * 0.1f, w, h));
        Ink.Fill(canvas, lower, Ink.Vertical(h * 0.1f, h / 2f, SKColors.Black.WithAlpha(0), new SKColor(0x20, 0x60, 0x00, 0x50)));
        canvas.Restore();
        using var shine = Shapes.Capsule(0f, -h * 0.2f, w - h * 0.7f, h * 0.26f);
        Ink.Fill(canvas, shine, SKColors.White.WithAlpha(150));
    }

    /// <summary>An alarm clock ringing, with an exclamation mark on its face.</summary>
    public static void Warning(SKCanvas canvas)
    {
        // The clock's radius and centre; the legs, bells, ticks and face are placed from cy, so
        // the whole clock moves with it.
        const float r = 0.27f, cy = 0.03f;
        // A copy of the orange scheme with four shades replaced; ButtonColors.Orange itself stays
        // unchanged.
        var red = ButtonColors.Orange with { Light = new(0xFF, 0x8A, 0x70), Mid = new(0xF0, 0x40, 0x34), Dark = new(0xB8, 0x1E, 0x1E), Edge = new(0x6A, 0x0E, 0x0E) };
        using var legs = Shapes.Build(b =>
        {
            // The upper ends lie about 0.256 from the clock's centre, inside its radius of 0.27,
            // so the body painted later hides them.
            b.MoveTo(-0.16f, cy + 0.2f);
            b.LineTo(-0.23f, cy + 0.3f);
            b.MoveTo(0.16f, cy + 0.2f);
            b.LineTo(0.23f, cy + 0.3f);
        });
        using var bodyCircle = Shapes.Circle(0f, cy, r);
        Ink.Soft(canvas, bodyCircle, Palette.Shadow, 0.015f, 0f, 0.03f);
        Ink.Stroke(canvas, legs, red.Edge, 0.07f);
        // Both sides share one set of numbers, with side flipping the sign. The bells are painted
        // before the body, which then overlaps their inner edges.
        foreach (float side in new[] { -1f, 1f })
        {
            // From 180 degrees a sweep of 180 passes over the top, giving the upper half circle;
            // closing it below adds the flat base.
            using var bell = Shapes.Build(b => b.AddArc(new SKRect(-0.13f, -0.13f, 0.13f, 0.13f), 180f, 180f));
            canvas.Save();
            // The bell's base centre moves to the clock's shoulder and then turns 38 degrees
            // outwards, left or right with side.
            canvas.Translate(side * 0.19f, cy - 0.23f);
            canvas.RotateDegrees(side * 38f);
            using var dome = Shapes.Build(b =>
            {
                b.AddPath(bell, SKPathAddMode.Append);
                b.Close();
            });
            Ink.Fill(canvas, dome, Ink.Vertical(-0.13f, 0f, Palette.GoldLight, Palette.GoldDark));
            Ink.Stroke(canvas, dome, new SKColor(0x8A, 0x50, 0x06), 0.022f);
            canvas.Restore();
            using var shake = Shapes.Build(b =>
            {
                // Three ringing marks that fan out: the outer end uses 1.25 t against 1.1 t at the
                // inner one, so for t = 0.16 the line drops from cy + 0.176 to cy + 0.2.
                foreach (float t in new[] { -0.16f, 0f, 0.16f })
                {
                    b.MoveTo(side * 0.31f, cy + t * 1.1f);
                    b.LineTo(side * 0.355f, cy + t * 1.25f);
                }
            });
            Ink.Stroke(canvas, shake, new SKColor(0xFF, 0x9A, 0x20), 0.035f);
        }
        Ink.Fill(canvas, bodyCircle, Ink.Radial(-0.08f, cy - 0.1f, r * 1.3f, [red.Light, red.Mid, red.Dark], [0f, 0.5f, 1f]));
        Ink.Stroke(canvas, bodyCircle, red.Edge, 0.025f);
        using var face = Shapes.Circle(0f, cy, r * 0.74f);
        Ink.Fill(canvas, face, Ink.Vertical(cy - r, cy + r, SKColors.White, new SKColor(0xFF, 0xEE, 0xD8)));
        Ink.InnerShadow(canvas, face, new SKColor(0x80, 0x20, 0x10, 0x80), 0.015f, 0f, 0.02f);
        Lettering.Draw(canvas, "!", 0f, cy, 0.36f, new TextStyle(new SKColor(0xF0, 0x40, 0x34), new SKColor(0xB8, 0x1E, 0x1E),
            SKColors.Transparent, 0f, SKColors.Transparent, 0f)
        { Weight = 0.09f });
        Ink.Gloss(canvas, bodyCircle, new SKRect(-0.2f, cy - r, 0.2f, cy - 0.05f), 110);
    }

    /// <summary>
    /// Draws one card with its label and an empty number field, centred on cx.
    /// </summary>
    private static void Slot(SKCanvas canvas, string label, float cx)
    {
        var size = ArtLayout.HudNumberFieldSize;
        // The level number's height serves for all three slots, so changing Y for the target or
        // score alone would not move their cards.
        float fieldY = -ArtLayout.HudLevelNumber.Y;
        var rect = new SKRect(cx - SlotWidth / 2f, fieldY - size.Y / 2f - SlotLabelBand, cx + SlotWidth / 2f, fieldY + size.Y / 2f + SlotFooter);
        using var card = Shapes.RoundRect(rect, 0.2f);
        Ink.Soft(canvas, card, new SKColor(0x1E, 0x50, 0x10, 0x70), 0.025f, 0f, 0.04f);
        Ink.Fill(canvas, card, Ink.Vertical(rect.Top, rect.Bottom, Palette.Cream, Palette.CreamDeep));
        Ink.Stroke(canvas, card, Palette.WoodDark, 0.03f);
        Lettering.Draw(canvas, label, cx, rect.Top + SlotLabelBand / 2f + 0.02f, LabelSize, s_label);
        using var field = Shapes.RoundRect(cx, fieldY, size.X, size.Y, 0.16f);
        Ink.Fill(canvas, field, new SKColor(0xF2, 0xD4, 0xA0));
        Ink.InnerShadow(canvas, field, new SKColor(0x8A, 0x46, 0x12, 0x90), 0.02f, 0f, 0.03f);
        Ink.Stroke(canvas, field, SKColors.White.WithAlpha(150), 0.012f);
    }

    private static void TimeRecess(SKCanvas canvas)
    {
        // The groove is 0.18 longer and 0.16 taller than the bar, leaving a rim of 0.09 at the
        // ends and 0.08 above and below.
        float cy = -ArtLayout.HudTimeBar.Y;
        using var recess = Shapes.Capsule(ArtLayout.HudTimeBar.X, cy, TimeBarWidth + 0.18f, TimeBarHeight + 0.16f);
        Ink.Fill(canvas, recess, new SKColor(0x24, 0x5E, 0x18));
        Ink.InnerShadow(canvas, recess, SKColors.Black.WithAlpha(150), 0.025f, 0f, 0.035f);
        Ink.Stroke(canvas, recess, new SKColor(0xC8, 0xF0, 0x90, 0xA0), 0.02f);
    }

    private static void TimeField(SKCanvas canvas)
    {
        var size = ArtLayout.HudTimeTextSize;
        // A corner radius of half the height makes the ends full semicircles.
        using var field = Shapes.RoundRect(ArtLayout.HudTimeText.X, -ArtLayout.HudTimeText.Y, size.X, size.Y, size.Y / 2f);
        Ink.Soft(canvas, field, new SKColor(0x1E, 0x50, 0x10, 0x70), 0.02f, 0f, 0.03f);
        Ink.Fill(canvas, field, Ink.Vertical(-ArtLayout.HudTimeText.Y - size.Y / 2f, -ArtLayout.HudTimeText.Y + size.Y / 2f,
            Palette.Cream, Palette.CreamDeep));
        Ink.Stroke(canvas, field, Palette.WoodDark, 0.025f);
    }

    /// <summary>
    /// Scatters faint leaves inside clip. Position, angle and size follow from the index alone,
    /// with no random source, so the pattern is the same on each drawing.
    /// </summary>
    private static void Leaves(SKCanvas canvas, SKPath clip, float top, float bottom)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = 0; i < LeafCount; i++)
        {
            // The R2 low-discrepancy sequence scatters evenly without visible rows.
            float x = -Width / 2f + Width * ((0.5f + i * 0.7548777f) % 1f);
            float y = top + (bottom - top) * ((0.5f + i * 0.5698403f) % 1f);
            // Lengths cycle through 0.36, 0.64 and 0.5 as i runs 0, 1, 2. Dark green falls on
            // multiples of three, so the dark leaves are the short ones and the pale ones the
            // longer two.
            float a = i * GoldenAngle, length = 0.36f + 0.14f * ((i * 5) % 3);
            using var leaf = FruitKit.LeafPath(x, y, x + length * MathF.Cos(a), y + length * MathF.Sin(a), length * 0.3f);
            Ink.Fill(canvas, leaf, (i % 3 == 0 ? new SKColor(0x2E, 0x7E, 0x22) : new SKColor(0xC8, 0xF5, 0x90)).WithAlpha(34));
        }
        canvas.Restore();
    }
}
