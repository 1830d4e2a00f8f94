using OrchardRush.Desktop.Tests.EndToEnd;
using Rectangle = System.Drawing.Rectangle;
using RectangleF = System.Drawing.RectangleF;

namespace OrchardRush.Desktop.Tests.Window;

/// <summary>Where the home screen's design column is in a picture, read from its pixels: the title's and the banner's
/// dark brown outline is found nowhere in the world around the column, so the box round that ink, against the same
/// box in a 540 × 960 picture whose column is the whole window, gives the column's scale and place.</summary>
internal static class DesignColumnPixels
{
    public const int ReferenceWidth = 540;
    public const int ReferenceHeight = 960;
    private const int InkRed = 0x6A;
    private const int InkGreen = 0x24;
    private const int InkBlue = 0x0C;
    private const int Tolerance = 14;

    /// <summary>The box round every outline-brown pixel.</summary>
    public static Rectangle InkBox(PixelGrid picture)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                var (r, g, b) = picture[x, y];
                if (Math.Abs(r - InkRed) > Tolerance || Math.Abs(g - InkGreen) > Tolerance || Math.Abs(b - InkBlue) > Tolerance)
                    continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }
        if (right < 0)
            throw new InvalidOperationException($"No title ink in {picture}.");
        return Rectangle.FromLTRB(left, top, right + 1, bottom + 1);
    }

    /// <summary>The column in <paramref name="picture"/>, from its ink box and the reference picture's.</summary>
    public static RectangleF Column(PixelGrid picture, Rectangle referenceInk)
    {
        var ink = InkBox(picture);
        float scale = (float)ink.Width / referenceInk.Width;
        return new RectangleF(ink.X - referenceInk.X * scale, ink.Y - referenceInk.Y * scale,
            ReferenceWidth * scale, ReferenceHeight * scale);
    }
}
