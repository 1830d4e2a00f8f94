using FontStashSharp;

namespace OrchardRush.Desktop;

/// <summary>The game's regular and bold faces, rasterised on demand. Sizes are snapped to steps of about
/// <see cref="RelativeStep"/> of the size (whole pixels for small text), so text whose scale animates draws from a
/// bounded set of glyph sizes instead of filling the glyph atlas with a new size every frame.</summary>
internal sealed class GameFontSet : IDisposable
{
    public const int MinimumPixelSize = 4;
    public const int MaximumPixelSize = 400;
    public const float RelativeStep = 0.06f;

    private readonly FontSystem _regular = Load(GameEntry.OpenRegularFont);
    private readonly FontSystem _bold = Load(GameEntry.OpenBoldFont);

    /// <summary>How many glyph atlas textures both faces hold.</summary>
    public int AtlasCount => _regular.Atlases.Count + _bold.Atlases.Count;

    /// <summary>The face at the snapped size nearest to <paramref name="pixelSize"/>, and that size.</summary>
    public (SpriteFontBase Font, int Size) Get(bool bold, float pixelSize)
    {
        int size = Snap(pixelSize);
        return ((bold ? _bold : _regular).GetFont(size), size);
    }

    public static int Snap(float pixelSize)
    {
        float clamped = Math.Clamp(pixelSize, MinimumPixelSize, MaximumPixelSize);
        int step = Math.Max(1, (int)MathF.Round(clamped * RelativeStep));
        return Math.Clamp(step * (int)MathF.Round(clamped / step), MinimumPixelSize, MaximumPixelSize);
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
