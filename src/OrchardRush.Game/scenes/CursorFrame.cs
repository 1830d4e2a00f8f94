namespace OrchardRush.SceneContent;

/// <summary>The board cursor's and the focus ring's look: a rounded frame the size of a cell, a bright band between two
/// near-black ones. Whatever lies under it, light panel or dark fruit, one of the two stands out from it by more than
/// 3 : 1.</summary>
internal static class CursorFrame
{
    private const int Size = 72;
    private const float PixelsPerUnit = Size / 0.66f;
    private const float Corner = 12f;
    private const float Outer = 4.5f;
    private const float Rim = 9.5f;
    private const float Edge = 12.5f;
    private const float Fade = 1.5f;

    private static readonly Color s_rim = Color.FromBytes(255, 252, 225);
    private static readonly Color s_heldRim = Color.FromBytes(255, 196, 60);
    private static readonly Color s_edge = Color.FromBytes(40, 18, 4);

    /// <summary>The frame's sprite, painted once.</summary>
    internal static Sprite Shared { get; } = Sprite.Whole(Paint(s_rim, "board cursor"), PixelsPerUnit);

    /// <summary>The board cursor's look while it holds a chain: a golden band.</summary>
    internal static Sprite Held { get; } = Sprite.Whole(Paint(s_heldRim, "board cursor held"), PixelsPerUnit);

    private static Texture Paint(Color rim, string name)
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
                    : depth < Rim ? (rim, 1f)
                    : depth < Edge ? (s_edge, 1f)
                    : (s_edge, Math.Clamp(1f - (depth - Edge) / Fade, 0f, 1f));
                int i = (y * Size + x) * 4;
                pixels[i] = (byte)(color.R * alpha * 255f + 0.5f);
                pixels[i + 1] = (byte)(color.G * alpha * 255f + 0.5f);
                pixels[i + 2] = (byte)(color.B * alpha * 255f + 0.5f);
                pixels[i + 3] = (byte)(alpha * 255f + 0.5f);
            }
        }
        return new Texture(name, Size, Size, pixels);
    }
}
