/*
 * Sorts the rendered pieces tallest first, then fills one texture at a time in left-to-right
 * shelves until none are left over. Pieces that don't fit below the height limit are handed back
 * and start the next texture. Each result ties a piece to its texture and to its pixel rectangle
 * there, padding excluded.
 */
using System.Drawing;

namespace OrchardRush.Art;

/// <summary>Packs rendered pieces into a few atlas textures by shelves, each cell ringed by transparent
/// padding so linear filtering never pulls in a neighbour.</summary>
internal static class AtlasPacker
{
    public const int Padding = 2;
    private const int MaxSize = 4096;
    private const float SlackFactor = 1.15f;

    public static List<PackedPiece> Pack(IReadOnlyList<RenderedPiece> pieces, string name)
    {
        var packed = new List<PackedPiece>(pieces.Count);
        // Tallest first means a shelf's first piece sets its height, so later ones waste little
        // space above or below.
        var remaining = pieces.OrderByDescending(p => p.Height).ThenByDescending(p => p.Width).ToList();
        for (int index = 0; remaining.Count > 0; index++)
            remaining = PackOne(remaining, $"{name}{index}", packed);
        return packed;
    }

    private static List<RenderedPiece> PackOne(List<RenderedPiece> pieces, string name, List<PackedPiece> packed)
    {
        // Summed as long, since the padded areas of many pieces could overflow an int.
        long area = pieces.Sum(p => (long)(p.Width + 2 * Padding) * (p.Height + 2 * Padding));
        int widest = pieces.Max(p => p.Width + 2 * Padding);
        // Aims for a roughly square sheet: ten 96 × 96 pieces take 100 × 100 cells, 100000 × 1.15
        // has a root of about 339.1, and that rounds up to 512.
        int width = Math.Min(MaxSize, Math.Max(widest, (int)System.Numerics.BitOperations.RoundUpToPowerOf2(
            (uint)MathF.Ceiling(MathF.Sqrt(area * SlackFactor)))));

        var placed = new List<(RenderedPiece Piece, int X, int Y)>();
        var left = new List<RenderedPiece>();
        int x = 0, y = 0, shelf = 0;
        foreach (var piece in pieces)
        {
            int w = piece.Width + 2 * Padding, h = piece.Height + 2 * Padding;
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > MaxSize)
            {
                // Skipped without moving x, so a shorter piece later in the list can still take
                // this spot.
                left.Add(piece);
                continue;
            }
            placed.Add((piece, x + Padding, y + Padding));
            x += w;
            shelf = Math.Max(shelf, h);
        }

        // The height is cut to the shelves used, and the zeroed array leaves the padding
        // transparent.
        int height = y + shelf;
        var pixels = new byte[width * height * 4];
        foreach (var (piece, px, py) in placed)
            Blit(piece, pixels, width, px, py);
        var texture = new Texture(name, width, height, pixels);
        foreach (var (piece, px, py) in placed)
            packed.Add(new PackedPiece(piece, texture, new RectangleF(px, py, piece.Width, piece.Height)));
        return left;
    }

    private static void Blit(RenderedPiece piece, byte[] target, int targetWidth, int x, int y)
    {
        int rowBytes = piece.Width * 4;
        for (int row = 0; row < piece.Height; row++)
            Buffer.BlockCopy(piece.Pixels, row * rowBytes, target, ((y + row) * targetWidth + x) * 4, rowBytes);
    }
}
