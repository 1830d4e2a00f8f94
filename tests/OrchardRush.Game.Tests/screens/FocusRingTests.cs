/*
 * Drives a headless game with key and pointer input, then checks where FocusRing.Ring lands and
 * which scene or page follows. OpenScreen prepares most tests: it stores results to open levels,
 * goes through home to the screen asked for and lets it settle. TabTo moves the ring to a wanted
 * object, Press sends Enter and checks the scene, and Describe turns the focused object into
 * comparable text. The ring, the timer's state and GroupMoveControl.indexOfGroup are static, so
 * each test starts its own game before reading them.
 */
using OrchardRush.LevelMap;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>The menus walked with keys alone: the focus ring goes over the buttons and tiles, Enter presses.</summary>
public class FocusRingTests
{
    /// <summary>
    /// Game time to run after an action that changes the scene; it must outlast the change, as the
    /// active scene is checked right after.
    /// </summary>
    private const float SceneChangeSeconds = 2f;
    /// <summary>
    /// Bounds each long Tab walk, so an unreachable target fails the test instead of looping for
    /// ever. It has to exceed the number of stops on the fullest screen.
    /// </summary>
    private const int MostTabs = 40;

    [Fact]
    public void SplashHomeMapLevelPauseMapHomeWithTheKeysAlone()
    {
        using var dir = new TempDataDir();
        using var game = HeadlessGame.Boot(dir.Path, seed: 2);
        game.PressKey(Key.Space);
        game.Run(SceneChangeSeconds);
        Assert.Equal(SceneNames.Home, game.ActiveScene);

        TabTo(game, obj => obj.Name == ButtonController.PLAY);
        Press(game, SceneNames.Maps);

        TabTo(game, obj => obj.GetComponent<Map>() is { player.Level: 1 });
        Press(game, SceneNames.Play);

        // Back depends on the scene: here it pauses the level, while on the map further down it
        // leads home.
        game.PressBack();
        game.Run(1f);
        Assert.Equal(Timer.Paused, Timer.GameState);
        TabTo(game, obj => obj.Name == ButtonController.MENU);
        Press(game, SceneNames.Maps);

        game.PressBack();
        game.Run(SceneChangeSeconds);
        Assert.Equal(SceneNames.Home, game.ActiveScene);
    }

    [Fact]
    public void ArrowsGoToTheNearestButtonThatWayAndTheMouseHidesTheRing()
    {
        using var dir = new TempDataDir();
        using var game = HeadlessGame.Boot(dir.Path, seed: 2);
        game.PressKey(Key.Space);
        game.Run(SceneChangeSeconds);
        var play = game.Find(ButtonController.PLAY)!;

        TabTo(game, obj => obj == play);
        game.PressKey(Key.Down);
        game.Frame();
        var below = FocusRing.Ring!.Focused!;
        // World Y grows upwards, so a button lower on the screen has the smaller Y.
        Assert.True(below.Transform.Position.Y < play.Transform.Position.Y);
        game.PressKey(Key.Up);
        game.Frame();
        Assert.Equal(play, FocusRing.Ring.Focused);

        game.PointerHover(new Vector2(0f, -4f));
        game.Frame();
        game.Frame();
        Assert.False(FocusRing.Ring.Shown);
        Assert.Equal(SceneNames.Home, game.ActiveScene);
    }

    // The ring's first place is the button the screen is about; on the map, the newest open tile.
    [Theory]
    [InlineData("home", ButtonController.PLAY)]
    [InlineData("pause", ButtonController.RESUME)]
    [InlineData("win", ButtonController.NEXT)]
    [InlineData("lose", ButtonController.RETRY)]
    [InlineData("map", "level 7")]
    public void TheRingFirstShowsOnTheScreensMainButton(string screen, string expected)
    {
        // Seven open levels make level 7 the newest open tile for the map row; the other rows
        // expect a button whatever the number.
        using var session = OpenScreen(screen, openLevels: 7);
        session.Game.PressKey(Key.Tab);
        session.Frames(1);
        Assert.Equal(expected, Describe(FocusRing.Ring!.Focused!));

        session.Game.PointerHover(new Vector2(5f, 5f));
        session.Frames(2);
        Assert.False(FocusRing.Ring.Shown);
        // Once the pointer has hidden the ring, an arrow brings it back on the main button instead
        // of moving down from it.
        session.Game.PressKey(Key.Down);
        session.Frames(1);
        Assert.Equal(expected, Describe(FocusRing.Ring.Focused!));
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(7, 0, 7)]
    [InlineData(26, 0, 26)]
    [InlineData(26, 1, 26)]
    public void EnterOnTheMapWithNoRingPlaysTheNewestOpenLevel(int openLevels, int page, int played)
    {
        using var session = OpenScreen("map", openLevels, page);
        // With a ring shown, Enter would press the focused object instead. The row with 26 open
        // levels on page 0 matters most: level 26 is not on that page, yet Enter must still play
        // it.
        Assert.False(FocusRing.Ring!.Shown);
        session.Game.PressKey(Key.Enter);
        session.Game.Run(SceneChangeSeconds);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
        Assert.Equal(played, PlayerInfo.MapPlayer.Level);
    }

