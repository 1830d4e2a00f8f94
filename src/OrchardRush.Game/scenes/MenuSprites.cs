namespace OrchardRush;

/// <summary>Every sprite and texture of the splash, home, map and the play scene's level half, in one place per
/// screen so that artwork can replace these plain shapes without touching the scene builders.</summary>
internal static class MenuSprites
{
    /// <summary>The world width of the 720 × 1280 design screen, whose height the camera shows as 10 units.</summary>
    internal const float DesignWidth = 10f * 720f / 1280f;
    internal const float DesignHeight = 10f;

    private const int DigitWidth = 3;
    private const int DigitHeight = 5;
    private const float DigitWorldHeight = 0.6f;
    private const int StarSlots = 3;
    private const int StarPixels = 3;
    private const int StarGap = 1;
    private const float StarPixelsPerUnit = 12f;

    internal static readonly Color Ink = Color.FromBytes(90, 50, 20);
    internal static readonly Color Paper = Color.FromBytes(255, 248, 235);

    private static readonly Color s_cream = Color.FromBytes(250, 236, 210);
    private static readonly Color s_orange = Color.FromBytes(240, 140, 50);
    private static readonly Color s_leaf = Color.FromBytes(110, 180, 70);
    private static readonly Color s_stone = Color.FromBytes(170, 165, 160);
    private static readonly Color s_sun = Color.FromBytes(250, 200, 40);
    private static readonly Color s_alarm = Color.FromBytes(220, 60, 40);
    private static readonly Color s_shade = new(0f, 0f, 0f, 0.45f);

    // 3 × 5 pixel digits, rows from the top.
    private static readonly string[] s_digitRows =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111",
    ];

    // Splash
    internal static Sprite SplashBackground() => SceneKit.Box(s_cream, DesignWidth, DesignHeight);

    internal static Texture FadeOverlay() => Texture.Solid("fade", 1, 1, Color.Black);

    // Home
    internal static Sprite HomeBackground() => SceneKit.Box(s_cream, DesignWidth, DesignHeight);

    internal static Sprite PlayButton() => SceneKit.Box(s_orange, 2.4f, 0.9f);

    internal static Sprite HomeButton() => SceneKit.Box(s_orange, 1.6f, 0.8f);

    /// <summary>The eight switch sprites in <see cref="ButtonController.ButtonSprite"/> order: home sound on, off,
    /// music on, off, then the same four for the pause panel.</summary>
    internal static Sprite[] SwitchSprites() =>
    [
        SceneKit.Box(s_leaf, 1.6f, 0.8f), SceneKit.Box(s_stone, 1.6f, 0.8f),
        SceneKit.Box(s_leaf, 1.6f, 0.8f), SceneKit.Box(s_stone, 1.6f, 0.8f),
        SceneKit.Box(s_leaf, 1.4f, 0.7f), SceneKit.Box(s_stone, 1.4f, 0.7f),
        SceneKit.Box(s_leaf, 1.4f, 0.7f), SceneKit.Box(s_stone, 1.4f, 0.7f),
    ];

    // Map
    internal static Sprite MapBackground() => SceneKit.Box(s_cream, DesignWidth, DesignHeight);

    internal static Sprite PageBackdrop() => SceneKit.Box(Paper, 5.3f, 7.3f);

    internal static Sprite PageButton() => SceneKit.Box(s_orange, 1.4f, 0.7f);

    internal static Sprite MenuButton() => SceneKit.Box(s_orange, 1.3f, 0.6f);

    /// <summary>[0] a locked tile, [1] a playable one.</summary>
    internal static Sprite[] TileBackgrounds() => [SceneKit.Box(s_stone, 1.1f, 1.2f), SceneKit.Box(s_orange, 1.1f, 1.2f)];

    internal static Sprite[] Digits()
    {
        var digits = new Sprite[s_digitRows.Length];
        for (int i = 0; i < digits.Length; i++)
            digits[i] = Sprite.Whole(Pattern($"digit{i}", s_digitRows[i], DigitWidth, DigitHeight, Ink), DigitHeight / DigitWorldHeight);
        return digits;
    }

    /// <summary>Star ratings 0 to 3: three squares, the earned ones filled.</summary>
    internal static Sprite[] StarRatings()
    {
        var ratings = new Sprite[StarSlots + 1];
        for (int earned = 0; earned <= StarSlots; earned++)
            ratings[earned] = Sprite.Whole(StarRow(earned), StarPixelsPerUnit);
        return ratings;
    }

    // Play scene, level half
    internal static Texture TimeBar() => Texture.Solid("timebar", 440, 24, s_leaf);

    internal static Sprite TimeBarBack() => SceneKit.Box(s_stone, 4.4f, 0.24f);

    internal static Sprite Warning() => SceneKit.Box(s_alarm, 0.7f, 0.7f);

    internal static Sprite PauseButton() => SceneKit.Box(s_orange, 0.8f, 0.8f);

    internal static Sprite PanelShade() => SceneKit.Box(s_shade, DesignWidth * 2f, DesignHeight * 2f);

    internal static Sprite PanelBoard() => SceneKit.Box(Paper, 4.8f, 5.6f);

    internal static Sprite PanelButton() => SceneKit.Box(s_orange, 1.3f, 0.7f);

    internal static Sprite Star() => SceneKit.Box(s_sun, 0.7f, 0.7f);

    private static Texture StarRow(int earned)
    {
        int width = StarSlots * StarPixels + (StarSlots - 1) * StarGap;
        var pattern = new char[width * StarPixels];
        for (int y = 0; y < StarPixels; y++)
            for (int x = 0; x < width; x++)
                pattern[y * width + x] = x % (StarPixels + StarGap) == StarPixels ? '0' : x / (StarPixels + StarGap) < earned ? '1' : '2';
        return Pattern($"stars{earned}", new string(pattern), width, StarPixels, s_sun, s_stone);
    }

    // '1' pixels take the first colour, '2' the second, anything else is transparent.
    private static Texture Pattern(string name, string pattern, int width, int height, Color one, Color? two = null)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pattern.Length; i++)
        {
            Color? color = pattern[i] switch { '1' => one, '2' => two, _ => null };
            if (color is not { } c)
                continue;
            pixels[i * 4] = (byte)(c.R * c.A * 255f + 0.5f);
            pixels[i * 4 + 1] = (byte)(c.G * c.A * 255f + 0.5f);
            pixels[i * 4 + 2] = (byte)(c.B * c.A * 255f + 0.5f);
            pixels[i * 4 + 3] = (byte)(c.A * 255f + 0.5f);
        }
        return new Texture(name, width, height, pixels);
    }
}
