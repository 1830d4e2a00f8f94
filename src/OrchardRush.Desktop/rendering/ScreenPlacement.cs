namespace OrchardRush.Desktop;

/// <summary>An object's world matrix as SpriteBatch takes it: a viewport point, a clockwise-on-screen rotation and a
/// scale in pixels per world unit. The matrix is split as rotation times scale, mirroring carried by the y scale, which
/// is exact for every matrix without skew.</summary>
internal readonly record struct ScreenPlacement(Vector2 Position, float Rotation, Vector2 PixelsPerUnit)
{
    public static ScreenPlacement Of(OrchardRush.Engine.Transform transform, OrchardRush.Engine.Camera camera)
    {
        var m = transform.WorldMatrix;
        float scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float rotation = scaleX > 0f ? MathF.Atan2(m.M12, m.M11) : 0f;
        float scaleY = scaleX > 0f ? (m.M11 * m.M22 - m.M12 * m.M21) / scaleX : m.M22;
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var screen = camera.WorldToScreen(m.Translation);
        // The screen's y axis points down, so a counter-clockwise world turn is a negative SpriteBatch rotation.
        return new ScreenPlacement(new Vector2(screen.X, screen.Y), -rotation,
            new Vector2(scaleX * pixelsPerUnit, scaleY * pixelsPerUnit));
    }
}
