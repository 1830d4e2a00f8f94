using OrchardRush.LevelMap;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class PageTurningTests
{
    [Theory]
    // the key, the page it is pressed on, the page it leads to (Left and Right first show the focus ring, and turn the
    // page from the edge of the tiles)
    [InlineData(Key.PageDown, 0, 1)]
    [InlineData(Key.PageDown, 2, 3)]
    [InlineData(Key.PageUp, 1, 0)]
    [InlineData(Key.PageUp, 3, 2)]
    // the ends hold, as the hidden page buttons would
    [InlineData(Key.Left, 0, 0)]
    [InlineData(Key.PageDown, 4, 4)]
    public void TheArrowAndPageKeysTurnPagesAsTheButtonsDo(Key key, int from, int to)
    {
        using var session = OnPage(from);
        session.Game.PressKey(key);
        session.Frames(1);
        Assert.Equal(to, GroupMoveControl.indexOfGroup);
        Assert.Equal(from != to, GroupMoveControl.isMove);
        session.Game.Run(1f);
        Assert.Equal(to * GroupMoveControl.leftPos, Strip(session).LocalPosition.X);
    }

    [Theory]
    // notches (positive away from the player), the page it is turned on, the page it leads to
    [InlineData(-1f, 0, 1)] // toward the player reads on, as a page scrolls down
    [InlineData(-3f, 1, 2)] // a fast turn is still one page
    [InlineData(1f, 2, 1)]
    [InlineData(1f, 0, 0)]
    [InlineData(-1f, 4, 4)]
    public void TheWheelTurnsOnePageAFrameAsTheButtonsDo(float notches, int from, int to)
    {
        using var session = OnPage(from);
        session.Game.TurnWheel(notches);
        session.Frames(1);
        Assert.Equal(to, GroupMoveControl.indexOfGroup);
        session.Game.Run(1f);
        Assert.Equal(to * GroupMoveControl.leftPos, Strip(session).LocalPosition.X);
    }

    [Fact]
    public void KeysAndTheWheelDuringASlideChangeNothing()
    {
        using var session = OnPage(1);
        session.Game.PressKey(Key.Right);
        session.Frames(1);
        session.Game.TurnWheel(-1f);
        session.Frames(1);
        session.Game.PressKey(Key.Left);
        session.Frames(1);
        Assert.Equal(2, GroupMoveControl.indexOfGroup);
        session.Game.Run(1f);
        Assert.Equal(2 * GroupMoveControl.leftPos, Strip(session).LocalPosition.X);
    }

    [Theory]
    // the drag across the map in world units (the map is 5.7 wide), the page it starts on, the page it leads to
    [InlineData(-2f, 0f, 0, 1)] // to the left, the next page comes in from the right
    [InlineData(2f, 0.5f, 2, 1)]
    [InlineData(-1.8f, 0f, 0, 0)] // short of a third of the map
    [InlineData(-2f, 2.5f, 0, 0)] // more down than across
    [InlineData(2f, 0f, 0, 0)] // nothing before the first page
    public void ADragOfAThirdOfTheMapAcrossTurnsOnePage(float dx, float dy, int from, int to)
    {
        using var session = OnPage(from);
        var start = new Vector2(0.4f, 2.6f);
        session.Game.PointerDown(start);
        for (int step = 1; step <= 4; step++)
            session.Game.PointerMove(start + new Vector2(dx, dy) * step / 4f);
        session.Game.PointerUp(start + new Vector2(dx, dy));
        session.Frames(6);
        Assert.Equal(to, GroupMoveControl.indexOfGroup);
        session.Game.Run(1f);
        Assert.Equal(to * GroupMoveControl.leftPos, Strip(session).LocalPosition.X);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
    }

    // A drag that starts on a level's tile turns the page and does not open the level.
    [Fact]
    public void ADragStartedOnATileTurnsThePageWithoutPlaying()
    {
        using var session = OnPage(0);
        var tile = session.Game.Runtime.ObjectsNamed(GroupMoveControl.TileName).First(t => !t.GetComponent<Map>()!.player.Locked);
        var at = new Vector2(tile.Transform.Position.X, tile.Transform.Position.Y);
        session.Game.PointerDown(at);
        session.Game.PointerMove(at + new Vector2(1f, 0f));
        session.Game.PointerMove(at + new Vector2(2.2f, 0f));
        session.Game.PointerUp(at + new Vector2(2.2f, 0f));
        session.Game.Run(1f);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
        Assert.Equal(0, GroupMoveControl.indexOfGroup);

        session.Game.PointerDown(at);
        session.Game.PointerMove(at - new Vector2(2.2f, 0f));
        session.Game.PointerUp(at - new Vector2(2.2f, 0f));
        session.Game.Run(1f);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
        Assert.Equal(1, GroupMoveControl.indexOfGroup);
    }

    [Fact]
    public void TheIndicatorFollowsTheStripAndChangesHalfWayThroughATurn()
    {
        using var session = OnPage(0);
        var art = SceneContent.SceneArt.Current;
        var title = session.Game.Find("Title")!.GetComponent<TextMesh>()!;
        var dots = Dots(session);
        Assert.Equal(5, dots.Count);
        Assert.Equal("Levels 1\u201320", title.Text);
        Assert.Equal([art.PageDotShown, art.PageDot, art.PageDot, art.PageDot, art.PageDot], dots.Select(d => d.Sprite));
        session.Game.PressKey(Key.PageDown);
        session.Frames(1);
        int frames = 0;
        while (GroupMoveControl.isMove || frames == 0)
        {
            // the indicator reads the strip in the update step, before the slide's step of that frame
            bool pastHalf = Strip(session).LocalPosition.X < GroupMoveControl.leftPos / 2f;
            session.Frames(1);
            Assert.Equal(pastHalf ? "Levels 21\u201340" : "Levels 1\u201320", title.Text);
            frames++;
        }
        session.Frames(1);
        Assert.Same(art.PageDotShown, dots[1].Sprite);
        Assert.Same(art.PageDot, dots[0].Sprite);
    }

    [Theory]
    // level count, pages dotted
    [InlineData(20, 0)] // one page needs no dots
    [InlineData(21, 2)]
    [InlineData(200, 10)]
    [InlineData(201, 0)] // too many to tell apart; the title still says where the map is
    public void ThereIsADotForEachPageWhenThereAreAFew(int levels, int dots)
    {
        using var session = GameSession.Start(() => Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, levels));
        session.Open(SceneNames.Maps);
        Assert.Equal(dots, Dots(session).Count);
        // between the page buttons, which stand 1.5 either side of the middle
        Assert.All(Dots(session), dot => Assert.InRange(dot.Transform.Position.X, -1.1f, 1.1f));
        Assert.Equal("Levels 1\u201320", session.Game.Find("Title")!.GetComponent<TextMesh>()!.Text);
    }

    [Theory]
    [InlineData(0, 90, "1\u201320")]
    [InlineData(4, 90, "81\u201390")]
    [InlineData(1, 21, "21")]
    [InlineData(0, 1, "1")]
    [InlineData(49, 999, "981\u2013999")]
    public void ThePageTitleGivesThePagesLevels(int page, int levels, string range) =>
        Assert.Equal(range, PageIndicator.LevelRange(page, levels));

    private static GameSession OnPage(int page)
    {
        var session = GameSession.Start();
        GroupMoveControl.indexOfGroup = page;
        return session.Open(SceneNames.Maps);
    }

    private static Transform Strip(GameSession session) => session.Game.Find("Pages")!.Transform;

    private static List<SpriteRenderer> Dots(GameSession session) =>
        session.Game.Runtime.ObjectsNamed("PageDot").Select(dot => dot.GetComponent<SpriteRenderer>()!).ToList();
}
