namespace OrchardRush.SceneContent;

/// <summary>The board cursor's look: a bright rounded frame the size of a cell, a light rim inside a dark edge so it
/// reads on every fruit and on the board's wood.</summary>
internal static class CursorFrame
{
    private const int Size = 72;
    private const float PixelsPerUnit = Size / 0.66f;
    private const float Corner = 12f;
    private const float Outer = 2.5f;
    private const float Rim = 8.5f;
    private const float Edge = 11f;

    private static readonly Color s_rim = Color.FromBytes(255, 252, 225);
    private static readonly Color s_edge = Color.FromBytes(90, 40, 10);

    /// <summary>The frame's sprite, painted once.</summary>
    internal static Sprite Shared { get; } = Sprite.Whole(Paint(), PixelsPerUnit);

    private static Texture Paint()
    {
        var pixels = new byte[Size * Size * 4];
        float half = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Depth inside a rounded square, measured from its outline.
                float qx = Math.Abs(x + 0.5f - half) - (half - Corner);
                float qy = Math.Abs(y + 0.5f - half) - (half - Corner);
                float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
                float depth = MathF.Max(qx, qy) > 0f ? Corner - outside : Corner - MathF.Max(qx, qy);
                var (color, alpha) = depth < Outer ? (s_edge, Math.Clamp(depth, 0f, 1f))
                    : depth < Rim ? (s_rim, 1f)
                    : depth < Edge ? (s_edge, 1f - (depth - Rim) / (Edge - Rim))
                    : (s_edge, 0f);
                int i = (y * Size + x) * 4;
                pixels[i] = (byte)(color.R * alpha * 255f + 0.5f);
                pixels[i + 1] = (byte)(color.G * alpha * 255f + 0.5f);
                pixels[i + 2] = (byte)(color.B * alpha * 255f + 0.5f);
                pixels[i + 3] = (byte)(alpha * 255f + 0.5f);
            }
        }
        return new Texture("board cursor", Size, Size, pixels);
    }
}
