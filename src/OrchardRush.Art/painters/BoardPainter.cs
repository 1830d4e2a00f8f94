/*
 * Paints two pictures around the origin, y down: a seven by seven board of sunken wells on a
 * framed panel, and one short gold link. The two methods share constants but do not call each
 * other. LinkLength equals CellStepX, so a link drawn along x spans one column step. Layers are
 * laid back to front, so the order of the calls is part of the picture.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The board backdrop and the line that links fruits in a chain.</summary>
internal static class BoardPainter
{
    public const float Width = 4.75f;
    public const float Height = 4.7f;
    public const int Cells = 7;
    /// <summary>
    /// Seven wells at this step span 6 * 0.658 + 0.61 = 4.558 of the 4.69 wide panel, which leaves
    /// 0.066 at each side; check any change of step, well or count against Width.
    /// </summary>
    public const float CellStepX = 0.658f;
    public const float CellStepY = 0.65f;
    public const float LinkLength = 0.658f;
    public const float LinkThickness = 0.14f;
    private const float LinkOutline = 0.028f;
    private const float WellWidth = 0.61f;
    private const float WellHeight = 0.605f;
    private const float WellCorner = 0.12f;
    private const float PanelInset = 0.03f;
    private const float PanelCorner = 0.22f;

    private static readonly SKColor s_wellLight = new(0xFF, 0xF1, 0xD2);
    private static readonly SKColor s_wellDark = new(0xFA, 0xDE, 0xAC);
    private static readonly SKColor s_linkOutline = new(0x5A, 0x26, 0x0C);
    private static readonly SKColor s_linkDeep = new(0xF0, 0x80, 0x10);

    public static void Backdrop(SKCanvas canvas)
    {
        var rect = new SKRect(-Width / 2f + PanelInset, -Height / 2f + PanelInset, Width / 2f - PanelInset, Height / 2f - PanelInset);
        using var panel = Shapes.RoundRect(rect, PanelCorner);
        Ink.Fill(canvas, panel, Ink.Vertical(rect.Top, rect.Bottom, new SKColor(0xFF, 0xC8, 0x72), new SKColor(0xF0, 0x9A, 0x44)));
        Ink.InnerShadow(canvas, panel, SKColors.White.WithAlpha(160), 0.015f, 0f, 0.02f);
        Ink.Stroke(canvas, panel, Palette.WoodDark, 0.022f);
        for (int row = 0; row < Cells; row++)
        {
            for (int col = 0; col < Cells; col++)
            {
                // Counting from the middle cell centres the grid: column 0 lands at -3 * 0.658 =
                // -1.974, column 3 at 0 and column 6 at 1.974.
                float x = (col - (Cells - 1) / 2f) * CellStepX, y = (row - (Cells - 1) / 2f) * CellStepY;
                using var well = Shapes.RoundRect(x, y, WellWidth, WellHeight, WellCorner);
                var color = (row + col) % 2 == 0 ? s_wellLight : s_wellDark;
                Ink.Fill(canvas, well, Ink.Vertical(y - WellHeight / 2f, y + WellHeight / 2f, Ink.Mix(color, Palette.WoodDark, 0.08f), color));
                // The dark and the light shadow have vertical offsets of opposite sign, so they
                // fall on opposite edges and the well looks sunk.
                Ink.InnerShadow(canvas, well, new SKColor(0x8A, 0x46, 0x12, 0x78), 0.02f, 0f, 0.025f);
                Ink.InnerShadow(canvas, well, SKColors.White.WithAlpha(120), 0.01f, 0f, -0.012f);
            }
        }
    }

    /// <summary>A gold rod along x in a dark outline, so it reads on the pale wells and the dark fruits alike; its
    /// round caps meet the next segment's under a fruit.</summary>
    public static void Link(SKCanvas canvas)
    {
        float length = LinkLength - LinkThickness * 0.3f;
        using var outline = Shapes.Capsule(0f, 0f, length, LinkThickness * 0.96f);
        Ink.Fill(canvas, outline, s_linkOutline);
        // The rim comes off both sides: 0.1344 - 0.056 leaves a core 0.0784 thick. LinkOutline has
        // to stay under half the outline's thickness or no gold is left.
        float core = LinkThickness * 0.96f - 2f * LinkOutline;
        using var rod = Shapes.Capsule(0f, 0f, length - 2f * LinkOutline, core);
        Ink.Fill(canvas, rod, Ink.Vertical(-core / 2f, core / 2f, Palette.GoldLight, Palette.Gold, s_linkDeep));
        using var shine = Shapes.Capsule(0f, -core * 0.2f, length - LinkThickness, core * 0.24f);
        Ink.Fill(canvas, shine, SKColors.White.WithAlpha(200));
    }
}
