/*
 * Checks the painted art by measuring sizes and pixels. PaintedArt.At gives the art at a number of
 * pixels per world unit, SpritePixels reads one sprite's alpha, luminance and chroma, and the
 * private helpers at the end boil these down to one number or a yes or no. ExpectedSizes is the
 * table of world sizes, and its total is compared with AllSprites so that a sprite left out is
 * noticed. Many tests run at both the Small and the Large scale, since rounding to whole pixels
 * depends on it.
 */
using OrchardRush.Art;

namespace OrchardRush.Game.Tests.Art;

public class GameArtTests
{
    // Sprites meant to run edge to edge: the header, the bar and the link whose caps meet the next one.
    private static readonly HashSet<string> s_edgeToEdge = ["HudPanel", "TimeBar", "LinkLine"];

    /// <summary>
    /// One row for each group of sprites that share a size, in world units. A sprite added to the
    /// art needs a place here too, or the count in the size test no longer matches.
    /// </summary>
    private static IEnumerable<(string Name, IEnumerable<Sprite> Sprites, float Width, float Height)> ExpectedSizes(GameArt art)
    {
        // Yields three looks for a button, so the row of twelve round buttons stands for 36
        // sprites.
        static IEnumerable<Sprite> Both(ButtonSprites b) => [b.Normal, b.Pressed, b.Hover];
        yield return ("Fruit", art.Fruit, 0.62f, 0.62f);
        yield return ("FruitHeld", art.FruitHeld, 0.62f, 0.62f);
        yield return ("BoardBackdrop", [art.BoardBackdrop], 4.75f, 4.7f);
        yield return ("LinkLine", [art.LinkLine], 0.658f, 0.14f);
        yield return ("HudPanel", [art.HudPanel], 7.2f, 3.9f);
        yield return ("TimeBar", [art.TimeBar], 3.5f, 0.28f);
        yield return ("WarningSign", [art.WarningSign], 0.8f, 0.8f);
        yield return ("HintHand", [art.HintHand], 0.72f, 0.96f);
        yield return ("HintCaption", [art.HintCaption], 5f, 0.46f);
        yield return ("round buttons", new[] { art.PauseButton, art.ResumeButton, art.RetryButton, art.MenuButton, art.MapButton,
            art.NextButton, art.BackButton, art.RateButton, art.MoreButton, art.SettingsButton, art.HelpButton, art.QuitButton }
            .SelectMany(Both), 0.95f, 0.95f);
        yield return ("step buttons", Both(art.StepDownButton).Concat(Both(art.StepUpButton)), 0.62f, 0.62f);
        yield return ("full-screen switch", Both(art.FullScreenOnButton).Concat(Both(art.FullScreenOffButton)), 0.85f, 0.85f);
        yield return ("tall panels", [art.SettingsPanel, art.HelpPanel], 4.8f, 7.6f);
        yield return ("HelpPicture", art.HelpPicture, 4.2f, 2.6f);
        yield return ("SliderTrack", [art.SliderTrack], 2.2f, 0.3f);
        yield return ("SliderKnob", [art.SliderKnob], 0.56f, 0.56f);
        yield return ("map buttons", Both(art.MapNextButton).Concat(Both(art.MapBackButton)), 0.8f, 0.8f);
        yield return ("PlayButton", Both(art.PlayButton), 2.6f, 1.05f);
        // The switch lists hold the four larger home sprites first and the pause ones after them,
        // so reordering a list breaks this row and the next.
        yield return ("home switches", art.SwitchSprite.Take(4).Concat(art.SwitchSpritePressed.Take(4))
            .Concat(art.SwitchSpriteHover.Take(4)), 0.95f, 0.95f);
        yield return ("pause switches", art.SwitchSprite.Skip(4).Concat(art.SwitchSpritePressed.Skip(4))
            .Concat(art.SwitchSpriteHover.Skip(4)), 0.85f, 0.85f);
        yield return ("panels", [art.PausePanel, art.LosePanel, art.WinPanel], 4.8f, 5.2f);
        yield return ("stars", [art.Star, art.StarEmpty], 0.95f, 0.95f);
        yield return ("StarRating", art.StarRating, 1f, 0.34f);
        yield return ("page dots", [art.PageDot, art.PageDotShown], 0.26f, 0.26f);
        yield return ("PageDotsPlate", [art.PageDotsPlate], 2.4f, 0.42f);
        yield return ("tiles", [art.TileLocked, art.TileUnlocked, art.TileUnlockedHover], 1.1f, 1.25f);
        yield return ("TileDigit", art.TileDigit, 0.7f, 0.95f);
        yield return ("ScoreDigit", art.ScoreDigit, 0.24f, 0.32f);
        yield return ("ScorePenalty", [art.ScorePenalty], 0.5f, 0.32f);
        yield return ("Blast", [art.Blast], 0.9f, 0.9f);
        yield return ("SmallBlast", [art.SmallBlast], 0.7f, 0.7f);
        yield return ("PowerFlash", [art.PowerFlash], 1f, 1f);
        yield return ("PowerMarker", [art.PowerMarker], 0.62f, 0.62f);
        yield return ("Glow", [art.Glow], 0.8f, 0.8f);
        yield return ("FireStar", [art.FireStar], 5f, 0.35f);
        yield return ("MapPage", [art.MapPage], 5.6f, 8f);
        yield return ("NoticeStrip", [art.NoticeStrip], 5.4f, 0.36f);
    }

