/*
 * Builds the ordered list that pairs each picture's name and size with the delegate that paints
 * it. Pieces runs one private method per group, and each appends to the same list, so the order of
 * the calls and of the adds within them is the order of the catalogue. ArtCache walks that order
 * when it reads a stored painting and rejects a file whose sprite names differ from it. Names are
 * therefore keys that must match exactly, and the suffix and index helpers form them the same way
 * throughout.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Every piece of art the game uses, with its name and world size.</summary>
internal static class ArtCatalogue
{
    /// <summary>
    /// Follows the bare name of a button, as in "PauseButton.Pressed"; the numbered switches and
    /// the level tiles form their pose names differently.
    /// </summary>
    public const string PressedSuffix = ".Pressed";
    public const string HoverSuffix = ".Hover";
    /// <summary>
    /// Sizes are in world units: at 96 pixels per unit a 0.95 button spans 91.2 pixels. Most are
    /// passed twice, to the piece and to its painter, and the two must agree or the drawing would
    /// not fit its canvas.
    /// </summary>
    public const float RoundButtonSize = 0.95f;
    public const float MapButtonSize = 0.8f;
    public const float PauseSwitchSize = 0.85f;
    public const float StepButtonSize = 0.62f;
    public const float PlayWidth = 2.6f;
    public const float PlayHeight = 1.05f;
    public const float StarSize = 0.95f;
    public const float PageDotSize = 0.26f;
    public const float PageDotsPlateWidth = 2.4f;
    public const float PageDotsPlateHeight = 0.42f;
    public const float RatingWidth = 1f;
    public const float RatingHeight = 0.34f;
    public const float TileDigitWidth = 0.7f;
    public const float TileDigitHeight = 0.95f;
    public const float ScoreDigitWidth = 0.24f;
    public const float ScoreDigitHeight = 0.32f;
    public const float PenaltyWidth = 0.5f;
    public const float BlastSize = 0.9f;
    public const float SmallBlastSize = 0.7f;
    public const float FlashSize = 1f;
    public const float GlowSize = 0.8f;
    public const float StreakLength = 5f;
    public const float StreakThickness = 0.35f;
    /// <summary>
    /// Goes with BlastSize, as SmallBlastDrops goes with SmallBlastSize; the same painter draws
    /// both bursts.
    /// </summary>
    private const int BlastDrops = 12;
    private const int SmallBlastDrops = 8;

    /// <summary>
    /// Indexed("Fruit", 2) gives "Fruit[2]". The index is written as it stands, with no padding or
    /// range check.
    /// </summary>
    public static string Indexed(string name, int index) => $"{name}[{index}]";

    /// <summary>
    /// Makes a new list on each call, so a caller may change its copy. ArtCache.Read takes the
    /// count as the upper limit for stored textures, and the names not marked TextureOnly as the
    /// exact sequence of stored sprites.
    /// </summary>
    public static List<ArtPiece> Pieces()
    {
        var pieces = new List<ArtPiece>();
        Fruits(pieces);
        Board(pieces);
        Buttons(pieces);
        Panels(pieces);
        Numbers(pieces);
        Effects(pieces);
        Screens(pieces);
        return pieces;
    }

    private static void Fruits(List<ArtPiece> pieces)
    {
        // Normal and held pictures alternate: Fruit[0], FruitHeld[0], Fruit[1] and so on. The
        // index is the design's place in Designs, so reordering that array renumbers the sprites.
        for (int i = 0; i < FruitPainter.Designs.Length; i++)
        {
            // Taken out of the array before the lambdas capture it: they would share the one loop
            // variable i, which stands at Designs.Length, out of range, once the loop has ended.
            var design = FruitPainter.Designs[i];
            pieces.Add(new ArtPiece(Indexed("Fruit", i), FruitPainter.Size, FruitPainter.Size, c => FruitPainter.Normal(c, design)));
            pieces.Add(new ArtPiece(Indexed("FruitHeld", i), FruitPainter.Size, FruitPainter.Size, c => FruitPainter.Held(c, design)));
        }
    }

    private static void Board(List<ArtPiece> pieces)
    {
        pieces.Add(new ArtPiece("BoardBackdrop", BoardPainter.Width, BoardPainter.Height, BoardPainter.Backdrop) { OwnTexture = true });
        pieces.Add(new ArtPiece("LinkLine", BoardPainter.LinkLength, BoardPainter.LinkThickness, BoardPainter.Link));
        pieces.Add(new ArtPiece("HudPanel", HudPainter.Width, HudPainter.Height, HudPainter.Panel) { OwnTexture = true });
        pieces.Add(new ArtPiece("TimeBar", HudPainter.TimeBarWidth, HudPainter.TimeBarHeight, HudPainter.TimeBar) { OwnTexture = true });
        pieces.Add(new ArtPiece("WarningSign", HudPainter.WarningSize, HudPainter.WarningSize, HudPainter.Warning));
        pieces.Add(new ArtPiece("HintHand", HintPainter.HandWidth, HintPainter.HandHeight, HintPainter.Hand));
        pieces.Add(new ArtPiece("HintCaption", HintPainter.CaptionWidth, HintPainter.CaptionHeight, HintPainter.Caption));
    }

    private static void Buttons(List<ArtPiece> pieces)
    {
        Round(pieces, "PauseButton", RoundButtonSize, ButtonColors.Orange, Icons.Pause);
        Round(pieces, "ResumeButton", RoundButtonSize, ButtonColors.Green, Icons.Play);
        Round(pieces, "RetryButton", RoundButtonSize, ButtonColors.Orange, Icons.Retry);
        Round(pieces, "MenuButton", RoundButtonSize, ButtonColors.Teal, Icons.Home);
        Round(pieces, "MapButton", RoundButtonSize, ButtonColors.Teal, Icons.Map);
        Round(pieces, "NextButton", RoundButtonSize, ButtonColors.Green, Icons.ArrowRight);
        Round(pieces, "BackButton", RoundButtonSize, ButtonColors.Orange, Icons.ArrowLeft);
        Round(pieces, "MapNextButton", MapButtonSize, ButtonColors.Green, Icons.ChevronRight);
        Round(pieces, "MapBackButton", MapButtonSize, ButtonColors.Green, Icons.ChevronLeft);
        Round(pieces, "RateButton", RoundButtonSize, ButtonColors.Gold, Icons.Star);
        Round(pieces, "MoreButton", RoundButtonSize, ButtonColors.Purple, Icons.FourDots);
        Round(pieces, "SettingsButton", RoundButtonSize, ButtonColors.Teal, Icons.Gear);
        Round(pieces, "HelpButton", RoundButtonSize, ButtonColors.Gold, Icons.Question);
        Round(pieces, "QuitButton", RoundButtonSize, ButtonColors.Orange, Icons.Power);
        Round(pieces, "StepDownButton", StepButtonSize, ButtonColors.Green, Icons.Minus);
        Round(pieces, "StepUpButton", StepButtonSize, ButtonColors.Green, Icons.Plus);
        Round(pieces, "FullScreenOnButton", PauseSwitchSize, ButtonColors.Teal, Icons.Expand);
        // Spelled out because Round has no way to pass struck. Each pass of a foreach has its own
        // pose, so the lambda can capture it without a copy.
        foreach (var pose in Poses)
            pieces.Add(new ArtPiece("FullScreenOffButton" + Suffix(pose), PauseSwitchSize, PauseSwitchSize,
                c => ButtonPainter.Round(c, PauseSwitchSize, ButtonColors.Grey, Icons.Expand, pose, struck: true)));
        foreach (var pose in Poses)
            pieces.Add(new ArtPiece("PlayButton" + Suffix(pose), PlayWidth, PlayHeight,
                c => ButtonPainter.Pill(c, PlayWidth, PlayHeight, ButtonColors.Green, "Play", pose)));

        // Order: home effects on/off, home music on/off, then the same four for the pause panel.
        int index = 0;
        // The index works out as 4 × size + 2 × icon + off, from 0 to 7. Music switched off on the
        // pause panel is 4 + 2 + 1 = 7. Swapping any of these loops would give the numbers to
        // other switches.
        foreach (float size in new[] { RoundButtonSize, PauseSwitchSize })
        {
            foreach (Func<float, SKPath> icon in new Func<float, SKPath>[] { Icons.Speaker, Icons.MusicNote })
            {
                // On comes before off, so even indices are on and odd ones off.
                foreach (bool off in new[] { false, true })
                {
                    var colors = off ? ButtonColors.Grey : ButtonColors.Teal;
                    foreach (var pose in Poses)
                        pieces.Add(new ArtPiece(Indexed("SwitchSprite" + SwitchSuffix(pose), index), size, size,
                            c => ButtonPainter.Round(c, size, colors, icon, pose, off)));
                    // Raised only after all the poses are added, so SwitchSprite[3],
                    // SwitchSpritePressed[3] and SwitchSpriteHover[3] are one switch. The name is
                    // built at once, so this does not alter pieces already added.
                    index++;
                }
            }
        }
    }

    /// <summary>
    /// Adds one piece per pose, all of the same size, so changing pose does not change a button's
    /// extent. "MapButton" yields "MapButton", "MapButton.Pressed" and "MapButton.Hover".
    /// </summary>
    private static void Round(List<ArtPiece> pieces, string name, float size, ButtonColors colors, Func<float, SKPath> icon)
    {
        foreach (var pose in Poses)
            pieces.Add(new ArtPiece(name + Suffix(pose), size, size, c => ButtonPainter.Round(c, size, colors, icon, pose)));
    }

    /// <summary>
    /// The order here is the order of each button's pieces in the catalogue.
    /// </summary>
    private static ButtonPose[] Poses => [ButtonPose.Normal, ButtonPose.Pressed, ButtonPose.Hover];

    /// <summary>
    /// Normal has no suffix, so a button's plain name is its resting picture.
    /// </summary>
    private static string Suffix(ButtonPose pose) => pose switch
    {
        ButtonPose.Pressed => PressedSuffix,
        ButtonPose.Hover => HoverSuffix,
        _ => "",
    };

    /// <summary>
    /// Goes before the index, without a dot: "SwitchSpritePressed[3]". The text is the enum
    /// member's own name, so renaming a ButtonPose member renames these sprites.
    /// </summary>
    private static string SwitchSuffix(ButtonPose pose) => pose == ButtonPose.Normal ? "" : pose.ToString();

    private static void Panels(List<ArtPiece> pieces)
    {
        pieces.Add(new ArtPiece("PausePanel", PanelPainter.Width, PanelPainter.Height, PanelPainter.Pause) { OwnTexture = true });
        pieces.Add(new ArtPiece("LosePanel", PanelPainter.Width, PanelPainter.Height, PanelPainter.Lose) { OwnTexture = true });
        pieces.Add(new ArtPiece("WinPanel", PanelPainter.Width, PanelPainter.Height, PanelPainter.Win) { OwnTexture = true });
        pieces.Add(new ArtPiece("SettingsPanel", PanelPainter.Width, PanelPainter.TallHeight, PanelPainter.Settings) { OwnTexture = true });
        pieces.Add(new ArtPiece("HelpPanel", PanelPainter.Width, PanelPainter.TallHeight, PanelPainter.Help) { OwnTexture = true });
        for (int page = 0; page < HelpPainter.Pages; page++)
        {
            // A copy for the lambda, since page is shared by all passes and ends at
            // HelpPainter.Pages.
            int shown = page;
            pieces.Add(new ArtPiece(Indexed("HelpPicture", page), HelpPainter.Width, HelpPainter.Height, c => HelpPainter.Page(c, shown)));
        }
        pieces.Add(new ArtPiece("SliderTrack", ArtLayout.SliderWidth, ArtLayout.SliderHeight, c => SliderPainter.Track(c, ArtLayout.SliderWidth, ArtLayout.SliderHeight)));
        pieces.Add(new ArtPiece("SliderKnob", ArtLayout.SliderKnobSize, ArtLayout.SliderKnobSize, c => SliderPainter.Knob(c, ArtLayout.SliderKnobSize)));
        pieces.Add(new ArtPiece("Star", StarSize, StarSize, c => StarPainter.Gold(c, StarSize)));
        pieces.Add(new ArtPiece("StarEmpty", StarSize, StarSize, c => StarPainter.Well(c, StarSize)));
        // Both ends count: four pictures, whose index is the number of filled stars, so
        // StarRating[0] has none filled.
        for (int stars = 0; stars <= 3; stars++)
        {
            int filled = stars;
            pieces.Add(new ArtPiece(Indexed("StarRating", stars), RatingWidth, RatingHeight, c => StarPainter.Rating(c, filled)));
        }
        pieces.Add(new ArtPiece("PageDot", PageDotSize, PageDotSize, c => ScreenPainter.PageDot(c, PageDotSize, shown: false)));
        pieces.Add(new ArtPiece("PageDotShown", PageDotSize, PageDotSize, c => ScreenPainter.PageDot(c, PageDotSize, shown: true)));
        pieces.Add(new ArtPiece("PageDotsPlate", PageDotsPlateWidth, PageDotsPlateHeight,
            c => ScreenPainter.PageDotsPlate(c, PageDotsPlateWidth, PageDotsPlateHeight)));
        // A locked tile has one picture and an unlocked one has two, with no pressed pose; the
        // hover name takes no dot.
        pieces.Add(new ArtPiece("TileLocked", TilePainter.Width, TilePainter.Height, TilePainter.Locked));
        pieces.Add(new ArtPiece("TileUnlocked", TilePainter.Width, TilePainter.Height, c => TilePainter.Unlocked(c, ButtonPose.Normal)));
        pieces.Add(new ArtPiece("TileUnlockedHover", TilePainter.Width, TilePainter.Height, c => TilePainter.Unlocked(c, ButtonPose.Hover)));
        pieces.Add(new ArtPiece("NoticeStrip", NoticePainter.Width, NoticePainter.Height, NoticePainter.Strip));
    }

    private static void Numbers(List<ArtPiece> pieces)
    {
        // The index is the digit itself, and tile and score digits alternate in the list.
        for (int d = 0; d <= 9; d++)
        {
            int digit = d;
            // Tile digits alone carry a ResolutionScale; score digits keep the default.
            pieces.Add(new ArtPiece(Indexed("TileDigit", d), TileDigitWidth, TileDigitHeight,
                c => DigitPainter.Tile(c, digit, TileDigitWidth, TileDigitHeight))
            { ResolutionScale = ArtLayout.TileDigitScale });
            pieces.Add(new ArtPiece(Indexed("ScoreDigit", d), ScoreDigitWidth, ScoreDigitHeight,
                c => DigitPainter.Score(c, digit, ScoreDigitWidth, ScoreDigitHeight)));
        }
        // The amount is part of the picture, so another penalty would need its own text here. It
        // shares the score digits' height.
        pieces.Add(new ArtPiece("ScorePenalty", PenaltyWidth, ScoreDigitHeight, c => DigitPainter.Penalty(c, "-5", PenaltyWidth, ScoreDigitHeight)));
    }

    private static void Effects(List<ArtPiece> pieces)
    {
        pieces.Add(new ArtPiece("Blast", BlastSize, BlastSize, c => EffectPainter.Blast(c, BlastSize, BlastDrops)));
        pieces.Add(new ArtPiece("SmallBlast", SmallBlastSize, SmallBlastSize, c => EffectPainter.Blast(c, SmallBlastSize, SmallBlastDrops)));
        pieces.Add(new ArtPiece("PowerFlash", FlashSize, FlashSize, c => EffectPainter.Flash(c, FlashSize)));
        // Has the fruit's own size, so it covers the same square as the fruit pictures.
        pieces.Add(new ArtPiece("PowerMarker", FruitPainter.Size, FruitPainter.Size, c => EffectPainter.Marker(c, FruitPainter.Size)));
        pieces.Add(new ArtPiece("Glow", GlowSize, GlowSize, c => EffectPainter.Glow(c, GlowSize)));
        pieces.Add(new ArtPiece("FireStar", StreakLength, StreakThickness, c => EffectPainter.Streak(c, StreakLength, StreakThickness)));
    }

    private static void Screens(List<ArtPiece> pieces)
    {
        pieces.Add(new ArtPiece("MapPage", ScreenPainter.MapWidth, ScreenPainter.MapHeight, ScreenPainter.MapPage) { OwnTexture = true });
        // At one pixel per unit the ad sizes are pixel counts, whatever the window's resolution.
        // TextureOnly keeps both ads out of the sprite names ArtCache expects; it reads them after
        // the sprites as two texture indices, banner first.
        pieces.Add(new ArtPiece("AdBanner", AdPainter.BannerWidth, AdPainter.BannerHeight, AdPainter.Banner)
        { OwnTexture = true, TextureOnly = true, FixedPixelsPerUnit = 1f });
        pieces.Add(new ArtPiece("AdInterstitial", AdPainter.InterstitialWidth, AdPainter.InterstitialHeight, AdPainter.Interstitial)
        { OwnTexture = true, TextureOnly = true, FixedPixelsPerUnit = 1f });
    }
}