    // Whatever turns the page, the ring goes on the new page's newest open tile, or the page button back towards one.
    [Theory]
    [InlineData(Key.Right, 30, "level 30")]
    [InlineData(Key.PageDown, 30, "level 30")]
    [InlineData(Key.Right, 8, GroupMoveControl.PreviewButton)]
    public void AfterAPageTurnTheRingStaysOnTheNewPage(Key turn, int openLevels, string expected)
    {
        using var session = OpenScreen("map", openLevels);
        // Puts the ring on a first-page tile that the turn leaves behind. With 30 open levels the
        // new page has level 30 to go to; with 8 it has no open tile, so the ring takes the page
        // button.
        TabTo(session.Game, obj => obj.GetComponent<Map>() is { player.Level: 4 });
        session.Game.PressKey(turn);
        session.Game.Run(1f);
        Assert.Equal(1, GroupMoveControl.indexOfGroup);
        Assert.Equal(expected, Describe(FocusRing.Ring!.Focused!));
    }

    [Fact]
    public void TheFirstRightOnTheMapShowsTheRingAndTurnsNoPage()
    {
        using var session = OpenScreen("map", openLevels: 1);
        session.Game.PressKey(Key.Right);
        session.Game.Run(1f);
        Assert.Equal(0, GroupMoveControl.indexOfGroup);
        Assert.Equal("level 1", Describe(FocusRing.Ring!.Focused!));
    }

    // The map's page button "Back" goes a page back each time; where there is none left, the ring goes on the newest
    // open tile, never on the way home.
    [Fact]
    public void EnterOnThePreviousPageButtonNeverLeadsHome()
    {
        using var session = OpenScreen("map", openLevels: 1, page: 2);
        TabTo(session.Game, obj => obj.Name == GroupMoveControl.PreviewButton);
        // Two presses go from page 2 to page 0. The ring must stay on the page button after the
        // first, or the second Enter would press something else.
        for (int i = 0; i < 2; i++)
        {
            session.Game.PressKey(Key.Enter);
            session.Game.Run(1f);
        }
        Assert.Equal(0, GroupMoveControl.indexOfGroup);
        Assert.Equal("level 1", Describe(FocusRing.Ring!.Focused!));
        session.Game.PressKey(Key.Enter);
        session.Game.Run(SceneChangeSeconds);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
    }

    // A whole walk of Tab never lands on what a press would not reach: a locked tile, a tile of another page, the
    // pause button under a panel.
    [Theory]
    [InlineData("map")]
    [InlineData("pause")]
    [InlineData("win")]
    [InlineData("lose")]
    public void TheRingSkipsWhatCannotBePressed(string screen)
    {
        using var session = OpenScreen(screen, openLevels: 3);
        // Collects each distinct stop; with three levels open, the map still has locked tiles the
        // walk could wrongly land on.
        var seen = new HashSet<SceneObject>();
        for (int tabs = 0; tabs < MostTabs; tabs++)
        {
            session.Game.PressKey(Key.Tab);
            session.Frames(1);
            seen.Add(FocusRing.Ring!.Focused!);
        }
        Assert.DoesNotContain(seen, obj => obj.Name == ButtonController.PAUSE);
        Assert.DoesNotContain(seen, obj => obj.GetComponent<Map>() is { player.Locked: true });
        Assert.DoesNotContain(seen, obj => obj.GetComponent<Map>() is { player.Level: > 20 });
        // Guards against an empty pass: the checks above would also hold if the ring never moved,
        // so one known button must have been visited.
        Assert.Contains(seen, obj => obj.Name == (screen == "map" ? ButtonController.BACK : ButtonController.RETRY));
    }

