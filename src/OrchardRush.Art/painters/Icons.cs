/*
 * Builds button glyphs as paths and leaves colour and drawing to the caller, who also has to
 * dispose the path returned. Measurements are fractions of s, with y growing downwards. Most
 * glyphs are put together from simple parts by Shapes.Union, with line work first turned into
 * bands by Shapes.Outline, and holes are cut out with a path difference. Left-pointing glyphs are
 * mirrored from their right-pointing twins, so an edit to one side carries over.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Button glyphs as filled shapes, centred on the origin, about <c>s</c> across.</summary>
internal static class Icons
{
    /// <summary>
    /// The bars reach from 0.10 s to 0.34 s on either side, leaving a gap of 0.2 s.
    /// </summary>
    public static SKPath Pause(float s)
    {
        using var left = Shapes.RoundRect(-0.22f * s, 0f, 0.24f * s, 0.78f * s, 0.08f * s);
        using var right = Shapes.RoundRect(0.22f * s, 0f, 0.24f * s, 0.78f * s, 0.08f * s);
        return Shapes.Union(left, right);
    }

    /// <summary>
    /// The triangle runs from -0.28 s to 0.46 s, not evenly about zero. That puts its centre of
    /// area near the origin (x about -0.03 s), so it looks centred in a round button.
    /// </summary>
    public static SKPath Play(float s) =>
        Shapes.Rounded(Shapes.Polygon(new(-0.28f * s, -0.42f * s), new(0.46f * s, 0f), new(-0.28f * s, 0.42f * s)), 0.1f * s);

    public static SKPath Retry(float s)
    {
        // Angles run clockwise from the right, so the arc goes from -40 to 245 degrees and leaves
        // 75 degrees open for the arrowhead.
        float r = 0.3f * s, start = -40f, sweep = 285f;
        using var arc = Shapes.Build(b => b.AddArc(new SKRect(-r, -r, r, r), start, sweep));
        using var band = Shapes.Outline(arc, 0.15f * s, SKStrokeCap.Butt);
        float end = (start + sweep) * MathF.PI / 180f;
        var at = new SKPoint(r * MathF.Cos(end), r * MathF.Sin(end));
        // Direction of travel at the arc's end, at right angles to the radius in across. Both are
        // unit vectors, so half and reach are true lengths.
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var across = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        float half = 0.25f * s, reach = 0.3f * s;
        // The head's base straddles the band's end, 0.25 s to either side along the radius, and
        // its tip lies 0.3 s ahead. Being computed from end, it follows when start or sweep
        // changes.
        using var head = Shapes.Rounded(Shapes.Polygon(
            new(at.X + across.X * half, at.Y + across.Y * half),
            new(at.X + along.X * reach, at.Y + along.Y * reach),
            new(at.X - across.X * half, at.Y - across.Y * half)), 0.03f * s);
        return Shapes.Union(band, head);
    }

    public static SKPath Home(float s)
    {
        using var roof = Shapes.Rounded(Shapes.Polygon(new(-0.46f * s, 0.0f), new(0f, -0.42f * s), new(0.46f * s, 0.0f)), 0.07f * s);
        using var body = Shapes.RoundRect(new SKRect(-0.3f * s, -0.1f * s, 0.3f * s, 0.38f * s), 0.06f * s);
        // The door reaches 0.12 s below the wall's lower edge, so its rounded lower corners fall
        // outside and the opening cuts straight through the bottom.
        using var door = Shapes.RoundRect(new SKRect(-0.09f * s, 0.12f * s, 0.09f * s, 0.5f * s), 0.05f * s);
        using var house = Shapes.Union(roof, body);
        // Op returns null when the path operation fails; the fallback is then an empty path, so
        // the caller still gets something it can draw and dispose.
        return house.Op(door, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>A map folded in three panels, with a pin hole marking a place on the middle one.</summary>
    public static SKPath Map(float s)
    {
        float gap = 0.035f * s;
        // Four fold lines bound three panels. The tops alternate between -0.3 s and -0.38 s, which
        // gives the zigzag of a folded sheet.
        float[] xs = [-0.44f * s, -0.15f * s, 0.15f * s, 0.44f * s];
        float[] tops = [-0.3f * s, -0.38f * s, -0.3f * s, -0.38f * s];
        var panels = new SKPath[3];
        for (int i = 0; i < 3; i++)
        {
            // The gap is taken off inner edges only, so neighbours stand 0.07 s apart while the
            // outer edges stay at 0.44 s. The middle panel then spans -0.115 s to 0.115 s.
            float left = xs[i] + (i > 0 ? gap : 0f), right = xs[i + 1] - (i < 2 ? gap : 0f);
            float topLeft = tops[i], topRight = tops[i + 1];
            panels[i] = Shapes.Rounded(Shapes.Polygon(new(left, topLeft), new(right, topRight),
                new(right, topRight + 0.68f * s), new(left, topLeft + 0.68f * s)), 0.035f * s);
        }
        using var sheet = Shapes.Union(panels);
        // The parts live in an array, out of reach of a using declaration, so they are released by
        // hand once the union has been built.
        foreach (var panel in panels)
            panel.Dispose();
        // At radius 0.085 s the hole leaves 0.03 s of the middle panel on each side; a radius
        // above 0.115 s would break through its edges.
        using var pin = Shapes.Circle(0f, -0.04f * s, 0.085f * s);
        return sheet.Op(pin, SKPathOp.Difference) ?? new SKPath();
    }

    public static SKPath ArrowRight(float s)
    {
        // The shaft ends 0.14 s inside the head, which hides its rounded right end.
        using var shaft = Shapes.RoundRect(new SKRect(-0.4f * s, -0.11f * s, 0.1f * s, 0.11f * s), 0.08f * s);
        using var head = Shapes.Rounded(Shapes.Polygon(new(-0.04f * s, -0.38f * s), new(0.44f * s, 0f), new(-0.04f * s, 0.38f * s)), 0.07f * s);
        return Shapes.Union(shaft, head);
    }

    public static SKPath ArrowLeft(float s) => Mirrored(ArrowRight(s));

    public static SKPath ChevronRight(float s)
    {
        using var line = Shapes.Build(b =>
        {
            b.MoveTo(-0.12f * s, -0.34f * s);
            b.LineTo(0.2f * s, 0f);
            b.LineTo(-0.12f * s, 0.34f * s);
        });
        return Shapes.Outline(line, 0.22f * s);
    }

    public static SKPath ChevronLeft(float s) => Mirrored(ChevronRight(s));

    public static SKPath Star(float s) => Shapes.Star(0f, 0.03f * s, 0.5f * s, 0.23f * s, 5, 0.06f * s);

    public static SKPath FourDots(float s)
    {
        // Centres 0.4 s apart with a radius of 0.13 s leave 0.14 s between neighbouring dots.
        float d = 0.2f * s, r = 0.13f * s;
        using var a = Shapes.Circle(-d, -d, r);
        using var b = Shapes.Circle(d, -d, r);
        using var c = Shapes.Circle(-d, d, r);
        using var e = Shapes.Circle(d, d, r);
        return Shapes.Union(a, b, c, e);
    }

    public static SKPath Speaker(float s)
    {
        using var body = Shapes.Rounded(Shapes.Polygon(
            new(-0.42f * s, -0.14f * s), new(-0.22f * s, -0.14f * s), new(0.04f * s, -0.38f * s),
            new(0.04f * s, 0.38f * s), new(-0.22f * s, 0.14f * s), new(-0.42f * s, 0.14f * s)), 0.05f * s);
        // Both waves share the centre x = 0.1 s. With bands 0.09 s thick, radii of 0.17 s and 0.33
        // s leave 0.07 s clear between them.
        using var inner = Wave(0.1f * s, 0.17f * s, s);
        using var outer = Wave(0.1f * s, 0.33f * s, s);
        return Shapes.Union(body, inner, outer);
    }

    public static SKPath MusicNote(float s)
    {
        using var left = Head(-0.2f * s, 0.28f * s, s);
        using var right = Head(0.26f * s, 0.2f * s, s);
        // Both stems are 0.55 s long, and the right note sits 0.08 s higher. Their tops end within
        // the slanted beam, so no corner shows above it.
        using var leftStem = Shapes.Rect(new SKRect(-0.1f * s, -0.28f * s, -0.02f * s, 0.27f * s));
        using var rightStem = Shapes.Rect(new SKRect(0.36f * s, -0.36f * s, 0.44f * s, 0.19f * s));
        using var beam = Shapes.Polygon(new(-0.1f * s, -0.22f * s), new(0.44f * s, -0.32f * s), new(0.44f * s, -0.48f * s), new(-0.1f * s, -0.38f * s));
        return Shapes.Union(left, right, leftStem, rightStem, beam);
    }

    /// <summary>A cog: a ring of teeth round a hub with a hole.</summary>
    public static SKPath Gear(float s)
    {
        const int Teeth = 8;
        // One slot more than there are teeth: index 0 holds the disc they stand on.
        var teeth = new SKPath[Teeth + 1];
        teeth[0] = Shapes.Circle(0f, 0f, 0.33f * s);
        for (int i = 0; i < Teeth; i++)
        {
            // Each tooth is made at the top, from -0.48 s to -0.28 s, and turned about the origin
            // in steps of 45 degrees. Its foot reaches 0.05 s into the disc, so the union leaves
            // no seam.
            using var tooth = Shapes.RoundRect(0f, -0.38f * s, 0.17f * s, 0.2f * s, 0.04f * s);
            teeth[i + 1] = Shapes.Transformed(tooth, SKMatrix.CreateRotationDegrees(i * 360f / Teeth));
        }
        using var wheel = Shapes.Union(teeth);
        foreach (var tooth in teeth)
            tooth.Dispose();
        using var hole = Shapes.Circle(0f, 0f, 0.13f * s);
        return wheel.Op(hole, SKPathOp.Difference) ?? new SKPath();
    }

    public static SKPath Question(float s) => Lettering.Path("?", 0f, 0f, 1.05f * s, bold: true);

    /// <summary>The power sign: an open ring with a bar through its gap.</summary>
    public static SKPath Power(float s)
    {
        float r = 0.32f * s;
        // Sweeping 300 degrees from -60 ends at 240, so the 60 degree gap is centred on straight
        // up, where the bar passes through.
        using var arc = Shapes.Build(b => b.AddArc(new SKRect(-r, -r + 0.05f * s, r, r + 0.05f * s), -60f, 300f));
        using var ring = Shapes.Outline(arc, 0.13f * s);
        using var bar = Shapes.Capsule(0f, -0.2f * s, 0.13f * s, 0.5f * s);
        return Shapes.Union(ring, bar);
    }

    public static SKPath Minus(float s) => Shapes.Capsule(0f, 0f, 0.7f * s, 0.2f * s);

    public static SKPath Plus(float s)
    {
        // Taken from Minus so that the two glyphs share the same crossbar; the upright repeats its
        // sizes swapped.
        using var across = Minus(s);
        using var down = Shapes.Capsule(0f, 0f, 0.2f * s, 0.7f * s);
        return Shapes.Union(across, down);
    }

    /// <summary>Four corners pointing out: the window filling the screen.</summary>
    public static SKPath Expand(float s)
    {
        var corners = new SKPath[4];
        for (int i = 0; i < 4; i++)
        {
            // One corner at the lower right with arms 0.26 s long; quarter turns about the origin
            // supply the other three.
            using var corner = Shapes.Build(b =>
            {
                b.MoveTo(0.14f * s, 0.4f * s);
                b.LineTo(0.4f * s, 0.4f * s);
                b.LineTo(0.4f * s, 0.14f * s);
            });
            using var band = Shapes.Outline(corner, 0.12f * s);
            corners[i] = Shapes.Transformed(band, SKMatrix.CreateRotationDegrees(i * 90f));
        }
        var all = Shapes.Union(corners);
        foreach (var corner in corners)
            corner.Dispose();
        return all;
    }

    /// <summary>
    /// Shapes.Line gets two end points and no thickness, unlike the bands made with Shapes.Outline,
    /// so s sets the length of the stroke but not its weight.
    /// </summary>
    public static SKPath Strike(float s) => Shapes.Line(-0.42f * s, -0.42f * s, 0.42f * s, 0.42f * s);

    public static SKPath Padlock(float s)
    {
        using var arc = Shapes.Build(b => b.AddArc(new SKRect(-0.2f * s, -0.5f * s, 0.2f * s, -0.1f * s), 180f, 180f));
        using var shackle = Shapes.Build(b =>
        {
            // The half circle ends at y = -0.3 s, where the straight legs take over. They run 0.05
            // s into the body, whose top is at -0.1 s, so their flat ends are covered.
            b.AddPath(arc, SKPathAddMode.Append);
            b.MoveTo(-0.2f * s, -0.3f * s);
            b.LineTo(-0.2f * s, -0.05f * s);
            b.MoveTo(0.2f * s, -0.3f * s);
            b.LineTo(0.2f * s, -0.05f * s);
        });
        using var ring = Shapes.Outline(shackle, 0.11f * s, SKStrokeCap.Butt);
        using var body = Shapes.RoundRect(new SKRect(-0.34f * s, -0.1f * s, 0.34f * s, 0.44f * s), 0.09f * s);
        return Shapes.Union(ring, body);
    }

    private static SKPath Head(float cx, float cy, float s)
    {
        using var oval = Shapes.Oval(0f, 0f, 0.15f * s, 0.11f * s);
        // The tilt must come before the move: turned afterwards, the head would swing round the
        // glyph's origin and miss its stem.
        var m = SKMatrix.CreateRotationDegrees(-22f).PostConcat(SKMatrix.CreateTranslation(cx, cy));
        return Shapes.Transformed(oval, m);
    }

    /// <summary>
    /// An arc of 100 degrees, 50 above and 50 below the horizontal, opening to the right of cx.
    /// </summary>
    private static SKPath Wave(float cx, float r, float s)
    {
        using var arc = Shapes.Build(b => b.AddArc(new SKRect(cx - r, -r, cx + r, r), -50f, 100f));
        return Shapes.Outline(arc, 0.09f * s);
    }

    /// <summary>
    /// Takes ownership of path and disposes it once the flipped copy exists. Pass it a freshly
    /// built path; a cached or shared one would be unusable afterwards.
    /// </summary>
    private static SKPath Mirrored(SKPath path)
    {
        var mirrored = Shapes.Transformed(path, SKMatrix.CreateScale(-1f, 1f));
        path.Dispose();
        return mirrored;
    }
}
