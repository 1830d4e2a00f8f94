using Microsoft.Xna.Framework.Audio;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Sound through MonoGame: each clip becomes a SoundEffect once; one-shots overlap freely; a voice is an
/// instance whose mute is a volume of 0, so it keeps its place. Without a sound device it stays silent.</summary>
/// <remarks>A voice started while the device is still opening waits, without holding up the frame, and starts in
/// <see cref="StartWaitingVoices"/> once the device is open: the splash's music starts a frame or two late rather than
/// the first frame waiting for it.</remarks>
internal sealed class MonoGameAudio : IAudioOutput, IDisposable
{
    public const string SilentLog = "No sound device could be opened; the game runs without sound.";
    private const int ProbeSampleRate = 8000;

    private readonly Dictionary<AudioClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Dictionary<int, WaitingVoice> _waiting = new();
    private readonly Action<string> _log;
    private readonly Task _opening;
    private bool _silent;
    private int _nextVoice;

    private sealed record Voice(SoundEffectInstance? Instance, float Volume);

    private sealed record WaitingVoice(AudioClip Clip, float Volume, bool Looping, bool Muted);

    /// <summary>Starts opening the sound device on a worker thread, and making the sound of <paramref name="preload"/>'s
    /// clip once it is open; the first sound played waits for both. A missing device is logged once, at launch;
    /// <paramref name="mute"/> opens none.</summary>
    public MonoGameAudio(bool mute, Func<AudioClip>? preload, Action<string> log)
    {
        _log = log;
        _silent = mute;
        _opening = mute ? Task.CompletedTask : Task.Run(() =>
        {
            TryCreate(() => new SoundEffect(new byte[2], ProbeSampleRate, AudioChannels.Mono))?.Dispose();
            if (preload != null)
                _ = MakeEffect(preload());
        });
    }

    /// <summary>How many clips have been turned into sounds and are kept.</summary>
    public int CachedSounds
    {
        get
        {
            WaitForDevice();
            return _effects.Count;
        }
    }

    /// <summary>How many voices are playing, waiting to be stopped or waiting for the device.</summary>
    public int Voices => _voices.Count + _waiting.Count;

    /// <inheritdoc/>
    public void PlayOneShot(AudioClip clip, float volume) => EffectOf(clip)?.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);

    /// <inheritdoc/>
    public int StartVoice(AudioClip clip, float volume, bool looping, bool muted)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (_opening.IsCompleted)
            Start(_nextVoice, clip, volume, looping, muted);
        else
            _waiting.Add(_nextVoice, new WaitingVoice(clip, volume, looping, muted));
        return _nextVoice++;
    }

    /// <summary>Starts the voices that were waiting for the device, once it is open; call once a frame.</summary>
    public void StartWaitingVoices()
    {
        if (_waiting.Count == 0 || !_opening.IsCompleted)
            return;
        foreach (var (voice, waiting) in _waiting)
            Start(voice, waiting.Clip, waiting.Volume, waiting.Looping, waiting.Muted);
        _waiting.Clear();
    }

    /// <inheritdoc/>
    public void SetMuted(int voice, bool muted)
    {
        if (_waiting.TryGetValue(voice, out var waiting))
            _waiting[voice] = waiting with { Muted = muted };
        else if (_voices.TryGetValue(voice, out var playing) && playing.Instance != null)
            playing.Instance.Volume = muted ? 0f : playing.Volume;
    }

    /// <inheritdoc/>
    public void StopVoice(int voice)
    {
        if (_waiting.Remove(voice) || !_voices.Remove(voice, out var playing) || playing.Instance == null)
            return;
        playing.Instance.Stop();
        playing.Instance.Dispose();
    }

    public void Dispose()
    {
        WaitForDevice();
        _waiting.Clear();
        foreach (var voice in _voices.Values)
            voice.Instance?.Dispose();
        _voices.Clear();
        foreach (var effect in _effects.Values)
            effect.Dispose();
        _effects.Clear();
    }

    private void Start(int voice, AudioClip clip, float volume, bool looping, bool muted)
    {
        var instance = EffectOf(clip)?.CreateInstance();
        if (instance != null)
        {
            instance.IsLooped = looping;
            instance.Volume = muted ? 0f : volume;
            instance.Play();
        }
        _voices.Add(voice, new Voice(instance, volume));
    }

    private SoundEffect? EffectOf(AudioClip clip)
    {
        WaitForDevice();
        return MakeEffect(clip);
    }

    private void WaitForDevice() => _opening.GetAwaiter().GetResult();

    private SoundEffect? MakeEffect(AudioClip clip)
    {
        if (_silent || clip.Samples.Length == 0)
            return null;
        if (_effects.TryGetValue(clip, out var effect))
            return effect;
        effect = TryCreate(() => new SoundEffect(Pcm16.FromSamples(clip.Samples), clip.SampleRate, AudioChannels.Mono));
        if (effect != null)
            _effects.Add(clip, effect);
        return effect;
    }

    private SoundEffect? TryCreate(Func<SoundEffect> create)
    {
        try
        {
            return create();
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException)
        {
            _silent = true;
            _log(SilentLog);
            return null;
        }
    }
}
