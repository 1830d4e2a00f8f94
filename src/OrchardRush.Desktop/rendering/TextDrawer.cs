using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Draws text meshes: the font size follows the character size on screen, so text stays sharp at any
/// window size.</summary>
internal sealed class TextDrawer(GameFontSet fonts)
{
    /// <summary>The call that draws <paramref name="text"/>, or null for text too small to see.</summary>
    public DrawCall? Call(TextMesh text, Camera camera)
    {
        var placement = ScreenPlacement.Of(text.Transform, camera);
        float wantedX = text.CharacterSize * placement.PixelsPerUnit.X;
        float wantedY = text.CharacterSize * placement.PixelsPerUnit.Y;
        if (MathF.Abs(wantedY) < 0.5f || MathF.Abs(wantedX) < 0.5f)
            return null;
        var (font, size) = fonts.Get(text.Bold, MathF.Abs(wantedY));
        var measured = font.MeasureString(text.Text);
        var origin = new Vector2(measured.X * AnchorFraction(text.Anchor), font.LineHeight / 2f);
        var color = PremultipliedColor.From(text.Color, text.Transform.WorldAlpha);
        return DrawCall.Words(font, text.Text, measured, placement.Position, color, placement.Rotation, origin,
            new Vector2(wantedX / size, wantedY / size));
    }

    private static float AnchorFraction(TextAnchor anchor) => anchor switch
    {
        TextAnchor.MiddleLeft => 0f,
        TextAnchor.MiddleRight => 1f,
        _ => 0.5f,
    };
}
