using System.Drawing;

namespace OrchardRush.Screens;

/// <summary>The design column, 5.625 × 10 world units (9:16), fitted whole into a screen of any shape: it takes the
/// screen's full height, or its full width on a screen narrower than the design, and the world around it fills the
/// rest. Nothing of the column is ever stretched or cut.</summary>
public static class ScreenFit
{
    public const float ColumnWidth = 5.625f;
    public const float ColumnHeight = 10f;

    /// <summary>Screen pixels per world unit on <paramref name="screen"/>; 0 on a screen with no area.</summary>
    public static float PixelsPerUnit(ScreenSize screen) =>
        screen.Width <= 0 || screen.Height <= 0 ? 0f : MathF.Min(screen.Height / ColumnHeight, screen.Width / ColumnWidth);

    /// <summary>The resolution the column's art is painted at: the screen's, to the whole pixel, and at least 1.</summary>
    public static float ArtPixelsPerUnit(ScreenSize screen) => MathF.Max(1f, MathF.Round(PixelsPerUnit(screen)));

    /// <summary>Half the world height a camera shows on <paramref name="screen"/>; the design's 5 on a screen with no
    /// area, which has no shape to fit.</summary>
    public static float OrthographicSize(ScreenSize screen) =>
        PixelsPerUnit(screen) > 0f ? screen.Height / PixelsPerUnit(screen) / 2f : ColumnHeight / 2f;

    /// <summary>The column on <paramref name="screen"/>, in pixels from its top left.</summary>
    public static RectangleF Column(ScreenSize screen)
    {
        float ppu = PixelsPerUnit(screen), width = ColumnWidth * ppu, height = ColumnHeight * ppu;
        return new RectangleF((screen.Width - width) / 2f, (screen.Height - height) / 2f, width, height);
    }

    /// <summary>The screen the game is drawn on now.</summary>
    public static ScreenSize Screen => new(Gui.ScreenWidth, Gui.ScreenHeight);
}
