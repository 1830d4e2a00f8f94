/*
 * Checks which clips the Sound object plays and how the stored effect and music switches silence
 * one without the other. Each test starts a GameSession, calls operations on the static
 * Sound.sound or moves between scenes, then reads the played clip numbers or the current voices
 * from the session. The home scene has to be opened before an effect can be expected, because
 * effects stay silent until then.
 */
using OrchardRush.Audio;
using OrchardRush.Screens;
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests;

public class SoundTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and looks the call up
    /// here. A name missing from this table fails with KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action<Sound>> s_operations = new()
    {
        ["click"] = sound => sound.click(),
        ["select(1)"] = sound => sound.select(1),
        ["select(5)"] = sound => sound.select(5),
        ["select(9)"] = sound => sound.select(9),
        ["select(15)"] = sound => sound.select(15),
        ["fire"] = sound => sound.fire(),
        ["waring"] = sound => sound.waring(),
        ["win"] = sound => sound.win(),
        ["lose"] = sound => sound.lose(),
        ["popstar"] = sound => sound.popstar(),
        ["startgame"] = sound => sound.startgame(),
        ["blast"] = sound => sound.blast(),
        ["AddPower"] = sound => sound.AddPower(),
    };

    [Theory]
    [InlineData("click", 0)]
    [InlineData("select(1)", 1)]
    [InlineData("select(5)", 5)]
    [InlineData("select(9)", 9)]
    [InlineData("select(15)", 9)] // capped
    [InlineData("fire", 10)]
    [InlineData("waring", 11)]
    [InlineData("win", 12)]
    [InlineData("lose", 13)]
    [InlineData("popstar", 14)]
    [InlineData("startgame", 15)]
    [InlineData("blast", 16)]
    [InlineData("AddPower", 17)]
    public void EachOperationPlaysItsClip(string operation, int clip)
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        s_operations[operation](Sound.sound!);
        Assert.Equal([clip], session.Game.PlayedEffects);
    }

    [Fact]
    public void NoEffectPlaysBeforeTheHomeSceneHasAppliedTheSwitch()
    {
        using var session = GameSession.Start();
        Sound.sound!.click();
        Assert.Empty(session.Game.PlayedEffects);
    }

    [Fact]
    public void WithEffectsOffNothingPlaysAndTheMusicGoesOn()
    {
        // The preference is stored in the callback given to Start, so it is in place before the
        // home scene reads it. A stored 1 means off.
        using var session = GameSession.Start(() => Preferences.SetInt(ButtonController.SOUNDSTATE, 1)).Open(SceneNames.Home);
        foreach (var operation in s_operations.Values)
            operation(Sound.sound!);
        Assert.Empty(session.Game.PlayedEffects);
        Assert.False(session.Game.MusicMuted);
        // The one voice left is the music, since no effect has played.
        Assert.Single(session.Audio.Voices);
    }

    [Fact]
    public void WithMusicOffEffectsStillPlay()
    {
        using var session = GameSession.Start(() => Preferences.SetInt(ButtonController.MUSICSTATE, 1)).Open(SceneNames.Home);
        Sound.sound!.win();
        Assert.True(session.Game.MusicMuted);
        Assert.Equal([12], session.Game.PlayedEffects);
    }

    [Fact]
    public void TheMusicLoopsByItselfFromTheFirstFrame()
    {
        using var session = GameSession.Start();
        var voice = Assert.Single(session.Audio.Voices).Value;
        Assert.Same(SoundLibrary.Music, voice.Clip);
        Assert.True(voice.Loop);
    }

    [Fact]
    public void EnteringTheHomeSceneAgainKeepsOneAudioObjectAndTheSameMusic()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var sound = Sound.sound;
        var voice = Assert.Single(session.Audio.Voices).Key;
        // Covers both ways in: coming back from another scene and opening the home scene while
        // already there.
        session.Open(SceneNames.Maps).Open(SceneNames.Home).Open(SceneNames.Home);
        session.Frames(1);
        Assert.Single(session.Game.Runtime.ObjectsNamed("Audio"));
        Assert.Single(session.Game.Runtime.ObjectsNamed("Music"));
        Assert.Same(sound, Sound.sound);
        // Comparing the voice's key, not just the count, shows that the music carried on instead
        // of being stopped and started as a new voice.
        Assert.Equal([voice], session.Audio.Voices.Keys);
    }
}
