/*
 * Plays through the menus with key presses only and checks where the focus ring lands and which
 * scene follows. The tests boot HeadlessGame directly on a temporary data directory and leave the
 * splash with Space. TabTo moves the ring until it sits on the wanted object, and Press then sends
 * Enter and waits for the scene, so TabTo has to come first.
 */
using OrchardRush.LevelMap;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>The menus walked with keys alone: the focus ring goes over the buttons and tiles, Enter presses.</summary>
public class FocusRingTests
{
    /// <summary>
    /// Long enough for a whole scene change, the wait before it included.
    /// </summary>
    private const float SceneChangeSeconds = 2f;
    /// <summary>
    /// Upper limit on Tab presses, so a ring that never reaches its target fails the test and does
    /// not loop forever.
    /// </summary>
    private const int MostTabs = 40;

    [Fact]
    public void SplashHomeMapLevelPauseMapHomeWithTheKeysAlone()
    {
        // Declared before the game because using variables are disposed in reverse order: the game
        // closes first, then its directory goes.
        using var dir = new TempDataDir();
        using var game = HeadlessGame.Boot(dir.Path, seed: 2);
        game.PressKey(Key.Space);
        game.Run(SceneChangeSeconds);
        Assert.Equal(SceneNames.Home, game.ActiveScene);

        TabTo(game, obj => obj.Name == ButtonController.PLAY);
        Press(game, SceneNames.Maps);

        // Tiles are told apart by the level of their Map component. Objects without a Map give
        // null, which does not match the pattern, so the ring passes over them.
        TabTo(game, obj => obj.GetComponent<Map>() is { player.Level: 1 });
        Press(game, SceneNames.Play);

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
        // World Y grows upwards, so a button further down the screen has the smaller value.
        Assert.True(below.Transform.Position.Y < play.Transform.Position.Y);
        game.PressKey(Key.Up);
        game.Frame();
        Assert.Equal(play, FocusRing.Ring.Focused);

        // Moving the mouse, without a press, must hide the ring and must not set off anything,
        // hence the scene check at the end.
        game.PointerHover(new Vector2(0f, -4f));
        game.Frame();
        game.Frame();
        Assert.False(FocusRing.Ring.Shown);
        Assert.Equal(SceneNames.Home, game.ActiveScene);
    }

    private static void TabTo(HeadlessGame game, Func<SceneObject, bool> wanted)
    {
        // No focus yet counts as not arrived, so the first Tab is sent even when the ring has no
        // object. The limit is checked before each press: 40 presses are allowed, and the test
        // fails if the target is still not focused after them.
        for (int tabs = 0; FocusRing.Ring!.Focused is not { } focused || !wanted(focused); tabs++)
        {
            Assert.True(tabs < MostTabs, $"the ring never reached it; on {FocusRing.Ring.Focused?.Name}");
            game.PressKey(Key.Tab);
            game.Frame();
        }
    }

    /// <summary>
    /// Presses whatever the ring is on and expects the given scene to be active once the change is
    /// over.
    /// </summary>
    private static void Press(HeadlessGame game, string scene)
    {
        game.PressKey(Key.Enter);
        game.Run(SceneChangeSeconds);
        Assert.Equal(scene, game.ActiveScene);
    }
}
