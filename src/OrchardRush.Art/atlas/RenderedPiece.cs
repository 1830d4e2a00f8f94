namespace OrchardRush.Art;

/// <summary>A piece painted into premultiplied RGBA pixels.</summary>
internal sealed record RenderedPiece(ArtPiece Piece, int Width, int Height, float PixelsPerUnit, byte[] Pixels);
