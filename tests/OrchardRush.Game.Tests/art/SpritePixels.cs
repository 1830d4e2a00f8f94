namespace OrchardRush.Game.Tests.Art;

/// <summary>Reads a sprite's pixels out of its texture.</summary>
internal sealed class SpritePixels(Sprite sprite)
{
    private readonly Texture _texture = sprite.Texture;
    private readonly int _left = (int)MathF.Round(sprite.Rect.Left);
    private readonly int _top = (int)MathF.Round(sprite.Rect.Top);

    public int Width { get; } = (int)MathF.Round(sprite.Rect.Width);

    public int Height { get; } = (int)MathF.Round(sprite.Rect.Height);

    /// <summary>Alpha at (x, y) from the sprite's top left; outside the rectangle reads the texture around it.</summary>
    public byte Alpha(int x, int y) => _texture.Pixels[Index(x, y) + 3];

    /// <summary>Rec. 709 luminance of the pixel laid over mid grey, 0..1, so transparency reads as grey.</summary>
    public float Luminance(int x, int y)
    {
        int i = Index(x, y);
        float a = _texture.Pixels[i + 3] / 255f;
        float Over(int c) => _texture.Pixels[i + c] / 255f + 0.5f * (1f - a);
        return 0.2126f * Over(0) + 0.7152f * Over(1) + 0.0722f * Over(2);
    }

    /// <summary>The straight colour at (x, y), 0..1 a channel; a see-through pixel reads as black.</summary>
    public (float R, float G, float B) Colour(int x, int y)
    {
        int i = Index(x, y);
        float a = _texture.Pixels[i + 3];
        return a == 0 ? default : (_texture.Pixels[i] / a, _texture.Pixels[i + 1] / a, _texture.Pixels[i + 2] / a);
    }

    /// <summary>How far from grey the pixel's colour is, 0..1 (its straight colour, ignoring alpha).</summary>
    public float Chroma(int x, int y)
    {
        int i = Index(x, y);
        int a = _texture.Pixels[i + 3];
        if (a == 0)
            return 0f;
        int max = Math.Max(_texture.Pixels[i], Math.Max(_texture.Pixels[i + 1], _texture.Pixels[i + 2]));
        int min = Math.Min(_texture.Pixels[i], Math.Min(_texture.Pixels[i + 1], _texture.Pixels[i + 2]));
        return (max - min) / (float)a;
    }

    /// <summary>Mean of <paramref name="measure"/> over the sprite's opaque pixels.</summary>
    public float MeanOverOpaque(Func<int, int, float> measure)
    {
        float sum = 0f;
        int count = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (Alpha(x, y) == 255)
                {
                    sum += measure(x, y);
                    count++;
                }
        return sum / count;
    }

    public bool InTexture(int x, int y) =>
        _left + x >= 0 && _top + y >= 0 && _left + x < _texture.Width && _top + y < _texture.Height;

    private int Index(int x, int y) => ((_top + y) * _texture.Width + _left + x) * 4;
}
