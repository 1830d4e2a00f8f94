using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The screens' backdrops, painted for the real size of a screen so they are never stretched: the design
/// column's picture in the middle, and more of the same world wherever the screen is wider or taller than it.</summary>
public static class Backdrops
{
    /// <summary>A sprite of <paramref name="kind"/> exactly <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/>
    /// pixels at <paramref name="pixelsPerUnit"/>, centred on the world's origin.</summary>
    public static Sprite Paint(BackdropKind kind, int pixelWidth, int pixelHeight, float pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        var frame = new SKSize(pixelWidth / pixelsPerUnit, pixelHeight / pixelsPerUnit);
        Action<SKCanvas> draw = kind switch
        {
            BackdropKind.Splash => canvas => ScreenPainter.Splash(canvas, frame),
            BackdropKind.Home => canvas => ScreenPainter.Home(canvas, frame),
            BackdropKind.Play => canvas => ScreenPainter.Play(canvas, frame),
            BackdropKind.HomeWide => canvas => ScreenPainter.HomeWide(canvas, frame),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such backdrop."),
        };
        string name = FormattableString.Invariant($"{kind}Backdrop {pixelWidth}x{pixelHeight}");
        var painted = PieceRenderer.RenderAll([new ArtPiece(name, frame.Width, frame.Height, draw) { OwnTexture = true }], pixelsPerUnit)[0];
        return Sprite.Whole(new Texture(name, painted.Width, painted.Height, painted.Pixels), painted.PixelsPerUnit);
    }
}
