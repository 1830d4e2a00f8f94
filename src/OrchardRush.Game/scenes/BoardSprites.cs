namespace OrchardRush;

/// <summary>Every picture of the board, its effects, score popups and HUD, as plain shapes until the artwork
/// replaces them. Made once per process: sprites never change, so every launch shares them.</summary>
internal sealed class BoardSprites
{
    internal const float FruitSize = 0.5f;
    internal const float HeldSize = 0.56f;
    internal const float DigitWidth = 0.2f;
    internal const float DigitHeight = 0.32f;

    // Seven-segment digits on a 12 × 20 pixel grid: a top, b top right, c bottom right, d bottom, e bottom left,
    // f top left, g middle.
    private const int DigitPixelsWide = 12;
    private const int DigitPixelsHigh = 20;
    private const int Stroke = 2;
    private static readonly string[] s_segments = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];

    private static readonly Color[] s_fruitColours =
    [
        Color.FromBytes(214, 40, 48), Color.FromBytes(244, 140, 28), Color.FromBytes(240, 210, 40),
        Color.FromBytes(84, 178, 60), Color.FromBytes(140, 70, 170), Color.FromBytes(50, 116, 220),
        Color.FromBytes(238, 108, 170), Color.FromBytes(146, 92, 48), Color.FromBytes(250, 250, 245),
    ];

    private static readonly Lazy<BoardSprites> s_shared = new(() => new BoardSprites());

    private BoardSprites()
    {
        Fruits = Array.ConvertAll(s_fruitColours, colour => SceneKit.Box(colour, FruitSize, FruitSize));
        FruitsHeld = Array.ConvertAll(s_fruitColours, colour => SceneKit.Box(Lighter(colour), HeldSize, HeldSize));
        Digits = Enumerable.Range(0, 10).Select(Digit).ToArray();
    }

    internal static BoardSprites Shared => s_shared.Value;

    /// <summary>The eight fruit kinds and the wildcard, by type.</summary>
    internal Sprite[] Fruits { get; }

    /// <summary>The held look of each type.</summary>
    internal Sprite[] FruitsHeld { get; }

    /// <summary>The digits 0 to 9.</summary>
    internal Sprite[] Digits { get; }

    internal Sprite Backdrop { get; } = SceneKit.Box(Color.FromBytes(112, 78, 52), 4.8f, 4.75f);
    internal Sprite Line { get; } = SceneKit.Box(Color.FromBytes(255, 255, 255, 235), FruitSpawner.CollumnSpace, 0.12f);
    internal Sprite Blast { get; } = SceneKit.Box(Color.FromBytes(255, 196, 70, 210), 0.72f, 0.72f);
    internal Sprite PowerFlash { get; } = SceneKit.Box(Color.FromBytes(255, 255, 255, 190), 0.84f, 0.84f);
    internal Sprite SmallBlast { get; } = SceneKit.Box(Color.FromBytes(255, 228, 150, 190), 0.5f, 0.5f);
    internal Sprite PowerMarker { get; } = SceneKit.Box(Color.FromBytes(255, 255, 255), 0.64f, 0.1f);
    internal Sprite Glow { get; } = SceneKit.Box(Color.FromBytes(255, 236, 110, 170), 0.62f, 0.62f);
    internal Sprite FireStar { get; } = SceneKit.Box(Color.FromBytes(255, 216, 86, 210), 4.8f, 0.2f);
    internal Sprite Minus { get; } = SceneKit.Box(Color.White, 0.12f, 0.05f);
    internal Sprite HudCover { get; } = SceneKit.Box(Color.FromBytes(96, 58, 36), 12f, 1f);

    private static Color Lighter(Color colour) =>
        new(colour.R + (1f - colour.R) * 0.45f, colour.G + (1f - colour.G) * 0.45f, colour.B + (1f - colour.B) * 0.45f);

    private static Sprite Digit(int digit)
    {
        var pixels = new byte[DigitPixelsWide * DigitPixelsHigh * 4];
        const int w = DigitPixelsWide, h = DigitPixelsHigh, mid = DigitPixelsHigh / 2 - 1;
        foreach (char segment in s_segments[digit])
        {
            var (x0, y0, x1, y1) = segment switch
            {
                'a' => (0, 0, w, Stroke),
                'b' => (w - Stroke, 0, w, mid + Stroke),
                'c' => (w - Stroke, mid, w, h),
                'd' => (0, h - Stroke, w, h),
                'e' => (0, mid, Stroke, h),
                'f' => (0, 0, Stroke, mid + Stroke),
                _ => (0, mid, w, mid + Stroke),
            };
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    pixels.AsSpan((y * w + x) * 4, 4).Fill(255);
        }
        return Sprite.Whole(new Texture($"digit{digit}", w, h, pixels), w / DigitWidth);
    }
}
