using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The game's whole sound as one stream: every one-shot and track summed, then held under full scale by a
/// <see cref="PeakLimiter"/>. The game thread starts and stops sounds; the device's thread takes the mix.</summary>
internal sealed class VoiceMixer
{
    /// <summary>The rate every clip is made at and the stream runs at.</summary>
    public const int SampleRate = 44100;

    /// <summary>One-shots sounding at once; a further one waits for none and is not played. Far more than play
    /// ever starts together, and a bound on the work of a block.</summary>
    public const int MaxOneShots = 32;

    // Once faded out, the device is handed this much silence before it may stop: what it holds queued to play then
    // ends on zero too.
    private const int SilentTailSamples = 4096;

    private readonly Lock _gate = new();
    private readonly TaskCompletionSource _silent = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<Playing> _oneShots = new();
    private readonly Dictionary<int, Playing> _tracks = new();
    private readonly PeakLimiter _limiter = new(SampleRate);
    private int _nextTrack;
    private bool _silenced;
    // The whole mix's level; once it fades out, it falls by a step a sample to silence.
    private float _level = 1f;
    private float _fadeStep;
    private int _silentSamples;

    /// <summary>One-shots still sounding.</summary>
    public int OneShots
    {
        get
        {
            lock (_gate)
                return _oneShots.Count;
        }
    }

    /// <summary>Tracks started and not stopped, playing or muted.</summary>
    public int Tracks
    {
        get
        {
            lock (_gate)
                return _tracks.Count;
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        CheckRate(clip);
        lock (_gate)
        {
            if (!_silenced && _oneShots.Count < MaxOneShots)
                _oneShots.Add(new Playing(clip, volume, looping: false, muted: false, fadeInSamples: 0));
        }
    }

    /// <summary>Starts a track and returns its handle; it rises from silence over its first
    /// <paramref name="fadeInSeconds"/> of play.</summary>
    public int StartTrack(AudioClip clip, float volume, bool looping, bool muted, double fadeInSeconds = 0)
    {
        CheckRate(clip);
        lock (_gate)
        {
            _tracks.Add(_nextTrack, new Playing(clip, volume, looping, muted, (int)(fadeInSeconds * SampleRate)));
            return _nextTrack++;
        }
    }

    /// <summary>A muted track goes on in silence, so it keeps its place.</summary>
    public void SetMuted(int track, bool muted)
    {
        lock (_gate)
        {
            if (_tracks.TryGetValue(track, out var playing))
                playing.Muted = muted;
        }
    }

    /// <summary>A new volume glides in over one stretch, as a mute does.</summary>
    public void SetVolume(int track, float volume)
    {
        lock (_gate)
        {
            if (_tracks.TryGetValue(track, out var playing))
                playing.Volume = volume;
        }
    }

    public void StopTrack(int track)
    {
        lock (_gate)
            _tracks.Remove(track);
    }

    /// <summary>Forgets every one-shot and takes no more, for a device that will never play them. Tracks are
    /// still kept, so their handles go on working.</summary>
    public void Silence()
    {
        lock (_gate)
        {
            _silenced = true;
            _oneShots.Clear();
        }
    }

    /// <summary>Takes the whole mix down to silence over <paramref name="seconds"/>, from wherever it is, and keeps it
    /// there.</summary>
    public void FadeOut(double seconds)
    {
        lock (_gate)
            _fadeStep = (float)(_level / Math.Max(1, seconds * SampleRate));
    }

    /// <summary>Waits until a fade out has been mixed and followed by enough silence that the device can stop on
    /// zero; false if that did not happen within <paramref name="timeout"/> (a device that stopped pulling).</summary>
    public bool WaitUntilSilent(TimeSpan timeout) => _silent.Task.Wait(timeout);

    /// <summary>Fills <paramref name="output"/> with the next stretch of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            for (int i = _oneShots.Count - 1; i >= 0; i--)
            {
                if (!_oneShots[i].AddTo(output))
                    _oneShots.RemoveAt(i);
            }
            foreach (var track in _tracks.Values)
                track.AddTo(output);
        }
        _limiter.Process(output);
        lock (_gate)
            ApplyLevel(output);
    }

    private void ApplyLevel(Span<float> output)
    {
        if (_fadeStep == 0f)
            return;
        for (int i = 0; i < output.Length; i++)
        {
            _level = Math.Max(0f, _level - _fadeStep);
            output[i] *= _level;
        }
        if (_level == 0f)
        {
            _silentSamples += output.Length;
            if (_silentSamples >= SilentTailSamples)
                _silent.TrySetResult();
        }
    }

    private static void CheckRate(AudioClip clip)
    {
        if (clip.SampleRate != SampleRate)
            throw new ArgumentException($"The clip {clip.Name} is made at {clip.SampleRate} Hz, not the mix's {SampleRate} Hz.", nameof(clip));
    }

    private sealed class Playing(AudioClip clip, float volume, bool looping, bool muted, int fadeInSamples)
    {
        private int _position;
        private int _played;
        // The gain heard at the end of the last stretch: a mute or unmute glides over one stretch, not a click.
        private float _gain = muted ? 0f : volume;

        public bool Muted { get; set; } = muted;

        public float Volume { get; set; } = volume;

        /// <summary>Adds the next samples in and moves on; false once a clip that does not loop has ended.</summary>
        public bool AddTo(Span<float> output)
        {
            float[] samples = clip.Samples;
            float target = Muted ? 0f : Volume;
            float step = (target - _gain) / output.Length;
            for (int i = 0; i < output.Length; i++)
            {
                if (_position == samples.Length)
                {
                    if (!looping || samples.Length == 0)
                    {
                        _gain = target;
                        return false;
                    }
                    _position = 0;
                }
                float fadeIn = _played < fadeInSamples ? (float)_played++ / fadeInSamples : 1f;
                output[i] += samples[_position++] * (_gain + step * i) * fadeIn;
            }
            _gain = target;
            return true;
        }
    }
}
