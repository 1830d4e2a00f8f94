/*
 * Checks how the level map splits levels into pages, slides between them and remembers the page.
 * Each test starts a GameSession, opens the Maps scene, usually taps a page button by name, and
 * reads the strip's position and GroupMoveControl's static state. There, indexOfGroup holds the
 * page and isMove tells that a slide is running. Both outlive the scene, so a test that needs a
 * given page sets the index after Start and before Open. Once a slide has ended, the strip stands
 * at indexOfGroup times leftPos.
 */
using OrchardRush.LevelMap;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class GroupMoveControlTests
{
    [Theory]
    // stored level count (null: no key), pages, tiles on the last page, page buttons shown
    [InlineData(20, 1, 20, false)]
    [InlineData(21, 2, 1, true)]
    [InlineData(90, 5, 10, true)]
    [InlineData(null, 5, 10, true)] // a lost count stands for the default ninety
    public void TheMapLaysTheLevelsOutInPagesOfTwenty(int? count, int pages, int lastPageTiles, bool buttons)
    {
        // The null case still seeds ninety levels and only then deletes the count, so the records
        // exist while the map has to fall back to its default: 90 levels in twenties give five
        // pages with 10 tiles on the last.
        using var session = GameSession.Start(() => Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, count ?? 90));
        if (count == null)
            Preferences.DeleteKey(MapManager.NUMBER_OF_LEVEL);
        session.Open(SceneNames.Maps);
        var strip = Strip(session);
        Assert.Equal(pages, strip.ChildCount);
        var lastPage = strip.GetChild(pages - 1);
        Assert.Equal(lastPageTiles, lastPage.ChildCount - 1); // the page's own backdrop
        Assert.Equal(buttons, session.Game.Find(GroupMoveControl.NextButton) != null);
        Assert.Null(session.Game.Find(GroupMoveControl.PreviewButton));
        for (int p = 0; p < pages; p++)
            Assert.Equal(p * GroupMoveControl.rightPos, strip.GetChild(p).Position.X, 4);
    }

    [Fact]
    public void TilesFillFourColumnsAndFiveRowsFromTheFirstTilePosition()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        var lastPage = Strip(session).GetChild(4);
        var tiles = Tiles(lastPage);
        Assert.Equal(Enumerable.Range(81, 10), tiles.Select(tile => tile.GetComponent<Map>()!.player.Level));
        Assert.Equal(new Vector3(-1.92f, 3.14f, 0f), tiles[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(-1.92f + 1.28f * 3, 3.14f, 0f), tiles[3].Transform.LocalPosition);
        // Index 9 is 2 * 4 + 1, which puts it in row 2, column 1, with columns 1.28 apart and rows
        // going down by 1.45.
        Assert.Equal(new Vector3(-1.92f + 1.28f, 3.14f - 1.45f * 2, 0f), tiles[9].Transform.LocalPosition);
    }

    [Fact]
    public void NextSlidesOnePageAndLandsExactlyOnIt()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        Assert.Null(session.Game.Find(GroupMoveControl.PreviewButton));
        for (int page = 1; page <= 4; page++)
        {
            session.Tap(GroupMoveControl.NextButton);
            Assert.Equal(page, GroupMoveControl.indexOfGroup);
            int frames = 0;
            while (GroupMoveControl.isMove)
            {
                session.Frames(1);
                frames++;
            }
            Assert.InRange(frames, 35, 40);
            // The comparison has no tolerance, so the slide has to finish on the target itself; a
            // small error left over by a slide would fail here.
            Assert.Equal(page * GroupMoveControl.leftPos, Strip(session).LocalPosition.X);
            Assert.NotNull(session.Game.Find(GroupMoveControl.PreviewButton));
        }
        Assert.Null(session.Game.Find(GroupMoveControl.NextButton));
    }

    [Fact]
    public void BackSlidesToThePageBefore()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        session.Tap(GroupMoveControl.NextButton);
        session.Game.Run(1f);
        session.Tap(GroupMoveControl.PreviewButton);
        session.Game.Run(1f);
        Assert.Equal(0, GroupMoveControl.indexOfGroup);
        Assert.Equal(0f, Strip(session).LocalPosition.X);
        Assert.Null(session.Game.Find(GroupMoveControl.PreviewButton));
    }

    [Fact]
    public void APressDuringASlideChangesNothing()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        session.Tap(GroupMoveControl.NextButton);
        // The second tap arrives while the first slide runs and is dropped, not queued, so the
        // strip still ends on page 1 after a full second.
        session.Tap(GroupMoveControl.NextButton);
        Assert.Equal(1, GroupMoveControl.indexOfGroup);
        session.Game.Run(1f);
        Assert.Equal(GroupMoveControl.leftPos, Strip(session).LocalPosition.X);
    }

    [Fact]
    public void ANextPressOnTheLastPageKeepsTheIndexAndStartsNoSlide()
    {
        using var session = GameSession.Start();
        GroupMoveControl.indexOfGroup = 4;
        session.Open(SceneNames.Maps);
        Assert.Null(session.Game.Find(GroupMoveControl.NextButton));
        // The last page has no next button to tap, so a bare object with its name and a collider
        // takes its place, which puts the index limit itself to the test.
        var stray = new SceneObject(GroupMoveControl.NextButton).At(0f, 0f, -9f);
        stray.AddComponent<Collider2D>();
        session.Tap(GroupMoveControl.NextButton);
        Assert.Equal(4, GroupMoveControl.indexOfGroup);
        Assert.False(GroupMoveControl.isMove);
        Assert.Equal(4 * GroupMoveControl.leftPos, Strip(session).LocalPosition.X);
    }

    [Fact]
    public void TheMapOpensOnTheRememberedPage()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        session.Tap(GroupMoveControl.NextButton);
        session.Game.Run(1f);
        session.Tap(GroupMoveControl.NextButton);
        session.Game.Run(1f);
        // Going through Home leaves the map scene and opens it again, so the page has to come from
        // the static index.
        session.Open(SceneNames.Home).Open(SceneNames.Maps);
        Assert.Equal(2, GroupMoveControl.indexOfGroup);
        Assert.Equal(2 * GroupMoveControl.leftPos, Strip(session).LocalPosition.X);
        Assert.NotNull(session.Game.Find(GroupMoveControl.PreviewButton));
        Assert.NotNull(session.Game.Find(GroupMoveControl.NextButton));
    }

    [Fact]
    public void ARememberedPageThatNoLongerExistsOpensTheLastPage()
    {
        using var session = GameSession.Start();
        GroupMoveControl.indexOfGroup = 4;
        // Thirty levels fill two pages, so the remembered index 4 is brought down to 1, the last
        // one.
        Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, 30);
        session.Open(SceneNames.Maps);
        Assert.Equal(1, GroupMoveControl.indexOfGroup);
        Assert.Equal(GroupMoveControl.leftPos, Strip(session).LocalPosition.X);
    }

    [Fact]
    public void TheMapResetsASlideLeftRunningByTheLastVisit()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        session.Tap(GroupMoveControl.NextButton);
        // Leaving in mid-slide leaves isMove set. Were it still set on the next visit, page
        // presses would be ignored as they are during a slide.
        session.Open(SceneNames.Home);
        Assert.True(GroupMoveControl.isMove);
        session.Open(SceneNames.Maps);
        Assert.False(GroupMoveControl.isMove);
    }

    [Fact]
    public void TheBackKeyOnTheMapOpensTheHomeSceneAtOnce()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        session.PressBack();
        session.Frames(1);
        Assert.Equal(SceneNames.Home, session.Game.ActiveScene);
    }

    private static Transform Strip(GameSession session) => session.Game.Find("Pages")!.Transform;

    /// <summary>
    /// Filtering by name drops the page's backdrop and keeps child order, so list index 0 is the
    /// page's first tile.
    /// </summary>
    private static List<SceneObject> Tiles(Transform page) =>
        Enumerable.Range(0, page.ChildCount).Select(page.GetChild).Select(child => child.SceneObject)
            .Where(child => child.Name == GroupMoveControl.TileName).ToList();
}
