using FontStashSharp;
using OrchardRush.Art;

namespace OrchardRush.Desktop;

/// <summary>The game's regular and bold faces, rasterised on demand at whole pixel sizes.</summary>
internal sealed class GameFontSet : IDisposable
{
    public const int MinimumPixelSize = 4;
    public const int MaximumPixelSize = 400;

    private readonly FontSystem _regular = Load(GameFonts.OpenRegular);
    private readonly FontSystem _bold = Load(GameFonts.OpenBold);

    /// <summary>The face at the whole pixel size nearest to <paramref name="pixelSize"/>, and that size.</summary>
    public (SpriteFontBase Font, int Size) Get(bool bold, float pixelSize)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), MinimumPixelSize, MaximumPixelSize);
        return ((bold ? _bold : _regular).GetFont(size), size);
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    private static FontSystem Load(Func<Stream> open)
    {
        var fonts = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        using var stream = open();
        fonts.AddFont(stream);
        return fonts;
    }
}
