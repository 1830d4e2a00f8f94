using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>One sprite to paint: its name, its size in world units and a drawing routine that works in
/// world units with the origin at the sprite's centre and y pointing down.</summary>
internal sealed record ArtPiece(string Name, float Width, float Height, Action<SKCanvas> Draw)
{
    /// <summary>Big or tiling pieces get a texture of their own instead of an atlas cell.</summary>
    public bool OwnTexture { get; init; }

    /// <summary>Rasterise at this fraction of the screen's resolution, for pieces always shown scaled down.</summary>
    public float ResolutionScale { get; init; } = 1f;

    /// <summary>Exposed as a bare texture (measured in pixels), never as a sprite.</summary>
    public bool TextureOnly { get; init; }

    /// <summary>A resolution that ignores the screen, for pieces measured in pixels.</summary>
    public float? FixedPixelsPerUnit { get; init; }

    public float PixelsPerUnit(float screenPixelsPerUnit) => FixedPixelsPerUnit ?? screenPixelsPerUnit * ResolutionScale;
}
