namespace OrchardRush.Engine;

/// <summary>The sound device as the runtime uses it.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once; overlapping plays never cut each other.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts a voice that plays <paramref name="clip"/>, looping if asked; returns its handle.</summary>
    int StartVoice(AudioClip clip, float volume, bool looping, bool muted);

    /// <summary>Mutes or unmutes a voice at once; a muted voice keeps its place.</summary>
    void SetMuted(int voice, bool muted);

    /// <summary>Changes a voice's volume (0 to 1) while it plays.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Stops a voice and frees it.</summary>
    void StopVoice(int voice);
}
