/*
 * Checks what the buttons do after a tap, and when. A tap sets ButtonController.IsTouch and starts
 * a half-second wait; the action follows when the wait ends, and a scene it asks for is active a
 * frame later. The tests stop just before that moment and just after it, or let something else
 * happen during the wait. Timer and PlayerInfo are static, so their values are read directly and
 * can carry over from one scene to the next.
 */
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class ButtonActionTests
{
    private const float Frame = FixedClock.SixtiethOfASecond;
    /// <summary>
    /// Thirty frames of a sixtieth of a second, counted from the frame that handles the release.
    /// </summary>
    private const float Wait = 0.5f;

    [Fact]
    public void PlayOpensTheMapHalfASecondAfterTheRelease()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Tap(ButtonController.PLAY);
        Assert.True(ButtonController.IsTouch);
        // Stops 28 frames into the wait of 30. The next two frames end it and clear IsTouch, and
        // one more makes the map the active scene.
        session.Game.Run(Wait - 2 * Frame);
        Assert.True(ButtonController.IsTouch);
        Assert.Equal(SceneNames.Home, session.Game.ActiveScene);
        session.Frames(2);
        Assert.False(ButtonController.IsTouch);
        session.Frames(1);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
    }

    [Fact]
    public void TheMenuBackButtonOpensTheHomeSceneHalfASecondAfterTheRelease()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        session.Tap(ButtonController.BACK);
        session.Game.Run(Wait - 2 * Frame);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
        session.Frames(3);
        Assert.Equal(SceneNames.Home, session.Game.ActiveScene);
    }

    [Fact]
    public void ResumeRunsTheClockAgainAfterHalfASecond()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.PressBack();
        // The clock's reading while paused; it has to stay exactly this until the wait is over.
        float time = Timer.time;
        session.Tap(ButtonController.RESUME);
        session.Game.Run(Wait - 2 * Frame);
        Assert.Equal((Timer.Paused, time), (Timer.GameState, Timer.time));
        session.Frames(2);
        Assert.Equal(Timer.Playing, Timer.GameState);
        Assert.True(Timer.tick);
        Assert.Null(session.Game.Find("PausePanel"));
        Assert.False(ButtonController.IsTouch);
        // The clock first moves in the frame after the one that resumed it.
        session.Frames(1);
        Assert.True(Timer.time < time);
    }

    [Fact]
    public void TheBackKeyDuringResumeResumesAtOnceAndTheLaterStepDoesNoHarm()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.PressBack();
        session.Tap(ButtonController.RESUME);
        // The back key resumes while the button's own step is still waiting, so that step later
        // finds the level already running.
        session.PressBack();
        Assert.Equal(Timer.Playing, Timer.GameState);
        session.Game.Run(Wait);
        Assert.Equal((Timer.Playing, true, false), (Timer.GameState, Timer.tick, ButtonController.IsTouch));
        Assert.Null(session.Game.Find("PausePanel"));
    }

    [Fact]
    public void AResumeDueAfterTheLevelHasEndedLeavesTheResultStanding()
    {
        using var session = GameSession.Start().Open(SceneNames.Home).OpenLevel(1);
        session.PressBack();
        session.Tap(ButtonController.RESUME);
        // Resumes at once, which lets the clock run out before the button's delayed step comes
        // due.
        session.PressBack();
        session.FinishLevel(0);
        session.Game.Run(Wait + 0.5f);
        Assert.Equal((Timer.Lost, false), (Timer.GameState, Timer.tick));
        Assert.NotNull(session.Game.Find("LosePanel"));
        // One entry for clip 13 in the whole run shows that the late step did not make the level
        // end twice.
        Assert.Single(session.Game.PlayedEffects, clip => clip == 13);
    }

    [Fact]
    public void RetryStartsTheSameLevelAgainWithNoScoreAndAFullClock()
    {
        using var session = GameSession.Start();
        // Written to the store before the level is loaded, because a fresh store has this level
        // locked.
        Preferences.SetString(MapManager.LOCKED_ + 7, "1");
        // Ends 3000 above the target of 2600, so a score or target carried into the retry would
        // show in the values below.
        session.OpenLevel(7).FinishLevel(2600 + 3000);
        session.Tap(ButtonController.RETRY);
        session.Game.Run(Wait + Frame);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
        Assert.Equal((7, 2600, 0), (PlayerInfo.MapPlayer.Level, PlayerInfo.TargetScore, PlayerInfo.Info.Score));
        Assert.Equal(134f, Timer.get!.Maptime);
        Assert.Equal(Timer.Playing, Timer.GameState);
    }

    [Fact]
    public void NextStartsTheFollowingLevelWithItsStoredValues()
    {
        using var session = GameSession.Start();
        // The entry for 7 is the one written here, so level 8 being unlocked below comes from the
        // game's own steps.
        Preferences.SetString(MapManager.LOCKED_ + 7, "1");
        session.OpenLevel(7).FinishLevel(2600);
        session.Tap(ButtonController.NEXT);
        session.Game.Run(Wait + Frame);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
        Assert.Equal((8, false, 2900, 0), (PlayerInfo.MapPlayer.Level, PlayerInfo.MapPlayer.Locked, PlayerInfo.TargetScore, PlayerInfo.Info.Score));
        Assert.Equal(136f, Timer.get!.Maptime);
    }

    [Fact]
    public void NextOnTheLastLevelDoesNothingAndButtonsWorkAgainAfterHalfASecond()
    {
        using var session = GameSession.Start().OpenLevel(90);
        session.FinishLevel(12100);
        // The same Timer instance afterwards proves that the play scene was not loaded again.
        var level = Timer.get;
        session.Tap(ButtonController.NEXT);
        session.Game.Run(Wait + 2 * Frame);
        Assert.Same(level, Timer.get);
        Assert.Equal(Timer.Won, Timer.GameState);
        Assert.False(ButtonController.IsTouch);
        Assert.NotNull(session.Game.Find("WinPanel"));
        session.Tap(ButtonController.MENU);
        session.Game.Run(Wait + Frame);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
    }

    [Fact]
    public void NextAfterALevelNumberAtTheIntLimitLoadsNothing()
    {
        using var session = GameSession.Start().OpenLevel(1);
        // One more than this does not fit an int and would wrap to a negative number, so there is
        // no next level to load. It is set after opening, so the level itself still runs on the
        // first level's values.
        PlayerInfo.MapPlayer.Level = int.MaxValue;
        session.FinishLevel(1500);
        var level = Timer.get;
        session.Tap(ButtonController.NEXT);
        session.Game.Run(Wait + 2 * Frame);
        Assert.Same(level, Timer.get);
        Assert.Equal(int.MaxValue, PlayerInfo.MapPlayer.Level);
    }

    [Fact]
    public void MenuOnThePausePanelOpensTheMapAndTheGameStaysPaused()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.PressBack();
        session.Tap(ButtonController.MENU);
        session.Game.Run(Wait - 2 * Frame);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
        session.Frames(3);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
        // The state is static and outlives the play scene; going to the map does not reset it.
        Assert.Equal(Timer.Paused, Timer.GameState);
    }

    [Fact]
    public void ATileOpensItsLevelWithNoScore()
    {
        using var session = GameSession.Start();
        // A leftover score that opening a tile has to clear.
        PlayerInfo.Info.Score = 999;
        ButtonActionController.s_Item(Player.Load(1));
        session.Frames(1);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
        Assert.Equal((1, 0), (PlayerInfo.MapPlayer.Level, PlayerInfo.Info.Score));
    }

    [Fact]
    public void RetryOnThePausePanelStartsTheLevelAgain()
    {
        using var session = GameSession.Start().OpenLevel(3);
        PlayerInfo.Info.Score = 700;
        session.PressBack();
        session.Tap(ButtonController.RETRY);
        // Covers the wait, the frame that loads the level and one more, by which time the new
        // level is running.
        session.Game.Run(Wait + 2 * Frame);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
        Assert.Equal((3, 0, Timer.Playing), (PlayerInfo.MapPlayer.Level, PlayerInfo.Info.Score, Timer.GameState));
        Assert.Null(session.Game.Find("PausePanel"));
    }
}
