using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Sound through OpenAL: the game's sounds are mixed here, into one stream the device plays, so what
/// reaches the speakers is held under full scale however many sounds overlap. Without a sound device, or muted,
/// nothing is mixed and the game runs silently.</summary>
internal sealed class OpenAlAudio : IAudioOutput, IDisposable
{
    public const string SilentLog = "No sound device could be opened; the game runs without sound.";

    // The music rises as it starts rather than coming in at full; at quit the sound goes down in a moment
    // instead of stopping mid-wave, which a speaker plays as a pop.
    private const double MusicFadeInSeconds = 1.5;
    private const double QuitFadeSeconds = 0.02;
    // A device that has stopped pulling does not hold the quit up for longer than this.
    private static readonly TimeSpan s_quitFadeWait = TimeSpan.FromSeconds(0.5);

    private readonly VoiceMixer _mixer = new();
    private readonly bool _mute;
    private Task<OpenAlStream?>? _opening;

    /// <summary>Takes sounds at once; they are heard from when <see cref="StartOpening"/> has opened the device.
    /// <paramref name="mute"/> opens none.</summary>
    public OpenAlAudio(bool mute)
    {
        _mute = mute;
        if (mute)
            _mixer.Silence();
    }

    /// <summary>Starts opening the sound device on a worker thread, once; sounds asked for before or meanwhile start
    /// as soon as it is open. A missing device is logged once.</summary>
    public void StartOpening(Action<string> log)
    {
        if (!_mute && _opening == null)
            _opening = Task.Run(() => Open(log));
    }

    /// <summary>How many one-shots are sounding.</summary>
    public int SoundingEffects => _mixer.OneShots;

    /// <summary>How many voices are playing or waiting to be stopped.</summary>
    public int Voices => _mixer.Tracks;

    /// <inheritdoc/>
    public void PlayOneShot(AudioClip clip, float volume) => _mixer.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f));

    /// <inheritdoc/>
    public int StartVoice(AudioClip clip, float volume, bool looping, bool muted) =>
        _mixer.StartTrack(clip, Math.Clamp(volume, 0f, 1f), looping, muted, looping ? MusicFadeInSeconds : 0);

    /// <inheritdoc/>
    public void SetMuted(int voice, bool muted) => _mixer.SetMuted(voice, muted);

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume) => _mixer.SetVolume(voice, Math.Clamp(volume, 0f, 1f));

    /// <inheritdoc/>
    public void StopVoice(int voice) => _mixer.StopTrack(voice);

    public void Dispose()
    {
        if (_opening?.GetAwaiter().GetResult() is not { } stream)
            return;
        _mixer.FadeOut(QuitFadeSeconds);
        _mixer.WaitUntilSilent(s_quitFadeWait);
        stream.Dispose();
    }

    private OpenAlStream? Open(Action<string> log)
    {
        QuietAlsa.WhereNoDevice();
        var stream = NativeLibraries.IsHere(OpenAl.Library) ? OpenAlStream.TryOpen(VoiceMixer.SampleRate, _mixer.Mix) : null;
        if (stream == null)
        {
            _mixer.Silence();
            log(SilentLog);
        }
        return stream;
    }
}
