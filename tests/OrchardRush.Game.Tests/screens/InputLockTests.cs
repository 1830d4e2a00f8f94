/*
 * Checks which input obeys the static lock ButtonController.IsTouch and which passes it by. The
 * lock is held while a button's delayed sequence runs; some tests start such a sequence with a
 * tap, others set the flag by hand to look at one control alone. Menu buttons must ignore presses
 * and keep their look while it is set, whereas the pause button, the back key, the map tiles and
 * the page buttons go on working.
 */
using OrchardRush.LevelMap;
using OrchardRush.SceneContent;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class InputLockTests
{
    /// <summary>
    /// Time after which a started sequence must have released the lock.
    /// </summary>
    private const float Wait = 0.5f;
    private const string StorePage = "market://details?id=" + GameEntry.Identifier;

    [Theory]
    [InlineData(ButtonController.PLAY)]
    [InlineData(ButtonController.BACK)]
    [InlineData(ButtonController.RESUME)]
    [InlineData(ButtonController.RETRY)]
    [InlineData(ButtonController.MENU)]
    [InlineData(ButtonController.NEXT)]
    public void DuringEachSequenceEveryTableButtonIsIgnored(string button)
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        OpenScreenOf(session, button);
        // Starts the button's sequence. The lock is still held when Tap returns, which the rest of
        // the test relies on.
        session.Tap(button);
        Assert.True(ButtonController.IsTouch);
        // Counted after the first tap, so that the click of the button itself is not mistaken for
        // one from RATE.
        int effects = session.Game.PlayedEffects.Count;

        // The screens opened here differ, so the test places its own RATE object in the middle of
        // the view. It has a name, a collider and a press clip, so an accepted press would show up
        // in the address, the animation or the effects.
        var probe = new SceneObject(ButtonController.RATE).At(0f, 0f, -9f);
        probe.AddComponent<Collider2D>();
        var animation = probe.AddComponent<Animation>().Add(new AnimationClip("ButtonClick", 0.2f));
        session.Tap(ButtonController.RATE);
        Assert.Null(session.Game.OpenedAddress);
        Assert.False(animation.IsPlaying);
        Assert.Equal(effects, session.Game.PlayedEffects.Count);

        // Nothing in the test clears the flag, so this shows that each sequence lets go of the
        // lock by itself.
        session.Game.Run(Wait);
        Assert.False(ButtonController.IsTouch);
    }

    [Fact]
    public void ThePauseButtonIgnoresTheLock()
    {
        using var session = GameSession.Start().OpenLevel(1);
        // Set by hand, with no sequence running that would clear it.
        ButtonController.IsTouch = true;
        session.Tap(ButtonController.PAUSE);
        Assert.Equal(Timer.Paused, Timer.GameState);
    }

    [Fact]
    public void TheBackKeysIgnoreTheLock()
    {
        using var session = GameSession.Start().OpenLevel(1);
        ButtonController.IsTouch = true;
        session.PressBack();
        Assert.Equal(Timer.Paused, Timer.GameState);
        // Goes on from the paused level: back on the map leads home, and back at home quits.
        session.Open(SceneNames.Maps).PressBack();
        session.Frames(1);
        Assert.Equal(SceneNames.Home, session.Game.ActiveScene);
        session.PressBack();
        Assert.True(session.Game.QuitRequested);
    }

    [Fact]
    public void TilesAndPageButtonsIgnoreTheLock()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        ButtonController.IsTouch = true;
        session.Tap(GroupMoveControl.NextButton);
        Assert.Equal(1, GroupMoveControl.indexOfGroup);
        // Lets the page finish moving before the next tap. The second tap then returns to the
        // first page, where an unlocked tile is looked for.
        session.Game.Run(1f);
        session.Tap(GroupMoveControl.PreviewButton);
        session.Game.Run(1f);
        // The tiles share one name, so the tile is chosen by its player data and pressed by
        // position; a tap by name could not say which one is meant.
        var tile = session.Game.Runtime.ObjectsNamed(GroupMoveControl.TileName).First(t => !t.GetComponent<Map>()!.player.Locked);
        var at = new Vector2(tile.Transform.Position.X, tile.Transform.Position.Y);
        session.Game.PointerDown(at);
        session.Game.PointerUp(at);
        session.Game.Run(0.5f);
        Assert.Equal(SceneNames.Play, session.Game.ActiveScene);
    }

    // The lock keeps every look as it is: no pressed art for a press it ignores, no raised art under the mouse.
    [Fact]
    public void DuringTheLockNoTableButtonChangesItsLookOrShowsTheHand()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var art = SceneArt.Current;
        var rate = session.Game.Find(ButtonController.RATE)!.GetComponent<SpriteRenderer>()!;
        var more = session.Game.Find(ButtonController.MORE)!.GetComponent<SpriteRenderer>()!;
        ButtonController.IsTouch = true;
        session.Game.PointerHover(session.WorldOf(ButtonController.MORE));
        session.Frames(1);
        Assert.Same(art.MoreButton.Normal, more.Sprite);
        Assert.False(session.Game.PointerOverPressable);
        session.Game.PointerDown(session.WorldOf(ButtonController.RATE));
        session.Frames(1);
        Assert.Same(art.RateButton.Normal, rate.Sprite);
        Assert.False(session.Game.Find(ButtonController.RATE)!.GetComponent<Animation>()!.IsPlaying);

        // The release comes while the lock is still on, so the ignored press is over before the
        // flag is cleared. The pointer stays over RATE, and the next frame must therefore show the
        // hover art and the hand without a new mouse move.
        session.Game.PointerUp(session.WorldOf(ButtonController.RATE));
        session.Frames(1);
        ButtonController.IsTouch = false;
        session.Frames(1);
        Assert.Same(art.RateButton.Hover, rate.Sprite);
        Assert.True(session.Game.PointerOverPressable);
    }

    // The page buttons turn pages whatever the lock says, so the hand stays over them.
    [Fact]
    public void DuringTheLockThePageButtonsStillShowTheHand()
    {
        using var session = GameSession.Start().Open(SceneNames.Maps);
        ButtonController.IsTouch = true;
        session.Game.PointerHover(session.WorldOf(GroupMoveControl.NextButton));
        session.Frames(1);
        Assert.True(session.Game.PointerOverPressable);
    }

    /// <summary>
    /// Brings the session to the screen that holds the button. PLAY has no case because the caller
    /// has already opened the home scene. RESUME and MENU are on the pause panel, RETRY needs a
    /// lost level (score 0) and NEXT a won one (score 1500).
    /// </summary>
    private static void OpenScreenOf(GameSession session, string button)
    {
        switch (button)
        {
            case ButtonController.BACK:
                session.Open(SceneNames.Maps);
                break;
            case ButtonController.RESUME or ButtonController.MENU:
                session.OpenLevel(1).PressBack();
                break;
            case ButtonController.RETRY:
                session.OpenLevel(1).FinishLevel(0);
                break;
            case ButtonController.NEXT:
                session.OpenLevel(1).FinishLevel(1500);
                break;
        }
        session.Frames(1);
    }
}
