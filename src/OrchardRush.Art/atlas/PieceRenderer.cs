using System.Collections.Concurrent;

namespace OrchardRush.Art;

/// <summary>Paints pieces into pixel buffers on every core: pieces are independent and big ones are split into bands.</summary>
internal static class PieceRenderer
{
    public static RenderedPiece[] RenderAll(IReadOnlyList<ArtPiece> pieces, float screenPixelsPerUnit)
    {
        // The typeface loads while the first, text-free strokes of the big pieces are being painted.
        _ = Task.Run(() => (GameFonts.Bold, GameFonts.Regular));
        var canvases = pieces.Select(p => new PieceCanvas(p, screenPixelsPerUnit)).ToArray();
        try
        {
            // Biggest first and handed out one at a time, so no worker is left with a long tail.
            var bands = canvases.SelectMany(c => c.Bands).OrderByDescending(b => b.Pixels).ToArray();
            Parallel.ForEach(Partitioner.Create(bands, EnumerablePartitionerOptions.NoBuffering), band => band.Paint());
            return canvases.Select(c => c.Finish()).ToArray();
        }
        finally
        {
            foreach (var canvas in canvases)
                canvas.Dispose();
        }
    }
}
