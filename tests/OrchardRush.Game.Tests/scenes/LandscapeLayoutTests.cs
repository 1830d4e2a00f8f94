/*
 * Runs the headless game at portrait and landscape window sizes and checks where boards, panels,
 * buttons and map tiles land on the screen, and that drags, keys, the wheel and the self-player
 * still work there. Each test starts a GameSession or a PlayBoard, sets the renderer's ScreenSize
 * and runs a frame, so that the game has taken the new size before anything is measured. OnScreen
 * and ScreenPoint then turn world positions into pixels through Camera.Main, while Banner works
 * out the advert's rectangle from the design column. The resize tests change ScreenSize again in a
 * running session, so the order of their sizes matters.
 */
using System.Drawing;
using OrchardRush.Art;
using OrchardRush.Audio;
using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.LevelMap;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>
/// Rectangles are compared with RectangleF: Contains accepts shared edges, and IntersectsWith is
/// false for rectangles that merely touch, so parts lying flush against each other or the window's
/// edge pass.
/// </summary>
public class LandscapeLayoutTests
{
    // The banner the game asks for, 320 × 50 on a column 360 wide, along the column's foot.
    private const float BannerWidth = 320f, BannerHeight = 50f, BannerColumn = 360f;

    /// <summary>
    /// These are checked by their position alone, not by the extent of their text, so a long text
    /// could reach further than the tests measure.
    /// </summary>
    private static readonly string[] s_hudTexts = ["LevelText", "TargetScoreText", "ScoreText", "TimeLeftText"];

