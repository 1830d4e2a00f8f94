/*
 * Paints dialog panels around an origin at the panel's centre, with canvas y pointing down. The
 * public methods call Backing first, which lays down frame, card, dots and ribbon from back to
 * front, and Pause, Lose and Win then draw their contents over it. Positions taken from ArtLayout
 * have y pointing up, so the code negates them when drawing. Nothing is remembered between calls,
 * and changes to the canvas transform or clip are undone with Save and Restore.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Dialog panels: a wooden frame round a cream card, a ribbon with the title, and per-panel contents.</summary>
internal static class PanelPainter
{
    public const float Width = 4.8f;
    public const float Height = 5.2f;

    /// <summary>The settings and how-to-play cards, which hold more than a result panel.</summary>
    public const float TallHeight = 7.6f;
    private const float SideInset = 0.1f;
    /// <summary>
    /// Leaves room above the frame for the ribbon: on a 5.2-high panel the frame starts at -2.04,
    /// while the ribbon's arched band peaks near -2.44, still below the panel's top at -2.6.
    /// </summary>
    private const float TopInset = 0.56f;
    private const float BottomInset = 0.17f;
    private const float FrameCorner = 0.36f;
    private const float Frame = 0.15f;
    private const float RibbonWidth = 3.9f;
    private const float RibbonHeight = 0.72f;
    private const float TitleSize = 0.4f;
    private const float LabelSize = 0.27f;
    private const float LoseAlarmY = 1.02f;
    private const float LoseAlarmScale = 1.25f;

    private static readonly TextStyle s_title = new(SKColors.White, new SKColor(0xFF, 0xF0, 0xC8),
        Palette.RibbonDark, 0.1f, new SKColor(0x7A, 0x18, 0x10, 0x90), 0.08f);
    private static readonly TextStyle s_label = new(new SKColor(0x9A, 0x50, 0x1C), new SKColor(0x6B, 0x32, 0x10),
        SKColors.Transparent, 0f, SKColors.White.WithAlpha(220), 0.05f);
    private static readonly SKColor s_field = new(0xF6, 0xDC, 0xAC);

    public static void Settings(SKCanvas canvas) => Backing(canvas, "Settings", TallHeight);

    public static void Help(SKCanvas canvas) => Backing(canvas, "How to Play", TallHeight);

    public static void Pause(SKCanvas canvas)
    {
        Backing(canvas, "Paused");
        // This y is already a canvas coordinate and is not negated, so -0.5 lies above the panel's
        // middle.
        Divider(canvas, -0.5f);
    }

    public static void Lose(SKCanvas canvas)
    {
        Backing(canvas, "Time\u2019s Up");
        canvas.Save();
        // Translate must come before Scale so that the offset stays 1.02; the other way round it
        // would be scaled too, to 1.275. Restore then gives the rows below their plain panel
        // coordinates.
        canvas.Translate(0f, -LoseAlarmY);
        canvas.Scale(LoseAlarmScale);
        HudPainter.Warning(canvas);
        canvas.Restore();
        Row(canvas, "Level", ArtLayout.LoseLevelNumber);
        Row(canvas, "Score", ArtLayout.LoseScoreNumber);
        Row(canvas, "Target", ArtLayout.LoseTargetNumber);
    }

    public static void Win(SKCanvas canvas)
    {
        Backing(canvas, "Level Complete");
        foreach (var well in ArtLayout.WinStarWells)
        {
            // The gradient reaches zero alpha at the circle's own rim, so the glow shows no edge.
            // The star's outer radius is 1.02 × 0.47, about 0.48, which leaves the 0.55 glow
            // visible around it.
            using var glow = Shapes.Circle(well.X, -well.Y, 0.55f);
            Ink.Fill(canvas, glow, Ink.Radial(well.X, -well.Y, 0.55f, [Palette.GoldLight.WithAlpha(140), Palette.GoldLight.WithAlpha(0)]));
            StarPainter.Well(canvas, 1.02f, well.X, -well.Y);
        }
        Row(canvas, "Level", ArtLayout.WinLevelNumber);
        Row(canvas, "Score", ArtLayout.WinScoreNumber);
        Row(canvas, "Target", ArtLayout.WinTargetNumber);
        Row(canvas, "Best", ArtLayout.WinBestNumber);
    }

    /// <summary>
    /// Draws one sunken field centred on the given point, with its label ending 0.15 short of the
    /// field's left side, so labels of different lengths line up on the right. The point's y is up,
    /// hence the negation.
    /// </summary>
    private static void Row(SKCanvas canvas, string label, Vector2 field)
    {
        var size = ArtLayout.PanelNumberFieldSize;
        float cx = field.X, y = field.Y;
        Lettering.Draw(canvas, label, cx - size.X / 2f - 0.15f, -y, LabelSize, s_label, SKTextAlign.Right);
        using var well = Shapes.RoundRect(cx, -y, size.X, size.Y, size.Y / 2f);
        Ink.Fill(canvas, well, s_field);
        Ink.InnerShadow(canvas, well, new SKColor(0x8A, 0x46, 0x12, 0x80), 0.02f, 0f, 0.03f);
        Ink.Stroke(canvas, well, SKColors.White.WithAlpha(170), 0.014f);
    }

    private static void Divider(SKCanvas canvas, float y)
    {
        using var line = Shapes.Line(-1.6f, y, 1.6f, y);
        Ink.Stroke(canvas, line, new SKColor(0xD8, 0xA8, 0x70, 0xA0), 0.03f);
        foreach (float x in new[] { -1.75f, 1.75f })
        {
            using var dot = Shapes.Circle(x, y, 0.045f);
            Ink.Fill(canvas, dot, new SKColor(0xD8, 0xA8, 0x70));
        }
    }

    /// <summary>
    /// Only the height varies; the insets and the ribbon stay the same size. The frame runs from
    /// -2.04 to 2.43 at height 5.2, and from -3.24 to 3.63 at 7.6.
    /// </summary>
    private static void Backing(SKCanvas canvas, string title, float height = Height)
    {
        var outer = new SKRect(-Width / 2f + SideInset, -height / 2f + TopInset, Width / 2f - SideInset, height / 2f - BottomInset);
        using var frame = Shapes.RoundRect(outer, FrameCorner);
        Ink.Soft(canvas, frame, Palette.Shadow.WithAlpha(110), 0.04f, 0f, 0.06f);
        Ink.Fill(canvas, frame, Ink.Vertical(outer.Top, outer.Bottom, Palette.WoodLight, Palette.Wood));
        Ink.InnerShadow(canvas, frame, SKColors.White.WithAlpha(150), 0.02f, 0f, 0.03f);
        Ink.Stroke(canvas, frame, Palette.WoodDark, 0.035f);

        var inner = outer;
        // SKRect is a value type, so this shrinks a copy and leaves outer as it was for the
        // ribbon's position below.
        inner.Inflate(-Frame, -Frame);
        using var card = Shapes.RoundRect(inner, FrameCorner - Frame * 0.6f);
        Ink.Fill(canvas, card, Ink.Vertical(inner.Top, inner.Bottom, Palette.Cream, Palette.CreamDeep));
        Ink.InnerShadow(canvas, card, new SKColor(0x9A, 0x50, 0x18, 0x90), 0.04f, 0f, 0.05f);
        Ink.Stroke(canvas, card, Palette.WoodDark.WithAlpha(200), 0.022f);
        Dots(canvas, card, inner);
        Ribbon(canvas, title, outer.Top + 0.02f);
    }

    private static void Dots(SKCanvas canvas, SKPath card, SKRect inner)
    {
        canvas.Save();
        // The lattice fills the whole inner rectangle and would spill past the card's rounded
        // corners without the clip. The clip has to be lifted again before the ribbon, which
        // reaches outside the card.
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        using var dots = Shapes.Build(b =>
        {
            int row = 0;
            // The row count advances together with y; odd rows start 0.17 further right, half the
            // 0.34 spacing, which staggers the dots.
            for (float y = inner.Top + 0.2f; y < inner.Bottom; y += 0.34f, row++)
                for (float x = inner.Left + 0.2f + (row % 2) * 0.17f; x < inner.Right; x += 0.34f)
                    b.AddCircle(x, y, 0.035f, SKPathDirection.Clockwise);
        });
        Ink.Fill(canvas, dots, new SKColor(0xF0, 0xC8, 0x8A, 0x40));
        canvas.Restore();
    }

    private static void Ribbon(SKCanvas canvas, string title, float y)
    {
        float half = RibbonWidth / 2f, h = RibbonHeight, tail = 0.36f, arch = 0.06f;
        // The tails are drawn before the band so that the band hides their inner ends, which run
        // 0.2 under it. The sign of side mirrors one set of points to both ends.
        foreach (float side in new[] { -1f, 1f })
        {
            using var end = Shapes.Polygon(
                new(side * (half - 0.2f), y - h * 0.22f), new(side * (half + tail), y - h * 0.22f),
                new(side * (half + tail - 0.18f), y + h * 0.18f), new(side * (half + tail), y + h * 0.58f),
                new(side * (half - 0.2f), y + h * 0.58f));
            Ink.Fill(canvas, end, Palette.RibbonDark);
            Ink.Stroke(canvas, end, new SKColor(0x7A, 0x18, 0x10), 0.03f);
            // Fills the step between the band's lower edge at 0.4 h and the tail's at 0.58 h, so
            // the tail seems to fold behind the band.
            using var fold = Shapes.Polygon(new(side * half, y + h * 0.4f), new(side * (half - 0.2f), y + h * 0.58f), new(side * half, y + h * 0.58f));
            Ink.Fill(canvas, fold, new SKColor(0x7A, 0x18, 0x10));
        }
        using var band = Shapes.Build(b =>
        {
            b.MoveTo(-half, y - h / 2f);
            // A quadratic curve rises half as far as its control point, so a control 2 × arch up
            // bows the edge by arch, 0.06. The lower edge bows equally, which keeps the band's
            // depth even.
            b.QuadTo(0f, y - h / 2f - arch * 2f, half, y - h / 2f);
            b.LineTo(half, y + h * 0.4f);
            b.QuadTo(0f, y + h * 0.4f - arch * 2f, -half, y + h * 0.4f);
            b.Close();
        });
        Ink.Soft(canvas, band, Palette.Shadow, 0.03f, 0f, 0.04f);
        Ink.Fill(canvas, band, Ink.Vertical(y - h / 2f - arch, y + h * 0.4f, new SKColor(0xFF, 0x8E, 0x6A), Palette.Ribbon, new SKColor(0xE8, 0x48, 0x30)));
        Ink.Stroke(canvas, band, new SKColor(0x7A, 0x18, 0x10), 0.03f);
        Lettering.Draw(canvas, title, 0f, y - arch * 0.9f, TitleSize, s_title, SKTextAlign.Center, RibbonWidth - 0.4f);
    }
}
