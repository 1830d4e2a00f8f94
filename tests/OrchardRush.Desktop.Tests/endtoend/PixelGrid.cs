using System.Drawing;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>A rectangle of screen pixels, three bytes (R, G, B) each, compared with another by their mean colours and
/// their mean absolute difference.</summary>
internal sealed class PixelGrid
{
    private const int Channels = 3;

    private readonly byte[] _rgb;

    public PixelGrid(int width, int height, byte[] rgb)
    {
        if (width <= 0 || height <= 0 || rgb.Length != width * height * Channels)
            throw new ArgumentException($"{rgb.Length} bytes do not make {width}x{height} RGB pixels.", nameof(rgb));
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * Channels;
            return (_rgb[i], _rgb[i + 1], _rgb[i + 2]);
        }
    }

    /// <summary>The pixels inside <paramref name="area"/>, which must lie within the grid.</summary>
    public PixelGrid Crop(Rectangle area)
    {
        if (area.Left < 0 || area.Top < 0 || area.Right > Width || area.Bottom > Height || area.Width <= 0 || area.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is not inside {Width}x{Height}.");
        var rgb = new byte[area.Width * area.Height * Channels];
        int row = area.Width * Channels;
        for (int y = 0; y < area.Height; y++)
            Array.Copy(_rgb, ((area.Top + y) * Width + area.Left) * Channels, rgb, y * row, row);
        return new PixelGrid(area.Width, area.Height, rgb);
    }

    /// <summary>The mean of each channel, 0 to 255.</summary>
    public (double R, double G, double B) MeanColour()
    {
        long r = 0, g = 0, b = 0;
        for (int i = 0; i < _rgb.Length; i += Channels)
        {
            r += _rgb[i];
            g += _rgb[i + 1];
            b += _rgb[i + 2];
        }
        double count = _rgb.Length / Channels;
        return (r / count, g / count, b / count);
    }

    /// <summary>The mean over every pixel and channel of how far the two grids' values lie apart, 0 to 255.</summary>
    public double MeanAbsoluteDifference(PixelGrid other)
    {
        if ((other.Width, other.Height) != (Width, Height))
            throw new ArgumentException($"{other.Width}x{other.Height} cannot be compared with {Width}x{Height}.", nameof(other));
        long sum = 0;
        for (int i = 0; i < _rgb.Length; i++)
            sum += Math.Abs(_rgb[i] - other._rgb[i]);
        return (double)sum / _rgb.Length;
    }

    public override string ToString()
    {
        var (r, g, b) = MeanColour();
        return FormattableString.Invariant($"{Width}x{Height} pixels of mean colour ({r:F0}, {g:F0}, {b:F0})");
    }
}
