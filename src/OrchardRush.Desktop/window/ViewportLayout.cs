namespace OrchardRush.Desktop;

/// <summary>Where the game is drawn in a window: the game's screen is the whole client area, and the design column
/// (HUD, board, panels, buttons) sits whole inside it, as the game fits it, with the game's world around it.</summary>
/// <param name="Window">The whole client area, which is the game's screen; input is measured from its corner.</param>
/// <param name="Column">The 9:16 design area, in window pixels; in a landscape window the strip beside the board,
/// which the banner keeps to.</param>
internal readonly record struct ViewportLayout(Rectangle Window, Rectangle Column)
{
    public static ViewportLayout For(int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, windowWidth), height = Math.Max(1, windowHeight);
        var column = GameEntry.DesignColumn(new OrchardRush.Engine.ScreenSize(width, height));
        return new ViewportLayout(new Rectangle(0, 0, width, height), new Rectangle((int)MathF.Round(column.X),
            (int)MathF.Round(column.Y), (int)MathF.Round(column.Width), (int)MathF.Round(column.Height)));
    }
}
