/*
 * Checks the generated placeholder ad pictures by shape and by their raw pixels, which hold four
 * bytes each with alpha last.
 */
using OrchardRush.Desktop;

namespace OrchardRush.Desktop.Tests.Ads;

public class PlaceholderAdTexturesTests
{
    /// <summary>
    /// Created once and only read, so the tests can share it.
    /// </summary>
    private static readonly AdTextures s_textures = PlaceholderAdTextures.Create();

    public static TheoryData<string> Names => ["banner", "interstitial"];

    [Fact]
    public void TheBannerHasTheStandardProportionsAndTheInterstitialIsPortrait()
    {
        Assert.Equal(AdSize.Banner.Width / (float)AdSize.Banner.Height, s_textures.Banner.Width / (float)s_textures.Banner.Height);
        Assert.Equal(9f / 16f, s_textures.Interstitial.Width / (float)s_textures.Interstitial.Height);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachIsAnOpaquePanelWithRoundCornersAndWhiteLettering(string name)
    {
        Texture texture = name == "banner" ? s_textures.Banner : s_textures.Interstitial;
        // The corner must be fully transparent, which shows the rounding, while a point near the
        // top centre is opaque.
        Assert.Equal(0, Pixel(texture, 0, 0)[3]);
        Assert.Equal(255, Pixel(texture, texture.Width / 2, texture.Height / 8)[3]);
        int white = 0;
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                if (Pixel(texture, x, y) is [> 250, > 250, > 250, 255])
                    white++;
        // White must cover between 0.5 % and 25 % of the picture: some lettering, but not a white
        // panel.
        Assert.InRange(white, texture.Width * texture.Height / 200, texture.Width * texture.Height / 4);
    }

    /// <summary>
    /// Rows follow one another without padding, so a pixel starts at (y * width + x) * 4.
    /// </summary>
    private static byte[] Pixel(Texture texture, int x, int y) =>
        texture.Pixels.AsSpan((y * texture.Width + x) * 4, 4).ToArray();
}
