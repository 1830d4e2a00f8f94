/*
 * Checks the two halves of the pause button: pressing plays the click and the press clip, and
 * releasing plays the up clip but pauses only when the pointer is still over the button. The tests
 * send the halves separately or as one Tap, then read the button's Animation and the static Timer
 * state. The last test follows the pause panel until its opening animation is done.
 */
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class PauseButtonTests
{
    [Fact]
    public void APressClicksAndPlaysThePressClip()
    {
        // Goes through the home scene because that turns the stored sound switch on, which the
        // click needs to be heard.
        using var session = GameSession.Start().Open(SceneNames.Home).OpenLevel(1);
        session.Game.PointerDown(session.WorldOf(ButtonController.PAUSE));
        session.Frames(1);
        Assert.Equal(0, session.Game.PlayedEffects[^1]);
        Assert.Equal(Button.PressClip, Clips(session).CurrentClip);
        Assert.Equal(Timer.Playing, Timer.GameState);
    }

    [Fact]
    public void AReleaseOverTheButtonPauses()
    {
        using var session = GameSession.Start().OpenLevel(1);
        var animation = Clips(session);
        session.Tap(ButtonController.PAUSE);
        Assert.Equal(Button.UpClip, animation.CurrentClip);
        Assert.Equal((Timer.Paused, false), (Timer.GameState, Timer.tick));
        Assert.NotNull(session.Game.Find("PausePanel"));
    }

    [Fact]
    public void AReleaseElsewhereOnlyPlaysTheUpClip()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.Game.PointerDown(session.WorldOf(ButtonController.PAUSE));
        // Releases in the middle of the board, away from the button: the clip must still return to
        // its up state, but the level goes on.
        session.Game.PointerUp(new Vector2(0f, 0f));
        session.Frames(2);
        Assert.Equal(Button.UpClip, Clips(session).CurrentClip);
        Assert.Equal(Timer.Playing, Timer.GameState);
    }

    [Fact]
    public void ThePausePanelSettlesAndSwitchesItsAnimationOff()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.Tap(ButtonController.PAUSE);
        var panel = session.Game.Find("PausePanel")!.GetComponent<Animation>()!;
        Assert.Equal((true, Timer.PanelClip), (panel.Enabled, panel.CurrentClip));
        session.Game.Run(0.5f);
        // Once settled, the panel must have its Animation disabled and stand at its full scale of
        // one.
        Assert.False(panel.Enabled);
        Assert.Equal(Vector3.One, session.Game.Find("PausePanel")!.Transform.LossyScale);
    }

    private static Animation Clips(GameSession session) =>
        session.Game.Find(ButtonController.PAUSE)!.GetComponent<Animation>()!;
}
