using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>A world clip rectangle as the device's scissor box: whole window pixels, inside the viewport.</summary>
internal static class ScissorBox
{
    /// <param name="cameraCentre">The world point at the viewport's centre.</param>
    /// <param name="pixelsPerUnit">Viewport pixels per world unit.</param>
    /// <param name="viewport">The viewport in window pixels.</param>
    public static Rectangle For(ClipRect clip, System.Numerics.Vector2 cameraCentre, float pixelsPerUnit, Rectangle viewport)
    {
        float centreX = viewport.X + viewport.Width / 2f, centreY = viewport.Y + viewport.Height / 2f;
        int left = (int)MathF.Round(centreX + (clip.Min.X - cameraCentre.X) * pixelsPerUnit);
        int right = (int)MathF.Round(centreX + (clip.Max.X - cameraCentre.X) * pixelsPerUnit);
        // The window's y axis points down: the world rectangle's top is its smaller window y.
        int top = (int)MathF.Round(centreY - (clip.Max.Y - cameraCentre.Y) * pixelsPerUnit);
        int bottom = (int)MathF.Round(centreY - (clip.Min.Y - cameraCentre.Y) * pixelsPerUnit);
        return Rectangle.Intersect(new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)), viewport);
    }
}
