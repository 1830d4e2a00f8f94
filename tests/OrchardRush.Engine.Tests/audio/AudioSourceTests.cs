namespace OrchardRush.Engine.Tests;

public class AudioSourceTests
{
    private static readonly Dictionary<string, AudioClip> s_clips = new()
    {
        ["fire"] = new AudioClip("fire", [0f, 0.5f, 0f], 44100),
        ["blast"] = new AudioClip("blast", [0f, -0.5f, 0f], 44100),
    };

    // Clip names are played in order; "|" runs a frame between them.
    [Theory]
    // Copies of one clip started in one frame would only sound louder together: one is started.
    [InlineData("fire fire fire", "fire")]
    [InlineData("fire blast fire blast", "fire blast")]
    // Other clips in the same frame, and the same clip a frame later, overlap as ever.
    [InlineData("fire blast", "fire blast")]
    [InlineData("fire | fire | fire", "fire fire fire")]
    [InlineData("fire fire | blast fire fire", "fire blast fire")]
    public void OneCopyOfAClipStartsInAFrame(string plays, string started)
    {
        AudioSource? source = null;
        var world = TestWorld.Boot(("Audio", () => source = new SceneObject("audio").AddComponent<AudioSource>()));
        world.Frames(1);
        foreach (string play in plays.Split(' '))
        {
            if (play == "|")
                world.Frames(1);
            else
                source!.PlayOneShot(s_clips[play]);
        }

        Assert.Equal(started.Split(' '), world.Audio.OneShots.Select(clip => clip.Name));
    }
}
