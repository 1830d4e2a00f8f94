/*
 * Gathers the sprites and the ad textures into one list, measures a cell for each from its picture
 * and label, and flows the cells into rows on a bitmap that is saved as a PNG. Entries, labels,
 * cells and places are parallel lists, so one index must mean the same item in all of them.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Lays every sprite and texture of a <see cref="GameArt"/> out at its real pixel size, named, on a checker.</summary>
public static class ContactSheet
{
    private const int Margin = 12;
    private const int LabelHeight = 20;
    private const float LabelSize = 13f;
    private const int Checker = 8;
    private const int MinWidth = 1600;
    private const double AspectSlack = 1.25;

    private static readonly SKColor s_ink = new(0x30, 0x20, 0x18);

    /// <summary>Writes the sheet as a PNG file.</summary>
    public static void Write(GameArt art, string pngPath)
    {
        // The ads are added separately because they are bare textures, which are not among the
        // sprites; each is shown whole.
        var entries = art.AllSprites
            .Select(e => (Name: e.Key, e.Value.Texture, Rect: SKRectI.Round(new SKRect(e.Value.Rect.Left, e.Value.Rect.Top, e.Value.Rect.Right, e.Value.Rect.Bottom))))
            .Concat(art.AdTextures.Select(t => (t.Name, Texture: t, Rect: new SKRectI(0, 0, t.Width, t.Height))))
            .ToList();
        using var font = new SKFont(GameFonts.Regular, LabelSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var labels = entries.Select(e => $"{e.Name} {e.Rect.Width}x{e.Rect.Height}").ToList();
        // A cell is as wide as the wider of picture and label, so long names don't run into the
        // next cell; its height covers the picture alone, and Layout adds the label's strip.
        var cells = entries.Select((e, i) => new SKSizeI(Math.Max(e.Rect.Width, (int)font.MeasureText(labels[i]) + 8), e.Rect.Height)).ToList();
        double area = cells.Sum(c => (double)(c.Width + Margin) * (c.Height + LabelHeight + Margin));
        // The sheet is made wider than square: an area of 4,000,000 gives 2000 × 1.25 = 2500
        // pixels. The widest cell plus both margins is a lower bound, so every cell fits in a row.
        int width = Math.Max(Math.Max(MinWidth, cells.Max(c => c.Width) + 2 * Margin), (int)(Math.Sqrt(area) * AspectSlack));
        var places = Layout(cells, width, out int height);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        DrawChecker(canvas, width, height);
        // Sprites from one atlas share a texture, so its image is made once and kept until all the
        // drawing is done.
        var images = new Dictionary<Texture, SKImage>();
        using var ink = Ink.Paint();
        ink.Color = s_ink;
        using var labelBack = Ink.Paint();
        labelBack.Color = SKColors.White.WithAlpha(225);
        for (int i = 0; i < entries.Count; i++)
        {
            var (_, texture, rect) = entries[i];
            var at = places[i];
            if (!images.TryGetValue(texture, out var image))
                images[texture] = image = ToImage(texture);
            // Source and target have the same size and sampling is nearest, so the pixels appear
            // unscaled and unblurred.
            canvas.DrawImage(image, rect, SKRect.Create(at.X, at.Y, rect.Width, rect.Height), new SKSamplingOptions(SKFilterMode.Nearest));
            canvas.DrawRect(SKRect.Create(at.X, at.Y + rect.Height + 2, cells[i].Width - 2, LabelHeight - 4), labelBack);
            canvas.DrawText(labels[i], at.X + 3, at.Y + rect.Height + LabelHeight - 6, SKTextAlign.Left, font, ink);
        }
        foreach (var image in images.Values)
            image.Dispose();

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(pngPath);
        png.SaveTo(file);
    }

    private static List<SKPointI> Layout(List<SKSizeI> cells, int width, out int height)
    {
        var places = new List<SKPointI>(cells.Count);
        int x = Margin, y = Margin, row = 0;
        foreach (var cell in cells)
        {
            // At width 1600, a 100-pixel cell at x 1500 would end at 1612 with its margin, so it
            // opens a new row below the tallest picture of the last one and its label.
            if (x + cell.Width + Margin > width)
            {
                x = Margin;
                y += row + LabelHeight + Margin;
                row = 0;
            }
            places.Add(new SKPointI(x, y));
            x += cell.Width + Margin;
            row = Math.Max(row, cell.Height);
        }
        // The loop adds a row's height only when the next row starts, so the last row is added
        // here.
        height = y + row + LabelHeight + Margin;
        return places;
    }

    private static void DrawChecker(SKCanvas canvas, int width, int height)
    {
        // One tile holds two dark squares on its diagonal; repeating it in both directions gives
        // the whole checker with a single rectangle.
        using var tile = new SKBitmap(new SKImageInfo(Checker * 2, Checker * 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var tileCanvas = new SKCanvas(tile))
        {
            tileCanvas.Clear(new SKColor(0xF2, 0xF2, 0xF2));
            using var dark = new SKPaint { Color = new SKColor(0xD0, 0xD0, 0xD0) };
            tileCanvas.DrawRect(0, 0, Checker, Checker, dark);
            tileCanvas.DrawRect(Checker, Checker, Checker, Checker, dark);
        }
        using var image = SKImage.FromBitmap(tile);
        using var shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>
    /// Reads the bytes as premultiplied RGBA and copies them; the caller must dispose the image.
    /// </summary>
    private static SKImage ToImage(Texture texture) =>
        SKImage.FromPixelCopy(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul), texture.Pixels);
}
