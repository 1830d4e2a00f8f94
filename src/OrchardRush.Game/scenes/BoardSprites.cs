namespace OrchardRush;

/// <summary>Every picture of the board, its effects, score popups and HUD, as plain shapes until the artwork
/// replaces them. Made once per process: sprites never change, so every launch shares them.</summary>
internal sealed class BoardSprites
{
    internal const float FruitSize = 0.5f;
    internal const float HeldSize = 0.56f;
    internal const float DigitWidth = 0.2f;
    internal const float ViewTop = 5f;
    internal const float HudHeight = ViewTop - PlayLayout.HudBottom;

    // Seven-segment glyphs in cells of 14 × 20 pixels: a top, b top right, c bottom right, d bottom, e bottom left,
    // f top left, g middle; "-" is the middle bar and " " an empty cell.
    private const int CellPixelsWide = 14;
    private const int CellPixelsHigh = 20;
    private const int Stroke = 2;
    private const int Margin = 1;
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
        Digits = Enumerable.Range(0, 10).Select(d => Glyphs(d.ToString())).ToArray();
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
    /// <summary>"-5", the penalty popup.</summary>
    internal Sprite Penalty { get; } = Glyphs("-5");

    /// <summary>A units 0 half a digit right of the centre, for two-digit popups.</summary>
    internal Sprite UnitsOfTwo { get; } = Glyphs(" 0");

    /// <summary>A units 0 a whole digit right of the centre, for three-digit popups.</summary>
    internal Sprite UnitsOfThree { get; } = Glyphs("  0");
    /// <summary>The HUD panel, from the HUD's bottom edge to the top of the view and wider than any window.</summary>
    internal Sprite HudCover { get; } = SceneKit.Box(Color.FromBytes(96, 58, 36), 12f, HudHeight);

    private static Color Lighter(Color colour) =>
        new(colour.R + (1f - colour.R) * 0.45f, colour.G + (1f - colour.G) * 0.45f, colour.B + (1f - colour.B) * 0.45f);

    // Glyphs side by side, one cell each, the sprite centred on the middle of the row.
    private static Sprite Glyphs(string text)
    {
        const int h = CellPixelsHigh, w = CellPixelsWide - 2 * Margin, mid = CellPixelsHigh / 2 - 1;
        int width = CellPixelsWide * text.Length;
        var pixels = new byte[width * h * 4];
        for (int cell = 0; cell < text.Length; cell++)
        {
            string segments = text[cell] switch { '-' => "g", ' ' => "", var digit => s_segments[digit - '0'] };
            int left = cell * CellPixelsWide + Margin;
            foreach (char segment in segments)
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
                    pixels.AsSpan((y * width + left + x0) * 4, (x1 - x0) * 4).Fill(255);
            }
        }
        return Sprite.Whole(new Texture($"glyphs '{text}'", width, h, pixels), CellPixelsWide / DigitWidth);
    }
}
