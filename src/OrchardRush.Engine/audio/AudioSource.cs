namespace OrchardRush.Engine;

/// <summary>A sound emitter on an object: one-shots, and one track that can loop and be muted.</summary>
public sealed class AudioSource : Behaviour
{
    // The clips this source has started as one-shots in the frame numbered _frame.
    private readonly List<AudioClip> _startedThisFrame = new();
    private long _frame = -1;
    private int _voice = -1;
    private bool _mute;
    private float _volume = 1f;

    /// <summary>The track that <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the track loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the track starts by itself when the source starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Volume from 0 to 1 for the track and the one-shots; a track playing follows a change at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice >= 0)
                GameRuntime.Current.Backends.Audio.SetVolume(_voice, _volume);
        }
    }

    /// <summary>True while the track is playing (muted or not).</summary>
    public bool IsPlaying => _voice >= 0;

    /// <summary>Silences the track at once without losing its place.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_voice >= 0)
                GameRuntime.Current.Backends.Audio.SetMuted(_voice, value);
        }
    }

    /// <inheritdoc/>
    public override void Start()
    {
        if (PlayOnStart)
            Play();
    }

    /// <summary>Plays a clip once on top of whatever is sounding. A clip already started by this source in the same
    /// frame is not started again: the copies would start together and sound as one, only twice as loud.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        var runtime = GameRuntime.Current;
        if (runtime.FrameCount != _frame)
        {
            _startedThisFrame.Clear();
            _frame = runtime.FrameCount;
        }
        if (_startedThisFrame.Contains(clip))
            return;
        _startedThisFrame.Add(clip);
        runtime.Backends.Audio.PlayOneShot(clip, Volume);
    }

    /// <summary>Starts the track from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip != null)
            _voice = GameRuntime.Current.Backends.Audio.StartVoice(Clip, Volume, Loop, _mute);
    }

    /// <summary>Stops the track.</summary>
    public void Stop()
    {
        if (_voice < 0)
            return;
        GameRuntime.Current.Backends.Audio.StopVoice(_voice);
        _voice = -1;
    }

    internal void Release() => Stop();
}
