namespace OrchardRush.Art;

/// <summary>All of the game's artwork but the screens' backdrops (see <see cref="Backdrops"/>), painted with vector
/// drawing at the window's resolution, so every sprite keeps its world size whatever the window and stays sharp. Sizes
/// below are world units, width × height.</summary>
public sealed class GameArt
{
    private const string AtlasName = "art-atlas";
    private const int FruitKinds = 9;
    private const int SwitchCount = 8;
    private const int RatingCount = 4;
    private const int DigitCount = 10;

    private readonly Dictionary<string, Sprite> _sprites;

    private GameArt(float pixelsPerUnit, List<KeyValuePair<string, Sprite>> sprites, List<Texture> textures, Dictionary<string, Texture> bareTextures)
    {
        PixelsPerUnit = pixelsPerUnit;
        AllSprites = sprites;
        Textures = textures;
        _sprites = sprites.ToDictionary(s => s.Key, s => s.Value);

        Fruit = Many("Fruit", FruitKinds);
        FruitHeld = Many("FruitHeld", FruitKinds);
        BoardBackdrop = One("BoardBackdrop");
        LinkLine = One("LinkLine");
        HudPanel = One("HudPanel");
        TimeBar = One("TimeBar");
        WarningSign = One("WarningSign");
        HintHand = One("HintHand");
        HintCaption = One("HintCaption");
        PauseButton = Looks("PauseButton");
        ResumeButton = Looks("ResumeButton");
        RetryButton = Looks("RetryButton");
        MenuButton = Looks("MenuButton");
        MapButton = Looks("MapButton");
        NextButton = Looks("NextButton");
        BackButton = Looks("BackButton");
        MapNextButton = Looks("MapNextButton");
        MapBackButton = Looks("MapBackButton");
        PlayButton = Looks("PlayButton");
        RateButton = Looks("RateButton");
        MoreButton = Looks("MoreButton");
        SettingsButton = Looks("SettingsButton");
        HelpButton = Looks("HelpButton");
        QuitButton = Looks("QuitButton");
        StepDownButton = Looks("StepDownButton");
        StepUpButton = Looks("StepUpButton");
        FullScreenOnButton = Looks("FullScreenOnButton");
        FullScreenOffButton = Looks("FullScreenOffButton");
        SettingsPanel = One("SettingsPanel");
        HelpPanel = One("HelpPanel");
        HelpPicture = Many("HelpPicture", HelpPainter.Pages);
        SliderTrack = One("SliderTrack");
        SliderKnob = One("SliderKnob");
        SwitchSprite = Many("SwitchSprite", SwitchCount);
        SwitchSpritePressed = Many("SwitchSpritePressed", SwitchCount);
        SwitchSpriteHover = Many("SwitchSpriteHover", SwitchCount);
        PausePanel = One("PausePanel");
        LosePanel = One("LosePanel");
        WinPanel = One("WinPanel");
        Star = One("Star");
        StarEmpty = One("StarEmpty");
        StarRating = Many("StarRating", RatingCount);
        PageDot = One("PageDot");
        PageDotShown = One("PageDotShown");
        PageDotsPlate = One("PageDotsPlate");
        TileLocked = One("TileLocked");
        TileUnlocked = One("TileUnlocked");
        NoticeStrip = One("NoticeStrip");
        TileUnlockedHover = One("TileUnlockedHover");
        TileDigit = Many("TileDigit", DigitCount);
        ScoreDigit = Many("ScoreDigit", DigitCount);
        ScorePenalty = One("ScorePenalty");
        Blast = One("Blast");
        SmallBlast = One("SmallBlast");
        PowerFlash = One("PowerFlash");
        PowerMarker = One("PowerMarker");
        Glow = One("Glow");
        FireStar = One("FireStar");
        MapPage = One("MapPage");
        AdBanner = bareTextures["AdBanner"];
        AdInterstitial = bareTextures["AdInterstitial"];
    }

