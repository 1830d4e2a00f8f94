/*
 * Drives the menu switches and buttons through a headless GameSession and checks what a tap leaves
 * behind: the opened address, the played effects, the sprites, the stored preference and the
 * active scene. Each test starts its own session, opens a scene, sends pointer input and then
 * steps frames before it asserts. Button state is partly static (IsTouch, Sound.isSound, the
 * controller instance), so it is read from the classes and not from the session. StartWithSwitches
 * brings a session to the screen that holds the wanted switch, and SwitchSprite and Renderer
 * supply the two sides of the sprite comparisons.
 */
using OrchardRush.Audio;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class ButtonControllerTests
{
    /// <summary>
    /// Index of the press effect as it appears in PlayedEffects.
    /// </summary>
    private const int Click = 0;
    private const string StorePage = "market://details?id=" + GameEntry.Identifier;

    [Theory]
    [InlineData(ButtonController.RATE)]
    [InlineData(ButtonController.MORE)]
    public void RateAndMoreClickAndOpenTheStorePage(string button)
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Tap(button);
        Assert.Equal(StorePage, session.Game.OpenedAddress);
        Assert.Equal([Click], session.Game.PlayedEffects);
    }

    [Fact]
    public void AButtonFiresOnReleaseNotOnPress()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Game.PointerDown(session.WorldOf(ButtonController.RATE));
        // Holds the pointer down over several frames, so a button that acted on the press would
        // already have opened the address by the next assertion.
        session.Frames(3);
        Assert.Null(session.Game.OpenedAddress);
        session.Game.PointerUp(session.WorldOf(ButtonController.RATE));
        session.Frames(1);
        Assert.Equal(StorePage, session.Game.OpenedAddress);
    }

    [Fact]
    public void DraggingOffAButtonCancelsItAndTheNextPressStartsClean()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        // A spot in the home scene away from the buttons, used first as the release point and
        // later as the start of a press.
        var empty = new Vector2(0f, 4.5f);
        session.Game.PointerDown(session.WorldOf(ButtonController.PLAY));
        session.Game.PointerMove(empty);
        session.Game.PointerUp(empty);
        // PLAY changes the scene only after a wait, so a single frame would not prove that the
        // press was cancelled.
        session.Frames(60);
        Assert.Equal(SceneNames.Home, session.Game.ActiveScene);
        Assert.Empty(session.Game.PlayedEffects);
        Assert.False(ButtonController.IsTouch);

        // The reverse gesture: a press that starts on nothing and ends on RATE must not count
        // either. The full tap after it shows that neither half gesture left a state behind that
        // blocks the next press.
        session.Game.PointerDown(empty);
        session.Game.PointerUp(session.WorldOf(ButtonController.RATE));
        session.Frames(2);
        Assert.Null(session.Game.OpenedAddress);
        session.Tap(ButtonController.RATE);
        Assert.Equal(StorePage, session.Game.OpenedAddress);
    }

    [Fact]
    public void PressingOneButtonAndReleasingOnAnotherDoesNothing()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        // Both buttons open the same store page, so a null address rules out the pressed one as
        // well as the one under the release.
        session.Game.PointerDown(session.WorldOf(ButtonController.MORE));
        session.Game.PointerUp(session.WorldOf(ButtonController.RATE));
        session.Frames(2);
        Assert.Null(session.Game.OpenedAddress);
        Assert.Empty(session.Game.PlayedEffects);
    }

    [Theory]
    // button, sprite shown after the first and the second toggle
    [InlineData(ButtonController.SOUND, 1, 0)]
    [InlineData(ButtonController.SOUND_PLAY, 5, 4)]
    public void TheEffectsSwitchShowsItsNewStateAndClicksOnlyOnTheWayOff(string button, int offSprite, int onSprite)
    {
        using var session = StartWithSwitches(button);
        // Effects played on the way to the pause panel are left out by counting from here with
        // Skip(before).
        int before = session.Game.PlayedEffects.Count;
        session.Tap(button);
        Assert.Same(SwitchSprite(offSprite), Renderer(session, button).Sprite);
        Assert.Equal([Click], session.Game.PlayedEffects.Skip(before));
        // The stored number runs opposite to the flag: 1 is stored when effects are off and 0 when
        // they are on.
        Assert.Equal((false, 1), (Sound.isSound, Preferences.GetInt(ButtonController.SOUNDSTATE)));

        session.Tap(button);
        Assert.Same(SwitchSprite(onSprite), Renderer(session, button).Sprite);
        // Still one click since the start: the tap that turns effects off is heard, the one that
        // turns them back on adds nothing.
        Assert.Equal([Click], session.Game.PlayedEffects.Skip(before));
        Assert.Equal((true, 0), (Sound.isSound, Preferences.GetInt(ButtonController.SOUNDSTATE)));
    }

    [Theory]
    [InlineData(ButtonController.MUSIC, 3, 2)]
    [InlineData(ButtonController.MUSIC_PLAY, 7, 6)]
    public void TheMusicSwitchShowsItsNewStateAndClicksBothWays(string button, int offSprite, int onSprite)
    {
        using var session = StartWithSwitches(button);
        int before = session.Game.PlayedEffects.Count;
        session.Tap(button);
        Assert.Same(SwitchSprite(offSprite), Renderer(session, button).Sprite);
        Assert.True(session.Game.MusicMuted);
        session.Tap(button);
        Assert.Same(SwitchSprite(onSprite), Renderer(session, button).Sprite);
        Assert.False(session.Game.MusicMuted);
        // Both taps add a click here, because this switch mutes the music and leaves the effects
        // on.
        Assert.Equal([Click, Click], session.Game.PlayedEffects.Skip(before));
    }

    [Fact]
    public void TheFirstPauseShowsTheSwitchesAsStoredAfterAChangeOnTheHomeScene()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Tap(ButtonController.SOUND);
        // The back key pauses the level, which brings up the panel with its own pair of switches.
        // Sound was turned off at home, so its panel switch must show sprite 5 (off), while the
        // untouched music switch shows 6 (on).
        session.OpenLevel(1).PressBack();
        session.Frames(1);
        Assert.Same(SwitchSprite(5), Renderer(session, ButtonController.SOUND_PLAY).Sprite);
        Assert.Same(SwitchSprite(6), Renderer(session, ButtonController.MUSIC_PLAY).Sprite);
        Assert.False(Sound.isSound);
    }

    [Fact]
    public void TheLosePanelLeavesTheSwitchesAlone()
    {
        using var session = GameSession.Start().Open(SceneNames.Home).OpenLevel(1);
        // Writes "off" to the store without touching Sound.isSound, so the two disagree. If the
        // lose panel applied the stored value as the pause panel's switches do, the flag would
        // turn false.
        Preferences.SetInt(ButtonController.SOUNDSTATE, 1);
        session.FinishLevel(0);
        session.Frames(2);
        Assert.True(Sound.isSound);
    }

    [Fact]
    public void APressedMenuButtonPlaysItsPressAnimation()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Tap(ButtonController.PLAY);
        // The home scene is still open after the tap, because PLAY waits before it changes the
        // scene, so the button can be found while its clip runs.
        var animation = session.Game.Find(ButtonController.PLAY)!.GetComponent<Animation>()!;
        Assert.True(animation.IsPlaying);
        Assert.Equal(animation.Clip!.Name, animation.CurrentClip);
    }

    /// <summary>
    /// Opens the screen that holds the named switch: the home scene, or for the two _PLAY names the
    /// pause panel of level 1. The home scene is opened in both cases. The caller owns the returned
    /// session and must dispose it.
    /// </summary>
    private static GameSession StartWithSwitches(string button)
    {
        var session = GameSession.Start().Open(SceneNames.Home);
        if (button is ButtonController.SOUND_PLAY or ButtonController.MUSIC_PLAY)
        {
            session.OpenLevel(1).PressBack();
            session.Frames(1);
        }
        return session;
    }

    /// <summary>
    /// Looks the controller up at each call, so it must be used only once a scene with a controller
    /// is open.
    /// </summary>
    private static Sprite SwitchSprite(int index) => ButtonController.m_ButtonController!.ButtonSprite[index];

    private static SpriteRenderer Renderer(GameSession session, string name) =>
        session.Game.Find(name)!.GetComponent<SpriteRenderer>()!;
}
