/*
 * Draws the banner and the interstitial that the local ad network shows, in memory with Skia.
 * Create loads one bold typeface, lends it to both Panel calls and disposes it once both are
 * drawn. Panel paints a gradient, a title and an optional footer, placing each text through
 * Centred, and hands the pixels on as an EngineTexture.
 */
using OrchardRush.Art;
using SkiaSharp;

namespace OrchardRush.Desktop;

/// <summary>Stand-in house ads until real ones are drawn: a coloured panel with the game's name in its font.</summary>
internal static class PlaceholderAdTextures
{
    /// <summary>
    /// Twice 320 × 50; LocalBanner.Bounds sizes the drawn banner from its AdSize and not from this
    /// texture, so other proportions here would look stretched.
    /// </summary>
    private const int BannerWidth = 640;
    private const int BannerHeight = 100;
    private const int InterstitialWidth = 720;
    private const int InterstitialHeight = 1280;
    private const float BannerTitleOfHeight = 0.46f;
    private const float InterstitialTitleOfWidth = 0.11f;
    /// <summary>
    /// The footer's size follows from the title's: 720 × 0.11 gives a title of 79.2, and 0.35 of
    /// that a footer of about 27.7.
    /// </summary>
    private const float FooterOfTitle = 0.35f;
    private const float FooterAtHeight = 0.9f;
    private const float CornerOfShortSide = 0.12f;
    private const string InterstitialFooter = "Click to continue";
    private static readonly SKColor s_bannerTop = new(236, 112, 64);
    private static readonly SKColor s_bannerBottom = new(206, 72, 48);
    private static readonly SKColor s_interstitialTop = new(96, 168, 72);
    private static readonly SKColor s_interstitialBottom = new(40, 112, 56);

    public static AdTextures Create()
    {
        using var typeface = LoadBold();
        return new AdTextures(
            Panel("house-ad-banner", BannerWidth, BannerHeight, s_bannerTop, s_bannerBottom,
                BannerHeight * BannerTitleOfHeight, null, typeface),
            Panel("house-ad-interstitial", InterstitialWidth, InterstitialHeight, s_interstitialTop, s_interstitialBottom,
                InterstitialWidth * InterstitialTitleOfWidth, InterstitialFooter, typeface));
    }

    // Skia reads a font from bytes far quicker than from a managed stream.
    private static SKTypeface LoadBold()
    {
        using var stream = GameFonts.OpenBold();
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        using var data = SKData.CreateCopy(bytes);
        // FromData gives null for bytes it can't read as a font, which stops here rather than
        // later in the drawing.
        return SKTypeface.FromData(data) ?? throw new InvalidOperationException("The bold face did not load.");
    }

    private static EngineTexture Panel(string name, int width, int height, SKColor top, SKColor bottom, float titleSize,
        string? footer, SKTypeface typeface)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            // The corners outside the rounded panel keep this transparency, so the game or
            // backdrop shows through them.
            canvas.Clear(SKColors.Transparent);
            // The shorter side sets the radius: 12 pixels for the banner, 86.4 for the
            // interstitial.
            float corner = Math.Min(width, height) * CornerOfShortSide;
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [top, bottom], SKShaderTileMode.Clamp),
            };
            canvas.DrawRoundRect(new SKRect(0, 0, width, height), corner, corner, fill);
            using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
            Centred(canvas, typeface, AppInfo.Title, width / 2f, height / 2f, titleSize, ink);
            if (footer != null)
                Centred(canvas, typeface, footer, width / 2f, height * FooterAtHeight, titleSize * FooterOfTitle, ink);
        }
        return new EngineTexture(name, width, height, bitmap.Bytes);
    }

    private static void Centred(SKCanvas canvas, SKTypeface typeface, string text, float x, float middle, float size, SKPaint ink)
    {
        using var font = new SKFont(typeface, size);
        var metrics = font.Metrics;
        // DrawText takes the baseline, and Ascent is negative: with an ascent of -40 and a descent
        // of 10 the baseline goes 15 below the middle.
        canvas.DrawText(text, x, middle - (metrics.Ascent + metrics.Descent) / 2f, SKTextAlign.Center, font, ink);
    }
}
