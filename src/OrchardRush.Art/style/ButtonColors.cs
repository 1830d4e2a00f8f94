using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The tones of a candy button: a lit top, a body, a shaded base and an edge line.</summary>
internal sealed record ButtonColors(SKColor Light, SKColor Mid, SKColor Dark, SKColor Edge)
{
    public static readonly ButtonColors Green = new(new(0xA8, 0xF0, 0x6A), new(0x55, 0xC2, 0x3A), new(0x2F, 0x8E, 0x26), new(0x1D, 0x5E, 0x18));
    public static readonly ButtonColors Orange = new(new(0xFF, 0xD3, 0x7A), new(0xFF, 0x98, 0x2E), new(0xD6, 0x62, 0x1A), new(0x93, 0x3E, 0x0E));
    public static readonly ButtonColors Teal = new(new(0x98, 0xEE, 0xFF), new(0x30, 0xB8, 0xE0), new(0x17, 0x84, 0xB8), new(0x0D, 0x55, 0x7E));
    public static readonly ButtonColors Purple = new(new(0xE4, 0xBC, 0xFF), new(0xA8, 0x65, 0xEE), new(0x74, 0x38, 0xC0), new(0x4A, 0x1F, 0x86));
    public static readonly ButtonColors Gold = new(new(0xFF, 0xF2, 0xA4), new(0xFF, 0xC8, 0x2E), new(0xDE, 0x92, 0x0C), new(0x96, 0x5C, 0x06));
    public static readonly ButtonColors Grey = new(new(0xE6, 0xEA, 0xEE), new(0xA9, 0xB3, 0xBD), new(0x7C, 0x87, 0x92), new(0x4E, 0x57, 0x61));

    /// <summary>The same button pushed in: every tone a step darker.</summary>
    public ButtonColors Pressed() => new(Darker(Light), Darker(Mid), Darker(Dark), Edge);

    /// <summary>The same button under the pointer: every tone a step lighter.</summary>
    public ButtonColors Lit() => new(Lighter(Light), Lighter(Mid), Lighter(Dark), Edge);

    private static SKColor Darker(SKColor c) => Ink.Mix(c, SKColors.Black, 0.16f);

    private static SKColor Lighter(SKColor c) => Ink.Mix(c, SKColors.White, 0.22f);
}
