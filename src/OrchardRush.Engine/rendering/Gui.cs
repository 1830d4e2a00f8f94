using System.Drawing;

namespace OrchardRush.Engine;

/// <summary>Immediate-mode drawing over the scene, valid inside <see cref="Behaviour.OnGui"/>.</summary>
/// <remarks>Commands are drawn after the scene, deepest first: a lower depth is drawn in front.</remarks>
public static class Gui
{
    /// <summary>The colour that tints the next draws.</summary>
    public static Color Color
    {
        get => GameRuntime.Current.GuiColor;
        set => GameRuntime.Current.GuiColor = value;
    }

    /// <summary>The depth of the next draws.</summary>
    public static int Depth
    {
        get => GameRuntime.Current.GuiDepth;
        set => GameRuntime.Current.GuiDepth = value;
    }

    /// <summary>The screen width in pixels.</summary>
    public static int ScreenWidth => GameRuntime.Current.ScreenSize.Width;

    /// <summary>The screen height in pixels.</summary>
    public static int ScreenHeight => GameRuntime.Current.ScreenSize.Height;

    /// <summary>Draws a texture stretched over a rectangle in screen pixels from the top left.</summary>
    public static void DrawTexture(RectangleF screenRect, Texture texture) => GameRuntime.Current.AddGui(screenRect, texture);
}
