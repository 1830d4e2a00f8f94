using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The game's typeface (Comfortaa, SIL OFL), embedded in this assembly.</summary>
public static class GameFonts
{
    private const string RegularResource = "OrchardRush.Art.Fonts.Comfortaa-Regular.ttf";
    private const string BoldResource = "OrchardRush.Art.Fonts.Comfortaa-Bold.ttf";

    private static readonly Lazy<SKTypeface> s_regular = new(() => Load(RegularResource));
    private static readonly Lazy<SKTypeface> s_bold = new(() => Load(BoldResource));

    /// <summary>A fresh stream over the regular TrueType file; the caller disposes it.</summary>
    public static Stream OpenRegular() => Open(RegularResource);

    /// <summary>A fresh stream over the bold TrueType file; the caller disposes it.</summary>
    public static Stream OpenBold() => Open(BoldResource);

    internal static SKTypeface Regular => s_regular.Value;

    internal static SKTypeface Bold => s_bold.Value;

    private static Stream Open(string resource) =>
        typeof(GameFonts).Assembly.GetManifestResourceStream(resource)
        ?? throw new InvalidOperationException($"Missing embedded font {resource}.");

    private static SKTypeface Load(string resource)
    {
        // Handing Skia the bytes is much quicker on first use than wrapping the managed stream.
        using var stream = Open(resource);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        using var data = SKData.CreateCopy(bytes);
        return SKTypeface.FromData(data)
            ?? throw new InvalidOperationException($"Embedded font {resource} did not load.");
    }
}
