/*
 * Holds a window size and reads one from text; only TryParse checks the sides against the limits,
 * the constructor does not.
 */
using System.Globalization;

namespace OrchardRush.Desktop;

/// <summary>A window's client size in pixels, written WIDTHxHEIGHT on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumSide = 90;
    public const int MaximumSide = 16384;

    public static WindowSize Default => new(540, 960);

    /// <summary>
    /// Takes digits only, so 540x960 and 540X960 pass, while 540x, +540x960, 1x2x3 and 89x960 fail
    /// and leave size at 0 by 0.
    /// </summary>
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || !InRange(width) || !InRange(height))
            return false;
        size = new WindowSize(width, height);
        return true;
    }

    private static bool InRange(int side) => side is >= MinimumSide and <= MaximumSide;
}
