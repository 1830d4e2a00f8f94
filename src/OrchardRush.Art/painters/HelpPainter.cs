/*
 * Paints one of six wordless tutorial pictures, chosen by page number, around the origin with y
 * down. Page shrinks the canvas and passes it to one method per picture; these place fruits,
 * links, arrows, keys and streaks through the small helpers further down. Helpers that move, turn
 * or scale the canvas save and restore it, so each call starts from the same page coordinates.
 * Scores, counts and key names are fixed text here, so a change to the game's rules or controls
 * has to be repeated by hand.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The pictures of the how-to-play pages, drawn with the board's own fruits, links, markers and stars: each
/// shows one thing a player does rather than saying it.</summary>
internal static class HelpPainter
{
    public const float Width = 4.2f;
    public const float Height = 2.6f;

    /// <summary>How many pictures there are, one a page.</summary>
    public const int Pages = 6;

    /// <summary>
    /// Spacing of neighbouring fruits in the first picture, close to the board's own column step of
    /// 0.658.
    /// </summary>
    private const float Cell = 0.66f;

    // The pictures are drawn a little inside their edges, so they fade out on the card rather than end there.
    private const float Inset = 0.86f;
    /// <summary>
    /// These numbers are indexes into FruitPainter.Designs. If that list is reordered the code
    /// still compiles, but the pictures show other fruits.
    /// </summary>
    private const int Apple = 0;
    private const int Lemon = 2;
    private const int Grape = 3;
    private const int Pear = 4;
    private const int Blueberry = 6;
    private const int Wildcard = 8;

    private static readonly SKColor s_link = new(0xFF, 0xD2, 0x3C);
    private static readonly SKColor s_linkEdge = new(0xB0, 0x6A, 0x08);
    private static readonly SKColor s_well = new(0xC9, 0x8A, 0x4A, 0x50);
    private static readonly TextStyle s_loss = new(new SKColor(0xFF, 0x6A, 0x5A), new SKColor(0xD0, 0x22, 0x1A),
        SKColors.White, 0.07f, new SKColor(0x60, 0x10, 0x08, 0x80), 0.04f);
    private static readonly TextStyle s_gain = new(new SKColor(0xB8, 0xF6, 0x7A), new SKColor(0x3E, 0xA8, 0x2A),
        SKColors.White, 0.07f, new SKColor(0x10, 0x40, 0x08, 0x80), 0.04f);
    private static readonly TextStyle s_key = new(new SKColor(0x6B, 0x32, 0x10), new SKColor(0x4A, 0x20, 0x08),
        SKColors.Transparent, 0f, SKColors.White.WithAlpha(200), 0.03f);

    /// <summary>
    /// The scale stays on the canvas after the call, so a caller that draws more on it has to save
    /// and restore around this. Page 5, like any number outside 0 to 4, gets the keys picture.
    /// </summary>
    public static void Page(SKCanvas canvas, int page)
    {
        canvas.Scale(Inset);
        switch (page)
        {
            case 0:
                Linking(canvas);
                break;
            case 1:
                Scoring(canvas);
                break;
            case 2:
                LinePowers(canvas);
                break;
            case 3:
                BigPowers(canvas);
                break;
            case 4:
                Stars(canvas);
                break;
            default:
                Keys(canvas);
                break;
        }
    }

    // Left: one fruit reaches all eight around it. Right: a chain, its last link walked back.
    private static void Linking(SKCanvas canvas)
    {
        var centre = new SKPoint(-1.15f, 0f);
        // Read column by column, each from top to bottom, with the centre skipped: the first three
        // are the left column, the next two lie above and below the centre, the last three are the
        // right column. It needs exactly as many entries as the loop has neighbours, eight.
        int[] around = [Pear, Apple, Lemon, Apple, Grape, Blueberry, Apple, Lemon];
        int k = 0;
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                if (dx == 0 && dy == 0)
                    continue;
                var at = new SKPoint(centre.X + dx * Cell, centre.Y + dy * Cell);
                Well(canvas, at);
                // The arrow goes between well and fruit, so the neighbour's fruit covers whatever
                // part of the arrowhead reaches it.
                Arrow(canvas, centre, at);
                Fruit(canvas, around[k++], at, 0.8f);
            }
        }
        Well(canvas, centre);
        Fruit(canvas, Apple, centre, 0.9f, held: true);

        SKPoint[] chain = [new(0.45f, 0.55f), new(1.1f, -0.1f), new(1.75f, 0.55f)];
        // Links come before their fruits here and in the scoring picture, so the fruits hide the
        // joints.
        Links(canvas, chain);
        foreach (var at in chain)
            Fruit(canvas, Grape, at, 0.85f, held: true);
        // This grape is drawn at rest and without a link, unlike the three held ones, which marks
        // it as dropped from the chain; the curved arrow below points back towards it.
        var back = new SKPoint(1.1f, 0.85f);
        Fruit(canvas, Grape, back, 0.85f);
        using var arc = Shapes.Build(b =>
        {
            b.MoveTo(1.75f, 0.95f);
            b.QuadTo(1.55f, 1.25f, 1.3f, 1.1f);
        });
        Ink.Stroke(canvas, arc, s_linkEdge, 0.07f);
        Head(canvas, new SKPoint(1.3f, 1.1f), new SKPoint(-1f, -0.4f));
    }

    // Two fruits cost points; five score them.
    private static void Scoring(SKCanvas canvas)
    {
        SKPoint[] pair = [new(-1.5f, 0.35f), new(-0.85f, 0.35f)];
        Links(canvas, pair);
        foreach (var at in pair)
            Fruit(canvas, Lemon, at, 0.85f, held: true);
        // Fixed text, not worked out from the scoring rules. Its x is about the middle of the
        // pair, (-1.5 - 0.85) / 2 = -1.175.
        Lettering.Draw(canvas, "-10", -1.18f, -0.55f, 0.5f, s_loss);

        SKPoint[] five = [new(0.2f, 0.7f), new(0.75f, 0.3f), new(1.3f, 0.7f), new(1.85f, 0.3f), new(1.3f, -0.1f)];
        Links(canvas, five);
        // Neighbours in this zigzag are 0.55 apart across, closer than Cell, hence the smaller
        // scale.
        foreach (var at in five)
            Fruit(canvas, Pear, at, 0.78f, held: true);
        Lettering.Draw(canvas, "+150", 1.0f, -0.75f, 0.5f, s_gain);
    }

    // Six or seven fruits: a fruit that clears its row or its column.
    private static void LinePowers(SKCanvas canvas)
    {
        // The two halves of the page are centred on -1.05 and 1.05, a quarter of Width from the
        // middle. A streak is 1.8 long, so the left one ends at -0.15, short of the other half.
        Count(canvas, 6, -1.05f);
        PowerFruit(canvas, Apple, new SKPoint(-1.05f, 0.45f), 0f);
        Count(canvas, 7, 1.05f);
        PowerFruit(canvas, Blueberry, new SKPoint(1.05f, 0.45f), 90f);
        Streak(canvas, new SKPoint(-1.05f, 0.45f), horizontal: true);
        Streak(canvas, new SKPoint(1.05f, 0.45f), horizontal: false);
    }

    // Eight fruits: row and column at once. Nine or more: the rainbow star.
    private static void BigPowers(SKCanvas canvas)
    {
        Count(canvas, 8, -1.05f);
        var cross = new SKPoint(-1.05f, 0.45f);
        // Both streaks go down before the fruit, which then covers their crossing; in the line
        // power picture they lie over the fruit.
        Streak(canvas, cross, horizontal: true);
        Streak(canvas, cross, horizontal: false);
        PowerFruit(canvas, Grape, cross, 0f);
        // PowerFruit has already laid the horizontal marker; this second one, turned upright,
        // completes the cross.
        Marker(canvas, cross, 90f);
        Count(canvas, 9, 1.05f);
        var star = new SKPoint(1.05f, 0.45f);
        EffectPainterGlow(canvas, star);
        Fruit(canvas, Wildcard, star, 1.5f);
    }

    // Three stars over a target line: the target wins, more points win more stars.
    private static void Stars(SKCanvas canvas)
    {
        for (int i = 0; i < 3; i++)
        {
            // Y points down, so -0.55 sets the middle star higher than its neighbours at -0.3.
            float x = -1.2f + i * 1.2f, y = i == 1 ? -0.55f : -0.3f;
            StarPainter.Gold(canvas, 0.95f, x, y);
        }
        using var bar = Shapes.Capsule(0f, 0.75f, 3.6f, 0.3f);
        Ink.Fill(canvas, bar, s_well);
        // The centre is shifted so that both bars start at the same left end: 0 - 1.8 and -0.45 -
        // 1.35 are both -1.8. The fill ends at 0.9, three quarters of the way along.
        using var filled = Shapes.Capsule(-0.45f, 0.75f, 2.7f, 0.3f);
        Ink.Fill(canvas, filled, Ink.Vertical(0.6f, 0.9f, Palette.GoldLight, Palette.GoldDark));
        // The target mark stands at -0.6, a third of the way along, so the fill is seen to have
        // passed it. Moving either one can turn the picture into a missed target.
        using var mark = Shapes.RoundRect(-0.6f, 0.75f, 0.08f, 0.55f, 0.03f);
        Ink.Fill(canvas, mark, Palette.RibbonDark);
    }

    // The keys and the pad's buttons the game listens to.
    private static void Keys(SKCanvas canvas)
    {
        // Angles turn clockwise because y points down: -90 is up, 180 left, 90 down and 0 right.
        // The caps are 0.45 apart and 0.42 wide, leaving a gap of 0.03.
        ArrowCap(canvas, -1.45f, -0.65f, -90f);
        ArrowCap(canvas, -1.9f, -0.2f, 180f);
        ArrowCap(canvas, -1.45f, -0.2f, 90f);
        ArrowCap(canvas, -1.0f, -0.2f, 0f);
        Cap(canvas, -0.2f, -0.2f, 0.75f, "Enter");
        Cap(canvas, -1.45f, 0.45f, 1.3f, "Space");
        Cap(canvas, -0.2f, 0.45f, 0.6f, "Esc");
        Cap(canvas, -0.2f, -0.85f, 0.55f, "F11");

        // Every part of the pad is placed relative to this point, so moving it moves the whole
        // pad.
        var pad = new SKPoint(1.35f, 0.1f);
        using var body = Shapes.RoundRect(pad.X, pad.Y, 1.6f, 0.95f, 0.42f);
        Ink.Fill(canvas, body, Ink.Vertical(pad.Y - 0.5f, pad.Y + 0.5f, new SKColor(0x9A, 0xA6, 0xB4), new SKColor(0x5C, 0x66, 0x74)));
        Ink.Stroke(canvas, body, new SKColor(0x34, 0x3A, 0x44), 0.03f);
        using var across = Shapes.RoundRect(pad.X - 0.42f, pad.Y, 0.42f, 0.13f, 0.03f);
        using var down = Shapes.RoundRect(pad.X - 0.42f, pad.Y, 0.13f, 0.42f, 0.03f);
        using var cross = Shapes.Union(across, down);
        Ink.Fill(canvas, cross, new SKColor(0x2A, 0x2E, 0x36));
        PadButton(canvas, pad.X + 0.42f, pad.Y + 0.14f, new SKColor(0x55, 0xC2, 0x3A), "A");
        // The offset of 0.18 across and 0.2 up puts the buttons' centres about 0.27 apart, more
        // than two radii of 0.12, so they do not touch.
        PadButton(canvas, pad.X + 0.6f, pad.Y - 0.06f, new SKColor(0xEC, 0x3C, 0x30), "B");
        using var start = Shapes.Capsule(pad.X, pad.Y - 0.22f, 0.2f, 0.08f);
        Ink.Fill(canvas, start, new SKColor(0x2A, 0x2E, 0x36));
    }

    /// <summary>
    /// Writes the number left of cx and a small apple right of it, above the power it earns. The
    /// apple stands for any fruit and does not follow the kind shown below.
    /// </summary>
    private static void Count(SKCanvas canvas, int fruits, float cx)
    {
        Lettering.Draw(canvas, $"{fruits} x", cx - 0.45f, -0.6f, 0.42f, s_key);
        Fruit(canvas, Apple, new SKPoint(cx + 0.35f, -0.6f), 0.6f);
    }

    private static void PowerFruit(SKCanvas canvas, int kind, SKPoint at, float markerDegrees)
    {
        Fruit(canvas, kind, at, 1.3f);
        Marker(canvas, at, markerDegrees);
    }

    private static void Marker(SKCanvas canvas, SKPoint at, float degrees)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(degrees);
        // Matches the 1.3 that PowerFruit gives its fruit, so the arrow keeps its proportion to
        // it; change the two together.
        canvas.Scale(1.3f);
        EffectPainter.Marker(canvas, FruitPainter.Size);
        canvas.Restore();
    }

    private static void Streak(SKCanvas canvas, SKPoint at, bool horizontal)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        if (!horizontal)
            canvas.RotateDegrees(90f);
        // Coming after the rotation in code, the scale acts along the streak's own length: 5 *
        // 0.36 = 1.8, with the thickness still 0.3. Placed before the rotation, it would squeeze
        // the upright streak's thickness instead.
        canvas.Scale(0.36f, 1f);
        EffectPainter.Streak(canvas, 5f, 0.3f);
        canvas.Restore();
    }

    private static void EffectPainterGlow(SKCanvas canvas, SKPoint at)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.Scale(1.6f);
        EffectPainter.Glow(canvas, 0.8f);
        canvas.Restore();
    }

    /// <summary>
    /// Position and scale apply to this one fruit only, as the canvas is restored afterwards. The
    /// held flag picks the look of a fruit that is part of a chain.
    /// </summary>
    private static void Fruit(SKCanvas canvas, int kind, SKPoint at, float scale, bool held = false)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.Scale(scale);
        var design = FruitPainter.Designs[kind];
        if (held)
            FruitPainter.Held(canvas, design);
        else
            FruitPainter.Normal(canvas, design);
        canvas.Restore();
    }

    private static void Well(SKCanvas canvas, SKPoint at)
    {
        using var well = Shapes.RoundRect(at.X, at.Y, Cell * 0.92f, Cell * 0.92f, 0.1f);
        Ink.Fill(canvas, well, s_well);
    }

    /// <summary>
    /// Needs at least one point, since the first one is read without a check.
    /// </summary>
    private static void Links(SKCanvas canvas, SKPoint[] chain)
    {
        using var line = Shapes.Build(b =>
        {
            b.MoveTo(chain[0]);
            foreach (var at in chain.Skip(1))
                b.LineTo(at);
        });
        // The whole line is stroked twice, wide and dark and then narrow and bright, which leaves
        // 0.04 of edge on each side. Stroking link by link would lay dark edges across the bright
        // line at each joint.
        Ink.Stroke(canvas, line, s_linkEdge, 0.2f);
        Ink.Stroke(canvas, line, s_link, 0.12f);
    }

    // A short arrow from near the centre fruit toward a neighbour.
    private static void Arrow(SKCanvas canvas, SKPoint from, SKPoint to)
    {
        var d = new SKPoint(to.X - from.X, to.Y - from.Y);
        // The two points must differ: a zero length would make the direction NaN.
        float length = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        var unit = new SKPoint(d.X / length, d.Y / length);
        var start = new SKPoint(from.X + unit.X * 0.3f, from.Y + unit.Y * 0.3f);
        // Both ends keep 0.3 away from the fruits' centres. For a side neighbour 0.66 away the
        // shaft runs only from 0.3 to 0.36; for a diagonal one, about 0.93 away, it runs to about
        // 0.63.
        var tip = new SKPoint(from.X + unit.X * (length - 0.3f), from.Y + unit.Y * (length - 0.3f));
        using var shaft = Shapes.Line(start.X, start.Y, tip.X, tip.Y);
        Ink.Stroke(canvas, shaft, s_linkEdge, 0.05f);
        Head(canvas, tip, unit);
    }

    /// <summary>
    /// The direction may have any length but zero, as it is normalised here. The tip is the middle
    /// of the head, not its point: the triangle reaches 0.1 ahead of it, 0.1 behind and 0.1 to each
    /// side.
    /// </summary>
    private static void Head(SKCanvas canvas, SKPoint tip, SKPoint direction)
    {
        float length = MathF.Sqrt(direction.X * direction.X + direction.Y * direction.Y);
        var u = new SKPoint(direction.X / length, direction.Y / length);
        var side = new SKPoint(-u.Y, u.X);
        const float Size = 0.1f;
        using var head = Shapes.Polygon(
            new(tip.X + u.X * Size, tip.Y + u.Y * Size),
            new(tip.X - u.X * Size + side.X * Size, tip.Y - u.Y * Size + side.Y * Size),
            new(tip.X - u.X * Size - side.X * Size, tip.Y - u.Y * Size - side.Y * Size));
        Ink.Fill(canvas, head, s_linkEdge);
    }

    private static void Cap(SKCanvas canvas, float cx, float cy, float width, string label)
    {
        Key(canvas, cx, cy, width);
        // The last argument is the key's width less 0.08, so a label is given less room than the
        // cap and 0.04 stays free at each end.
        Lettering.Draw(canvas, label, cx, cy, 0.22f, s_key, SKTextAlign.Center, width - 0.08f);
    }

    private static void ArrowCap(SKCanvas canvas, float cx, float cy, float degrees)
    {
        Key(canvas, cx, cy, 0.42f);
        float r = degrees * MathF.PI / 180f;
        var u = new SKPoint(MathF.Cos(r), MathF.Sin(r));
        // A nudge of 0.02 along the direction puts the arrow's point 0.12 from the key's centre
        // and its base 0.08 behind it.
        Head(canvas, new SKPoint(cx + u.X * 0.02f, cy + u.Y * 0.02f), u);
    }

    private static void Key(SKCanvas canvas, float cx, float cy, float width)
    {
        using var cap = Shapes.RoundRect(cx, cy, width, 0.42f, 0.08f);
        Ink.Soft(canvas, cap, Palette.Shadow, 0.02f, 0f, 0.04f);
        // The 0.21 is half of the fixed key height, 0.42, so the shading runs from edge to edge;
        // the two have to change together.
        Ink.Fill(canvas, cap, Ink.Vertical(cy - 0.21f, cy + 0.21f, SKColors.White, Palette.CreamDeep));
        Ink.Stroke(canvas, cap, Palette.WoodDark, 0.025f);
    }

    private static void PadButton(SKCanvas canvas, float cx, float cy, SKColor colour, string label)
    {
        using var button = Shapes.Circle(cx, cy, 0.12f);
        Ink.Fill(canvas, button, colour);
        // Outline and shadow are transparent and zero wide, which leaves a plain white letter that
        // stays readable at this small size.
        Lettering.Draw(canvas, label, cx, cy, 0.14f, new TextStyle(SKColors.White, SKColors.White, SKColors.Transparent, 0f,
            SKColors.Transparent, 0f));
    }
}
