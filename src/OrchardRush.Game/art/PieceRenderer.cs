using System.Collections.Concurrent;
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Paints pieces into pixel buffers, in parallel because each piece is independent.</summary>
internal static class PieceRenderer
{
    public static RenderedPiece[] RenderAll(IReadOnlyList<ArtPiece> pieces, float screenPixelsPerUnit)
    {
        var rendered = new RenderedPiece[pieces.Count];
        // Largest first, so the long jobs do not end up alone at the tail.
        var order = Enumerable.Range(0, pieces.Count)
            .OrderByDescending(i => pieces[i].Width * pieces[i].Height * Square(pieces[i].PixelsPerUnit(screenPixelsPerUnit)))
            .ToArray();
        // Handed out one at a time: range partitioning would give one worker all the big ones.
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i => rendered[i] = Render(pieces[i], screenPixelsPerUnit));
        return rendered;
    }

    public static RenderedPiece Render(ArtPiece piece, float screenPixelsPerUnit)
    {
        float ppu = piece.PixelsPerUnit(screenPixelsPerUnit);
        int width = Math.Max(1, (int)MathF.Round(piece.Width * ppu));
        int height = Math.Max(1, (int)MathF.Round(piece.Height * ppu));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(width / 2f, height / 2f);
            canvas.Scale(ppu);
            piece.Draw(canvas);
        }
        return new RenderedPiece(piece, width, height, ppu, bitmap.GetPixelSpan().ToArray());
    }

    private static float Square(float x) => x * x;
}
