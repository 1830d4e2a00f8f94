using System.Globalization;

namespace OrchardRush.Desktop;

/// <summary>A window's client size in pixels, written WIDTHxHEIGHT on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumSide = 90;
    public const int MaximumSide = 16384;

    public static WindowSize Default => new(540, 960);

    /// <summary>The smallest window the game opens or can be resized to: the column's art stays legible.</summary>
    public static WindowSize Minimum => new(360, 640);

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

    /// <summary>This size scaled down, keeping its shape, until it fits <paramref name="area"/>; then grown to the
    /// minimum where it falls short of it (a screen smaller than the minimum wins).</summary>
    public WindowSize FitWithin(Rectangle area)
    {
        double scale = Math.Min(1.0, Math.Min((double)area.Width / Width, (double)area.Height / Height));
        int width = Math.Max((int)Math.Floor(Width * scale), Minimum.Width), height = Math.Max((int)Math.Floor(Height * scale), Minimum.Height);
        return new WindowSize(Math.Min(width, Math.Max(area.Width, 1)), Math.Min(height, Math.Max(area.Height, 1)));
    }

    public override string ToString() => FormattableString.Invariant($"{Width}x{Height}");

    private static bool InRange(int side) => side is >= MinimumSide and <= MaximumSide;
}
