using System.Drawing;

namespace OrchardRush.Screens;

/// <summary>The design area fitted whole into a screen of any shape: in portrait the column, 5.625 × 10 world units
/// (9:16); in landscape the wide field, 11 × 6.2, whose right-hand strip as wide as the column holds what the column
/// holds beside the board. The area takes the screen's full height, or its full width on a screen narrower than the
/// area, and the world around it fills the rest. Nothing of it is ever stretched or cut.</summary>
public static class ScreenFit
{
    public const float ColumnWidth = 5.625f;
    public const float ColumnHeight = 10f;

    /// <summary>The landscape field: the board, a margin either side, and a strip as wide as the column. 16:9 is its
    /// shape, where a cell of the board is a tenth of the screen's height.</summary>
    public const float FieldWidth = 11f;
    public const float FieldHeight = 6.2f;

    /// <summary>Screen pixels per world unit on <paramref name="screen"/>; 0 on a screen with no area.</summary>
    public static float PixelsPerUnit(ScreenSize screen)
    {
        if (screen.Width <= 0 || screen.Height <= 0)
            return 0f;
        return ScreenArrangement.Of(screen) == Arrangement.Landscape
            ? MathF.Min(screen.Height / FieldHeight, screen.Width / FieldWidth)
            : MathF.Min(screen.Height / ColumnHeight, screen.Width / ColumnWidth);
    }

    /// <summary>The resolution the column's art is painted at: the screen's, to the whole pixel, and at least 1.</summary>
    public static float ArtPixelsPerUnit(ScreenSize screen) => MathF.Max(1f, MathF.Round(PixelsPerUnit(screen)));

    /// <summary>Half the world height a camera shows on <paramref name="screen"/>; the design's 5 on a screen with no
    /// area, which has no shape to fit.</summary>
    public static float OrthographicSize(ScreenSize screen) =>
        PixelsPerUnit(screen) > 0f ? screen.Height / PixelsPerUnit(screen) / 2f : ColumnHeight / 2f;

    /// <summary>The column on <paramref name="screen"/>, in pixels from its top left; in landscape the field's strip.</summary>
    public static RectangleF Column(ScreenSize screen)
    {
        float ppu = PixelsPerUnit(screen);
        if (ScreenArrangement.Of(screen) == Arrangement.Landscape)
        {
            float fieldLeft = (screen.Width - FieldWidth * ppu) / 2f, height = FieldHeight * ppu;
            return new RectangleF(fieldLeft + (FieldWidth - ColumnWidth) * ppu, (screen.Height - height) / 2f, ColumnWidth * ppu, height);
        }
        float width = ColumnWidth * ppu, columnHeight = ColumnHeight * ppu;
        return new RectangleF((screen.Width - width) / 2f, (screen.Height - columnHeight) / 2f, width, columnHeight);
    }

    /// <summary>The screen the game is drawn on now.</summary>
    public static ScreenSize Screen => new(Gui.ScreenWidth, Gui.ScreenHeight);
}
