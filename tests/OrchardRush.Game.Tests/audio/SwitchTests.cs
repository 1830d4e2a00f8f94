/*
 * Checks how the stored sound and music preferences reach the running game, and how the two toggle
 * handlers write them back. A missing key or a stored 0 means on, while 1 and 2 both mean off. The
 * home-scene and toggle tests write the preference in the callback given to GameSession.Start and
 * then compare live state with the expected value. The launch and saving tests use a temporary
 * data directory instead, so that a second boot or a second store has to read what the first game
 * left there.
 */
using OrchardRush.Audio;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class SwitchTests
{
    [Theory]
    // stored "soundstate" (null: no key), effects on
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void TheHomeSceneAppliesTheStoredEffectsSwitch(int? stored, bool on)
    {
        // The preference is handed over as a callback to Start, ahead of Open, because the home
        // scene has to find it when it loads.
        using var session = GameSession.Start(() => Store(ButtonController.SOUNDSTATE, stored)).Open(SceneNames.Home);
        Assert.Equal(on, Sound.isSound);
        // ButtonSprite holds the effects pair at 0 (on) and 1 (off), and the music pair at 2 (on)
        // and 3 (off).
        Assert.Same(SwitchSprite(on ? 0 : 1), Renderer(session, ButtonController.SOUND).Sprite);
    }

    [Theory]
    // stored "musicstate" (null: no key), music on
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void TheHomeSceneAppliesTheStoredMusicSwitch(int? stored, bool on)
    {
        using var session = GameSession.Start(() => Store(ButtonController.MUSICSTATE, stored)).Open(SceneNames.Home);
        Assert.Equal(!on, session.Game.MusicMuted);
        Assert.Same(SwitchSprite(on ? 2 : 3), Renderer(session, ButtonController.MUSIC).Sprite);
    }

    // The switch was stored by an earlier launch; this one starts on the splash, where the music starts too.
    [Theory]
    // stored "musicstate" (null: no key), music on
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void AStoredMusicSwitchIsObeyedFromTheLaunchsFirstFrame(int? stored, bool on)
    {
        using var dir = new TempDataDir();
        // The first game must be disposed before the second boots on the same directory, hence the
        // inner using block.
        using (HeadlessGame.Boot(dir.Path))
        {
            Store(ButtonController.MUSICSTATE, stored);
            AppServices.Quit();
        }
        using var game = HeadlessGame.Boot(dir.Path);
        var audio = (RecordingAudioOutput)game.Runtime.Backends.Audio;
        game.Frame();
        // Single demands exactly one voice after one frame, and its mute flag must already be
        // right, so a mute applied a frame late fails here.
        Assert.Equal(!on, Assert.Single(audio.Voices).Value.Muted);
        game.Run(2f);
        // Still being on the splash shows that the home scene had no part in applying the switch.
        Assert.Equal(SceneNames.Splash, game.ActiveScene);
        Assert.Equal(!on, game.MusicMuted);
    }

    [Theory]
    // stored "soundstate", written by the toggle, effects on after it
    [InlineData(null, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, true)]
    public void TheEffectsToggleFlipsTheStoredSwitch(int? stored, int written, bool on)
    {
        using var session = GameSession.Start(() => Store(ButtonController.SOUNDSTATE, stored)).Open(SceneNames.Home);
        // A stored 2 counts as off, so the toggle writes 0 and does not just subtract one.
        ButtonActionController.h_soundbutton();
        Assert.Equal(written, Preferences.GetInt(ButtonController.SOUNDSTATE));
        Assert.Equal(on, Sound.isSound);
    }

    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(2, 0, false)]
    public void TheMusicToggleFlipsTheStoredSwitch(int? stored, int written, bool muted)
    {
        using var session = GameSession.Start(() => Store(ButtonController.MUSICSTATE, stored)).Open(SceneNames.Home);
        ButtonActionController.h_musicbutton();
        Assert.Equal(written, Preferences.GetInt(ButtonController.MUSICSTATE));
        Assert.Equal(muted, session.Game.MusicMuted);
    }

    [Fact]
    public void TogglingTwiceReturnsBothSwitchesToWhereTheyWere()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        // Starting from missing keys, the first pass writes 1 to both and the second writes 0.
        for (int i = 0; i < 2; i++)
        {
            ButtonActionController.h_soundbutton();
            ButtonActionController.h_musicbutton();
        }
        Assert.Equal((0, 0), (Preferences.GetInt(ButtonController.SOUNDSTATE), Preferences.GetInt(ButtonController.MUSICSTATE)));
        Assert.True(Sound.isSound);
        Assert.False(session.Game.MusicMuted);
    }

    [Fact]
    public void BothSwitchesAreSavedWhenToggledNotOnlyWhenTheGameQuits()
    {
        using var dir = new TempDataDir();
        using (var game = HeadlessGame.Boot(dir.Path))
        {
            game.Frame();
            game.LoadScene(SceneNames.Home);
            game.Frame();
            ButtonActionController.h_soundbutton();
            ButtonActionController.h_musicbutton();
            game.Frame();
        }

        // A separate store reads the directory, so the values come from disk and not from the
        // static Preferences.
        var saved = new PreferencesStore(dir.Path, _ => { });
        Assert.Equal((1, 1), (saved.GetInt(ButtonController.SOUNDSTATE), saved.GetInt(ButtonController.MUSICSTATE)));
    }

    /// <summary>
    /// Null writes nothing and leaves the key absent, which is a different case from a stored 0.
    /// </summary>
    private static void Store(string key, int? value)
    {
        if (value is { } stored)
            Preferences.SetInt(key, stored);
    }

    private static Sprite SwitchSprite(int index) => ButtonController.m_ButtonController!.ButtonSprite[index];

    private static SpriteRenderer Renderer(GameSession session, string name) =>
        session.Game.Find(name)!.GetComponent<SpriteRenderer>()!;
}
