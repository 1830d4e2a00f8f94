/*
 * Checks that losing the host's focus pauses a running level and leaves other states alone. Each
 * test brings a session into one state, calls FocusChanged(false) on the runtime and reads the
 * static Timer state, in two tests also looking for the pause panel.
 */
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

// Focus changes come from the host between frames, through the runtime.
public class FocusLossTests
{
    [Fact]
    public void LosingFocusWhilePlayingPausesLikeThePauseButton()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.Game.Runtime.FocusChanged(false);
        // The pause takes effect inside the call, so state and panel are checked before a frame
        // has run. The switch sprite below is checked one frame later.
        Assert.Equal((Timer.Paused, false), (Timer.GameState, Timer.tick));
        Assert.NotNull(session.Game.Find("PausePanel"));
        session.Frames(1);
        Assert.Same(ButtonController.m_ButtonController!.ButtonSprite[4],
            session.Game.Find(ButtonController.SOUND_PLAY)!.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Theory]
    [InlineData(Timer.Lost)]
    [InlineData(Timer.Won)]
    public void LosingFocusAfterTheResultChangesNothing(int state)
    {
        using var session = GameSession.Start().OpenLevel(1);
        // A score of 1500 wins level 1 and 0 loses it, which gives the state named by the test
        // case.
        session.FinishLevel(state == Timer.Won ? 1500 : 0);
        session.Game.Runtime.FocusChanged(false);
        Assert.Equal(state, Timer.GameState);
        Assert.Null(session.Game.Find("PausePanel"));
    }

    [Fact]
    public void LosingFocusWhilePausedChangesNothing()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.PressBack();
        session.Game.Runtime.FocusChanged(false);
        Assert.Equal(Timer.Paused, Timer.GameState);
    }

    [Fact]
    public void LosingFocusOutsideALevelChangesNothing()
    {
        using var session = GameSession.Start();
        session.Game.Runtime.FocusChanged(false);
        Assert.Equal(Timer.NoLevel, Timer.GameState);

        // Leaving for the map without pausing keeps GameState at Playing, so that value alone does
        // not prove a level is on screen. Focus loss must not turn it into Paused here.
        session.OpenLevel(1).Open(SceneNames.Maps);
        Assert.Equal(Timer.Playing, Timer.GameState); // a level left while running keeps its state
        session.Game.Runtime.FocusChanged(false);
        Assert.Equal(Timer.Playing, Timer.GameState);
    }
}