    /// <summary>The screen pixels per world unit the art was painted for.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Every sprite with its name, in a stable order (for contact sheets and preloading).</summary>
    public IReadOnlyList<KeyValuePair<string, Sprite>> AllSprites { get; }

    /// <summary>Every texture, atlases and house ads included.</summary>
    public IReadOnlyList<Texture> Textures { get; }

    /// <summary>Fruit types 0..8, 0.62 × 0.62: apple, orange, lemon, grapes, pear, strawberry, blueberry, melon slice, and the rainbow-star wildcard.</summary>
    public IReadOnlyList<Sprite> Fruit { get; }

    /// <summary>Each fruit's held look, a complete brighter fruit in a gold ring, drawn over the normal one while it is in a chain.</summary>
    public IReadOnlyList<Sprite> FruitHeld { get; }

    /// <summary>The board panel with its 7 × 7 checker of wells, 4.75 × 4.7.</summary>
    public Sprite BoardBackdrop { get; }

    /// <summary>The chain link along x between two neighbouring fruit centres, 0.658 × 0.14, round-capped.</summary>
    public Sprite LinkLine { get; }

    /// <summary>The header above the board with the Level, Target and Score slots and the time bar recess, 7.2 × 3.9 (see <see cref="ArtLayout"/>).</summary>
    public Sprite HudPanel { get; }

    /// <summary>The full time bar, 4.4 × 0.28, the whole of <see cref="TimeBarTexture"/>.</summary>
    public Sprite TimeBar { get; }

    /// <summary>The time bar's own texture, for cutting partial sprites from the left.</summary>
    public Texture TimeBarTexture => TimeBar.Texture;

    /// <summary>The pixels per world unit <see cref="TimeBarTexture"/> was painted at.</summary>
    public float TimeBarPixelsPerUnit => TimeBar.PixelsPerUnit;

    /// <summary>The low-time alarm clock, 0.8 × 0.8.</summary>
    public Sprite WarningSign { get; }

    /// <summary>The hint's pointing hand, 0.72 × 0.96; its fingertip is <see cref="ArtLayout.HintFingertip"/> from its centre.</summary>
    public Sprite HintHand { get; }

    /// <summary>The pill under the level-1 hint's caption, 5 × 0.46.</summary>
    public Sprite HintCaption { get; }

    /// <summary>Round pause button, 0.95.</summary>
    public ButtonSprites PauseButton { get; }

    /// <summary>Round resume (play triangle) button, 0.95.</summary>
    public ButtonSprites ResumeButton { get; }

    /// <summary>Round retry (circular arrow) button, 0.95.</summary>
    public ButtonSprites RetryButton { get; }

    /// <summary>Round menu (home) button, 0.95.</summary>
    public ButtonSprites MenuButton { get; }

    /// <summary>Round level-map (folded map) button, 0.95.</summary>
    public ButtonSprites MapButton { get; }

    /// <summary>Round next (arrow right) button, 0.95.</summary>
    public ButtonSprites NextButton { get; }

    /// <summary>Round back (arrow left) button, 0.95.</summary>
    public ButtonSprites BackButton { get; }

    /// <summary>Map page forward chevron button, 0.8.</summary>
    public ButtonSprites MapNextButton { get; }

    /// <summary>Map page backward chevron button, 0.8.</summary>
    public ButtonSprites MapBackButton { get; }

    /// <summary>The home screen's "Play" pill, 2.6 × 1.05.</summary>
    public ButtonSprites PlayButton { get; }

    /// <summary>Round rate (star) button, 0.95.</summary>
    public ButtonSprites RateButton { get; }

    /// <summary>Round more-games (four dots) button, 0.95.</summary>
    public ButtonSprites MoreButton { get; }

    /// <summary>Round settings (cog) button, 0.95.</summary>
    public ButtonSprites SettingsButton { get; }

    /// <summary>Round how-to-play ("?") button, 0.95.</summary>
    public ButtonSprites HelpButton { get; }

