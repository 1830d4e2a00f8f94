/*
 * Builds the window icon while the program runs instead of loading it. Paint wraps Draw in a
 * one-unit square piece, has PieceRenderer rasterise it and hands the pixels to a new texture.
 * Draw works around (0, 0), which PieceCanvas places in the middle of the piece.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The window's icon: the title's apple on a rounded tile of the splash's sunny orange.</summary>
internal static class WindowIcon
{
    private const float Corner = 0.22f;
    private const float AppleScale = 1.3f;

    /// <summary>The icon <paramref name="pixels"/> square.</summary>
    public static Texture Paint(int pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixels);
        var piece = new ArtPiece("WindowIcon", 1f, 1f, Draw) { OwnTexture = true };
        var painted = PieceRenderer.RenderAll([piece], pixels)[0];
        return new Texture(piece.Name, painted.Width, painted.Height, painted.Pixels);
    }

    private static void Draw(SKCanvas canvas)
    {
        using var tile = Shapes.RoundRect(new SKRect(-0.5f, -0.5f, 0.5f, 0.5f), Corner);
        Ink.Fill(canvas, tile, Ink.Radial(0f, -0.15f, 0.75f,
            [new SKColor(0xFF, 0xF0, 0xB8), new SKColor(0xFF, 0xB8, 0x5A), new SKColor(0xF0, 0x6A, 0x3A)], [0f, 0.5f, 1f]));
        canvas.Save();
        // The fitted apple's longer side is 0.5 * 0.98 = 0.49 units, so it spans about 0.64 of the
        // tile.
        canvas.Scale(AppleScale);
        FruitPainter.Normal(canvas, FruitPainter.Designs[0]);
        canvas.Restore();
    }
}
