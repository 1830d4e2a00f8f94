namespace OrchardRush.Desktop;

/// <summary>Keeps the mix under a ceiling however many sounds pile up, gently: it looks a few milliseconds ahead,
/// turns the gain down over that time so a peak arrives already tamed, and lets it back up slowly, so it is heard
/// as the mix ducking a little rather than as distortion. Below the ceiling the sound passes untouched, delayed by
/// the look-ahead.</summary>
internal sealed class PeakLimiter
{
    /// <summary>-1 dBFS: room for the device's own resampling to overshoot a little without reaching full scale.</summary>
    public const float Ceiling = 0.891f;

    private const double LookAheadSeconds = 0.005;
    private const double ReleaseSeconds = 0.15;

    private readonly float[] _delay;
    // The smallest gain any sample in the look-ahead needs, as a queue of (sample number, gain) whose gains rise
    // from front to back: a gain with a smaller one after it can never be the smallest again and is dropped.
    private readonly long[] _needIndex;
    private readonly float[] _need;
    private readonly float[] _held;
    private readonly float _releaseStep;
    private int _needFront;
    private int _needCount;
    private int _delayed;
    private int _heldSlot;
    private long _sample;
    private float _released = 1f;
    private double _heldSum;

    public PeakLimiter(int sampleRate)
    {
        int lookAhead = (int)(LookAheadSeconds * sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lookAhead, nameof(sampleRate));
        _delay = new float[lookAhead];
        _needIndex = new long[lookAhead + 1];
        _need = new float[lookAhead + 1];
        _held = new float[lookAhead + 1];
        Array.Fill(_held, 1f);
        _heldSum = _held.Length;
        _releaseStep = (float)(1 - Math.Exp(-1 / (ReleaseSeconds * sampleRate)));
    }

    /// <summary>How many samples late the sound comes out.</summary>
    public int Latency => _delay.Length;

    /// <summary>Limits <paramref name="samples"/> in place, carrying on from the previous call.</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float input = samples[i];
            float magnitude = Math.Abs(input);
            PushNeed(magnitude > Ceiling ? Ceiling / magnitude : 1f);

            // Recover slowly towards full gain, never above what the look-ahead needs; then average over the
            // look-ahead, so the gain glides down before a peak instead of stepping.
            _released = Math.Min(_need[_needFront], _released + (1f - _released) * _releaseStep);
            _heldSum += _released - _held[_heldSlot];
            _held[_heldSlot] = _released;
            _heldSlot = Next(_heldSlot, _held.Length);
            float gain = (float)(_heldSum / _held.Length);

            float output = _delay[_delayed];
            _delay[_delayed] = input;
            _delayed = Next(_delayed, _delay.Length);
            // Every averaged gain is at most what the delayed sample needs; the clamp only guards rounding.
            samples[i] = Math.Clamp(output * gain, -Ceiling, Ceiling);
            _sample++;
        }
    }

    private static int Next(int slot, int length) => slot + 1 == length ? 0 : slot + 1;

    private void PushNeed(float need)
    {
        int capacity = _need.Length;
        while (_needCount > 0 && _need[(_needFront + _needCount - 1) % capacity] >= need)
        {
            _needCount--;
        }

        int back = (_needFront + _needCount) % capacity;
        _need[back] = need;
        _needIndex[back] = _sample;
        _needCount++;
        // Needs older than the look-ahead and the sample about to leave it no longer matter.
        if (_needIndex[_needFront] <= _sample - capacity)
        {
            _needFront = (_needFront + 1) % capacity;
            _needCount--;
        }
    }
}
