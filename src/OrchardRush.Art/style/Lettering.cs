using System.Collections.Concurrent;
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Words drawn as outlined, shaded paths in the game's typeface.</summary>
internal static class Lettering
{
    private const float MasterSize = 100f;

    private static readonly ConcurrentDictionary<(string Text, bool Bold), MasterText> s_masters = new();

    /// <summary>The text as a path: horizontally placed by <paramref name="align"/> at <paramref name="x"/>,
    /// cap height centred on <paramref name="cy"/>, shrunk to fit <paramref name="maxWidth"/>.</summary>
    public static SKPath Path(string text, float x, float cy, float size, bool bold, SKTextAlign align = SKTextAlign.Center,
        float maxWidth = float.MaxValue)
    {
        var master = s_masters.GetOrAdd((text, bold), key => Master(key.Text, key.Bold));
        float scale = size / MasterSize;
        float width = master.Advance * scale;
        if (width > maxWidth)
        {
            scale *= maxWidth / width;
            width = maxWidth;
        }
        float left = align switch
        {
            SKTextAlign.Center => x - width / 2f,
            SKTextAlign.Right => x - width,
            _ => x,
        };
        var place = SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(left, cy + master.CapHeight * scale / 2f));
        return Shapes.Transformed(master.Outline, place);
    }

    // Outlines come from a large master size and are scaled down: at the tiny world-unit sizes the font
    // engine would round advances to whole units and drop glyphs. Masters are kept, as the same words recur.
    private static MasterText Master(string text, bool bold)
    {
        using var font = new SKFont(bold ? GameFonts.Bold : GameFonts.Regular, MasterSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        font.GetFontMetrics(out var metrics);
        return new MasterText(font.GetTextPath(text, SKPoint.Empty), font.MeasureText(text), metrics.CapHeight);
    }

    private sealed record MasterText(SKPath Outline, float Advance, float CapHeight);

    public static void Draw(SKCanvas canvas, string text, float x, float cy, float size, TextStyle style,
        SKTextAlign align = SKTextAlign.Center, float maxWidth = float.MaxValue)
    {
        using var path = Path(text, x, cy, size, style.Bold, align, maxWidth);
        Draw(canvas, path, size, style);
    }

    public static void Draw(SKCanvas canvas, SKPath path, float size, TextStyle style)
    {
        float weight = style.Weight * size;
        float outline = style.OutlineWidth * size * 2f + weight;
        if (style.Shadow.Alpha > 0)
        {
            canvas.Save();
            canvas.Translate(0f, style.ShadowDrop * size);
            Ink.Fill(canvas, path, style.Shadow);
            if (outline > 0f)
                Ink.Stroke(canvas, path, style.Shadow, outline);
            canvas.Restore();
        }
        if (outline > 0f)
            Ink.Stroke(canvas, path, style.Outline, outline);
        var bounds = path.Bounds;
        Ink.Fill(canvas, path, Ink.Vertical(bounds.Top, bounds.Bottom, style.Top, style.Bottom));
        if (weight > 0f)
            Ink.Stroke(canvas, path, Ink.Vertical(bounds.Top, bounds.Bottom, style.Top, style.Bottom), weight);
    }
}
