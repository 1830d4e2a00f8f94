/*
 * Appends draw calls to the list the renderer shares for the frame; nothing is painted until
 * StillLayer draws that list in order, so later calls cover earlier ones.
 */
using RectangleF = System.Drawing.RectangleF;

namespace OrchardRush.Desktop;

/// <summary>Drawing in window pixels for overlays, through the renderer's texture cache.</summary>
internal sealed class ScreenCanvas(List<DrawCall> calls, TextureCache textures, Texture2D white, ViewportLayout layout)
{
    public ViewportLayout Layout { get; } = layout;

    /// <summary>The design column in window pixels.</summary>
    public Rectangle Column => Layout.Column;

    /// <summary>
    /// Get also marks the texture as drawn this frame, which keeps EndFrame from releasing it.
    /// </summary>
    public void DrawTexture(EngineTexture texture, RectangleF rect, EngineColor tint) =>
        Stretch(textures.Get(texture), rect, PremultipliedColor.From(tint));

    public void Fill(RectangleF rect, EngineColor color) => Stretch(white, rect, PremultipliedColor.From(color));

    /// <summary>
    /// Scale is target size over texture size: 160 pixels from a 64-texel width gives 2.5.
    /// </summary>
    private void Stretch(Texture2D texture, RectangleF rect, Color color) =>
        calls.Add(DrawCall.Sprite(texture, new Vector2(rect.X, rect.Y), null, texture.Bounds, color, 0f, Vector2.Zero,
            new Vector2(rect.Width / texture.Width, rect.Height / texture.Height), null, texelExact: false));
}
