using System.Drawing;

namespace OrchardRush.Art;

/// <summary>Where a rendered piece ended up: its texture and its pixel rectangle in it.</summary>
internal sealed record PackedPiece(RenderedPiece Rendered, Texture Texture, RectangleF Rect);