    // The shape, and the least share of the screen's height a cell of the board takes on it.
    public static TheoryData<int, int, float> Shapes() => new()
    {
        { 540, 960, 0.064f }, // the default window: the column, as ever
        { 1024, 768, 0.075f }, // 4:3
        { 1280, 720, 0.095f }, // 16:9
        { 1920, 1080, 0.095f },
        { 2560, 1080, 0.095f }, // 21:9
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheBoardTakesTheHeightAndTheHudAndPauseButtonStayInTheWindowClearOfTheBoardAndTheBanner(int width, int height, float cellShare)
    {
        using var session = PlayAt(width, height);
        var window = new RectangleF(0, 0, width, height);
        var board = OnScreen(session.Object("BoardBackdrop"));
        Assert.True(window.Contains(board));
        // RowSpace is in world units, so dividing by UnitsPerPixel gives a cell's height in
        // pixels. At 1280 × 720 the least allowed is 0.095 × 720 = 68.4 pixels.
        Assert.True(FruitSpawner.RowSpace / Camera.Main!.UnitsPerPixel >= cellShare * height);
        var banner = Banner(width, height);
        Assert.True(window.Contains(banner));
        Assert.False(banner.IntersectsWith(board));

        var hint = session.Object("HintWatch").GetComponent<Hint>()!;
        var timer = session.Object("Timer").GetComponent<Level.Timer>()!;
        // These three carry sprites, so their whole rectangles can be held to the window and kept
        // off the board.
        foreach (var part in (SceneObject[])[session.Object(ButtonController.PAUSE), timer.Timebar.SceneObject, hint.Caption])
        {
            var rect = OnScreen(part);
            Assert.True(window.Contains(rect), part.Name);
            Assert.False(rect.IntersectsWith(board), part.Name);
        }
        Assert.False(OnScreen(session.Object(ButtonController.PAUSE)).IntersectsWith(banner));
        foreach (var name in s_hudTexts)
        {
            var at = ScreenPoint(session.Object(name));
            Assert.True(window.Contains(at) && !board.Contains(at), name);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ThePausePanelOpensWholeOverTheBoard(int width, int height, float cellShare)
    {
        // The shared shapes carry three values a row, so the parameter has to be here although
        // this test measures no cells.
        _ = cellShare;
        using var session = PlayAt(width, height);
        session.Tap(ButtonController.PAUSE);
        // Gives the panel time to finish opening, so the card is measured at rest.
        session.Game.Run(1f);
        // The panel's first child is the card that carries the sprite; OnScreen needs a
        // SpriteRenderer on the object it is given.
        var card = OnScreen(session.Object("PausePanel").Transform.GetChild(0).SceneObject);
        var board = OnScreen(session.Object("BoardBackdrop"));
        Assert.True(new RectangleF(0, 0, width, height).Contains(card));
        // Just the board's centre has to lie under the card, so a card smaller than the board
        // still passes.
        Assert.True(card.Contains(new PointF(board.X + board.Width / 2f, board.Y + board.Height / 2f)));
    }

    [Fact]
    public void AResizeAcrossTheThresholdMovesTheHudBesideTheBoardAndBackWithAMarginBetween()
    {
        using var session = PlayAt(540, 960);
        // The clock is stopped because the two pictures are compared pixel by pixel, and a moving
        // time bar or time text would make them differ.
        Level.Timer.tick = false;
        using var before = SceneSnapshot.Render(session.Game);
        // Looks both objects up again on each call, since a resize moves them: the HUD counts as
        // beside the board once the score's position is right of the board's right edge.
        bool HudBeside()
        {
            var board = OnScreen(session.Object("BoardBackdrop"));
            return ScreenPoint(session.Object("ScoreText")).X > board.Right;
        }
        Assert.False(HudBeside());

        // The order is the test: 1200 × 1000 (1.2 : 1) comes up twice and keeps whichever
        // arrangement was there before it. Going wide happens somewhere between 1.2 and 1.78 (1280
        // × 720), going back between 1.2 and 1, so a window dragged around one ratio does not flip
        // to and fro.
        foreach (var (width, height, beside) in new[]
        {
            (1200, 1000, false), // not wide enough to turn
            (1280, 720, true),
            (1200, 1000, true), // not square enough to turn back
            (1000, 1000, false),
        })
        {
            session.Renderer.ScreenSize = new ScreenSize(width, height);
            session.Frames(1);
            Assert.Equal(beside, HudBeside());
        }

        session.Renderer.ScreenSize = new ScreenSize(540, 960);
        session.Frames(1);
        using var after = SceneSnapshot.Render(session.Game);
        // Equal pixels show that the trip through the wide arrangement left nothing displaced or
        // rescaled.
        Assert.Equal(before.Pixels, after.Pixels);
    }

    [Fact]
    public void APanelHiddenThroughAResizeOpensWhereTheNewArrangementPutsIt()
    {
        using var session = PlayAt(540, 960);
        session.Renderer.ScreenSize = new ScreenSize(1280, 720);
        session.Frames(1);
        // Tap looks up the button's position when called, so it presses the place the resize moved
        // it to. The panel was still hidden when the resize happened.
        session.Tap(ButtonController.PAUSE);
        var panel = session.Object("PausePanel").Transform.Position;
        var backdrop = session.Object("BoardBackdrop").Transform.Position;
        Assert.Equal(new Vector2(backdrop.X, backdrop.Y), new Vector2(panel.X, panel.Y));
    }

    [Fact]
    public void ADragOverTheSameCellsLinksTheSameFruitsInBothArrangements()
    {
        var linked = new List<(int X, int Y)[]>();
        var scores = new List<int>();
        foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
        {
            // The same seed gives both passes the same fruits, so the chains and scores can be
            // compared. Each board is disposed at the end of its pass, before the next one starts,
            // because the game keeps its running state in statics.
            using var board = PlayBoard.Open(seed: 7);
            ((HeadlessRenderer)board.Game.Runtime.Backends.Renderer).ScreenSize = new ScreenSize(width, height);
            board.Game.Frame();
            // Turns the map of cells round, from fruit to coordinates, so linked fruits can be
            // named by cell. It is taken before the drag, while the fruits are still where the
            // chain was chosen.
            var cells = board.Cells().ToDictionary(pair => pair.Value, pair => pair.Key);
            var chain = ChainFinder.Best(board.Spawner.FruitGrib).ToArray();
            board.Drag(chain);
            // Read while the drag is still held, before the release lets the chain resolve.
            linked.Add([.. board.Controller.FruitCollectList.Select(fruit => cells[fruit])]);
            Assert.Equal(chain, linked[^1]);
            board.Release();
            board.Settle();
            scores.Add(board.Score);
        }
        Assert.Equal(linked[0], linked[1]);
        // Without this, two drags that scored nothing would pass as equal.
        Assert.True(scores[0] > 0);
        Assert.Equal(scores[0], scores[1]);
    }

    [Fact]
    public void InLandscapeTheBoardCursorsKeysLinkAChain()
    {
        using var board = PlayBoard.Open();
        ((HeadlessRenderer)board.Game.Runtime.Backends.Renderer).ScreenSize = new ScreenSize(1280, 720);
        board.Game.Frame();
        // Three fruits of type 0 in a row on a board painted without like neighbours give a chain
        // known beforehand.
        board.PaintNoNeighboursAlike();
        foreach (var (x, y) in new[] { (3, 3), (4, 3), (5, 3) })
            board.SetType(x, y, 0);
        // The cursor starts on (3, 3), the middle of the 7 × 7 board. Enter takes that fruit, and
        // each Right moves one cell and links it, giving (3, 3), (4, 3), (5, 3). The second Enter,
        // further down, lets the chain go. The short runs let each key be handled before the next.
        foreach (var key in (Key[])[Key.Enter, Key.Right, Key.Right])
        {
            board.Game.PressKey(key);
            board.Run(0.15f);
        }
        Assert.Equal([board.Cell(3, 3), board.Cell(4, 3), board.Cell(5, 3)], board.Controller.FruitCollectList);
        board.Game.PressKey(Key.Enter);
        board.Run(0.1f);
        board.Settle();
        Assert.True(board.Score > 0);
    }

    [Fact]
    public void InLandscapeTheSelfPlayerScores()
    {
        using var session = PlayAt(1280, 720);
        session.Game.StartAutoPilot();
        // The test sends no input of its own, so whatever is scored in these ten seconds comes
        // from the self-player.
        session.Game.Run(10f);
        Assert.True(Progress.PlayerInfo.Info.Score > 0);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void HomesButtonsStayInTheWindowApartAndClearOfTheBanner(int width, int height)
    {
        using var session = OpenAt(width, height, SceneNames.Home);
        var window = new RectangleF(0, 0, width, height);
        var banner = Banner(width, height);
        var buttons = ((string[])[ButtonController.PLAY, ButtonController.SOUND, ButtonController.MUSIC, ButtonController.RATE,
            ButtonController.MORE, ButtonController.HELP, ButtonController.SETTINGS, ButtonController.QUIT])
            .Select(name => OnScreen(session.Object(name))).ToList();
        for (int i = 0; i < buttons.Count; i++)
        {
            Assert.True(window.Contains(buttons[i]));
            Assert.False(buttons[i].IntersectsWith(banner));
            // Starting at i + 1 compares each pair once and no button with itself: 28 pairs for
            // the eight buttons.
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].IntersectsWith(buttons[j]));
        }
    }

    [Fact]
    public void InLandscapeTabWalksTheFocusRingOverEveryHomeButtonInReadingOrder()
    {
        using var session = OpenAt(1280, 720, SceneNames.Home);
        var visited = new List<string>();
        // The first Tab must land on Play rather than pass over it, so five presses give the five
        // names expected below. The frame after each press lets the ring move before it is read.
        for (int tab = 0; tab < 5; tab++)
        {
            session.Game.PressKey(Key.Tab);
            session.Frames(1);
            visited.Add(FocusRing.Ring!.Focused!.Name);
        }
        Assert.Equal([ButtonController.PLAY, ButtonController.SOUND, ButtonController.MUSIC, ButtonController.RATE, ButtonController.MORE],
            visited);
    }

    // The settings and help cards are taller than a landscape window's field: they come down smaller, whole inside
    // the window and clear of the strip's banner, from home and from the pause panel alike.
    [Theory]
    [InlineData(1280, 720, ButtonController.SETTINGS, "SettingsPanel", false)]
    [InlineData(1280, 720, ButtonController.HELP, "HelpPanel", false)]
    [InlineData(2560, 1080, ButtonController.SETTINGS, "SettingsPanel", false)]
    [InlineData(1280, 720, ButtonController.SETTINGS, "SettingsPanel", true)]
    [InlineData(1920, 1080, ButtonController.HELP, "HelpPanel", true)]
    public void InLandscapeTheCoveringCardsFitTheWindowClearOfTheBanner(int width, int height, string button, string panel, bool fromPause)
    {
        // PlayAt opens a level, where the pause panel must be tapped open first: Tap finds active
        // objects alone and throws when there is none of that name.
        using var session = fromPause ? PlayAt(width, height) : GameSession.Start();
        if (fromPause)
            session.Tap(ButtonController.PAUSE);
        else
        {
            session.Renderer.ScreenSize = new ScreenSize(width, height);
            session.Open(SceneNames.Home);
        }
        session.Tap(button);
        var card = OnScreen(session.Object(panel).Transform.GetChild(0).SceneObject);
        Assert.True(new RectangleF(0, 0, width, height).Contains(card), $"{card} is not inside the window");
        Assert.False(card.IntersectsWith(Banner(width, height)));
    }

    [Fact]
    public void InLandscapeTheSmallerCardsSliderStillFollowsThePointer()
    {
        using var session = OpenAt(1280, 720, SceneNames.Home);
        session.Tap(ButtonController.SETTINGS);
        var groove = session.Object("MusicVolume");
        // The knob is the groove's first child; its world position is what gets compared with the
        // pointer, to two decimals.
        var knob = groove.Transform.GetChild(0).SceneObject;
        var at = session.WorldOf("MusicVolume");
        session.Game.PointerDown(at);
        session.Game.Frame();
        session.Game.PointerUp(at);
        session.Game.Frame();
        // Pressed at the groove's middle, the knob comes to the pointer: half the volume.
        Assert.Equal(0.5f, Volumes.Music, 2);
        Assert.Equal(at.X, knob.Transform.Position.X, 2);
    }

    [Fact]
    public void OnAScreenTallerThanTheFieldTheHudsGreenGoesOnUpToTheTopOfItsStripOnly()
    {
        using var session = PlayAt(1024, 768);
        using var frame = SceneSnapshot.Render(session.Game);
        var hud = ScreenPoint(session.Object("ScoreText"));
        var board = OnScreen(session.Object("BoardBackdrop"));
        var green = ArtLayout.HudTopColor;
        var top = frame.GetPixel((int)hud.X, 0);
        // Makes sure there is a gap above the board, so the second sample, in the top row over the
        // board's middle, does not fall on the board itself.
        Assert.True(board.Top > 0f);
        Assert.Equal((Byte(green.R), Byte(green.G), Byte(green.B)), (top.Red, top.Green, top.Blue));
        var aboveBoard = frame.GetPixel((int)(board.X + board.Width / 2f), 0);
        // The same row over the board must have another colour, which shows that the green stays
        // within the HUD's strip instead of filling the whole top.
        Assert.NotEqual((Byte(green.R), Byte(green.G), Byte(green.B)), (aboveBoard.Red, aboveBoard.Green, aboveBoard.Blue));
    }

    [Theory]
    [InlineData(540, 960, 4, 5)]
    [InlineData(1280, 720, 5, 4)]
    [InlineData(2560, 1080, 5, 4)]
    public void AMapPageLaysItsTwentyTilesInTheWindowsShapeClearOfTheButtonsTitleAndDots(int width, int height, int across, int down)
    {
        using var session = OpenAt(width, height, SceneNames.Maps);
        session.Frames(1);
        var window = new RectangleF(0, 0, width, height);
        // Tiles share one name, so the filter keeps those that are showing; they must come to one
        // page's worth.
        var tiles = session.Game.Runtime.ObjectsNamed(GroupMoveControl.TileName).Where(tile => tile.ActiveInHierarchy)
            .Select(OnScreen).ToList();
        Assert.Equal(GroupMoveControl.LevelsPerPage, tiles.Count);
        // Columns are counted as distinct left edges and rows as distinct tops. Rounding to whole
        // pixels keeps tiny float differences within one column from counting as two. Twenty tiles
        // give 4 × 5 in portrait and 5 × 4 in landscape.
        Assert.Equal(across, tiles.Select(tile => MathF.Round(tile.X)).Distinct().Count());
        Assert.Equal(down, tiles.Select(tile => MathF.Round(tile.Y)).Distinct().Count());
        var others = ((string[])[GroupMoveControl.NextButton, ButtonController.BACK]).Select(name => OnScreen(session.Object(name)))
            .Append(OnScreen(session.Object("PageDots").Transform.GetChild(0).SceneObject)).ToList();
        var title = ScreenPoint(session.Object("Title"));
        foreach (var tile in tiles)
        {
            Assert.True(window.Contains(tile));
            Assert.False(tile.Contains(title));
            Assert.All(others, other => Assert.False(tile.IntersectsWith(other)));
        }
        Assert.All(others, other => Assert.True(window.Contains(other)));
    }

    [Fact]
    public void InLandscapeTheMapTurnsPagesByButtonKeyWheelAndDrag()
    {
        // The page index goes 0, 1, 2, 1, 2: button forward, PageDown forward, wheel back, drag
        // forward. Each step runs a second so that its slide is over before the next input comes.
        using var session = OpenAt(1280, 720, SceneNames.Maps);
        session.Tap(GroupMoveControl.NextButton);
        session.Game.Run(1f);
        Assert.Equal(1, GroupMoveControl.indexOfGroup);
        session.Game.PressKey(Key.PageDown);
        session.Game.Run(1f);
        Assert.Equal(2, GroupMoveControl.indexOfGroup);
        session.Game.TurnWheel(1f);
        session.Game.Run(1f);
        Assert.Equal(1, GroupMoveControl.indexOfGroup);
        var start = new Vector2(0.4f, 1f);
        session.Game.PointerDown(start);
        // The pointer goes left from x = 0.4 to -2.0 in four moves of 0.6, and is released at that
        // last point. No frame runs in between, so the press, moves and release are all queued for
        // the same frame.
        for (int step = 1; step <= 4; step++)
            session.Game.PointerMove(start - new Vector2(0.6f * step, 0f));
        session.Game.PointerUp(start - new Vector2(2.4f, 0f));
        session.Game.Run(1f);
        Assert.Equal(2, GroupMoveControl.indexOfGroup);
        // A tap on a tile would open its level; still being on the map shows that the drag was not
        // taken for one.
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
    }

    [Fact]
    public void AResizeHalfwayThroughASlideLandsTheMapOnItsPageInTheNewArrangement()
    {
        using var session = OpenAt(1280, 720, SceneNames.Maps);
        session.Tap(GroupMoveControl.NextButton);
        session.Frames(5);
        // Proves that the slide is still under way, so the resize really does interrupt it.
        Assert.True(GroupMoveControl.isMove);

        session.Renderer.ScreenSize = new ScreenSize(540, 960);
        session.Frames(1);
        var strip = session.Game.Find("Pages")!.Transform;
        // One frame after the resize the slide must be over, with the strip and its second page at
        // the offsets of the new arrangement.
        Assert.False(GroupMoveControl.isMove);
        Assert.Equal(GroupMoveControl.leftPos, strip.LocalPosition.X);
        Assert.Equal(GroupMoveControl.rightPos, strip.GetChild(1).LocalPosition.X);
        // A further second shows that no remainder of the old slide moves the strip away again.
        session.Game.Run(1f);
        Assert.Equal(GroupMoveControl.leftPos, strip.LocalPosition.X);
        // The page's first tile is back in the portrait column's first place.
        Assert.Equal(-1.92f, strip.GetChild(1).GetChild(1).Position.X, 3);
    }

    /// <summary>
    /// The size is set before the scene opens, so the scene is laid out for it from its first frame
    /// and not by a later resize.
    /// </summary>
    private static GameSession OpenAt(int width, int height, string scene)
    {
        var session = GameSession.Start();
        session.Renderer.ScreenSize = new ScreenSize(width, height);
        session.Open(scene);
        return session;
    }

    private static GameSession PlayAt(int width, int height)
    {
        var session = GameSession.Start();
        session.Renderer.ScreenSize = new ScreenSize(width, height);
        // Lets the game take the new size while still on the splash, before the level is opened.
        session.Frames(1);
        return session.OpenLevel(1);
    }

    /// <summary>
    /// Takes a channel from 0 to 1 to the byte a rendered pixel holds. It rounds instead of cutting
    /// off: 0.25 gives 63.75 and so 64, where a plain cast would give 63.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(channel * 255f);

    private static RectangleF Banner(int width, int height)
    {
        var column = GameEntry.DesignColumn(new ScreenSize(width, height));
        // The banner scales with the design column, not the window. A column 540 wide gives a
        // scale of 1.5 and a banner of 480 × 75, centred with 30 pixels on either side.
        float scale = column.Width / BannerColumn, bannerWidth = BannerWidth * scale, bannerHeight = BannerHeight * scale;
        return new RectangleF(column.X + (column.Width - bannerWidth) / 2f, column.Bottom - bannerHeight, bannerWidth, bannerHeight);
    }

    // The sprite's rectangle on the screen, in pixels from the top left.
    private static RectangleF OnScreen(SceneObject obj)
    {
        var sprite = obj.GetComponent<SpriteRenderer>()!.Sprite!;
        var scale = obj.Transform.LossyScale;
        // LossyScale includes the parents' scales, so a card shrunk through its panel is measured
        // at its shrunken size. Abs keeps the size positive for a mirrored sprite. Rotation is not
        // taken into account.
        var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var centre = obj.Transform.Position;
        // The pivot is a fraction of the size, so this is the bottom left corner in the world. A 2
        // × 1 sprite at the origin with its pivot at (0.5, 0.5) gives (-1, -0.5).
        var min = new Vector2(centre.X, centre.Y) - sprite.Pivot * size;
        var camera = Camera.Main!;
        // World Y runs up and screen Y down, so the top left on the screen is the world corner
        // with the height added: (-1, 0.5) in that example, with (1, -0.5) as the bottom right.
        var topLeft = camera.WorldToScreen(min with { Y = min.Y + size.Y });
        var bottomRight = camera.WorldToScreen(min with { X = min.X + size.X });
        return RectangleF.FromLTRB(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }

    /// <summary>
    /// Needs no sprite, unlike OnScreen, so it also serves for the text objects.
    /// </summary>
    private static PointF ScreenPoint(SceneObject obj)
    {
        var at = Camera.Main!.WorldToScreen(new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y));
        return new PointF(at.X, at.Y);
    }
}
