using System.Drawing;

namespace OrchardRush.Engine;

/// <summary>One texture drawn over a screen rectangle in the GUI pass.</summary>
public readonly record struct GuiCommand(Texture Texture, RectangleF ScreenRect, Color Color, int Depth, int Order);