    [Theory]
    [InlineData(PaintedArt.Small)]
    [InlineData(PaintedArt.Large)]
    public void EverySpriteHasItsWorldSizeWithinAPixel(float ppu)
    {
        var art = PaintedArt.At(ppu);
        // The difference in world units times the pixels per unit gives pixels. At 100 pixels per
        // unit, a sprite listed as 0.62 wide passes from about 0.61 to 0.63.
        var wrong = ExpectedSizes(art)
            .SelectMany(e => e.Sprites.Select(s => (e.Name, s, e.Width, e.Height)))
            .Where(e => MathF.Abs(e.s.WorldSize.X - e.Width) * e.s.PixelsPerUnit > 1f || MathF.Abs(e.s.WorldSize.Y - e.Height) * e.s.PixelsPerUnit > 1f)
            .Select(e => $"{e.Name}: {e.s.WorldSize}")
            .ToList();
        Assert.Empty(wrong);
        // The size check sees only sprites in the table; equal counts show when one is missing
        // from it.
        Assert.Equal(art.AllSprites.Count, ExpectedSizes(art).Sum(e => e.Sprites.Count()));
    }

    [Theory]
    [InlineData(PaintedArt.Small)]
    [InlineData(PaintedArt.Large)]
    public void SpritesArePaintedAtTheWindowResolutionAndTileDigitsAtTheirDisplayScale(float ppu)
    {
        var art = PaintedArt.At(ppu);
        Assert.All(art.AllSprites.Where(s => !s.Key.StartsWith("TileDigit")), s => Assert.Equal(ppu, s.Value.PixelsPerUnit));
        // A digit shown at scale s covers s times its world size, so painting it at ppu times s
        // matches the window. With a ppu of 100 and a scale of 0.5, say, 0.7 units are painted 35
        // pixels wide and shown across 0.35 units, which is 100 to the unit again.
        Assert.All(art.TileDigit, s => Assert.Equal(ppu * ArtLayout.TileDigitScale, s.PixelsPerUnit, 3));
    }

    [Theory]
    [InlineData(PaintedArt.Small)]
    [InlineData(PaintedArt.Large)]
    public void EverySpriteHasOpaquePixels(float ppu)
    {
        var blank = PaintedArt.At(ppu).AllSprites.Where(s => !HasOpaquePixel(new SpritePixels(s.Value))).Select(s => s.Key);
        Assert.Empty(blank);
    }

    [Theory]
    [InlineData(PaintedArt.Small)]
    [InlineData(PaintedArt.Large)]
    public void FreeStandingSpritesFadeOutBeforeTheirEdges(float ppu)
    {
        // The names in s_edgeToEdge must equal the keys of AllSprites, or those sprites are judged
        // as free-standing. Alpha runs to 255, so a trace of up to 3 is let through at the edge.
        var cut = PaintedArt.At(ppu).AllSprites
            .Where(s => !s_edgeToEdge.Contains(s.Key) && MaxEdgeAlpha(new SpritePixels(s.Value)) > 3)
            .Select(s => s.Key);
        Assert.Empty(cut);
    }

    [Theory]
    [InlineData(PaintedArt.Small)]
    [InlineData(PaintedArt.Large)]
    public void AtlasCellsAreRingedByTransparentPadding(float ppu)
    {
        var art = PaintedArt.At(ppu);
        // A texture used by two or more sprites counts as an atlas. A sprite alone on its texture
        // has no neighbour to bleed into it.
        var shared = art.AllSprites.GroupBy(s => s.Value.Texture).Where(g => g.Count() > 1).SelectMany(g => g).ToList();
        // Makes sure the list is not empty, since the padding check below would then pass without
        // looking at a pixel.
        Assert.Contains(shared, s => s.Value == art.Fruit[0]);
        var bleeding = shared.Where(s => !PaddingIsClear(new SpritePixels(s.Value))).Select(s => s.Key);
        Assert.Empty(bleeding);
    }