    // A window resized after launch builds its scenes from art of another resolution; the sound and music switches
    // must still show one of their own looks, or the ring (and the hover look) passes them by.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void AfterAResizeTheRingStillReachesTheSoundAndMusicSwitches(int width, int height)
    {
        using var session = GameSession.Start();
        // The size changes after the start and before home opens, so home is built for a screen
        // other than the one at launch.
        session.Renderer.ScreenSize = new ScreenSize(width, height);
        session.Open(SceneNames.Home);
        var seen = new HashSet<string>();
        // Both switches must come up within five presses, so more stops placed ahead of them on
        // home could fail this test.
        for (int tabs = 0; tabs < 5; tabs++)
        {
            session.Game.PressKey(Key.Tab);
            session.Frames(1);
            seen.Add(FocusRing.Ring!.Focused!.Name);
        }
        Assert.Contains(ButtonController.SOUND, seen);
        Assert.Contains(ButtonController.MUSIC, seen);
    }

    [Fact]
    public void AHeldArrowRepeatsInTheMenus()
    {
        using var session = OpenScreen("map", openLevels: 20);
        session.Game.PressKey(Key.Tab);
        session.Frames(1);
        Assert.Equal("level 20", Describe(FocusRing.Ring!.Focused!));
        session.Game.HoldKey(Key.Up);
        // The first step, from 20 to 16, comes with the press, and no repeat has followed by 0.25
        // seconds. After 0.7 seconds in all, repeats have carried the ring to level 4, so both
        // figures depend on the repeat timing.
        session.Game.Run(0.25f);
        Assert.Equal("level 16", Describe(FocusRing.Ring.Focused!));
        session.Game.Run(0.45f);
        session.Game.ReleaseKey(Key.Up);
        session.Frames(1);
        Assert.Equal("level 4", Describe(FocusRing.Ring.Focused!));
    }

    /// <summary>
    /// Levels below openLevels get a stored result, which opens the next one: 7 stores levels 1 to
    /// 6, and 1 stores nothing. The page counts only for the map, and "home" needs no case because
    /// home is already open. The caller disposes the session.
    /// </summary>
    private static GameSession OpenScreen(string screen, int openLevels, int page = 0)
    {
        var session = GameSession.Start();
        for (int level = 1; level < openLevels; level++)
            MapManager.UpdateMapByLevel(level, 1, 2000);
        session.Open(SceneNames.Home);
        switch (screen)
        {
            case "map":
                // Set before the scene opens, because the map starts on the page this index names.
                GroupMoveControl.indexOfGroup = page;
                session.Open(SceneNames.Maps);
                break;
            case "pause":
                session.OpenLevel(1).PressBack();
                break;
            case "win":
                // A score of 2000 wins level 1, while 0 below loses it.
                session.OpenLevel(1).FinishLevel(2000);
                break;
            case "lose":
                session.OpenLevel(1).FinishLevel(0);
                break;
        }
        session.Game.Run(1f);
        return session;
    }

    private static string Describe(SceneObject obj) =>
        obj.GetComponent<Map>() is { } tile ? $"level {tile.player.Level}" : obj.Name;

    private static void TabTo(HeadlessGame game, Func<SceneObject, bool> wanted)
    {
        // Focus is tested before each Tab, so no key is pressed if the ring is already there; no
        // focus at all counts as not reached.
        for (int tabs = 0; FocusRing.Ring!.Focused is not { } focused || !wanted(focused); tabs++)
        {
            Assert.True(tabs < MostTabs, $"the ring never reached it; on {FocusRing.Ring.Focused?.Name}");
            game.PressKey(Key.Tab);
            game.Frame();
        }
    }

    /// <summary>
    /// The ring must already be on the right button, since Enter goes to whatever has focus.
    /// </summary>
    private static void Press(HeadlessGame game, string scene)
    {
        game.PressKey(Key.Enter);
        game.Run(SceneChangeSeconds);
        Assert.Equal(scene, game.ActiveScene);
    }
}
