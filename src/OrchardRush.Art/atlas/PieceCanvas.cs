using System.Runtime.InteropServices;
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>One piece's pixels while it is being painted. Big pieces are split into horizontal bands that
/// separate threads paint at once; their drawing is recorded once and replayed into each band.</summary>
internal sealed class PieceCanvas : IDisposable
{
    private const int BandPixels = 120_000;
    private const int MaxBands = 16;

    private readonly byte[] _pixels;
    private GCHandle _pin;
    private readonly Lazy<SKPicture>? _recording;

    public PieceCanvas(ArtPiece piece, float screenPixelsPerUnit)
    {
        Piece = piece;
        PixelsPerUnit = piece.PixelsPerUnit(screenPixelsPerUnit);
        Width = Math.Max(1, (int)MathF.Round(piece.Width * PixelsPerUnit));
        Height = Math.Max(1, (int)MathF.Round(piece.Height * PixelsPerUnit));
        // Pinned only while it is painted, so Skia paints straight into the array the texture will keep and the
        // collector may still move it after: a pinned heap is never compacted, and a backdrop let go after a resize
        // left a hole there that stayed resident.
        _pixels = new byte[Width * Height * 4];
        _pin = GCHandle.Alloc(_pixels, GCHandleType.Pinned);
        int bands = Math.Clamp((Width * Height + BandPixels - 1) / BandPixels, 1, Math.Min(MaxBands, Height));
        Bands = Enumerable.Range(0, bands).Select(i => new Band(this, Height * i / bands, Height * (i + 1) / bands)).ToArray();
        if (bands > 1)
            _recording = new Lazy<SKPicture>(Record);
    }

    public ArtPiece Piece { get; }

    public float PixelsPerUnit { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<Band> Bands { get; }

    public RenderedPiece Finish() => new(Piece, Width, Height, PixelsPerUnit, _pixels);

    public void Dispose()
    {
        if (_pin.IsAllocated)
            _pin.Free();
        if (_recording is { IsValueCreated: true })
            _recording.Value.Dispose();
    }

    private SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Piece.Width, -Piece.Height, Piece.Width, Piece.Height));
        Piece.Draw(canvas);
        return recorder.EndRecording();
    }

    private void Paint(int top, int bottom)
    {
        int rowBytes = Width * 4;
        using var band = new SKBitmap();
        band.InstallPixels(new SKImageInfo(Width, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul),
            _pin.AddrOfPinnedObject() + top * rowBytes, rowBytes);
        using var canvas = new SKCanvas(band);
        canvas.Translate(Width / 2f, Height / 2f - top);
        canvas.Scale(PixelsPerUnit);
        if (_recording is null)
            Piece.Draw(canvas);
        else
            canvas.DrawPicture(_recording.Value);
    }

    /// <summary>Rows <see cref="Top"/> (inclusive) to <see cref="Bottom"/> (exclusive) of a piece.</summary>
    public sealed class Band(PieceCanvas owner, int top, int bottom)
    {
        public int Top { get; } = top;

        public int Bottom { get; } = bottom;

        public long Pixels => (long)owner.Width * (Bottom - Top);

        public void Paint() => owner.Paint(Top, Bottom);
    }
}