    /// <summary>Round quit (power sign) button, 0.95.</summary>
    public ButtonSprites QuitButton { get; }

    /// <summary>Small round minus button beside a slider, 0.62.</summary>
    public ButtonSprites StepDownButton { get; }

    /// <summary>Small round plus button beside a slider, 0.62.</summary>
    public ButtonSprites StepUpButton { get; }

    /// <summary>The full-screen switch while on, 0.85.</summary>
    public ButtonSprites FullScreenOnButton { get; }

    /// <summary>The full-screen switch while off, grey and struck through, 0.85.</summary>
    public ButtonSprites FullScreenOffButton { get; }

    /// <summary>The "Settings" card, 4.8 × 7.6.</summary>
    public Sprite SettingsPanel { get; }

    /// <summary>The "How to Play" card, 4.8 × 7.6.</summary>
    public Sprite HelpPanel { get; }

    /// <summary>The how-to-play pages' pictures, 4.2 × 2.6, one a page.</summary>
    public IReadOnlyList<Sprite> HelpPicture { get; }

    /// <summary>A volume slider's groove, 2.2 × 0.3.</summary>
    public Sprite SliderTrack { get; }

    /// <summary>A volume slider's knob, 0.56.</summary>
    public Sprite SliderKnob { get; }

    /// <summary>Sound switches: 0/1 home effects on/off, 2/3 home music on/off (0.95), 4/5 pause effects on/off, 6/7 pause music on/off (0.85).</summary>
    public IReadOnlyList<Sprite> SwitchSprite { get; }

    /// <summary>The pressed look of each of <see cref="SwitchSprite"/>, same order and sizes.</summary>
    public IReadOnlyList<Sprite> SwitchSpritePressed { get; }

    /// <summary>The look under the pointer of each of <see cref="SwitchSprite"/>, same order and sizes.</summary>
    public IReadOnlyList<Sprite> SwitchSpriteHover { get; }

    /// <summary>The "Paused" panel, 4.8 × 5.2, buttons row free near the bottom.</summary>
    public Sprite PausePanel { get; }

    /// <summary>The "Time's Up" panel, 4.8 × 5.2.</summary>
    public Sprite LosePanel { get; }

    /// <summary>The "Level Complete" panel, 4.8 × 5.2, with Score, Target and Best fields and three star wells.</summary>
    public Sprite WinPanel { get; }

    /// <summary>A gold star for the win panel, 0.95.</summary>
    public Sprite Star { get; }

    /// <summary>An empty star well, 0.95.</summary>
    public Sprite StarEmpty { get; }

    /// <summary>Tile rating strips with 0..3 gold stars, 1.0 × 0.34.</summary>
    public IReadOnlyList<Sprite> StarRating { get; }

    /// <summary>A dot of the map's page indicator for a page not shown, a hollow ring, 0.26.</summary>
    public Sprite PageDot { get; }

    /// <summary>The dot of the page shown, a gold bead, 0.26.</summary>
    public Sprite PageDotShown { get; }

    /// <summary>A cream capsule behind the page dots, 2.4 × 0.42; scaled across to the row it holds.</summary>
    public Sprite PageDotsPlate { get; }

    /// <summary>A locked level tile with a padlock, 1.1 × 1.25.</summary>
    public Sprite TileLocked { get; }

    /// <summary>An open level tile, 1.1 × 1.25, with a plate for its rating strip.</summary>
    public Sprite TileUnlocked { get; }

    /// <summary>The dark strip behind a notice at the top of the screen, 5.4 × 0.36.</summary>
    public Sprite NoticeStrip { get; }

    /// <summary><see cref="TileUnlocked"/> under the pointer: lit, its face a little higher.</summary>
    public Sprite TileUnlockedHover { get; }

    /// <summary>Tile digits 0..9, 0.7 × 0.95, painted for display at <see cref="ArtLayout.TileDigitScale"/>.</summary>
    public IReadOnlyList<Sprite> TileDigit { get; }

