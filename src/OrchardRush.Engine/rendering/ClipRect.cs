using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>An upright rectangle of the world, from its bottom-left to its top-right corner.</summary>
public readonly record struct ClipRect(Vector2 Min, Vector2 Max)
{
    /// <summary>The rectangle of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static ClipRect Around(Vector2 centre, Vector2 size) => new(centre - size / 2f, centre + size / 2f);
}
