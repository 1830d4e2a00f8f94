using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class FocusLossTests
{
    [Fact]
    public void LosingFocusWhilePlayingPausesLikeThePauseButton()
    {
        using var session = GameSession.Start().OpenLevel(1);
        ButtonActionController.PauseOnFocusLost();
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
        session.FinishLevel(state == Timer.Won ? 1500 : 0);
        ButtonActionController.PauseOnFocusLost();
        Assert.Equal(state, Timer.GameState);
        Assert.Null(session.Game.Find("PausePanel"));
    }

    [Fact]
    public void LosingFocusWhilePausedChangesNothing()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.PressBack();
        ButtonActionController.PauseOnFocusLost();
        Assert.Equal(Timer.Paused, Timer.GameState);
    }

    [Fact]
    public void LosingFocusOutsideALevelChangesNothing()
    {
        using var session = GameSession.Start();
        ButtonActionController.PauseOnFocusLost();
        Assert.Equal(Timer.NoLevel, Timer.GameState);

        session.OpenLevel(1).Open(SceneNames.Maps);
        Assert.Equal(Timer.Playing, Timer.GameState); // a level left while running keeps its state
        ButtonActionController.PauseOnFocusLost();
        Assert.Equal(Timer.Playing, Timer.GameState);
    }
}
