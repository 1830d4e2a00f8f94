/*
 * Checks when a key press counts as a press of the screen's main button, and what the Pause key
 * does on each screen. Open brings a session to a named screen, the test sends a key and runs
 * frames, and the outcome is read from the active scene, the static Timer and PlayerInfo state and
 * the number of click sounds. Clicks gives a running total, so a test takes it before the key and
 * compares afterwards. A press shows at once as a click and a lock, ButtonController.IsTouch,
 * while its action follows about half a second later, so the tests look at both moments.
 */
using OrchardRush.LevelMap;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class MainButtonKeyTests
{
    /// <summary>
    /// The entry in PlayedEffects that stands for a button's click; Clicks counts these.
    /// </summary>
    private const int Click = 0;
    /// <summary>
    /// Seconds from a press until its action has run and the lock is released. Tests that check the
    /// action must run the game at least this long.
    /// </summary>
    private const float Wait = 0.5f;
    /// <summary>
    /// Seconds a result panel ignores keys after it comes up. Open waits this long on the win and
    /// lose screens, or the key under test would be ignored.
    /// </summary>
    private const float ResultKeyDelay = 1f;

    [Theory]
    // the key, the screen it is pressed on, the button it presses there
    [InlineData(Key.Enter, "home", ButtonController.PLAY)]
    [InlineData(Key.Space, "home", ButtonController.PLAY)]
    [InlineData(Key.Enter, "pause", ButtonController.RESUME)]
    [InlineData(Key.Space, "win", ButtonController.NEXT)]
    [InlineData(Key.Enter, "lose", ButtonController.RETRY)]
    public void EnterAndSpacePressTheScreensMainButtonAsAClickWould(Key key, string screen, string button)
    {
        using var session = GameSession.Start();
        Open(session, screen);
        var animation = session.Game.Find(button)!.GetComponent<Animation>()!;
        int clicks = Clicks(session);
        session.Game.PressKey(key);
        session.Frames(1);
        // One frame after the key the press is under way: the animation runs, one click has
        // sounded and the lock is set, but the action is not checked until the wait is over.
        Assert.True(animation.IsPlaying);
        Assert.Equal(clicks + 1, Clicks(session));
        Assert.True(ButtonController.IsTouch);

        // The extra 0.05 s puts the check clearly past the half second and not on its edge.
        session.Game.Run(Wait + 0.05f);
        Assert.False(ButtonController.IsTouch);
        switch (screen)
        {
            case "home":
                Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
                break;
            case "pause":
                Assert.Equal(Timer.Playing, Timer.GameState);
                break;
            default:
                Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
                // Winning level 1 and pressing next leads to level 2, while retry after a loss
                // stays on level 1.
                Assert.Equal(screen == "win" ? 2 : 1, PlayerInfo.MapPlayer.Level);
                Assert.Equal(Timer.Playing, Timer.GameState);
                break;
        }
    }

    // A key that goes down soon after time-up is the player letting go of a chain, by the main button's key or by
    // the focus ring's.
    [Theory]
    [InlineData(1500, 0.5f, false, false)]
    [InlineData(1500, 0.9f, false, false)]
    [InlineData(1500, 0.5f, true, false)]
    [InlineData(0, 0.5f, false, false)]
    [InlineData(0, 0.9f, true, false)]
    [InlineData(1500, 1.05f, false, true)]
    [InlineData(0, 1.05f, false, true)]
    public void AResultPanelTakesKeysOnlyASecondAfterItCameUp(int score, float after, bool ring, bool pressed)
    {
        using var session = GameSession.Start();
        session.Open(SceneNames.Home);
        session.OpenLevel(1).FinishLevel(score);
        // The delay is counted from this moment, so it is read before the Tab press uses up a
        // frame.
        double shown = Time.Now;
        if (ring)
        {
            session.Game.PressKey(Key.Tab);
            session.Frames(1);
        }
        // Takes off the time already spent, so Enter goes down the same number of seconds after
        // the panel came up whether or not a frame went to showing the ring.
        session.Game.Run(after - (float)(Time.Now - shown));
        int clicks = Clicks(session);
        session.Game.PressKey(Key.Enter);
        // the ring's press is a click, which acts as the pointer comes up in the next frame
        session.Frames(2);
        Assert.Equal(pressed ? clicks + 1 : clicks, Clicks(session));
        Assert.Equal(pressed, ButtonController.IsTouch);
    }

    // A gamepad's Start is the Pause key: it pauses a level and plays on everywhere else, never quits.
    [Theory]
    [InlineData("board", false)]
    [InlineData("board", true)]
    [InlineData("pause", false)]
    [InlineData("home", true)]
    [InlineData("win", false)]
    [InlineData("map", false)]
    public void PauseStopsALevelAndElsewherePlaysOn(string screen, bool ringShown)
    {
        using var session = GameSession.Start();
        // The map and the running board are opened here because the Open helper has no case for
        // them.
        if (screen == "map")
            session.Open(SceneNames.Home).Open(SceneNames.Maps);
        else if (screen == "board")
            session.Open(SceneNames.Home).OpenLevel(1);
        else
            Open(session, screen);
        if (ringShown)
        {
            session.Game.PressKey(Key.Tab);
            session.Frames(1);
        }
        session.Game.PressKey(Key.Pause);
        // Two seconds is well past the half second a press needs to act, so a late quit or scene
        // change would be seen too.
        session.Game.Run(2f);
        Assert.False(session.Game.QuitRequested);
        switch (screen)
        {
            case "board":
                Assert.Equal(Timer.Paused, Timer.GameState);
                break;
            case "home":
                Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
                break;
            case "win":
                Assert.Equal(2, PlayerInfo.MapPlayer.Level);
                Assert.Equal(Timer.Playing, Timer.GameState);
                break;
            // Covers pause and map: resuming the level and starting one from the map both end in
            // the play scene with the game running.
            default:
                Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
                Assert.Equal(Timer.Playing, Timer.GameState);
                break;
        }
    }

    [Fact]
    public void AKeyDuringTheLockPressesNothing()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Game.PressKey(Key.Enter);
        session.Frames(1);
        // Counted after Enter has clicked, so an unchanged total means that Space, one frame
        // later, fell inside the lock.
        int clicks = Clicks(session);
        session.Game.PressKey(Key.Space);
        session.Frames(1);
        Assert.Equal(clicks, Clicks(session));
        // The first press must still act: the ignored key neither cancels nor restarts its wait.
        session.Game.Run(Wait);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
    }

    [Theory]
    // the board being played has no main button
    [InlineData("board")]
    public void WhereThereIsNoMainButtonTheKeysDoNothing(string screen)
    {
        using var session = GameSession.Start();
        if (screen == "board")
            session.OpenLevel(1);
        else
            session.Open(SceneNames.Maps);
        int clicks = Clicks(session);
        session.Game.PressKey(Key.Enter);
        session.Game.PressKey(Key.Space);
        // Twice the half-second wait, so an action that follows its press late would show up as
        // well.
        session.Game.Run(1f);
        Assert.Equal(clicks, Clicks(session));
        Assert.False(ButtonController.IsTouch);
        Assert.Equal(screen == "board" ? Timer.Playing : Timer.GameState, Timer.GameState);
        Assert.Equal(screen == "board" ? SceneNames.Play : SceneNames.Maps, session.Game.ActiveScene);
        Assert.Equal(0, GroupMoveControl.indexOfGroup);
    }

    // Through the home scene, as a player comes, so the stored sound switch is on.
    private static void Open(GameSession session, string screen)
    {
        session.Open(SceneNames.Home);
        switch (screen)
        {
            case "home":
                break;
            case "pause":
                // The back key during play is what brings up the pause panel.
                session.OpenLevel(1).PressBack();
                break;
            case "win":
                // In these tests a score of 1500 wins level 1 and a score of 0 loses it.
                session.OpenLevel(1).FinishLevel(1500);
                session.Game.Run(ResultKeyDelay);
                break;
            case "lose":
                session.OpenLevel(1).FinishLevel(0);
                session.Game.Run(ResultKeyDelay);
                break;
        }
        // One more frame lets the screen settle, and after a result it also carries the clock
        // beyond the exact end of the key delay.
        session.Frames(1);
    }

    private static int Clicks(GameSession session) => session.Game.PlayedEffects.Count(effect => effect == Click);
}
