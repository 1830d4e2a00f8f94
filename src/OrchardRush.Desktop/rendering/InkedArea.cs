namespace OrchardRush.Desktop;

/// <summary>The part of a sprite's rectangle that has any alpha, found once per texture and rectangle: art is painted
/// with room around it for shadows and glows, and a still layer that took the whole rectangle as drawn would see overlaps
/// where nothing is.</summary>
internal sealed class InkedArea
{
    // Beyond this many rectangles the table starts again, so sprites cut anew every frame (a bar) cannot grow it.
    private const int MostRemembered = 4096;

    private readonly Dictionary<(int Texture, Rectangle Rect), Rectangle> _found = new();

    /// <summary>The inked part of <paramref name="rect"/> of <paramref name="texture"/>, in its texels; empty when
    /// nothing is inked.</summary>
    public Rectangle Of(EngineTexture texture, Rectangle rect)
    {
        if (_found.TryGetValue((texture.Id, rect), out var inked))
            return inked;
        if (_found.Count >= MostRemembered)
            _found.Clear();
        inked = Scan(texture, Rectangle.Intersect(rect, new Rectangle(0, 0, texture.Width, texture.Height)));
        _found.Add((texture.Id, rect), inked);
        return inked;
    }

    // Edges found from the outside in, so an opaque picture costs a row and a column.
    private static Rectangle Scan(EngineTexture texture, Rectangle rect)
    {
        int top = rect.Top, bottom = rect.Bottom - 1, left = rect.Left, right = rect.Right - 1;
        while (top <= bottom && !RowInked(texture, top, left, right))
            top++;
        if (top > bottom)
            return Rectangle.Empty;
        while (!RowInked(texture, bottom, left, right))
            bottom--;
        while (!ColumnInked(texture, left, top, bottom))
            left++;
        while (!ColumnInked(texture, right, top, bottom))
            right--;
        return new Rectangle(left, top, right - left + 1, bottom - top + 1);
    }

    private static bool RowInked(EngineTexture texture, int y, int left, int right)
    {
        for (int x = left; x <= right; x++)
            if (Alpha(texture, x, y) != 0)
                return true;
        return false;
    }

    private static bool ColumnInked(EngineTexture texture, int x, int top, int bottom)
    {
        for (int y = top; y <= bottom; y++)
            if (Alpha(texture, x, y) != 0)
                return true;
        return false;
    }

    private static byte Alpha(EngineTexture texture, int x, int y) => texture.Pixels[(y * texture.Width + x) * 4 + 3];
}
