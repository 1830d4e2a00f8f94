/*
 * Checks the home scene on its own: the back key asks the game to quit, and the five menu buttons
 * and the banner are there.
 */
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class HomeTests
{
    [Fact]
    public void TheBackKeyOnTheHomeSceneQuits()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        Assert.False(session.Game.QuitRequested);
        session.PressBack();
        Assert.True(session.Game.QuitRequested);
    }

    [Fact]
    public void TheHomeSceneHasItsButtonsAndShowsTheBanner()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        // A collider is asked for as well as the object, since pointer presses need something to
        // hit.
        foreach (var name in (string[])[ButtonController.PLAY, ButtonController.SOUND, ButtonController.MUSIC, ButtonController.RATE, ButtonController.MORE])
            Assert.NotNull(session.Game.Find(name)!.GetComponent<Collider2D>());
        // Assert.Single also fails on a second banner, not just on a missing one.
        Assert.True(Assert.Single(session.Game.Ads.Banners).Visible);
    }
}
