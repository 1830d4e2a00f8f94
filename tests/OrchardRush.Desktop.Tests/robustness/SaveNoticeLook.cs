using SkiaSharp;

namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>Whether a screenshot of the 540 × 960 window shows the notice that progress cannot be saved: a dark strip
/// along the top edge, where every scene is otherwise light.</summary>
internal static class SaveNoticeLook
{
    // The strip spans x 11..529 and y 4..38 of the window; the words take little of it.
    private static readonly SKRectI s_strip = new(24, 10, 516, 32);
    private const double DarkerThan = 110;

    public static bool IsShownIn(string screenshot) => MeanLuminance(screenshot) < DarkerThan;

    public static double MeanLuminance(string screenshot)
    {
        using var image = SKBitmap.Decode(screenshot) ?? throw new InvalidDataException($"{screenshot} is not a picture.");
        double sum = 0;
        for (int y = s_strip.Top; y < s_strip.Bottom; y++)
            for (int x = s_strip.Left; x < s_strip.Right; x++)
            {
                var pixel = image.GetPixel(x, y);
                sum += 0.2126 * pixel.Red + 0.7152 * pixel.Green + 0.0722 * pixel.Blue;
            }
        return sum / (s_strip.Width * s_strip.Height);
    }
}