    [Fact]
    public void SmallSpritesArePackedIntoAFewTextures()
    {
        var art = PaintedArt.At(PaintedArt.Small);
        var shared = art.AllSprites.Select(s => s.Value.Texture).GroupBy(t => t).Count(g => g.Count() > 1);
        Assert.InRange(shared, 1, 2);
        // This asks for more than four sprites to a texture on average: 200 sprites would have to
        // fit in 49 textures or fewer.
        Assert.True(art.Textures.Count < art.AllSprites.Count / 4);
    }

    [Fact]
    public void EachSwitchPairIsALitOnLookThenAGreyedOffLook()
    {
        var art = PaintedArt.At(PaintedArt.Small);
        static float Colourful(Sprite s)
        {
            var pixels = new SpritePixels(s);
            return pixels.MeanOverOpaque(pixels.Chroma);
        }

        // Even indices hold the lit look and the odd index after each its greyed look, so a step
        // of two visits the pairs 0-1, 2-3, 4-5 and 6-7.
        for (int on = 0; on < 8; on += 2)
        {
            Assert.True(Colourful(art.SwitchSprite[on]) > 2f * Colourful(art.SwitchSprite[on + 1]), $"switch {on}");
            Assert.True(Colourful(art.SwitchSpritePressed[on]) > 2f * Colourful(art.SwitchSpritePressed[on + 1]), $"pressed switch {on}");
        }
    }

    [Fact]
    public void PressedButtonsAreDarkerThanTheirRestingLook()
    {
        var art = PaintedArt.At(PaintedArt.Small);
        static float Brightness(Sprite s)
        {
            var pixels = new SpritePixels(s);
            return pixels.MeanOverOpaque(pixels.Luminance);
        }

        var buttons = new[] { art.PauseButton, art.ResumeButton, art.RetryButton, art.MenuButton, art.NextButton, art.BackButton,
            art.MapNextButton, art.MapBackButton, art.PlayButton, art.RateButton, art.MoreButton };
        Assert.All(buttons, b => Assert.True(Brightness(b.Pressed) < Brightness(b.Normal) - 0.03f));
        // Zip pairs the resting and pressed looks by index, so both lists must keep the same
        // order.
        Assert.All(art.SwitchSprite.Zip(art.SwitchSpritePressed), p => Assert.True(Brightness(p.Second) < Brightness(p.First) - 0.03f));
    }

    // Raised: the lit face stands higher, so more of the top rows are covered and the glyph sits higher.
    [Fact]
    public void HoveredButtonsAreBrighterAndRaised()
    {
        var art = PaintedArt.At(PaintedArt.Small);
        // Switches and the open tile are wrapped as ButtonSprites so that one check serves them
        // all. The tile's resting sprite fills the pressed place, which this test does not read.
        var looks = new[] { art.PauseButton, art.ResumeButton, art.RetryButton, art.MenuButton, art.MapButton, art.NextButton,
            art.BackButton, art.MapNextButton, art.MapBackButton, art.PlayButton, art.RateButton, art.MoreButton }
            .Concat(art.SwitchSprite.Select((normal, i) => new ButtonSprites(normal, art.SwitchSpritePressed[i], art.SwitchSpriteHover[i])))
            .Append(new ButtonSprites(art.TileUnlocked, art.TileUnlocked, art.TileUnlockedHover));
        Assert.All(looks, look =>
        {
            Assert.True(Brightness(look.Hover) > Brightness(look.Normal) + 0.01f, "not brighter");
            // Rows are counted from the top, so a smaller number is higher up.
            Assert.True(TopRow(look.Hover) < TopRow(look.Normal), "not raised");
        });
    }

    // The open tile is pale cream: most of a numeral's ink must be far darker than it.
    [Fact]
    public void TileDigitsStandOutFromTheOpenTile()
    {
        var art = PaintedArt.At(PaintedArt.Small);
        var tile = new SpritePixels(art.TileUnlocked);
        // One pixel stands for the whole face: mid-width, a third of the way down. On a tile of
        // 110 by 125 pixels that is (55, 41).
        float face = tile.Luminance(tile.Width / 2, tile.Height / 3);
        Assert.All(art.TileDigit, digit => Assert.True(face - MedianInk(new SpritePixels(digit)) > 0.4f));
    }

