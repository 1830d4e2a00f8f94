/*
 * Checks that map pages other than the current one are hidden, even in a window wide enough to
 * show them, and that a page turn cross-fades the two pages involved.
 */
using OrchardRush.LevelMap;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class PageWindowTests
{
    [Fact]
    public void AWideWindowShowsOnlyThePageBeingPlayedAndItsNeighboursTakeNoPresses()
    {
        using var session = GameSession.Start();
        session.Renderer.ScreenSize = new ScreenSize(1920, 1000);
        session.Open(SceneNames.Maps);
        var strip = session.Game.Find("Pages")!.Transform;
        Assert.True(strip.GetChild(0).SceneObject.ActiveInHierarchy);
        Assert.All(Enumerable.Range(1, strip.ChildCount - 1), p => Assert.False(strip.GetChild(p).SceneObject.ActiveInHierarchy));
        // Where page 1's first tile stands, in full view beside the column, nothing answers.
        var neighbour = strip.GetChild(1).GetChild(1).Position;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(neighbour.X, neighbour.Y)));
    }

    [Fact]
    public void TurningAPageFadesOneOutAndTheNextInAndEndsWithOnlyTheNewOne()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        var strip = session.Game.Find("Pages")!.Transform;
        session.Tap(GroupMoveControl.NextButton);
        // A slide takes 35 to 40 frames, so 18 frames land near its middle, where both pages are
        // partly transparent; 40 more take it past its end.
        session.Frames(18);
        var alphas = Enumerable.Range(0, 2).Select(p => Backdrop(strip.GetChild(p)).Color.A).ToArray();
        Assert.All(alphas, alpha => Assert.InRange(alpha, 0.05f, 0.95f));
        session.Frames(40);
        Assert.False(strip.GetChild(0).SceneObject.ActiveInHierarchy);
        Assert.Equal(1f, Backdrop(strip.GetChild(1)).Color.A);
    }

    /// <summary>
    /// Child 0 of a page is its backdrop, whose alpha stands for the fade of the page.
    /// </summary>
    private static SpriteRenderer Backdrop(Transform page) => page.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!;
}
