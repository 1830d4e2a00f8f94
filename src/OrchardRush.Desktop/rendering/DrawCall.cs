using FontStashSharp;

namespace OrchardRush.Desktop;

/// <summary>One sprite or one line of text as the sprite batch takes it, with the window pixels it may touch. Two equal
/// calls draw the same pixels, which is how the still layer tells what has not changed.</summary>
internal readonly record struct DrawCall(
    Texture2D? Texture,
    SpriteFontBase? Font,
    string? Text,
    Vector2 Position,
    Rectangle? Source,
    Color Color,
    float Rotation,
    Vector2 Origin,
    Vector2 Scale,
    Rectangle? Scissor,
    bool TexelExact,
    Rectangle Bounds)
{
    // Linear filtering reaches a pixel past a quad's edge, and glyphs reach past the advance the font measures.
    private const int FilterReach = 1;
    private const float GlyphReach = 0.5f;

    /// <param name="inked">The part of the source rectangle that has any alpha, in texels from its corner.</param>
    public static DrawCall Sprite(Texture2D texture, Vector2 position, Rectangle? source, Rectangle inked, Color color,
        float rotation, Vector2 origin, Vector2 scale, Rectangle? scissor, bool texelExact)
    {
        var bounds = inked.IsEmpty
            ? Rectangle.Empty
            : Covered(position, new Vector2(inked.X, inked.Y), new Vector2(inked.Right, inked.Bottom), rotation, origin,
                scale, FilterReach, scissor);
        return new DrawCall(texture, null, null, position, source, color, rotation, origin, scale, scissor, texelExact, bounds);
    }

    public static DrawCall Words(SpriteFontBase font, string text, Vector2 measured, Vector2 position, Color color,
        float rotation, Vector2 origin, Vector2 scale)
    {
        int reach = (int)MathF.Ceiling(font.LineHeight * GlyphReach * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))) + FilterReach;
        var size = new Vector2(measured.X, MathF.Max(measured.Y, font.LineHeight));
        var bounds = Covered(position, Vector2.Zero, size, rotation, origin, scale, reach, null);
        return new DrawCall(null, font, text, position, null, color, rotation, origin, scale, null, false, bounds);
    }

    public void Draw(SpriteBatch batch)
    {
        if (Font != null)
            Font.DrawText(batch, Text, Position, Color, Rotation, Origin, Scale);
        else
            batch.Draw(Texture, Position, Source, Color, Rotation, Origin, Scale, SpriteEffects.None, 0f);
    }

    // The window pixels of the part from min to max of a quad placed as the sprite batch places it, widened by reach.
    private static Rectangle Covered(Vector2 position, Vector2 min, Vector2 max, float rotation, Vector2 origin,
        Vector2 scale, int reach, Rectangle? scissor)
    {
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            float x = (((corner & 1) == 0 ? min.X : max.X) - origin.X) * scale.X;
            float y = (((corner & 2) == 0 ? min.Y : max.Y) - origin.Y) * scale.Y;
            float wx = position.X + x * cos - y * sin, wy = position.Y + x * sin + y * cos;
            left = MathF.Min(left, wx);
            right = MathF.Max(right, wx);
            top = MathF.Min(top, wy);
            bottom = MathF.Max(bottom, wy);
        }
        if (!float.IsFinite(left + right + top + bottom))
            return scissor ?? new Rectangle(int.MinValue / 4, int.MinValue / 4, int.MaxValue / 2, int.MaxValue / 2);
        int x0 = (int)MathF.Floor(left) - reach, y0 = (int)MathF.Floor(top) - reach;
        var bounds = new Rectangle(x0, y0, (int)MathF.Ceiling(right) + reach - x0, (int)MathF.Ceiling(bottom) + reach - y0);
        return scissor is { } box ? Rectangle.Intersect(bounds, box) : bounds;
    }
}
