using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The game's icon, for menus, docks, file managers and the window: the logo's apple on a rounded tile of
/// sky and grass. Drawn in a unit square centred on the origin, y down.</summary>
public static class AppIcon
{
    // Below this many pixels the tile fills the square, so a 16 px icon spends none of its few pixels on margin.
    private const int SmallSize = 32;
    private const float TileHalf = 0.45f;
    private const float SmallTileHalf = 0.5f;
    private const float Corner = 0.21f;
    private const float Edge = 0.022f;
    private const float AppleScale = 1.32f;
    private const float AppleDrop = 0.035f;
    private const float AppleTilt = 8f;

    private static readonly SKColor s_skyTop = new(0x5C, 0xBE, 0xEE);
    private static readonly SKColor s_skyLow = new(0xD4, 0xF2, 0xF8);
    private static readonly SKColor s_edge = new(0x1E, 0x6E, 0x9A);

    /// <summary>The icon <paramref name="size"/> pixels square, as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Paint(size);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The icon <paramref name="size"/> pixels square, in premultiplied RGBA like every texture of the game.</summary>
    public static Texture Texture(int size)
    {
        using var bitmap = Paint(size);
        return new Texture(nameof(AppIcon), size, size, bitmap.Bytes);
    }

    private static SKBitmap Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(size);
        Draw(canvas, size < SmallSize ? SmallTileHalf : TileHalf);
        return bitmap;
    }

    private static void Draw(SKCanvas canvas, float half)
    {
        var box = new SKRect(-half, -half, half, half);
        using var tile = Shapes.RoundRect(box, half * 2f * Corner);
        if (half < SmallTileHalf)
            Ink.Soft(canvas, tile, Palette.Shadow, 0.012f, 0f, 0.018f);
        Ink.Fill(canvas, tile, Ink.Vertical(box.Top, box.Bottom, s_skyTop, s_skyLow, Palette.SkyWarm));

        canvas.Save();
        canvas.ClipPath(tile, SKClipOperation.Intersect, true);
        using var glow = Shapes.Circle(box.Right * 0.55f, box.Top * 0.6f, half * 0.9f);
        Ink.Fill(canvas, glow, Ink.Radial(box.Right * 0.55f, box.Top * 0.6f, half * 0.9f,
            [new SKColor(0xFF, 0xFA, 0xD8, 0xE0), new SKColor(0xFF, 0xF0, 0xB0, 0)]));
        using var hill = Shapes.Build(b =>
        {
            b.MoveTo(box.Left - 0.1f, half * 0.38f);
            b.CubicTo(-half * 0.4f, half * 0.16f, half * 0.4f, half * 0.22f, box.Right + 0.1f, half * 0.44f);
            b.LineTo(box.Right + 0.1f, box.Bottom + 0.1f);
            b.LineTo(box.Left - 0.1f, box.Bottom + 0.1f);
            b.Close();
        });
        Ink.Fill(canvas, hill, Ink.Vertical(half * 0.2f, box.Bottom, Palette.Grass, Palette.GrassDark));
        canvas.Restore();

        canvas.Save();
        canvas.Translate(0f, AppleDrop * half * 2f);
        canvas.RotateDegrees(AppleTilt);
        canvas.Scale(AppleScale * half * 2f);
        FruitPainter.Normal(canvas, FruitPainter.Designs[0]);
        canvas.Restore();

        Ink.Gloss(canvas, tile, new SKRect(box.Left + half * 0.2f, box.Top + half * 0.04f, box.Right - half * 0.2f, box.Top + half * 0.7f), 70);
        Ink.Stroke(canvas, tile, s_edge, Edge * half * 2f);
    }
}
