/*
 * Checks how the scenes look and how buttons answer the pointer. Some tests render a frame through
 * SceneSnapshot and compare pixels; others measure text against its field, or compare a renderer's
 * sprite by reference with the shared art. Pointer calls take effect in the frame that follows, so
 * a test moves or presses the pointer, runs a frame, and then looks. World positions come from
 * live objects, which keeps the tests independent of where the layout puts a button.
 */
using OrchardRush.Art;
using OrchardRush.Effects;
using OrchardRush.LevelMap;
using OrchardRush.Progress;
using OrchardRush.SceneContent;
using OrchardRush.Screens;
using SkiaSharp;

namespace OrchardRush.Game.Tests;

public class SceneLooksTests
{
    // Half a fruit's height, with its landing squash.
    private const float FruitReach = 0.33f;

    // Drawn over a see-through clear colour, any gap in the art would stay see-through.
    [Theory]
    [InlineData(SceneNames.Splash)]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.Maps)]
    [InlineData(SceneNames.Play)]
    public void EveryScreenIsPaintedEdgeToEdge(string scene)
    {
        using var session = GameSession.Start();
        // The splash needs no step of its own, as the session's start has already run its first
        // frame. The play scene goes through OpenLevel because it needs a level to show.
        if (scene == SceneNames.Play)
            session.OpenLevel(1);
        else if (scene != SceneNames.Splash)
            session.Open(scene);
        using var frame = SceneSnapshot.Render(session.Game, SKColors.Transparent);
        var pixels = frame.Pixels;
        Assert.All(pixels, pixel => Assert.Equal(255, pixel.Alpha));
    }

    // The longest table the game allows ends in a six-digit target.
    [Fact]
    public void TheHudNumbersFitTheirFieldsUpToTheLastLevelsTarget()
    {
        // The level count has to be in the store before the first frame, since that frame seeds
        // the table; set later, the table would already have its usual length.
        using var session = GameSession.Start(() => Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, MapManager.MaxLevelCount));
        var last = Player.Load(MapManager.MaxLevelCount);
        session.OpenLevel(last.Level);
        PlayerInfo.Info.Score = last.Target;
        // Writing the score does not by itself change the text on the HUD, so the spawner is told
        // to refresh it before the frame is measured.
        EffectSpawner.Spawn!.SetTextScore();
        session.Frames(1);
        // Guards the premise: if the last target had fewer digits, the widths below would pass
        // without testing the widest case.
        Assert.Equal(6, last.Target.ToString().Length);
        foreach (var name in (string[])["LevelText", "TargetScoreText", "ScoreText"])
        {
            var text = session.Game.Find(name)!.GetComponent<TextMesh>()!;
            // The lower bound rejects an empty text, which would otherwise fit any field.
            Assert.InRange(SceneSnapshot.WorldWidth(text), 0.1f, ArtLayout.HudNumberFieldSize.X);
        }
    }

    /// <summary>
    /// The first argument picks the outcome: below zero the level ends with no score and is lost,
    /// while zero ends it exactly on the target, which counts as a win. The names that follow are
    /// the texts to measure on the panel that outcome shows.
    /// </summary>
    [Theory]
    [InlineData(-1, "LoseLevelText", "LoseScoreText", "LoseTargetText")]
    [InlineData(0, "WinLevelText", "WinScoreText", "WinTargetText", "WinBestText")]
    public void TheResultPanelNumbersFitTheirFieldsUpToTheLastLevelsTarget(int aboveTarget, params string[] numbers)
    {
        using var session = GameSession.Start(() => Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, MapManager.MaxLevelCount));
        var last = Player.Load(MapManager.MaxLevelCount);
        session.OpenLevel(last.Level);
        session.FinishLevel(aboveTarget < 0 ? 0 : last.Target);
        session.Frames(1);
        foreach (var name in numbers)
            Assert.InRange(SceneSnapshot.WorldWidth(session.Object(name).GetComponent<TextMesh>()!), 0.1f,
                ArtLayout.PanelNumberFieldSize.X - 0.2f);
        // This text belongs to the lose panel and is allowed twice the width of a number field;
        // its floor of 0.5 is higher because it has to show more than a single digit.
        if (aboveTarget < 0)
            Assert.InRange(SceneSnapshot.WorldWidth(session.Object("LoseShortText").GetComponent<TextMesh>()!), 0.5f,
                ArtLayout.PanelNumberFieldSize.X * 2f);
    }

    // The refilled fruits fall from under the HUD through the strip of orchard above the board; a chain on the
    // bottom row keeps its blasts and popups well away from that strip.
    [Fact]
    public void FallingFruitsAreDrawnOnlyInsideTheBoardsFrame()
    {
        using var board = PlayBoard.Open();
        // With no two neighbours alike, the three cells set below are the one chain of type 0 at
        // that spot, and the bottom row lies farthest from the strip being watched.
        board.PaintNoNeighboursAlike();
        (int X, int Y)[] chain = [(0, 0), (1, 0), (2, 0)];
        foreach (var (x, y) in chain)
            board.SetType(x, y, 0);
        board.Game.Frame();
        var (low, high) = GapAboveTheBoard();
        var strip = OnScreen(low, high);
        // Taken before the chain starts, as the picture of the strip with no fruit in it.
        using var before = SceneSnapshot.Render(board.Game);
        board.Chain(chain);
        int falling = 0;
        while (board.Controller.isProcess)
        {
            board.Game.Frame();
            // A fruit covers its centre plus and minus 0.33, and is in the strip when that span
            // overlaps low to high. With low at 3 and high at 3.5, a centre at 2.8 counts, since
            // 3.13 is above 3, while one at 2.6 reaches just 2.93 and is skipped.
            if (!board.Fruits().Any(f => f.Transform.Position.Y + FruitReach > low && f.Transform.Position.Y - FruitReach < high))
                continue;
            falling++;
            using var now = SceneSnapshot.Render(board.Game);
            // Equal bytes mean that the fruit passing here was not drawn at all, even at its
            // edges.
            Assert.Equal(Pixels(before, strip), Pixels(now, strip));
        }
        // Without this count the loop could finish having compared nothing, for instance if the
        // fruits started below the strip.
        Assert.True(falling > 0, "no fruit fell past the strip");
    }

    // World heights between the top of the board's frame and the bottom of the HUD's painted edge.
    private static (float Low, float High) GapAboveTheBoard()
    {
        // The backdrop's position is its middle, so half the sprite's world height leads to its
        // top edge. The 0.02 added to it keeps that edge out of the strip.
        var frame = GameRuntime.Current.ObjectsNamed("BoardBackdrop").Single();
        float top = frame.Transform.Position.Y + frame.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize.Y / 2f;
        return (top + 0.02f, PlayLayout.HudBottom + 0.1f);
    }

    /// <summary>
    /// Screen Y grows downwards while world Y grows upwards, so the high world point supplies the
    /// rectangle's top and the low one its bottom. Swapping them would give a rectangle of negative
    /// height.
    /// </summary>
    private static SKRectI OnScreen(float low, float high)
    {
        var camera = Camera.Main!;
        var bottomLeft = camera.WorldToScreen(new Vector2(-2f, low));
        var topRight = camera.WorldToScreen(new Vector2(2f, high));
        return new SKRectI((int)bottomLeft.X, (int)topRight.Y, (int)topRight.X, (int)bottomLeft.Y);
    }

    private static byte[] Pixels(SKBitmap bitmap, SKRectI area)
    {
        // ExtractSubset gives a view into the larger bitmap's pixels. Copying it packs the area's
        // rows together, so the bytes hold the area and nothing of the bitmap beside it.
        using var part = new SKBitmap();
        bitmap.ExtractSubset(part, area);
        return part.Copy().Bytes;
    }

    // The alarm swells to 1.25 times its size as it rings.
    [Theory]
    [InlineData(599.5f)]
    [InlineData(9.5f)]
    public void TheTimeLeftFitsItsFieldClearOfTheRingingAlarm(float left)
    {
        using var session = GameSession.Start().OpenLevel(1);
        // The clock is set directly and one frame is run so that its text is rewritten. The two
        // values try a time of several minutes and one of a few seconds.
        Timer.time = left;
        session.Frames(1);
        var text = session.Game.Find("TimeLeftText")!.GetComponent<TextMesh>()!;
        float width = SceneSnapshot.WorldWidth(text);
        Assert.InRange(width, 0.1f, ArtLayout.HudTimeTextSize.X - 0.1f);
        var alarm = session.Object("Warning");
        // Half the sprite's width at the alarm's largest swell: a sprite 0.4 wide reaches 0.4 *
        // 1.25 / 2 = 0.25 from its centre. Measuring it at rest would miss an overlap that shows
        // while it rings.
        float alarmReach = alarm.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize.X * 1.25f / 2f;
        // The text's left end is its position less half its width, and the swollen alarm has to
        // stop short of it.
        Assert.True(alarm.Transform.Position.X + alarmReach < text.Transform.Position.X - width / 2f);
    }

    // A round button answers on its painted disc, not in the see-through corners of its picture.
    [Theory]
    [InlineData(ButtonController.RATE, 0.4f, 0f, true)]
    [InlineData(ButtonController.RATE, 0f, -0.4f, true)]
    [InlineData(ButtonController.RATE, 0.38f, 0.38f, false)]
    [InlineData(ButtonController.PLAY, 1.2f, 0.45f, true)] // the play pill is a box
    public void AButtonAnswersOnItsPaintedShape(string button, float dx, float dy, bool hits)
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        // The offset tells a disc from a box. A point 0.4 along one axis hits, but 0.38 along both
        // lies about 0.54 from the centre and misses, although a box reaching 0.4 each way would
        // take it.
        var at = session.WorldOf(button) + new Vector2(dx, dy);
        var hit = ButtonController.TouchChecker(new Vector3(Camera.Main!.WorldToScreen(at), 0f));
        // The hit may be null or another object; either counts as a miss of this button.
        Assert.Equal(hits, hit?.Name == button);
    }

    [Fact]
    public void AHeldButtonShowsItsPressedArtUntilReleased()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var art = SceneArt.Current;
        var rate = session.Game.Find(ButtonController.RATE)!.GetComponent<SpriteRenderer>()!;
        session.Game.PointerDown(session.WorldOf(ButtonController.RATE));
        session.Frames(1);
        Assert.Same(art.RateButton.Pressed, rate.Sprite);
        // Released well away from the button, which must still drop its pressed look.
        session.Game.PointerUp(new Vector2(0f, -4f));
        session.Frames(1);
        Assert.Same(art.RateButton.Normal, rate.Sprite);
    }

    // The switch is pressed in the look it has, and released into the look of its new state.
    [Fact]
    public void AHeldSwitchShowsThePressedLookOfItsState()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var art = SceneArt.Current;
        var sound = session.Game.Find(ButtonController.SOUND)!.GetComponent<SpriteRenderer>()!;
        var at = session.WorldOf(ButtonController.SOUND);
        session.Game.PointerDown(at);
        session.Frames(1);
        // Both sprite arrays are indexed by the switch's state: 0 is the state the scene opens
        // with, and 1 is the one the completed tap leads to.
        Assert.Same(art.SwitchSpritePressed[0], sound.Sprite);
        session.Game.PointerUp(at);
        session.Frames(1);
        Assert.Same(art.SwitchSprite[1], sound.Sprite);
    }

    // A release missed while the button was hidden is caught when it shows again.
    [Fact]
    public void AButtonHiddenWhileHeldComesBackReleased()
    {
        using var session = GameSession.Start().OpenLevel(1);
        // The back key alternates here: this press shows the pause panel, the second hides it with
        // the button still held, and the third shows it again.
        session.PressBack();
        // Kept in a variable because Find returns active objects, and the button is hidden for
        // part of the test.
        var resume = session.Game.Find(ButtonController.RESUME)!;
        session.Game.PointerDown(session.WorldOf(ButtonController.RESUME));
        session.Frames(1);
        session.PressBack();
        session.Game.PointerUp(Vector2.Zero);
        session.Frames(1);
        session.PressBack();
        Assert.Same(SceneArt.Current.ResumeButton.Normal, resume.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void AButtonUnderAMouseIsRaisedUntilThePointerLeavesIt()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var art = SceneArt.Current;
        var rate = session.Game.Find(ButtonController.RATE)!.GetComponent<SpriteRenderer>()!;
        session.Game.PointerHover(session.WorldOf(ButtonController.RATE));
        session.Frames(1);
        Assert.Same(art.RateButton.Hover, rate.Sprite);
        session.Game.PointerHover(new Vector2(0f, -3f));
        session.Frames(1);
        Assert.Same(art.RateButton.Normal, rate.Sprite);
        session.Game.PointerHover(session.WorldOf(ButtonController.RATE));
        // The pointer enters and leaves with no frame between, so the button must not stay raised
        // from a hover that has already ended.
        session.Game.PointerLeave();
        session.Frames(2);
        Assert.Same(art.RateButton.Normal, rate.Sprite);
    }

    // A press carried onto a button from elsewhere does not light it, and one dragged off it lets it go.
    [Fact]
    public void OnlyTheHeldButtonUnderThePointerIsPressedAndNoneIsRaisedWhileAPointerIsHeld()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var art = SceneArt.Current;
        var rate = session.Game.Find(ButtonController.RATE)!.GetComponent<SpriteRenderer>()!;
        var more = session.Game.Find(ButtonController.MORE)!.GetComponent<SpriteRenderer>()!;
        session.Game.PointerHover(session.WorldOf(ButtonController.RATE));
        session.Game.PointerDown(session.WorldOf(ButtonController.RATE));
        session.Frames(2);
        Assert.Same(art.RateButton.Pressed, rate.Sprite);
        // The pointer is still down as it moves, so the first button lets go and the second stays
        // normal, neither pressed nor raised. Moving back presses the first again without a new
        // press.
        session.Game.PointerMove(session.WorldOf(ButtonController.MORE));
        session.Frames(1);
        Assert.Same(art.RateButton.Normal, rate.Sprite);
        Assert.Same(art.MoreButton.Normal, more.Sprite);
        session.Game.PointerMove(session.WorldOf(ButtonController.RATE));
        session.Frames(1);
        Assert.Same(art.RateButton.Pressed, rate.Sprite);
    }

    [Fact]
    public void AnOpenTileIsRaisedUnderTheMouseAndALockedOneNot()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        var art = SceneArt.Current;
        var tiles = session.Game.Runtime.ObjectsNamed(GroupMoveControl.TileName).Take(2).ToArray();
        // Hovering the second tile takes the pointer off the first, so after the loop the first is
        // back to its plain look and the locked one is under the mouse.
        foreach (var tile in tiles)
        {
            var at = tile.Transform.Position;
            session.Game.PointerHover(new Vector2(at.X, at.Y));
            session.Frames(1);
        }
        Assert.Same(art.TileUnlocked, tiles[0].GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Same(art.TileLocked, tiles[1].GetComponent<SpriteRenderer>()!.Sprite);
        // The first tile is hovered again, this time last, to see its raised look.
        var first = tiles[0].Transform.Position;
        session.Game.PointerHover(new Vector2(first.X, first.Y));
        session.Frames(1);
        Assert.Same(art.TileUnlockedHover, tiles[0].GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Theory]
    // the scene, the point under the mouse (an object's name, or a world point), whether the host shows the hand
    [InlineData(SceneNames.Home, ButtonController.PLAY, true)]
    [InlineData(SceneNames.Home, ButtonController.SOUND, true)]
    [InlineData(SceneNames.Home, "0,-3", false)] // the orchard
    [InlineData(SceneNames.Maps, GroupMoveControl.NextButton, true)]
    [InlineData(SceneNames.Maps, "first tile", true)]
    [InlineData(SceneNames.Maps, "second tile", false)] // locked
    [InlineData(SceneNames.Play, ButtonController.PAUSE, true)]
    [InlineData(SceneNames.Play, "0,-1.5", false)] // a fruit on the board
    public void TheHandShowsOverWhatTakesAPress(string scene, string under, bool hand)
    {
        using var session = GameSession.Start();
        if (scene == SceneNames.Play)
            session.OpenLevel(1);
        else
            session.Open(scene);
        session.Game.PointerHover(PointOf(session, under));
        session.Frames(1);
        Assert.Equal(hand, session.Game.PointerOverPressable);
    }

    /// <summary>
    /// Reads the three forms in order: a name ending in " tile", then a pair with a comma, then an
    /// object's name. "0,-1.5" becomes the point (0, -1.5).
    /// </summary>
    private static Vector2 PointOf(GameSession session, string under)
    {
        if (under.EndsWith(" tile", StringComparison.Ordinal))
        {
            // Tiles share one name, so they are told apart by their order; a text that does not
            // start with "first" means the second.
            var tile = session.Game.Runtime.ObjectsNamed(GroupMoveControl.TileName).ElementAt(under.StartsWith("first") ? 0 : 1);
            return new Vector2(tile.Transform.Position.X, tile.Transform.Position.Y);
        }
        if (under.Contains(','))
        {
            // The invariant culture keeps the point as decimal sign, whatever the machine's own
            // settings.
            var xy = under.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return new Vector2(xy[0], xy[1]);
        }
        return session.WorldOf(under);
    }
}
