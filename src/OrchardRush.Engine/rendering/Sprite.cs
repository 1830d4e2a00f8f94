using System.Drawing;
using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>A rectangle of a texture with a pivot and a pixels-per-unit scale.</summary>
public sealed class Sprite
{
    /// <summary>The default scale: 100 texture pixels to one world unit.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>Cuts a sprite from <paramref name="texture"/>; <paramref name="rect"/> is in pixels from the top left,
    /// <paramref name="pivot"/> in fractions of the rectangle from its bottom left.</summary>
    public Sprite(Texture texture, RectangleF rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The texture the rectangle is cut from.</summary>
    public Texture Texture { get; }

    /// <summary>The rectangle in texture pixels, from the top left.</summary>
    public RectangleF Rect { get; }

    /// <summary>The point that sits at the renderer's position, in fractions of the rectangle from its bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The texture pixels drawn: <see cref="Rect"/> with its corner and size cut to whole pixels.</summary>
    public Rectangle PixelRect => new((int)Rect.X, (int)Rect.Y, (int)Rect.Width, (int)Rect.Height);

    /// <summary>The size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>True when the two would draw the same pixels in the same place, e.g. two cuts of a bar whose widths
    /// differ by less than a pixel.</summary>
    internal static bool DrawnAlike(Sprite? a, Sprite? b) =>
        ReferenceEquals(a, b) || (a != null && b != null && a.Texture == b.Texture && a.PixelRect == b.PixelRect
                                  && a.Pivot == b.Pivot && a.PixelsPerUnit == b.PixelsPerUnit);

    /// <summary>A sprite of a whole texture, pivot at its centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
