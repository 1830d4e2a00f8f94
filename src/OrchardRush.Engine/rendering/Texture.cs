namespace OrchardRush.Engine;

/// <summary>An image in memory: premultiplied RGBA, 8 bits a channel, rows from the top.</summary>
public sealed class Texture
{
    private static int s_nextId;

    /// <summary>Wraps pixels already laid out as width × height × 4 premultiplied bytes.</summary>
    public Texture(string name, int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>A name for logs and contact sheets.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Premultiplied RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>A process-unique number, so a backend can cache its upload of this texture.</summary>
    public int Id { get; }

    /// <summary>A texture of one colour, for plain shapes and GUI overlays.</summary>
    public static Texture Solid(string name, int width, int height, Color color)
    {
        var pixels = new byte[width * height * 4];
        byte r = (byte)(color.R * color.A * 255f + 0.5f), g = (byte)(color.G * color.A * 255f + 0.5f),
             b = (byte)(color.B * color.A * 255f + 0.5f), a = (byte)(color.A * 255f + 0.5f);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        return new Texture(name, width, height, pixels);
    }
}