    [Theory]
    [InlineData(PaintedArt.Small)]
    [InlineData(PaintedArt.Large)]
    public void TimeBarTextureHoldsTheWholeBarAtItsStatedResolution(float ppu)
    {
        var art = PaintedArt.At(ppu);
        Assert.Same(art.TimeBar.Texture, art.TimeBarTexture);
        // Half a pixel of tolerance allows only for rounding to whole pixels. At 100 pixels per
        // unit the texture would be 350 by 28.
        Assert.Equal(3.5f * art.TimeBarPixelsPerUnit, art.TimeBarTexture.Width, 0.5f);
        Assert.Equal(0.28f * art.TimeBarPixelsPerUnit, art.TimeBarTexture.Height, 0.5f);
        // No other sprite may lie on this texture, since the bar is expected to fill it.
        Assert.DoesNotContain(art.AllSprites, s => s.Value != art.TimeBar && s.Value.Texture == art.TimeBarTexture);
    }

    [Fact]
    public void HouseAdsHaveTheirPixelSizesAndACloseCrossTopRight()
    {
        var art = PaintedArt.At(PaintedArt.Small);
        Assert.Equal((640, 100), (art.AdBanner.Width, art.AdBanner.Height));
        Assert.Equal((720, 1280), (art.AdInterstitial.Width, art.AdInterstitial.Height));
        // Treats the top right square of the picture as a sprite of its own: x from 624 to 719 and
        // y from 0 to 95.
        var corner = new SpritePixels(new Sprite(art.AdInterstitial, new System.Drawing.RectangleF(720 - 96, 0, 96, 96), default));
        int white = 0;
        for (int y = 0; y < 96; y++)
            for (int x = 0; x < 96; x++)
                white += corner.Luminance(x, y) > 0.97f ? 1 : 0;
        // Between 300 and 2304 of the square's 9216 pixels must be near white: enough for a cross
        // to be there, too few for the corner to be simply blank white.
        Assert.InRange(white, 300, 96 * 96 / 4);
    }

    private static float Brightness(Sprite s)
    {
        var pixels = new SpritePixels(s);
        return pixels.MeanOverOpaque(pixels.Luminance);
    }

    /// <summary>
    /// Finds the first row from the top with a fully opaque pixel, so soft edges and faint shadows
    /// do not count. With no such pixel it returns the height, one past the last row.
    /// </summary>
    private static int TopRow(Sprite s)
    {
        var p = new SpritePixels(s);
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (p.Alpha(x, y) == 255)
                    return y;
        return p.Height;
    }

    /// <summary>
    /// The median keeps a few very light or dark pixels from swaying the result, and
    /// half-transparent edge pixels are left out. At least one opaque pixel is needed, or the index
    /// at the end is out of range. Of four values it takes the third, the upper of the middle two.
    /// </summary>
    private static float MedianInk(SpritePixels p)
    {
        var ink = new List<float>();
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (p.Alpha(x, y) == 255)
                    ink.Add(p.Luminance(x, y));
        ink.Sort();
        return ink[ink.Count / 2];
    }

    private static bool HasOpaquePixel(SpritePixels p)
    {
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (p.Alpha(x, y) == 255)
                    return true;
        return false;
    }

    /// <summary>
    /// Takes the highest alpha on the outermost rows and columns. The corners are read twice, which
    /// does not alter a maximum.
    /// </summary>
    private static int MaxEdgeAlpha(SpritePixels p)
    {
        int max = 0;
        for (int x = 0; x < p.Width; x++)
            max = Math.Max(max, Math.Max(p.Alpha(x, 0), p.Alpha(x, p.Height - 1)));
        for (int y = 0; y < p.Height; y++)
            max = Math.Max(max, Math.Max(p.Alpha(0, y), p.Alpha(p.Width - 1, y)));
        return max;
    }

    /// <summary>
    /// Looks at a ring two pixels wide round the sprite. Coordinates are relative to the sprite, so
    /// x runs from -2 to Width + 1 and negative values reach into the texture beside it.
    /// </summary>
    private static bool PaddingIsClear(SpritePixels p)
    {
        for (int y = -2; y < p.Height + 2; y++)
            for (int x = -2; x < p.Width + 2; x++)
            {
                bool inside = x >= 0 && y >= 0 && x < p.Width && y < p.Height;
                // InTexture is asked before Alpha, so a sprite lying at the texture's border has
                // the part of its ring beyond that border skipped, not read.
                if (!inside && p.InTexture(x, y) && p.Alpha(x, y) != 0)
                    return false;
            }
        return true;
    }
}
