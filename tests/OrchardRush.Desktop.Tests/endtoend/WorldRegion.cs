using System.Drawing;
using System.Numerics;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>A rectangle of the game's world, centred on <paramref name="Centre"/>, in world units.</summary>
internal readonly record struct WorldRegion(Vector2 Centre, Vector2 Size)
{
    public static WorldRegion Around(Vector3 centre, Vector2 size) => new(new Vector2(centre.X, centre.Y), size);

    /// <summary>The window pixels it covers, for a window <paramref name="pixelsPerUnit"/> pixels a unit whose centre
    /// is world (0, 0).</summary>
    public Rectangle ToPixels(Size window, float pixelsPerUnit)
    {
        int left = (int)MathF.Round(window.Width / 2f + (Centre.X - Size.X / 2f) * pixelsPerUnit);
        int top = (int)MathF.Round(window.Height / 2f - (Centre.Y + Size.Y / 2f) * pixelsPerUnit);
        var area = new Rectangle(left, top, (int)MathF.Round(Size.X * pixelsPerUnit), (int)MathF.Round(Size.Y * pixelsPerUnit));
        return Rectangle.Intersect(area, new Rectangle(Point.Empty, window));
    }
}
