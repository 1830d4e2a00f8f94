namespace OrchardRush.Engine;

/// <summary>A silent sound device that records what it was asked to play.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, Voice> _voices = new();
    private int _nextVoice;

    /// <summary>A voice as the device holds it.</summary>
    public sealed record Voice(AudioClip Clip, bool Loop, bool Muted, float Volume);

    /// <summary>Every one-shot played, in order.</summary>
    public List<AudioClip> OneShots { get; } = new();

    /// <summary>The volume each of <see cref="OneShots"/> was played at, same order.</summary>
    public List<float> OneShotVolumes { get; } = new();

    /// <summary>The voices playing now, by handle.</summary>
    public IReadOnlyDictionary<int, Voice> Voices => _voices;

    /// <inheritdoc/>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        OneShots.Add(clip);
        OneShotVolumes.Add(volume);
    }

    /// <inheritdoc/>
    public int StartVoice(AudioClip clip, float volume, bool looping, bool muted)
    {
        _voices[_nextVoice] = new Voice(clip, looping, muted, volume);
        return _nextVoice++;
    }

    /// <inheritdoc/>
    public void SetMuted(int voice, bool muted)
    {
        if (_voices.TryGetValue(voice, out var playing))
            _voices[voice] = playing with { Muted = muted };
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing))
            _voices[voice] = playing with { Volume = volume };
    }

    /// <inheritdoc/>
    public void StopVoice(int voice) => _voices.Remove(voice);
}
