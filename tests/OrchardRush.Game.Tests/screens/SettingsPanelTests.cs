/*
 * Checks the settings and help panels opened from home and from pause, and what the settings do to
 * the sound, the window and the saved preferences. Tests within one run use a GameSession and its
 * recorded audio. Those about saving boot a HeadlessGame on a temporary directory and, where two
 * runs are needed, dispose the first before booting the second on the same directory. The volumes,
 * Sound.isSound and AppServices.FullScreen are static, so they are read directly and not through
 * the panel.
 */
using OrchardRush.Audio;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class SettingsPanelTests
{
    [Theory]
    [InlineData(ButtonController.SETTINGS, "SettingsPanel")]
    [InlineData(ButtonController.HELP, "HelpPanel")]
    public void APanelOpenedFromHomeHidesTheHomeButtonsAndTheBackKeyClosesItWithoutQuitting(string button, string panel)
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Tap(button);
        Assert.NotNull(session.Game.Find(panel));
        Assert.Null(session.Game.Find(ButtonController.PLAY));
        Assert.Null(session.Game.Find(ButtonController.QUIT));

        // The first back press is used up by closing the panel; only the second, on the bare home
        // screen, asks to quit.
        session.PressBack();
        Assert.Null(session.Game.Find(panel));
        Assert.NotNull(session.Game.Find(ButtonController.PLAY));
        Assert.False(session.Game.QuitRequested);
        session.PressBack();
        Assert.True(session.Game.QuitRequested);
    }

    [Theory]
    [InlineData(ButtonController.SETTINGS, "SettingsPanel")]
    [InlineData(ButtonController.HELP, "HelpPanel")]
    public void APanelOpenedFromPauseClosesBackToThePausePanelWithTheLevelStillPaused(string button, string panel)
    {
        using var session = GameSession.Start().Open(SceneNames.Maps).OpenLevel(1);
        session.Tap(ButtonController.PAUSE);
        session.Tap(button);
        Assert.NotNull(session.Game.Find(panel));
        Assert.Null(session.Game.Find("PausePanel"));

        session.PressBack();
        Assert.Null(session.Game.Find(panel));
        Assert.NotNull(session.Game.Find("PausePanel"));
        // The tick flag is checked along with the state, since closing the panel must not set the
        // level's clock running again.
        Assert.Equal((Timer.Paused, false), (Timer.GameState, Timer.tick));

        // Opened again so that each way of closing is tried from the same paused level: the back
        // key, the close button and then Enter.
        session.Tap(button);
        session.Tap(ButtonController.CLOSE);
        Assert.NotNull(session.Game.Find("PausePanel"));
        Assert.Equal(Timer.Paused, Timer.GameState);

        // Enter, with no focus ring, presses the open panel's close, and not the resume it hides.
        session.Tap(button);
        session.Game.PressKey(Key.Enter);
        session.Frames(2);
        Assert.Null(session.Game.Find(panel));
        Assert.Equal(Timer.Paused, Timer.GameState);
    }

    [Fact]
    public void TheSlidersChangeWhatReachesTheMixerAtOnceAndTheSwitchesStillSilence()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Tap(ButtonController.SETTINGS);
        // Each tap moves a volume by a tenth, so three taps take the music from 1 to 0.7 and one
        // tap takes the effects to 0.9.
        for (int i = 0; i < 3; i++)
            session.Tap(ButtonController.MUSIC_DOWN);
        session.Tap(ButtonController.EFFECTS_DOWN);

        Assert.Equal(0.7f, MusicVoice(session).Volume, 3);
        // A one-shot's volume is recorded as it is played, so the last entry shows that the new
        // level already applied to the latest sound.
        Assert.Equal(0.9f, session.Audio.OneShotVolumes[^1], 3);
        Assert.Equal("70%", session.Object("MusicPercent").GetComponent<TextMesh>()!.Text);

        // A press at the groove's left end and a drag past it is silence; the switch's mute is another thing.
        var track = session.WorldOf("MusicVolume");
        session.Game.PointerDown(track);
        session.Game.Frame();
        // Three units to the left of the groove's end, so the value has to stop at 0 and not go
        // below it.
        session.Game.PointerMove(track - new Vector2(3f, 0f));
        session.Game.Frame();
        session.Game.PointerUp(track - new Vector2(3f, 0f));
        session.Game.Frame();
        Assert.Equal(0f, MusicVoice(session).Volume);
        Assert.False(MusicVoice(session).Muted);

        // Up from 0.9 a single tap is enough; the other fourteen must leave the volume at exactly
        // 1.
        for (int i = 0; i < 15; i++)
            session.Tap(ButtonController.EFFECTS_UP);
        Assert.Equal(1f, Volumes.Effects);
    }

    [Fact]
    public void TheVolumesAndSettingsAreSavedOnCloseAndRestoredAtTheNextLaunch()
    {
        using var dir = new TempDataDir();
        // The inner block disposes the first game before the second boots, so the second run reads
        // what the first one left in the directory.
        using (var first = HeadlessGame.Boot(dir.Path))
        {
            first.Frame();
            first.LoadScene(SceneNames.Home);
            first.Frame();
            Tap(first, ButtonController.SETTINGS);
            Tap(first, ButtonController.MUSIC_DOWN);
            Tap(first, ButtonController.MUSIC_DOWN);
            Tap(first, ButtonController.EFFECTS_DOWN);
            Tap(first, ButtonController.CLOSE);
        }

        using var second = HeadlessGame.Boot(dir.Path);
        second.Frame();
        var audio = (RecordingAudioOutput)second.Runtime.Backends.Audio;
        // Compared without a tolerance, so stepping down by tenths and storing the result must
        // give exactly 0.8 and 0.9.
        Assert.Equal((0.8f, 0.9f), (Volumes.Music, Volumes.Effects));
        Assert.Equal(0.8f, audio.Voices.Values.Single(v => v.Loop).Volume, 3);
    }

    [Fact]
    public void AFileFromBeforeTheSlidersPlaysAtFullVolumeAndKeepsItsSwitches()
    {
        using var dir = new TempDataDir();
        // No music volume is stored and the effects volume is a word where a number belongs; both
        // must come out as 1. The switches read 0 as on and 1 as off, so the sound is off and the
        // music plays.
        File.WriteAllText(Path.Combine(dir.Path, "preferences.json"),
            "{\"version\":1,\"values\":{\"soundstate\":{\"int\":1},\"musicstate\":{\"int\":0},\"effectsvolume\":{\"string\":\"loud\"}}}");
        using var game = HeadlessGame.Boot(dir.Path);
        game.Frame();
        game.LoadScene(SceneNames.Home);
        game.Frame();

        var audio = (RecordingAudioOutput)game.Runtime.Backends.Audio;
        Assert.Equal((1f, 1f), (Volumes.Music, Volumes.Effects));
        Assert.Equal(1f, audio.Voices.Values.Single(v => v.Loop).Volume);
        Assert.False(Sound.isSound);
        Assert.False(game.MusicMuted);
    }

    [Fact]
    public void TheFullScreenSwitchSwitchesTheWindowAndShowsItsState()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Tap(ButtonController.SETTINGS);
        var look = session.Object(ButtonController.FULLSCREEN).GetComponent<SpriteRenderer>()!;
        var panel = SettingsPanel.Current!;
        // Each state has a set of sprites, so the check is for membership in the set and not for
        // one particular sprite.
        Assert.Contains(look.Sprite, panel.OffLooks);

        session.Tap(ButtonController.FULLSCREEN);
        Assert.True(AppServices.FullScreen);
        Assert.Contains(look.Sprite, panel.OnLooks);

        // F11 switches it back behind the panel's back; the panel follows.
        AppServices.FullScreen = false;
        // The panel takes up the outside change as it runs its frame, so one has to pass before
        // its sprite is read.
        session.Frames(1);
        Assert.Contains(look.Sprite, panel.OffLooks);
    }

    [Fact]
    public void TheQuitButtonOnHomeQuitsAndKeepsWhatWasNotYetWritten()
    {
        using var dir = new TempDataDir();
        using (var game = HeadlessGame.Boot(dir.Path))
        {
            game.Frame();
            game.LoadScene(SceneNames.Home);
            game.Frame();
            // Set directly and with no settings panel to close, so the value reaches the disk only
            // if ending the game writes it.
            Preferences.SetFloat(Volumes.MUSICVOLUME, 0.3f);
            Tap(game, ButtonController.QUIT);
            Assert.True(game.QuitRequested);
        }
        using var next = HeadlessGame.Boot(dir.Path);
        // The fallback of 1 differs from the stored 0.3, so a lost value cannot pass as a saved
        // one.
        Assert.Equal(0.3f, next.Store.GetFloat(Volumes.MUSICVOLUME, 1f));
    }

    /// <summary>
    /// The music is the voice that loops. Single throws when there is no such voice or more than
    /// one, so a doubled music track fails here too.
    /// </summary>
    private static RecordingAudioOutput.Voice MusicVoice(GameSession session) =>
        session.Audio.Voices.Values.Single(voice => voice.Loop);

    /// <summary>
    /// Does for a bare HeadlessGame what GameSession.Tap does for a session: presses and releases
    /// at the object's position, with a frame after each so that both are handled. The object must
    /// be findable, or the test fails here.
    /// </summary>
    private static void Tap(HeadlessGame game, string name)
    {
        var position = game.Find(name)!.Transform.Position;
        var at = new Vector2(position.X, position.Y);
        game.PointerDown(at);
        game.Frame();
        game.PointerUp(at);
        game.Frame();
    }
}