    /// <summary>Score popup digits 0..9, 0.24 × 0.32.</summary>
    public IReadOnlyList<Sprite> ScoreDigit { get; }

    /// <summary>The "-5" penalty popup, 0.5 × 0.32.</summary>
    public Sprite ScorePenalty { get; }

    /// <summary>A juice burst, 0.9.</summary>
    public Sprite Blast { get; }

    /// <summary>A smaller juice burst, 0.7.</summary>
    public Sprite SmallBlast { get; }

    /// <summary>A bright ring for power fruits going off, 1.0.</summary>
    public Sprite PowerFlash { get; }

    /// <summary>A horizontal double arrow laid over a power fruit (rotate 90° for columns), 0.62 × 0.62.</summary>
    public Sprite PowerMarker { get; }

    /// <summary>A soft white radial glow, 0.8.</summary>
    public Sprite Glow { get; }

    /// <summary>A horizontal streak of light with fading ends, 5 × 0.35.</summary>
    public Sprite FireStar { get; }

    /// <summary>A soft page behind 20 level tiles, 5.6 × 8.</summary>
    public Sprite MapPage { get; }

    /// <summary>The house banner ad, 640 × 100 pixels.</summary>
    public Texture AdBanner { get; }

    /// <summary>The house interstitial ad, 720 × 1280 pixels, with a close cross in its top-right 96 × 96.</summary>
    public Texture AdInterstitial { get; }

    /// <summary>Both house ads.</summary>
    public IReadOnlyList<Texture> AdTextures => [AdBanner, AdInterstitial];

    /// <summary>Paints everything for a window with <paramref name="pixelsPerUnit"/> pixels per world unit
    /// (window height / 10), using every core.</summary>
    public static GameArt Create(float pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        var pieces = ArtCatalogue.Pieces();
        var rendered = PieceRenderer.RenderAll(pieces, pixelsPerUnit);
        var cells = AtlasPacker.Pack(rendered.Where(r => !r.Piece.OwnTexture).ToList(), AtlasName)
            .ToDictionary(p => p.Rendered.Piece.Name);
        var textures = cells.Values.Select(p => p.Texture).Distinct().ToList();
        var sprites = new List<KeyValuePair<string, Sprite>>(pieces.Count);
        var bare = new Dictionary<string, Texture>();
        foreach (var r in rendered)
        {
            string name = r.Piece.Name;
            if (cells.TryGetValue(name, out var cell))
            {
                sprites.Add(new(name, new Sprite(cell.Texture, cell.Rect, new Vector2(0.5f, 0.5f), r.PixelsPerUnit)));
                continue;
            }
            var texture = new Texture(name, r.Width, r.Height, r.Pixels);
            textures.Add(texture);
            if (r.Piece.TextureOnly)
                bare.Add(name, texture);
            else
                sprites.Add(new(name, Sprite.Whole(texture, r.PixelsPerUnit)));
        }
        return new GameArt(pixelsPerUnit, sprites, textures, bare);
    }

    /// <summary>Art put back together from what <see cref="ArtCache"/> kept of an earlier painting.</summary>
    internal static GameArt FromParts(float pixelsPerUnit, List<KeyValuePair<string, Sprite>> sprites, List<Texture> textures,
        Dictionary<string, Texture> bareTextures)
    {
        return new GameArt(pixelsPerUnit, sprites, textures, bareTextures);
    }

    private Sprite One(string name) => _sprites[name];

    private ButtonSprites Looks(string name) =>
        new(_sprites[name], _sprites[name + ArtCatalogue.PressedSuffix], _sprites[name + ArtCatalogue.HoverSuffix]);

    private Sprite[] Many(string name, int count) =>
        Enumerable.Range(0, count).Select(i => _sprites[ArtCatalogue.Indexed(name, i)]).ToArray();
}
